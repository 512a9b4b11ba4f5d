namespace Mellowpop.Client.Home;

// The prize wheel's entry: the wait for the next free spin, and a video badge while one can be watched for it.
public sealed partial class MainMenuCenterViewModel
{
    /// <summary>Whether the wheel was open at the last show, which its listeners were added by.</summary>
    private bool isLotteryListened;

    private static LotteryService Lottery => Game.LotteryService;

    private Entry LotteryRow(MainMenuServiceEntry? widget)
    {
        return new(widget?.mainButton, () => Game.UIManager.OpenLotteryWindow(null), Show, Hide);

        void Show()
        {
            isLotteryListened = Lottery.IsOpenLottery(LevelNum);
            widget?.Visible = isLotteryListened;
            if (!isLotteryListened)
            {
                return;
            }

            Lottery.CountdownChanged.AddListener(OnLotteryFreeCountdown);
            Lottery.FreeStateChanged.AddListener(SetLotteryText);
            SetLotteryText(Lottery);
        }

        void Hide()
        {
            if (isLotteryListened)
            {
                Lottery.CountdownChanged.RemoveListener(OnLotteryFreeCountdown);
                Lottery.FreeStateChanged.RemoveListener(SetLotteryText);
            }
        }

        void SetLotteryText(LotteryService service)
        {
            if (widget is null)
            {
                return;
            }

            widget.MainTextStr = !service.HasVideo() || service.HasFree
                ? Text(Texts.LotteryEntry)
                : CountdownOr(service.FreeCountdown, Texts.LotteryEntry);
            bool badge = service.HasFreeAndVideo && Game.AdsService.HasVideo(AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN);
            foreach (var icon in widget.stateIconObjs)
            {
                icon.Active = badge;
            }
        }

        void OnLotteryFreeCountdown(LotteryService service) =>
            widget?.MainTextStr = CountdownOr(service.FreeCountdown, Texts.LotteryEntry);
    }
}
