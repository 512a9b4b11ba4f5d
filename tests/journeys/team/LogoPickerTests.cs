/*
 * Opens the logo picker three times with a held logo and checks the lit toggle and the logo
 * reported back. Open passes a callback that adds the view model's current logo to the shared
 * list, which is compared once at the end, so its entries follow the order of the steps.
 */
using Mellowpop.Client.Team;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Team;

public sealed class LogoPickerTests : IDisposable
{
    private readonly GameDriver driver = Stage.Empty(level: 20);
    private readonly List<int> chosen = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheLogoHeldShowsAsChosenAndEveryOtherOneCanBePicked()
    {
        var window = Open(105);
        // Toggles count from 0 and logos from 100, so logo 105 lights toggle 5.
        Assert.Equal([5], On(window));
        Assert.True(driver.Shows(UIWindowNameType.TeamSelectLogoWindow));
        driver.Click(UIWindowNameType.TeamSelectLogoWindow, "close");
        driver.Settle();

        Open(103);
        driver.Click(UIWindowNameType.TeamSelectLogoWindow, "logo100");
        driver.Settle();
        window = Open(100);
        Assert.Equal([0], On(window));
        driver.Click(UIWindowNameType.TeamSelectLogoWindow, "logo109");
        driver.Settle();

        // Closing without a pick reports the held 105 as well.
        Assert.Equal([105, 100, 109], chosen);
        Assert.False(driver.Shows(UIWindowNameType.TeamSelectLogoWindow));
    }

    private static List<int> On(TeamSelectLogoWindow window) =>
        [.. window.logoToggles.Index().Where(entry => entry.Item.IsOn).Select(entry => entry.Index)];

    private TeamSelectLogoWindow Open(int logo)
    {
        driver.Windows.OpenTeamSelectLogoWindow(logo, vm => chosen.Add(vm.GetCurrentSelectLogoIndex()));
        return (TeamSelectLogoWindow)driver.WaitFor(UIWindowNameType.TeamSelectLogoWindow);
    }
}
