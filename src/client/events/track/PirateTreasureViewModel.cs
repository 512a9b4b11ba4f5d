/*
 * Drives the track's window from PirateTreasureService. Show subscribes to the service, fills the
 * texts and boxes and places the ladder at the streak last shown, with input off. OnShowAnimFinish
 * turns input on, then either pays rewards left over or moves the marker on to the present streak.
 * Taps on boxes come in through the handlers that RefreshItems puts on the items, and a claim ends
 * in GetBoxReward. Hide drops the subscriptions.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The win-streak track's window: the ladder of boxes with the marker of the streak, which climbs from where the
/// window last showed it. Rewards that a past period left are paid through the reward window, which closes it.
/// </summary>
public sealed partial class PirateTreasureViewModel : WindowViewModel<PirateTreasureViewModel>
{
    private const string RewardReason = "火箭连连胜活动奖励领取";

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityTipText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    /// <summary>
    /// The window fills this and the three views below as it binds. Show already uses the boxes and
    /// ScrollAnim, so they must be set before it runs.
    /// </summary>
    public PirateTreasureItem[] Items { get; set; } = [];

    public PirateTreasureScrollAnim ScrollAnim { get; set; } = null!;

    public GetRewardView RewardView { get; set; } = null!;

    public RewardDetailView RewardDetailView { get; set; } = null!;

    private static PirateTreasureService Service => Game.PirateTreasureService;

    /// <summary>
    /// Show and Hide each build a new list, so removal depends on the handlers comparing equal by
    /// target and method. Keep them as named methods: a lambda that captures state would not match.
    /// </summary>
    private ServiceListeners Listeners() => new ServiceListeners()
        .On(Service.ActivityStateChanged, OnPirateTreasureStateChangeListener)
        .On(Service.ActivityCountdownChanged, OnPirateTreasureCountdownListener)
        .On(Service.TaskStateChange, OnPirateTreasureTaskChangeListener);

    public override void Show()
    {
        var service = Service;
        Listeners().AddAll();
        Game.WindowPopupCounter.AddPopupCount<PirateTreasureWindow>(1);
        Interaction = false;
        Title = Text(Texts.TrackTitle);
        SetPirateTreasureShow(service);
        RefreshItems();
        SetScrollPosition();
    }

    public override void Hide()
    {
        Listeners().RemoveAll();
        base.Hide();
    }

    public override void OnShowAnimFinish()
    {
        // Input goes on before the check because the check may turn it off again. The other way
        // round, taps would get through during the marker's climb or behind the reward window.
        Interaction = true;
        CheckActivityState();
    }

    public PirateTreasureItem? GetItem(int id) => Array.Find(Items, item => item.TaskID == id);

    private void SetPirateTreasureShow(PirateTreasureService service)
    {
        // Unclaimed rewards of a past period show the track as closed, even while the activity is
        // open.
        if (!service.IsOpenActivity || service.IsExistUnReceiveExpire)
        {
            (ActivityCountdownText, ActivityTipText) = (Text(Texts.EventNoCountdown), Text(Texts.TrackClosedTip));
            return;
        }

        ActivityTipText = Text(service.CurrentRunningTask is null ? Texts.TrackFullTip : Texts.TrackTip);
        // With no countdown to read, the text keeps what it last showed.
        if (service.ActivityCountdown is { } countdown)
        {
            ActivityCountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void RefreshItems()
    {
        var service = Service;
        foreach (var item in Items)
        {
            // An item whose id has no box is left as it stands. The handlers are assigned, not
            // added, so repeated refreshes never stack them.
            if (service.GetTaskInfoById(item.TaskID) is { } box)
            {
                (item.OnGetRewardEvent, item.OnOpenRewardInfoEvent) = (OnClickGetRewardBtn, OnClickLookBoxBtn);
                item.Show(box, service.CurrentCollectionTargetNum);
            }
        }
    }

    private void SetScrollPosition()
    {
        var service = Service;
        int shown = service.CurrentPlayAnimCollectTargetIndex;
        int streak = service.CurrentCollectionTargetNum;
        // The ladder needs a box to stand at: the one for the streak last shown, else the running
        // one, else the last of the current set. With none of them it is not placed.
        var last = service.GetTaskInfoByCollectNum(shown) ?? service.CurrentRunningTask
            ?? service.GetLastTaskInfoInCurrentTask();
        if (last is null)
        {
            return;
        }

        var lastItem = GetItem(last.ID);
        int index = service.GetTaskIndexById(last.ID);
        // A streak already shown needs only one box. If 3 was shown and the streak is now 5, the
        // ladder is placed for 3 and also gets the item for 5, or null if there is none;
        // CheckActivityState plays the climb later.
        if (shown == streak)
        {
            ScrollAnim.SetScrollRectPosition(index, Items.Length, lastItem, streak, null, streak);
        }
        else
        {
            var current = service.GetTaskInfoByCollectNum(streak);
            ScrollAnim.SetScrollRectPosition(
                index, Items.Length, lastItem, shown, current is null ? null : GetItem(current.ID), streak);
        }
    }

    private void CheckActivityState()
    {
        var service = Service;
        if (service.IsExistUnReceiveExpire)
        {
            // Input stays off until the reward window's callback asks this window to hide. With
            // nothing owed, input stays on. Either way the method returns, and no climb is played.
            if (service.GetTaskRewardExpire() is { Count: > 0 } owed)
            {
                Interaction = false;
                Game.UIManager.OpenRewardGetCommonWindow(
                    owed, Game.PlayerManager.GetPlayerLevel(), RewardReason, _ => HideRequest.Raise());
            }

            return;
        }

        int streak = service.CurrentCollectionTargetNum;
        if (service.CurrentPlayAnimCollectTargetIndex == streak)
        {
            return;
        }

        if (service.GetTaskInfoByCollectNum(streak) is { } current
            && GetItem(current.ID) is { } currentItem)
        {
            // Input is off only while the marker climbs, and the animation's callback restores it.
            // Without a starting box there is no climb to call back, so the else branch restores
            // it at once.
            Interaction = false;
            if (service.GetTaskInfoByCollectNum(service.CurrentPlayAnimCollectTargetIndex) is { } last
                && GetItem(last.ID) is { } lastItem)
            {
                ScrollAnim.PlayScrollMoveAnim(
                    service.GetTaskIndexById(current.ID), Items.Length, lastItem, currentItem, streak,
                    () => Interaction = true);
            }
            else
            {
                Interaction = true;
            }
        }

        // Reached as soon as the climb has been started, without waiting for its end, and also
        // when the streak has no box to climb to. The streak last shown is read above, before this
        // call.
        service.OnPlayUnlockAnimFinish();
    }

    private void OnPirateTreasureStateChangeListener(PirateTreasureService service) => SetPirateTreasureShow(service);

    private void OnPirateTreasureCountdownListener(PirateTreasureService service)
    {
        // Once the activity is closed, a tick leaves the text alone.
        if (service.IsOpenActivity)
        {
            ActivityCountdownText = !service.IsExistUnReceiveExpire && service.ActivityCountdown is { } countdown
                ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
                : Text(Texts.EventNoCountdown);
        }
    }

    private void OnPirateTreasureTaskChangeListener(PirateTreasureService service) => RefreshItems();

    private void OnClickRuleBtn()
    {
        Interaction = false;
        Game.UIManager.OpenPirateTreasureRuleWindow(_ => Interaction = true);
    }

    private void OnClickGetRewardBtn(PirateTreasureItem item)
    {
        if (AcceptClick())
        {
            GetBoxReward(item);
        }
    }

    /// <summary>A box to claim is claimed; any other shows what it holds.</summary>
    private void OnClickLookBoxBtn(PirateTreasureItem item)
    {
        // AcceptClick is asked first, so a tap on an item without a box still goes through it.
        if (!AcceptClick() || item.CurrentTaskInfo is not { } box)
        {
            return;
        }

        if (box.RewardActiveType == PirateTreasureService.EarnType.Active)
        {
            GetBoxReward(item);
        }
        else
        {
            RewardDetailView.Show(item.GetRewardPosition, box.RewardPropIds, box.RewardPropNums);
        }
    }

    private void GetBoxReward(PirateTreasureItem item)
    {
        // The state is tested before the service is asked, so a box that is not Active never
        // reaches GetTaskReward. A null or empty answer grants and shows nothing.
        if (item.CurrentTaskInfo is not { RewardActiveType: PirateTreasureService.EarnType.Active } box
            || Service.GetTaskReward(box.ID) is not { Count: > 0 } rewards)
        {
            return;
        }

        int level = Game.PlayerManager.GetPlayerLevel();
        // The rewards are granted before the view shows them, all at the one level read above.
        rewards.ForEach(reward => Game.GetReward(reward, level, RewardReason));
        RewardView.GetReward(rewards, item.GetRewardPosition);
    }
}
