namespace Mellowpop.Client.Home;

// The offer chain's entry: the week's time left, and how many free steps can be taken in a row from the current.
public sealed partial class MainMenuCenterViewModel
{
    private static JungleTreasureService Jungle => Game.JungleTreasureService;

    private static Entry JungleTreasureRow(MainMenuJungleTreasureEntry? widget)
    {
        return new(widget?.mainButton, () => Game.UIManager.OpenJungleTreasureWindow(null), Show, Hide);

        void Show()
        {
            Jungle.ActivityStateChanged.AddListener(SetJungleTreasureShow);
            Jungle.TaskStateChange.AddListener(SetJungleTreasureShow);
            Jungle.ActivityCountdownChanged.AddListener(OnJungleTreasureCountdownListener);
            SetJungleTreasureShow(Jungle);
        }

        void Hide()
        {
            Jungle.ActivityStateChanged.RemoveListener(SetJungleTreasureShow);
            Jungle.TaskStateChange.RemoveListener(SetJungleTreasureShow);
            Jungle.ActivityCountdownChanged.RemoveListener(OnJungleTreasureCountdownListener);
        }

        void SetJungleTreasureShow(JungleTreasureService service)
        {
            if (widget is null)
            {
                return;
            }

            widget.Visible = service.IsOpenActivity && !service.IsRewardFinish;
            if (!widget.Visible)
            {
                return;
            }

            int free = service.GetCanRewardNum();
            widget.RewardTipVisible = free > 0;
            widget.RewardTipStr = free.ToString(CultureInfo.InvariantCulture);
            OnJungleTreasureCountdownListener(service);
        }

        void OnJungleTreasureCountdownListener(JungleTreasureService service)
        {
            if (widget is not null && service.IsOpenActivity)
            {
                widget.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
            }
        }
    }
}
