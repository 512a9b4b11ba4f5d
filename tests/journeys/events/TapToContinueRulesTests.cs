/*
 * Opens one of three rule pages in a game that has not entered play, taps the centre of its text
 * and waits for the page to go.
 */
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>The rule pages that end on "Tap to continue" close on a tap on their text, not only on the close button.</summary>
public sealed class TapToContinueRulesTests
{
    public static TheoryData<UIWindowNameType> Pages =>
    [
        UIWindowNameType.PraloPassRuleWindow,
        UIWindowNameType.PirateTreasureRuleWindow,
        UIWindowNameType.StarRankRuleWindow,
    ];

    [Theory]
    [MemberData(nameof(Pages))]
    public void ATapOnThePageClosesIt(UIWindowNameType page)
    {
        using var driver = new GameDriver(new GameSetup { Level = 60, EntersGame = false });
        // The last arm stands for StarRankRuleWindow. A page added to Pages without an arm of its
        // own would open that window instead, and the wait for the new page would not be met.
        Action open = page switch
        {
            UIWindowNameType.PraloPassRuleWindow => () => driver.Windows.OpenPraloPassRuleWindow(null),
            UIWindowNameType.PirateTreasureRuleWindow => () => driver.Windows.OpenPirateTreasureRuleWindow(null),
            _ => () => driver.Windows.OpenStarRankRuleWindow(false, null),
        };
        open();
        var window = driver.WaitFor(page);
        driver.Run(1);

        var tip = window.Node.Find("panel/content")!.ScreenCentre();
        driver.Host.Click(tip);
        driver.WaitUntilGone(page);
    }
}
