namespace Mellowpop.Journeys.Tests.Core;

public sealed class LevelEntryTests
{
    private static readonly UIWindowNameType[] LevelWindows =
        [UIWindowNameType.NormalLevelWindow, UIWindowNameType.HardLevelWindow, UIWindowNameType.GoldLevelWindow];

    [Theory]
    [InlineData(1, 1, UIWindowNameType.NormalLevelWindow)]
    [InlineData(1, 2, UIWindowNameType.None)]
    [InlineData(30, 24, UIWindowNameType.HardLevelWindow)]
    [InlineData(21, 24, UIWindowNameType.None)]
    [InlineData(20, 20, UIWindowNameType.GoldLevelWindow)]
    [InlineData(21, 20, UIWindowNameType.None)]
    public void ALevelOpensTheWindowOfItsTypeOnlyWithinReach(int playerLevel, int level, UIWindowNameType shown)
    {
        using var driver = Stage.Empty(playerLevel);

        driver.Game.OpenLevelWindow(level);
        driver.Settle();

        Assert.Equal([.. LevelWindows.Where(window => window == shown)], LevelWindows.Where(driver.Shows));
    }
}
