/*
 * Serves both race entries through one generic builder: SkyRaceRow and SpaceMissionRow hand
 * RaceRow their service, their window openers and a test for being covered. Showing adds the
 * listeners and refreshes the entry, and the race's state decides whether it is visible, what
 * stands for the place and which window a click opens. After a won level only an arrival animation
 * plays, and then the callback runs.
 */
namespace Mellowpop.Client.Home;

// The entries of the weekend races: the time left and the player's place, while the race can be joined or has a
// result. The sky race's hides while the space mission's shows.
public sealed partial class MainMenuCenterViewModel
{
    private const string NoPlace = "--";

    /// <summary>The race booked the win as it came; the entry only shows that it counted.</summary>
    public void OnSkyRaceWinCollect(Action? callback) => PlayRaceCollect(Widgets.SkyRace, callback);

    public void OnSpaceMissionWinCollect(Action? callback) => PlayRaceCollect(Widgets.SpaceMission, callback);

    private static void PlayRaceCollect(MainMenuRaceEntry? entry, Action? callback)
    {
        // Without an entry there is no animation to wait for, so the callback runs at once.
        if (entry is null)
        {
            callback?.Invoke();
            return;
        }

        Routine.Start(PlayRaceCollectAnim(entry, callback));
    }

    private static IEnumerator<Wait> PlayRaceCollectAnim(MainMenuRaceEntry entry, Action? callback)
    {
        yield return Wait.For(CollectFlight.Arrive(entry));
        yield return Wait.Seconds(CollectFlight.BurstSeconds);
        entry.CollectAnimGo.Active = false;
        callback?.Invoke();
    }

    /// <summary>
    /// The test is a lambda, so it reads the space mission's visibility at each refresh and not
    /// when the row is built. It sees what that entry last drew, so the mission's entry has to be
    /// drawn first to count.
    /// </summary>
    private Entry SkyRaceRow(MainMenuSkyRaceEntry? widget) => RaceRow(
        widget, Game.SkyRaceService, () => Widgets.SpaceMission?.Visible == true,
        () => Game.UIManager.OpenSkyRaceStartWindow(false, null, false), () => Game.UIManager.OpenSkyRaceWindow(null));

    private Entry SpaceMissionRow(MainMenuSpaceMissionEntry? widget) => RaceRow(
        widget, Game.SpaceMissionService, () => false,
        () => Game.UIManager.OpenSpaceMissionStartWindow(null, false),
        () => Game.UIManager.OpenSpaceMissionWindow(null));

    /// <param name="isCovered">Whether another entry stands in for this one.</param>
    private static Entry RaceRow<TService>(
        MainMenuRaceEntry? widget, TService race, Func<bool> isCovered, Action openStart, Action openRace)
        where TService : GroupRaceService<TService>
    {
        void Countdown(TService service) => widget?.MainTextStr = RaceCountdown.Text(service);

        // Places count from 0 in the service, so a mySelfRankNo of 0 shows as 1. Before RaceTime
        // the dashes stand in.
        void Place(TService service) => widget?.RankText = service.State >= RaceStateType.RaceTime
            ? (service.mySelfRankNo + 1).ToString(CultureInfo.InvariantCulture)
            : NoPlace;

        void Refresh(TService service)
        {
            if (widget is null)
            {
                return;
            }

            // The comparisons here, in Place and in Open rest on the numeric order of
            // RaceStateType, so reordering its values would change what shows and what opens.
            widget.Visible = service.State >= RaceStateType.ActivityTime && !isCovered();
            if (widget.Visible)
            {
                Countdown(service);
                Place(service);
            }
        }

        void Open()
        {
            // Below ActivityTime a click does nothing, at it the start window opens, and above it
            // the race window.
            if (race.State == RaceStateType.ActivityTime)
            {
                openStart();
            }
            else if (race.State > RaceStateType.ActivityTime)
            {
                openRace();
            }
        }

        // Show and the hide action share this set, so the same delegates are added and removed.
        var listeners = new ServiceListeners()
            .On(race.ActivityStateChanged, Refresh)
            .On(race.ActivityCountdownChanged, Countdown)
            .On(race.ActivityRankDataChange, Place);
        return new(widget?.mainButton, Open, Show, listeners.RemoveAll);

        void Show()
        {
            listeners.AddAll();
            Refresh(race);
        }
    }
}
