/*
 * Holds the state that the pass window binds to and rebuilds it from the pass service. Show adds
 * the service listeners and calls Present, which stops old routines, resets the guide, fills the
 * bar, bank and rows, and then starts the unlock animation and any payout. Later service events
 * refresh the same parts, or call Present again for a new month. The rows, bar and bank follow the
 * service's shown indexes, so they keep the old state until the animation has caught up with the
 * reached ones. Hide stops the routines and removes the listeners.
 */
using System.Collections.ObjectModel;

namespace Mellowpop.Client.Events;

/// <summary>
/// The monthly pass's window: the track of tasks with their free and premium rewards, the bar toward the next
/// task or bank step, and the bank. Every show animates the unlocks that the home screen's stars made since the last
/// one, runs the first-time guide of a month, and pays what an ended month left unclaimed.
/// </summary>
public sealed partial class PraloPassViewModel : WindowViewModel<PraloPassViewModel>
{
    /// <summary>
    /// Goes along with single claims and with the payout of an ended month alike.
    /// </summary>
    public const string RewardReason = "通行证获取奖励";
    private const string RateFormat = "{0}/{1}";
    private const float ScrollDelay = 0.01f;

    private readonly BannerCover bannerCover = new();

    /// <summary>
    /// The guide passes through these in order. None and Finish differ: PlayUnlockAnim can start
    /// the guide from None, but not from Finish.
    /// </summary>
    public enum GuidAnimStageType
    {
        None,
        UnLockFirstItem,
        RewardFirestItem,
        OpenRuleWindow,
        Finish,
    }

    public ObservableCollection<PraloPassItemViewModel> Items { get; } = [];

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string FreeTitle { get; set; } = "";

    [ObservableProperty]
    public partial string TokenTitle { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    /// <summary>
    /// The filled share of the bar, where 1 is full. Fill animates it from 0 and
    /// SetCollectionProgress sets it directly.
    /// </summary>
    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    [ObservableProperty]
    public partial string CollectRateText { get; set; } = "";

    [ObservableProperty]
    public partial int CollectTokenNum { get; set; }

    /// <summary>
    /// True while the bar counts toward a bank step instead of a task; the window shows one of its
    /// two target nodes by it.
    /// </summary>
    [ObservableProperty]
    public partial bool CollectCoinTargetVisible { get; set; }

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string BuyTokenBtnText { get; set; } = "";

    [ObservableProperty]
    public partial bool BuyTokenBtnVisible { get; set; }

    [ObservableProperty]
    public partial bool BuyHandTipVisible { get; set; }

    /// <summary>
    /// False just while the guide waits for its claim. The window joins it with Interaction, so
    /// either one can stop the scrolling.
    /// </summary>
    [ObservableProperty]
    public partial bool ScrollRectEnable { get; set; }

    public IRelayCommand RuleCommand => field ??= new RelayCommand(OnClickRuleBtn);

    public IRelayCommand ContinueCommand => field ??= new RelayCommand(OnClickContinueBtn);

    public IRelayCommand BuyTokenCommand => field ??= new RelayCommand(OnClickBuyBtn);

    /// <summary>
    /// Raised once the bar has run through the tasks; the window answers with PlayLockAnim, whose
    /// end is not reported back.
    /// </summary>
    public InteractionRequest LockAnimRequest { get; } = new();

    public Action? RefreshScrollRequest { get; set; }

    /// <summary>
    /// This and the view properties below are filled in by the window's OnBind. They can be null,
    /// and each use here checks for that.
    /// </summary>
    public ScrollView? ScrollRect { get; set; }

    public Node? NextLightEffectGo { get; set; }

    public PraloPassGuidItemEntry? GuidItemEntry { get; set; }

    public GetRewardView? GetRewardEntry { get; set; }

    public PraloPassBonusBankView? BonusBankEntry { get; set; }

    public PraloPassRewardDetailView? RewardDetailView { get; set; }

    /// <summary>While the first-time guide runs the window holds the player to its steps: its close, rule and buy
    /// buttons stand dimmed, as they take no click.</summary>
    [ObservableProperty]
    public partial bool IsPlayGuidAnim { get; private set; }

    public GuidAnimStageType CurGuidAnimStage => curGuidAnimStage;

    /// <summary>
    /// A plain field, so a change of stage raises no notification; bindings have to follow
    /// IsPlayGuidAnim.
    /// </summary>
    private GuidAnimStageType curGuidAnimStage;
    /// <summary>
    /// The unlock or guide routine, of which Start lets one run at a time.
    /// </summary>
    private Routine? running;
    private Routine? payout;
    /// <summary>
    /// The end of the month on display; a different end in the service marks a new month.
    /// </summary>
    private DateTime shownMonthEnd;

    private static PraloPassService Service => Game.PraloPassService;

    /// <summary>
    /// Built anew at each call. Delegates of the same method and target are equal, so the list
    /// built in Hide can remove what the one in Show added.
    /// </summary>
    private ServiceListeners Listeners() => new ServiceListeners()
        .On(Service.ActivityCountdownChanged, OnActivityCountdown)
        .On(Service.ActivityStateChanged, OnActivityStateChanged)
        .On(Service.TaskStateChange, OnTaskStateChange);

    public override void Show()
    {
        bannerCover.Begin();
        Listeners().AddAll();
        Present(Service);
    }

    /// <summary>Everything that a show sets up, and that a new month sets up again in the open window.</summary>
    private void Present(PraloPassService service)
    {
        // Both routines stop first, since a run left over from the last show or month would write
        // over the state set below.
        running?.Stop();
        payout?.Stop();
        shownMonthEnd = service.ActivityEndDateTime;
        (Interaction, ScrollRectEnable) = (true, true);
        (IsPlayGuidAnim, curGuidAnimStage, BuyHandTipVisible) = (service.IsNeedGuide, GuidAnimStageType.None, false);
        GuidItemEntry?.Visible = false;
        (Title, FreeTitle, TokenTitle) = (Text(Texts.PassPremium), Text(Texts.PassFree), Text(Texts.PassToken));
        SetCountdownText(service);
        SetCollectionProgress(service);
        SetCollectCoinActivity(service);
        // The rows come before the animation, because the guide and the lock effects look them up
        // in Items.
        InitialItems(service);
        PlayUnlockAnim();
        // A needed guide goes first: the payout is not started beside it, as both take control of
        // Interaction and the guide stage.
        if (!IsPlayGuidAnim && service.IsExistUnReceiveExpire)
        {
            payout = Routine.Start(GetTaskRewardExpireDelay(service));
        }
    }

    public override void Hide()
    {
        bannerCover.End();
        running?.Stop();
        payout?.Stop();
        Listeners().RemoveAll();
        Items.Clear();
        base.Hide();
    }

    public override void OnShowAnimFinish() => EventManager.TriggerEvent(MatchEventConst.GameFullWindowOpenEvent);

    public override void OnHideStart() => EventManager.TriggerEvent(MatchEventConst.GameFullWindowCloseEvent);

    public void OnClickGoldCoinUnLockBtn()
    {
    }

    /// <summary>
    /// The last row of the unbroken unlocked run at the top, or null when the first row is locked.
    /// </summary>
    public PraloPassItemViewModel? GetLastUnlockItem()
    {
        int last = LastLeadingUnlockIndex();
        return last < 0 ? null : Items[last];
    }

    /// <summary>
    /// The row at the shown index, whose lock opens next; null when the index lies past the track.
    /// </summary>
    public PraloPassItemViewModel? GetCurrentShowLockBtnItem() =>
        Items.ElementAtOrDefault(Service.CurrentPlayAnimUnlockTaskIndex);

    public PraloPassItemViewModel? GetNextShowLockBtnItem() => Items.ElementAtOrDefault(Service.CurrentUnlockTaskIndex);

    /// <summary>
    /// The reached index is the first row still locked, so one less is the last unlocked row. A
    /// reached index of 3 in 10 rows gives row 2 and a height of 0.8.
    /// </summary>
    public Vector2 GetNextScrollViewPosition() => new(0, GetScrollViewHeight(Service.CurrentUnlockTaskIndex - 1));

    /// <summary>
    /// Row 0 and anything below give the top, the last row gives the bottom, and others lie
    /// between: in 10 rows, index 3 gives 0.7 and index 9 gives 0. Without the case for the last
    /// row, index 9 would stop at 0.1.
    /// </summary>
    public float GetScrollViewHeight(int lastUnlockIndex) => lastUnlockIndex < 1 ? 1
        : Items.Count == lastUnlockIndex + 1 ? 0
        : 1 - ((float)lastUnlockIndex / Items.Count);

    /// <summary>
    /// With no unlocked row the index is -1, which is raised to 0 and so scrolls to the top.
    /// </summary>
    public void RefreshScrollView() => RefreshScrollView(Math.Max(0, LastLeadingUnlockIndex()));

    public void RefreshScrollView(int lastUnlockIndex)
    {
        if (ScrollRect is { } scroll)
        {
            ScrollTo(scroll, GetScrollViewHeight(lastUnlockIndex));
        }
    }

    /// <summary>
    /// Moves the list to a position from 0 at the bottom to 1 at the top, also while the player may not scroll it.
    /// </summary>
    public static void ScrollTo(ScrollView scroll, float position)
    {
        bool canScroll = scroll.Vertical;
        scroll.Vertical = true;
        scroll.VerticalPosition = position;
        scroll.Vertical = canScroll;
    }

    /// <summary>The bar's rate for a cost; a task that costs nothing is reached, so its bar is full.</summary>
    public static float Rate(int held, int cost) => cost <= 0 ? 1 : (float)held / cost;

    private static string RateText(int held, int cost) =>
        string.Format(CultureInfo.InvariantCulture, RateFormat, held, cost);

    /// <summary>
    /// Stops at the first locked row: flags of true, true, false, true give 1, where MarkNextLock
    /// would pick 3. Gives -1 for an empty list or a locked first row.
    /// </summary>
    private int LastLeadingUnlockIndex()
    {
        var index = -1;
        while (index + 1 < Items.Count && Items[index + 1].IsUnlock)
        {
            index++;
        }

        return index;
    }

    private void Start(IEnumerator<Wait> steps)
    {
        running?.Stop();
        running = Routine.Start(steps);
    }

    private void SetCountdownText(PraloPassService service) =>
        ActivityCountdownText = service.ActivityCountdown is { } countdown
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : Text(Texts.EventNoCountdown);

    /// <summary>
    /// Three cases: a closed pass shows a full bar without text, a running or not yet animated task
    /// shows its cost, and a finished track shows the bank step.
    /// </summary>
    private void SetCollectionProgress(PraloPassService service)
    {
        int stars = service.CurrentCollectionTargetNum;
        if (!service.IsOpenActivity)
        {
            (CollectCoinTargetVisible, CollectTokenNum, CollectRateText, CollectionTargetRate) = (false, 0, "", 1);
        }
        else if (service.CurrentRunningTask is not null
            || service.CurrentPlayAnimUnlockTaskIndex != service.CurrentUnlockTaskIndex)
        {
            // Taken at the shown index: with shown 2 and reached 4 the target is still row 2's
            // cost until the animation has played. An index past the track gives 0, which Rate
            // treats as full.
            CollectTokenNum = service.PassTasks?.ElementAtOrDefault(service.CurrentPlayAnimUnlockTaskIndex)?.TokenNum
                ?? 0;
            (CollectRateText, CollectionTargetRate) = (RateText(stars, CollectTokenNum), Rate(stars, CollectTokenNum));
            CollectCoinTargetVisible = false;
        }
        else
        {
            const int step = ZoduzOdivConst.PraloPassTargetCollectCoin;
            CollectCoinTargetVisible = true;
            // A full bank takes no more steps, so the bar shows a whole step whatever stars are
            // held.
            int shown = service.IsCollectCoinFull ? step : stars;
            (CollectRateText, CollectionTargetRate) = (RateText(shown, step), Rate(shown, step));
        }

        ContinueBtnText = Text(Texts.PassContinue);
        BuyTokenBtnVisible = !service.IsOpenTokenReward;
        if (BuyTokenBtnVisible)
        {
            BuyTokenBtnText = Text(Texts.PassActivate);
        }
    }

    private void SetCollectCoinActivity(PraloPassService service)
    {
        if (BonusBankEntry is not { } bank)
        {
            return;
        }

        bank.Visible = service.IsOpenActivity;
        if (!bank.Visible)
        {
            return;
        }

        const int full = ZoduzOdivConst.PraloPassMaxCollectCoinNum;
        bool premium = service.IsOpenTokenReward;
        // The bank stays masked and empty until the task unlocks have been shown, even if the
        // service has opened it already.
        if (service.IsOpenCollectCoin && service.CurrentPlayAnimUnlockTaskIndex == service.CurrentUnlockTaskIndex)
        {
            // Counts the steps already shown, not the coins held, so that StartUnlockAnim can fill
            // the bank from here. If a step were worth 100 coins, 2 shown steps would give 200.
            int coins = service.CurrentPlayAnimCollectCoinIndex * ZoduzOdivConst.PraloPassCollectCoinTargetToCoinNum;
            (bank.FillValue, bank.FillAmount, bank.MaskGoVisible) = (RateText(coins, full), (float)coins / full, false);
            bank.TipStr = premium
                ? string.Format(
                    CultureInfo.InvariantCulture, Text(Texts.PassBankOpenPremium),
                    ZoduzOdivConst.PraloPassCollectCoinTargetToCoinNum, ZoduzOdivConst.PraloPassTargetCollectCoin)
                : Text(Texts.PassBankOpen);
        }
        else
        {
            (bank.FillAmount, bank.FillValue, bank.MaskGoVisible) = (0, RateText(0, full), true);
            bank.TipStr = Text(premium ? Texts.PassBankClosedPremium : Texts.PassBankClosed);
        }

        (bank.LockGoVisible, bank.TitleStr) = (!premium, Text(Texts.PassBankTitle));
    }

    private void InitialItems(PraloPassService service)
    {
        Items.Clear();
        // Made into a list at once, because a lazy query would build new rows at each pass and
        // lose the flags set below.
        List<PraloPassItemViewModel> rows = [.. (service.PassTasks ?? []).Select(task => new PraloPassItemViewModel
        {
            OnClickUnLockBtnEvent = OnClickGoldCoinUnLockBtn,
            OnClickRewardBtnEvent = OnClickRewardBtn,
            LightEffectGo = NextLightEffectGo,
            TaskInfo = task,
        })];

        // A row's cells take their states as its view sets it up, so its flags come before the list shows it.
        SetRowFlags(service, rows);
        foreach (var row in rows)
        {
            Items.Add(row);
            row.Show();
        }

        MarkNextLock();
        // The window sizes the content by Items.Count, so this follows the adds, and it precedes
        // the scroll, whose position is relative to that size.
        RefreshScrollRequest?.Invoke();
        Timers.After(ScrollDelay, RefreshScrollView);
    }

    /// <summary>
    /// Keeps the row objects and swaps their tasks by position; rows or tasks beyond the shorter of
    /// the two are left alone.
    /// </summary>
    private void RefreshItems(PraloPassService service)
    {
        var tasks = service.PassTasks ?? [];
        for (var i = 0; i < Items.Count && i < tasks.Length; i++)
        {
            Items[i].TaskInfo = tasks[i];
        }

        SetRowFlags(service, Items);
        foreach (var row in Items)
        {
            row.RefreshUI();
        }

        MarkNextLock();
    }

    /// <summary>
    /// Once shown and reached agree, the flags follow the tasks' real states. Until then they
    /// follow the position: with shown 2 and reached 4, rows 0 and 1 are unlocked, row 2 has the
    /// unlock button and later rows are locked.
    /// </summary>
    private static void SetRowFlags(PraloPassService service, IList<PraloPassItemViewModel> rows)
    {
        var (shown, unlocked) = (service.CurrentPlayAnimUnlockTaskIndex, service.CurrentUnlockTaskIndex);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Cleared on every row, so MarkNextLock has to run after this to set the mark again.
            row.IsNextLock = false;
            if (shown == unlocked)
            {
                // Without a running task the right side is null, which equals no ID, so no row
                // gets the button.
                row.IsShowUnlockBtn = row.TaskInfo.ID == service.CurrentRunningTask?.ID;
                row.IsUnlock = row.TaskInfo.FreeActiveType != PraloPassService.EarnType.Unavailable;
            }
            else
            {
                (row.IsShowUnlockBtn, row.IsUnlock) = (i == shown, i < shown);
            }
        }
    }

    /// <summary>
    /// Marks the last unlocked row, as long as a locked one follows it; a fully unlocked track gets
    /// no mark.
    /// </summary>
    private void MarkNextLock()
    {
        int last = -1;
        for (var i = 0; i < Items.Count; i++)
        {
            last = Items[i].IsUnlock ? i : last;
        }

        if (last >= 0 && last < Items.Count - 1)
        {
            Items[last].IsNextLock = true;
            Items[last].RefreshLightEffectGo();
        }
    }

    private void OnActivityCountdown(PraloPassService service) => SetCountdownText(service);

    private void OnActivityStateChanged(PraloPassService service)
    {
        // A month that began while the window was open has a new track, its guide and the last month's payout.
        if (service.IsOpenActivity && service.ActivityEndDateTime != shownMonthEnd)
        {
            Present(service);
            return;
        }

        // The rows are left as they are here; OnTaskStateChange is the handler that refreshes
        // them.
        SetCountdownText(service);
        SetCollectionProgress(service);
        SetCollectCoinActivity(service);
    }

    private void OnTaskStateChange(PraloPassService service)
    {
        SetCountdownText(service);
        SetCollectCoinActivity(service);
        SetCollectionProgress(service);
        RefreshItems(service);
    }
}
