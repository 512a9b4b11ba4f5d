/*
 * Keeps the multiplier panel and the event badges in step with their services while the level
 * window is up. ShowEvents adds the listeners and draws each part once, and the handlers redraw it
 * on later changes. HideEvents removes those listeners and hides the badges. The daily collection
 * drives both its own badge and the multiplier panel, while the pirate treasure track drives a
 * badge of its own.
 */
namespace Mellowpop.Client.Level;

// What the running events make of the coming level: how many times it counts, and the events' badges.
public sealed partial class LevelViewModel
{
    public LevelViewServiceEntry CollectActivity { get; set; } = null!;

    public LevelViewServiceEntry PirateTreasureActivity { get; set; } = null!;

    private static DailyCollectionActivitiesService DailyCollection => Game.DailyCollectionActivitiesService;

    private static PirateTreasureService Track => Game.PirateTreasureService;

    /// <summary>
    /// One list serves both adding and removing, so the two cannot drift apart. Every call builds a
    /// new set, so removal counts on delegates for the same method and object being equal.
    /// </summary>
    private ServiceListeners TrackListeners() => new ServiceListeners()
        .On(Track.ActivityStateChanged, OnPirateTreasureStateChangeListener)
        .On(Track.TaskStateChange, OnPirateTreasureStateChangeListener)
        .On(Track.ActivityCountdownChanged, OnPirateTreasureCountdownListener);

    private void ShowEvents()
    {
        DailyCollection.DoubleCountdownChange.AddListener(OnDoubleCountdownChange);
        DailyCollection.DoubleStateChange.AddListener(OnDoubleStateChange);
        // Listeners hear only of later changes, so the present state is drawn here by hand.
        SetDoubleStateShow(DailyCollection);
        DailyCollection.ActivityStateChanged.AddListener(OnDailyCollectionActivityStateChanged);
        DailyCollection.ActivityCountdownChanged.AddListener(OnDailyCollectionActivityCountdown);
        OnDailyCollectionActivityStateChanged(DailyCollection);
        ShowStarRankEntry();
        TrackListeners().AddAll();
        SetPirateTreasureShow(Track);
        ShowNauticalGiftPack();
        ShowRaceStrips();
        // Comes last because it reads the visibility that the calls above have just set. Room is
        // made only when something from each pair is showing: the gift pack or multiplier panel,
        // and one of the race strips.
        MakeRoomForStrip((NauticalGiftPack.Visible || MultipleCollectView.Visible)
            && (SkyRaceButtomWindow.Visible || SpaceMissionButtomWindow.Visible));
    }

    /// <summary>
    /// Whatever ShowEvents adds has to be taken off here. A listener left behind would go on
    /// writing to a hidden window, and the next show would add it a second time.
    /// </summary>
    private void HideEvents()
    {
        DailyCollection.DoubleCountdownChange.RemoveListener(OnDoubleCountdownChange);
        DailyCollection.DoubleStateChange.RemoveListener(OnDoubleStateChange);
        DailyCollection.ActivityStateChanged.RemoveListener(OnDailyCollectionActivityStateChanged);
        DailyCollection.ActivityCountdownChanged.RemoveListener(OnDailyCollectionActivityCountdown);
        CollectActivity.Visible = false;
        HideStarRankEntry();
        TrackListeners().RemoveAll();
        HideRaceStrips();
        HideNauticalGiftPack();
        PirateTreasureActivity.Visible = false;
    }

    /// <summary>
    /// Runs on show and whenever the buff starts or ends. The countdown is written right away, so
    /// it does not show an old time until the next tick.
    /// </summary>
    private void SetDoubleStateShow(DailyCollectionActivitiesService collection)
    {
        MultipleCollectView.DoubleCountdownVisible = collection.IsHasDoubleBUF;
        if (collection.IsHasDoubleBUF)
        {
            OnDoubleCountdownChange(collection);
        }

        SetMultipleShow(collection);
    }

    private void SetMultipleShow(DailyCollectionActivitiesService collection)
    {
        // League levels count as normal ones, so their difficulty adds neither a backdrop nor a
        // higher multiple.
        var type = isLeagueMode ? EliminateLevelType.NormalLevel : LevelType;
        var panel = MultipleCollectView;
        bool isDoubled = collection.IsHasDoubleBUF;
        panel.SetMultipleVisible(isDoubled, type, isUnClearance: Player.GetPlayerLevel() == levelID);
        // The texts and icons of a hidden panel are left as they were.
        if (!panel.Visible)
        {
            return;
        }

        // The buff and the difficulty multiply and do not add up: factors of 2 and 3 would give 6,
        // shown as "x6". The rule text gets the same number.
        int multiple = ZoduzOdivUtil.GetCollectDoubleMultiple(isDoubled)
            * ZoduzOdivUtil.GetHardLevelCollectMultiple(type);
        panel.RewardTitle = Text(Texts.MultiplierTitle);
        panel.SetCurrentCollectMultiple(multiple);
        panel.MultipleRuleText = Text(isDoubled ? Texts.MultiplierRuleDoubled : Texts.MultiplierRule, multiple);
        panel.SetHardLevelRewardGoldNum(ZoduzOdivUtil.GetHardLevelWinRewardGoldNum(type));
        panel.StarRankVisible = IsStarRankCollecting;
        panel.PraloPassVisible = Game.PraloPassService.IsOpenActivity;
        // An open event with no running task has no target to show, so the icon is looked up only
        // when both are there.
        panel.DailyCollectVisible = collection is { IsOpenActivity: true, CurrentRunningTask: not null };
        if (panel.DailyCollectVisible)
        {
            panel.DailyCollectIcon = DailyCollectionShow.TargetIcon(collection);
        }
    }

    private void OnDoubleCountdownChange(DailyCollectionActivitiesService collection)
    {
        // With no countdown the text stays as it is. SetDoubleStateShow is what hides it.
        if (collection.DoubleCountdown is { } countdown)
        {
            MultipleCollectView.DoubleCountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnDoubleStateChange(DailyCollectionActivitiesService collection) => SetDoubleStateShow(collection);

    /// <summary>
    /// Also called directly by ShowEvents for the first drawing. A closed event only hides the
    /// badge.
    /// </summary>
    private void OnDailyCollectionActivityStateChanged(DailyCollectionActivitiesService collection)
    {
        var entry = CollectActivity;
        entry.Visible = collection.IsOpenActivity;
        if (!entry.Visible)
        {
            return;
        }

        OnDailyCollectionActivityCountdown(collection);
        entry.ProgressValue = DailyCollectionShow.Progress(collection).Rate;
        entry.NumTextStr = "";
        // Between tasks the badge stays up and keeps its last icon.
        if (collection.CurrentRunningTask is not null)
        {
            entry.IconSprite = DailyCollectionShow.TargetIcon(collection);
        }
    }

    private void OnDailyCollectionActivityCountdown(DailyCollectionActivitiesService collection) =>
        CollectActivity.CountdownTextStr = DailyCollectionShow.CountdownText(collection);

    private void SetPirateTreasureShow(PirateTreasureService track)
    {
        var entry = PirateTreasureActivity;
        // The badge needs an open event with no expired reward still waiting to be received.
        entry.Visible = track is { IsOpenActivity: true, IsExistUnReceiveExpire: false };
        if (!entry.Visible)
        {
            return;
        }

        // Bar and number both come from the current target count, so they change together.
        entry.ProgressValue = PirateTreasureService.StreakFill(track, track.CurrentCollectionTargetNum);
        entry.NumTextStr = $"{track.CurrentCollectionTargetNum}";
        OnPirateTreasureCountdownListener(track);
    }

    /// <summary>
    /// Serves both the activity's and the task's changes, since either can alter the visibility,
    /// the bar and the number.
    /// </summary>
    private void OnPirateTreasureStateChangeListener(PirateTreasureService track) => SetPirateTreasureShow(track);

    private void OnPirateTreasureCountdownListener(PirateTreasureService track)
    {
        // A closed event keeps its last text. An open one without a countdown gets a fixed text in
        // its place.
        if (track.IsOpenActivity)
        {
            PirateTreasureActivity.CountdownTextStr = track.ActivityCountdown is { } countdown
                ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
                : Text(Texts.EventNoCountdown);
        }
    }
}
