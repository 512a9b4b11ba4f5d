/*
 * Runs the login bonus from its day tiles to its reward panel. Show reads the current step from
 * the service, and Init turns the table's rows into tile models, so the window must have handed
 * over its tiles and reward view by then. An accepted take records the day, fills the panel, pays
 * and raises ShowRewardRequest. From the panel the player can close, or watch a video that pays
 * the same list again. Interaction is the gate that keeps a second click from acting in between.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The login bonus's seven days and the take of today's. Coins wait for the home screen, which counts them in with a
/// flight; every other reward is granted at once. A video once doubles what was taken.
/// </summary>
public sealed partial class DailyBonusViewModel : WindowViewModel<DailyBonusViewModel>
{
    private const string Reason = "每日签到领取奖励";
    private const string DoubleReason = "每日签到领取双倍奖励";
    private const string DoubleShown = "video_lv_logindouble_imp";
    private const string DoubleShownToUser = "video_lv_logindouble_imp_user";
    private const string DoubleClicked = "video_lv_logindouble_click";
    private const string DoubleClickedByUser = "video_lv_logindouble_click_user";

    private bool isInitialReward;

    public InteractionRequest ShowRewardRequest { get; } = new();

    public IRelayCommand CloseBtnCommand => CloseCommand;

    /// <summary>
    /// Not made with CommandFor, because the handler calls AcceptClick itself and the click would
    /// sound twice.
    /// </summary>
    public IRelayCommand GetRewardCommand => field ??= new RelayCommand(OnClickGetRewardBtn);

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string GetRewardBtnText { get; set; } = "";

    /// <summary>Today's bonus was taken before this opening: the take button only says when to come back.</summary>
    [ObservableProperty]
    public partial bool IsTakenToday { get; set; }

    /// <summary>The step shown as today's, from 0.</summary>
    [ObservableProperty]
    public partial int CurrentDay { get; set; }

    [ObservableProperty]
    public partial int TotalDay { get; set; }

    /// <summary>Handed over by the window, in day order.</summary>
    public DailyBonusItemView[] DailyBonusItemViews { get; set; } = [];

    public DailyBonusItemViewModel[] DailyBonusItemViewModels { get; private set; } = [];

    public DailyBonusRewardView RewardView { get; set; } = null!;

    public DailyBonusData.Item? TodayITem { get; private set; }

    private static SevenDailyBonusService Service => Game.SevenDailyBonusService;

    public override void Show()
    {
        base.Show();
        Title = Text(Texts.DailyBonusTitle);
        Game.WindowPopupCounter.AddPopupCount<DailyBonusWindow>(1);
        IsTakenToday = !Service.HasDailyBonus();
        GetRewardBtnText = Text(IsTakenToday ? Texts.DailyBonusTaken : Texts.DailyBonusTake);
        Service.DailyBonusDisplayAuto(out int currentDay, out int totalDay);
        (CurrentDay, TotalDay) = (currentDay, totalDay);
        Init();
        ShowRewardView();
    }

    public override void Hide()
    {
        // The items go back to the pool before the base call, which answers the opener.
        RewardView.Clear();
        base.Hide();
    }

    public void Init()
    {
        // Steps count from 0 and the table's days from 1, so step 2 reads day 3.
        TodayITem = Row(CurrentDay + 1);
        if (DailyBonusItemViewModels.Length != DailyBonusItemViews.Length)
        {
            DailyBonusItemViewModels = new DailyBonusItemViewModel[DailyBonusItemViews.Length];
        }

        // Stops at the shorter of the days and the tiles; tiles past TotalDay are left as they
        // are.
        for (var index = 0; index < TotalDay && index < DailyBonusItemViews.Length; index++)
        {
            var model = DailyBonusItemViewModels[index] ??= new();
            var row = Row(index + 1);
            // With CurrentDay 2, indexes 0 and 1 are received, 2 is active and later ones are
            // unavailable. The mark is written to the row first because model.Init reads it from
            // there.
            row.Type = index.CompareTo(CurrentDay) switch
            {
                0 => DailyBonusData.EarnType.Active,
                < 0 => DailyBonusData.EarnType.Received,
                _ => DailyBonusData.EarnType.Unavailable,
            };
            model.Init(row);
            DailyBonusItemViews[index].showItem(model);
        }
    }

    /// <summary>
    /// Only prepares the panel's handlers and button texts; the rewards come with
    /// ReceiveDailyBonus.
    /// </summary>
    public void ShowRewardView()
    {
        InitialRewardView();
        RewardView.CloseBtnStr = Text(Texts.Claim);
        RewardView.DoubleBtnStr = Text(Texts.DailyBonusDouble);
    }

    public void HideRewardView() => RewardView.Clear();

    public void OnClickGetRewardBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        // Asked afresh at the click, since IsTakenToday holds the answer from the opening.
        if (Service.HasDailyBonus())
        {
            // A window left open past the day's turn gives the new day's step, not again the one it was opened on.
            Service.DailyBonusDisplayAuto(out int currentDay, out int totalDay);
            (CurrentDay, TotalDay) = (currentDay, totalDay);
            Init();
            GiveTodayGift();
        }
        else
        {
            HideRequest.Raise();
        }
    }

    public void GiveTodayGift()
    {
        // The service takes the day counted from 1, and is told before anything is paid.
        Service.SetActivityTime(Time.LocalNow, CurrentDay + 1);
        ReceiveDailyBonus(TodayITem ?? Row(CurrentDay + 1));
    }

    public void ReceiveDailyBonus(DailyBonusData.Item item)
    {
        var rewards = RewardInfo.Of(item.GetRewardPropIDs(), item.GetRewardPropNums());
        // The gate is left shut at the end, so the panel's buttons count only once Interaction is
        // set again.
        Interaction = false;
        bool video = Game.AdsService.HasVideo(AdsVideoIdType.PAGE_DAILY);
        // Without a video at hand the offer is hidden and not tracked as shown.
        RewardView.DoubleBtnVisible = video;
        if (video)
        {
            Game.TrackEventService.TrackEvent(DoubleShown, true);
            Game.TrackEventService.TrackEvent(DoubleShownToUser, true);
        }

        RewardView.ShowReward(rewards);
        Pay(rewards, Reason);
        ShowRewardRequest.Raise();
    }

    public void OnClickRewardViewDoubleBtn()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        Game.TrackEventService.TrackEvent(DoubleClicked);
        Game.TrackEventService.TrackEvent(DoubleClickedByUser);
        // Tied to this showing: if the window hides before the video ends, the answer is dropped
        // and neither pays nor opens the gate of a later showing.
        var answer = InThisShowing<bool>(OnDoubleVideo);
        Game.AdsService.ShowVideo(AdsVideoIdType.PAGE_DAILY, (watched, _) => answer(watched));
    }

    /// <summary>The offer goes whether or not the video was watched; only a watched one pays again.</summary>
    private void OnDoubleVideo(bool watched)
    {
        // Opened on either outcome, because the panel stays up and its close button must work.
        Interaction = true;
        RewardView.DoubleBtnVisible = false;
        if (!watched)
        {
            return;
        }

        RewardView.ShowDoubleReward();
        if (RewardView.RewardInfoList is { Count: > 0 } rewards)
        {
            // Pays the single amounts once more: 50 at the take and 50 here make the 100 that the
            // panel now shows.
            Pay(rewards, DoubleReason);
        }
    }

    public void OnClickRewardViewCloseBtn()
    {
        if (AcceptClick())
        {
            Close();
        }
    }

    /// <summary>
    /// Takes a day counted from 1 and throws when the table lacks it, so callers never handle null.
    /// </summary>
    private static DailyBonusData.Item Row(int day) => Game.DailyBonusData.GetItem(day)
        ?? throw new ContentException($"{nameof(DailyBonusData)} has no day {day}.");

    private static void Pay(IEnumerable<RewardInfo> rewards, string reason)
    {
        int level = Game.PlayerManager.GetPlayerLevel();
        foreach (var reward in rewards)
        {
            if (reward.item.KnapsackItemType == KnapsackItemType.Coin)
            {
                Game.AddPreKnapsackItem(KnapsackItemType.Coin, reward.num, level, reason);
            }
            else
            {
                Game.GetReward(reward, level, reason, false);
            }
        }
    }

    private void InitialRewardView()
    {
        // The view model serves every opening, so handlers added at each Show would pile up and
        // one click would run them several times.
        if (isInitialReward)
        {
            return;
        }

        isInitialReward = true;
        RewardView.CloseBtnClick += OnClickRewardViewCloseBtn;
        RewardView.DoubleBtnClick += OnClickRewardViewDoubleBtn;
    }
}
