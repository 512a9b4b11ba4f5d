namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class TeamSamples : IWindowSamples
{
    private static readonly GameSetup Member = WindowSample.Player(level: 30) with { UsesBackend = true };

    public IEnumerable<WindowSample> All =>
    [
        new("InBoxWindow", driver => driver.Windows.OpenInBoxWindow(null)),
        new("TeamSelectLogoWindow", driver => driver.Windows.OpenTeamSelectLogoWindow(106, null)),
        new("InBoxWindow.gifts", driver =>
        {
            TeamMates.GiveLives(driver, count: 4);
            driver.Game.PlayerLifeService.ChangeLifeNum(-3, 30, "");
            driver.Windows.OpenInBoxWindow(null);
        }) { Setup = Member },
        new("BuyLifeWindow.team", driver =>
        {
            TeamMates.GiveLives(driver, count: 2);
            driver.Game.PlayerLifeService.ChangeLifeNum(-5, 30, "");
            driver.Windows.OpenBuyLifeWindow(null);
        }) { Setup = Member },
    ];
}
