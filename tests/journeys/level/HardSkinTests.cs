/*
 * Shows one window three times under alternating level types and records whether its skin is red
 * each time. The test passes an opener's word to Open, which shows the matching window and returns
 * its name. That name is then used to wait for the window and to hide it before the next round.
 */
using Mellowpop.Client.Level;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class HardSkinTests
{
    public static TheoryData<string> Openers => ["pause", "lost", "moves", "booster"];

    /// <summary>
    /// A super-hard level's board is red, and so are its windows; the same window shown again for a hard level is
    /// violet, and red again for the next super-hard one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void TheWindowsOfASuperHardLevelAreRedAndTurnBackForAHardOne(string opener)
    {
        using var driver = Stage.Empty(level: 30);
        List<bool> seen = [];
        // The second round catches a red skin that is never undone, the third a violet one that
        // sticks.
        foreach (var levelType in new[]
            { EliminateLevelType.SuperHardLevel, EliminateLevelType.HardLevel, EliminateLevelType.SuperHardLevel })
        {
            var type = Open(driver.Windows, opener, levelType);
            var window = driver.WaitFor(type);
            driver.Run(0.5f);
            seen.Add(window.Node.Require<SuperHardSkin>().IsRed);
            driver.Windows.HideWindow(type);
            driver.Settle();
        }

        Assert.Equal([true, false, true], seen);
    }

    /// <summary>
    /// The words come from Openers; "booster" has no case of its own and falls to the default, as
    /// would any unknown word.
    /// </summary>
    private static UIWindowNameType Open(UIManager windows, string opener, EliminateLevelType levelType)
    {
        switch (opener)
        {
            case "pause":
                windows.OpenPauseWindow(new() { levelType = levelType }, null);
                return UIWindowNameType.HardPauseWindow;
            case "lost":
                windows.OpenLosedWindow(new() { levelSetupInfo = { level = 30, levelType = levelType } });
                return UIWindowNameType.HardFailureWindow;
            case "moves":
                windows.OpenGoldCoinAddStepWindow(new() { levelType = levelType }, null);
                return UIWindowNameType.HardAddStepCountWindow;
            default:
                windows.OpenBuyPropWindow(KnapsackItemType.InVertical, levelType, null);
                return UIWindowNameType.HardBuyPropWindow;
        }
    }
}
