namespace Mellowpop.Client.Events;

/// <summary>The sky race's join window, which is also its rule page.</summary>
public sealed class SkyRaceStartView : RaceStartView<SkyRaceStartView, SkyRaceService>
{
    /// <summary>Shown as the rules: the start button opens the current level instead of joining.</summary>
    public bool IsOpenLevelWindow { get; set; }

    protected override SkyRaceService Service => Game.SkyRaceService;

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<SkyRaceStartWindow>(1);

    protected override (string Title, string Tip) Wording() =>
        (Text(Texts.SkyRaceTitle), Text(Texts.SkyRaceStartTip));

    protected override void OpenAgain(Action<SkyRaceStartView>? onWindowHide, bool flow) =>
        Game.UIManager.OpenSkyRaceStartWindow(false, onWindowHide, flow);

    protected override void OpenRace(Action? afterRace) =>
        Game.UIManager.OpenSkyRaceWindow(afterRace is null ? null : _ => afterRace());

    protected override bool StartsOtherwise()
    {
        if (IsOpenLevelWindow)
        {
            Close();
            Game.MapService.OpenCurLevelWindow();
        }

        return IsOpenLevelWindow;
    }
}
