/*
 * Draws the track from its service and plays won levels into it. Showing adds the listeners and
 * draws once; state and task changes redraw everything, while countdown changes rewrite only the
 * time text. In the flight the bar first moves to the fill that the new streak will have, and
 * LandWins books the wins afterwards.
 */
namespace Mellowpop.Client.Home;

// The win-streak track's entry: the bar toward the next box, the streak, and the boxes waiting to be claimed.
public sealed partial class MainMenuCenterViewModel
{
    private const float TrackBarSeconds = 0.5f;
    private const float TrackLandedSeconds = 0.8f;

    private static PirateTreasureService Track => Game.PirateTreasureService;

    /// <summary>Flies the pending wins into the entry, and adds them to the track there.</summary>
    public void OnPirateTreasureWinCollect(Action? callback)
    {
        // The wins are only read here and are booked near the end of the coroutine. With none, or
        // without an entry, the callback runs at once.
        int wins = Track.TargetCollection();
        if (wins <= 0 || Widgets.PirateTreasureEntry is not { } entry)
        {
            callback?.Invoke();
            return;
        }

        Routine.Start(PlayPirateTreasureCollectAnim(entry, wins, callback));
    }

    /// <summary>
    /// The streak is passed in, not read from the service, so that the fill can be asked for before
    /// the wins are booked.
    /// </summary>
    private static float TrackFill(int streak) => PirateTreasureService.StreakFill(Track, streak);

    private ServiceListeners PirateTreasureListeners() => new ServiceListeners()
        .On(Track.ActivityStateChanged, OnPirateTreasureStateChangeListener)
        .On(Track.TaskStateChange, OnPirateTreasureStateChangeListener)
        .On(Track.ActivityCountdownChanged, OnPirateTreasureCountdownListener);

    private void ShowPirateTreasureModelEntry()
    {
        PirateTreasureListeners().AddAll();
        SetPirateTreasureShow();
    }

    private void HidePirateTreasureModelEntry() => PirateTreasureListeners().RemoveAll();

    private void SetPirateTreasureShow()
    {
        var (entry, track) = (Widgets.PirateTreasureEntry, Track);
        entry.Visible = track.IsOpenActivity;
        if (!track.IsOpenActivity)
        {
            return;
        }

        entry.NoTextStr = $"{track.CurrentCollectionTargetNum}";
        // Unclaimed boxes of an expired run take over the entry: full bar, fixed text and the
        // badge on. The early return keeps the lines below from writing progress and time over
        // them.
        if (track.IsExistUnReceiveExpire)
        {
            (entry.FillValue, entry.MainTextStr) = (1, Text(Texts.EventNoCountdown));
            (entry.RewardTipVisible, entry.RewardTipStr) = (true, $"{track.UnReceiveNum}");
            return;
        }

        entry.FillValue = TrackFill(track.CurrentCollectionTargetNum);
        (entry.RewardTipVisible, entry.RewardTipStr) = (track.UnReceiveNum > 0, $"{track.UnReceiveNum}");
        entry.MainTextStr = CountdownOr(track.ActivityCountdown, Texts.EventNoCountdown);
    }

    private void OnPirateTreasureStateChangeListener(PirateTreasureService service) => SetPirateTreasureShow();

    private void OnPirateTreasureCountdownListener(PirateTreasureService service)
    {
        if (service.IsOpenActivity)
        {
            // The same case as in SetPirateTreasureShow is tested again, or the next countdown
            // change would replace the fixed text with a time.
            Widgets.PirateTreasureEntry.MainTextStr = service.IsExistUnReceiveExpire
                ? Text(Texts.EventNoCountdown)
                : CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
        }
    }

    private static void OnClickPirateTreasureBtn() => Game.UIManager.OpenPirateTreasureWindow(null);

    private IEnumerator<Wait> PlayPirateTreasureCollectAnim(
        MainMenuPirateTreasureEntry entry, int wins, Action? callback)
    {
        yield return Wait.For(CollectFlight.Arrive(entry));
        // The wins are not booked yet, so they are added by hand: a streak of 4 with 2 wins asks
        // for the fill at 6. The cap keeps the bar from running past full.
        float fill = Math.Min(1, TrackFill(Track.CurrentCollectionTargetNum + wins));
        Tween.Value(entry.FillValue, fill, TrackBarSeconds, value => entry.FillValue = value).SetTarget(entry);
        yield return Wait.Seconds(TrackLandedSeconds);
        // Booking comes 0.8 seconds after the start of a 0.5 second tween, so a redraw it sets off
        // does not meet a bar still moving.
        Track.LandWins(wins);
        // The number is read back from the service, so it shows the streak as booked.
        entry.NoTextStr = $"{Track.CurrentCollectionTargetNum}";
        entry.CollectAnimGo.Active = false;
        callback?.Invoke();
    }
}
