namespace Mellowpop.Client.Home;

// The sky race's entry: the time left and the player's place, while the race can be joined or has a result.
public sealed partial class MainMenuCenterViewModel
{
    private const string NoPlace = "--";

    private static SkyRaceService SkyRace => Game.SkyRaceService;

    private Entry SkyRaceRow(MainMenuSkyRaceEntry? widget) =>
        new(widget?.mainButton, OnClickSkyRaceBtn, ShowSkyRaceModelEntry, HideSkyRaceModelEntry);

    private void ShowSkyRaceModelEntry()
    {
        var race = SkyRace;
        race.ActivityStateChanged.AddListener(OnSkyRaceStateChanged);
        race.ActivityCountdownChanged.AddListener(OnSkyRaceCountdownChanged);
        race.ActivityRankDataChange.AddListener(OnSkyRaceDataChanged);
        SetSkyRaceModelEntry(race);
    }

    private void HideSkyRaceModelEntry()
    {
        var race = SkyRace;
        race.ActivityStateChanged.RemoveListener(OnSkyRaceStateChanged);
        race.ActivityCountdownChanged.RemoveListener(OnSkyRaceCountdownChanged);
        race.ActivityRankDataChange.RemoveListener(OnSkyRaceDataChanged);
    }

    private void OnSkyRaceStateChanged(SkyRaceService race) => SetSkyRaceModelEntry(race);

    private void SetSkyRaceModelEntry(SkyRaceService race)
    {
        if (Widgets.SkyRace is not { } entry)
        {
            return;
        }

        entry.Visible = race.ActivityState >= RaceStateType.ActivityTime && Widgets.SpaceMission?.Visible != true;
        if (entry.Visible)
        {
            OnSkyRaceCountdownChanged(race);
            OnSkyRaceDataChanged(race);
        }
    }

    private void OnSkyRaceCountdownChanged(SkyRaceService race) =>
        Widgets.SkyRace?.MainTextStr = RaceCountdown.Text(race);

    private void OnSkyRaceDataChanged(SkyRaceService race) => Widgets.SkyRace?.RankText =
        race.ActivityState >= RaceStateType.RaceTime
            ? (race.mySelfRankNo + 1).ToString(CultureInfo.InvariantCulture)
            : NoPlace;

    private static void OnClickSkyRaceBtn()
    {
        var state = SkyRace.ActivityState;
        if (state == RaceStateType.ActivityTime)
        {
            Game.UIManager.OpenSkyRaceStartWindow(false, null, false);
        }
        else if (state > RaceStateType.ActivityTime)
        {
            Game.UIManager.OpenSkyRaceWindow(null);
        }
    }
}
