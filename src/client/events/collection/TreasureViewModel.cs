/*
 * Shows the run from the service's state and follows its four events while the window is open.
 * Show subscribes, starts the routine that fills Items and sets the header values; Hide undoes
 * this. A change of the run's state rebuilds the whole list, while countdown ticks and buff
 * changes only touch their own texts and flag.
 */
using System.Collections.ObjectModel;

namespace Mellowpop.Client.Events;

/// <summary>The daily collection's window: the run's time, the running chest and the chain of all its chests.</summary>
public sealed partial class TreasureViewModel : WindowViewModel<TreasureViewModel>
{
    // The first build adds this many entries a frame, so that opening does not stall.
    private const int EntriesAFrame = 5;

    // With more entries done than this, the list starts scrolled to where the chain has got to.
    private const int ShownFromTheTop = 3;

    /// <summary>
    /// Set only when a build reaches its end, so a first build that is stopped early leaves the
    /// next one spread over frames too.
    /// </summary>
    private bool isInitialItems;
    /// <summary>
    /// Has to be stopped before Items is cleared, or the old routine would go on adding its entries
    /// to the new list.
    /// </summary>
    private Routine? building;

    public ObservableCollection<TreasureItemViewModel> Items { get; } = [];

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    [ObservableProperty]
    public partial string CollectionTargetProgressText { get; set; } = "";

    [ObservableProperty]
    public partial Picture? TargetIconSprite { get; set; }

    [ObservableProperty]
    public partial Picture? RewardIconSprite { get; set; }

    [ObservableProperty]
    public partial string RewardNumStr { get; set; } = "";

    [ObservableProperty]
    public partial bool IsHasDoubleBuf { get; set; }

    [ObservableProperty]
    public partial string DoubleCountdownText { get; set; } = "";

    public ScrollView? ScrollRect { get; set; }

    private static DailyCollectionActivitiesService Service => Game.DailyCollectionActivitiesService;

    /// <summary>
    /// Built anew for Show and for Hide, so that both name the same pairs of event and handler.
    /// </summary>
    private ServiceListeners Listeners() => new ServiceListeners()
        .On(Service.ActivityCountdownChanged, OnCountdown)
        .On(Service.ActivityStateChanged, OnStateChanged)
        .On(Service.DoubleCountdownChange, OnDoubleCountdown)
        .On(Service.DoubleStateChange, OnDoubleState);

    public override void Show()
    {
        base.Show();
        // Counts every opening, whoever asked for it, so a player who has already seen the window
        // gets no introduction from DailyCollectFlowProcessor.
        Game.WindowPopupCounter.AddPopupCount<TreasureView>(1);
        Title = Text(Texts.DailyCollectTitle);
        var service = Service;
        Listeners().AddAll();
        building = Routine.Start(BuildItems());
        ShowRun(service);
    }

    public override void Hide()
    {
        Listeners().RemoveAll();
        building?.Stop();
        Items.Clear();
        base.Hide();
    }

    private void ShowRun(DailyCollectionActivitiesService service)
    {
        ActivityCountdownText = DailyCollectionShow.CountdownText(service);
        (CollectionTargetProgressText, CollectionTargetRate) = DailyCollectionShow.Progress(service);
        // Once the chain is complete there is no running chest: the last pictures and amount stay,
        // beside a progress of 1/1.
        if (service.CurrentRunningTask is { } chest)
        {
            TargetIconSprite = DailyCollectionShow.TargetIcon(service);
            RewardIconSprite = DailyCollectionShow.RewardIcon(chest);
            RewardNumStr = DailyCollectionShow.RewardText(chest);
        }

        ShowDouble(service);
    }

    private void ShowDouble(DailyCollectionActivitiesService service)
    {
        // A complete chain hides the buff here even while its time still runs.
        IsHasDoubleBuf = service.CurrentRunningTask is not null && service.IsHasDoubleBUF;
        if (IsHasDoubleBuf && service.DoubleCountdown is { } countdown)
        {
            DoubleCountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private IEnumerator<Wait> BuildItems()
    {
        // The service makes a new array when it sets up a run, so this build keeps to the chests
        // it started with.
        var chests = Service.CurrentSubTasks;
        int active = 0;
        for (var index = 0; index < chests.Length; index++)
        {
            var item = Item(chests[index], index);
            Items.Add(item);
            item.Show();
            active += item.IsActivity ? 1 : 0;
            // Twelve chests pause after indexes 5 and 10, giving frames of 6, 5 and 1 entries;
            // index 0 is kept from pausing.
            if (!isInitialItems && index >= 1 && index % EntriesAFrame == 0)
            {
                yield return Wait.NextFrame;
            }
        }

        if (chests.Length > 0)
        {
            yield return Wait.NextFrame;
        }

        // The count takes in received chests and the running one. With 5 of 10 received it is 6,
        // so the position is 1 - 4/10 = 0.6, where 1 is the top.
        ScrollRect?.VerticalPosition = active > ShownFromTheTop && chests.Length > 0
            ? 1 - ((float)(active - 2) / chests.Length)
            : 1;
        isInitialItems = true;
    }

    private static TreasureItemViewModel Item(DailyCollectionSubTaskItemInfo chest, int index)
    {
        bool isReceived = chest.ActiveType == DailyCollectionActivitiesService.EarnType.Received;
        return new()
        {
            IsReceived = isReceived,
            IsActivity = isReceived || chest.ActiveType == DailyCollectionActivitiesService.EarnType.Active,
            RewardIcon = DailyCollectionShow.RewardIcon(chest),
            RewardNum = DailyCollectionShow.RewardNum(chest),
            RewardNumText = DailyCollectionShow.RewardText(chest),
            TaskIndex = index + 1,
        };
    }

    private void OnCountdown(DailyCollectionActivitiesService service) =>
        ActivityCountdownText = DailyCollectionShow.CountdownText(service);

    private void OnStateChanged(DailyCollectionActivitiesService service)
    {
        // Entries copy their chest's state when they are made, so a changed state needs new
        // entries.
        building?.Stop();
        Items.Clear();
        building = Routine.Start(BuildItems());
        ShowRun(service);
    }

    private void OnDoubleCountdown(DailyCollectionActivitiesService service)
    {
        if (service.IsHasDoubleBUF && service.DoubleCountdown is { } countdown)
        {
            DoubleCountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnDoubleState(DailyCollectionActivitiesService service) => ShowDouble(service);
}
