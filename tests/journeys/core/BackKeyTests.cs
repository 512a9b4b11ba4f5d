using Mellowpop.Journeys.Tests.Level;
using Window = Mellowpop.Client.Core.UIWindowNameType;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class BackKeyTests
{
    [Fact]
    public void EscapeClosesTheTopmostWindowOnlyAndNoneThatIsCovered()
    {
        using var driver = Stage.Empty();
        driver.Windows.OpenLanguageWindow();
        driver.WaitFor(Window.LanguageWindow);
        driver.Windows.OpenShopWindow(null);
        driver.WaitFor(Window.ShopWindow);
        driver.Run(2);

        PressEscape(driver);
        Assert.Equal((false, true), (driver.Shows(Window.ShopWindow), driver.Shows(Window.LanguageWindow)));

        driver.Game.LoadingService.OpenLoadingWindow(isShowMask: false);
        driver.WaitFor(Window.LoadingWindow);
        PressEscape(driver);
        Assert.True(driver.Shows(Window.LanguageWindow));

        driver.Windows.HideWindow(Window.LoadingWindow);
        driver.Settle();
        PressEscape(driver);
        Assert.Empty(driver.Windows.ShownWindows);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void OnTheBoardEscapeIsTheExitWhereTheLevelMayBeLeft(int level, bool leaves)
    {
        using var driver = Stage.Empty(level);
        driver.Play(level);
        driver.Run(3);

        PressEscape(driver);
        Assert.Equal(leaves, driver.Shows(Window.PauseWindow));
        if (leaves)
        {
            driver.WaitFor(Window.PauseWindow);
            PressEscape(driver);
            Assert.Equal((false, GameState.Game), (driver.Shows(Window.PauseWindow), driver.Game.GameState));
        }
    }

    private static void PressEscape(GameDriver driver)
    {
        driver.Host.PressKey(Key.Escape);
        driver.Run(1);
        driver.Settle();
    }
}
