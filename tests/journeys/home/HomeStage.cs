/*
 * Brings a game to the home screen for the tests: it starts a driver with or without a backend,
 * enables three boosters, builds the map and opens the navigation window, then waits for the main
 * menu. The extension members read the map, its camera and the view models from a driver; they
 * rely on the map being there, so Open comes first.
 */
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Journeys.Tests.Home;

internal static class HomeStage
{
    public static readonly Vector2 Middle = new(360, 640);

    /// <summary>The home screen without its popups. It takes input only if it is told that they have run.</summary>
    public static GameDriver Open(int level, bool unlocked = true, bool usesBackend = false, DateTimeOffset? start = null)
    {
        var driver = usesBackend
            ? new GameDriver(new GameSetup { Level = level, EntersGame = false, Host = start is { } at ? new() { StartTime = at } : new() })
            : Stage.Empty(level);
        var player = driver.Game.PlayerManager;
        // While the filter is not enabled the camera looks one level past the player's, so the
        // boosters are enabled before the map is shown.
        player.SetEnableHammer(true);
        player.SetEnableHorizon(true);
        player.SetEnableFilter(true);
        driver.Game.MapService.Initialize(() =>
        {
            driver.Game.MapService.ShowMap(level, level);
            driver.Windows.OpenNavigationWindow(null);
        });
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        driver.Run(1);
        // Until this event is raised the map ignores taps; a test that passes false raises it
        // itself.
        if (unlocked)
        {
            EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        }

        return driver;
    }

    extension(GameDriver driver)
    {
        public Map Map => driver.Game.MapService.Map!;

        public Camera Camera => driver.Map.MapCamera;

        public MainMenuViewModel Home => driver.Windows.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow)!;

        public NavigationViewModel Navigation =>
            driver.Windows.FindShown<NavigationViewModel>(UIWindowNameType.NavigationWindow)!;

        public Vector2 PointOf(int level) => driver.Camera.WorldToScreen(driver.Map.GetLevelButton(level).Position);
    }
}
