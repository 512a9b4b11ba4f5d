/*
 * Opens the rule windows of five events in four languages and measures the text after layout. One
 * test walks the Rules table and checks that the cards keep their full font size without overflow;
 * the other holds the lollipop's four texts to two lines. A driver of its own serves each run,
 * with the language set before a window opens, so that the text is laid out in that language.
 */
using Mellowpop.Client.Core;
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>
/// The events' rules are cards of one kind, whose print stays at one size: a long rule takes a taller card, and no
/// card shrinks its text to fit.
/// </summary>
public sealed class RuleCardTests
{
    /// <summary>
    /// Pairs the window type to wait for with the call that opens it. The test hides a window by
    /// the same type, so the two halves of a pair must belong together.
    /// </summary>
    private static readonly (UIWindowNameType Window, Action<UIManager> Open)[] Rules =
    [
        (UIWindowNameType.CalderaRuleWindow, windows => windows.OpenCalderaRuleWindow(null)),
        (UIWindowNameType.PirateTreasureRuleWindow, windows => windows.OpenPirateTreasureRuleWindow(null)),
        (UIWindowNameType.SuperLollipopRuleWindow, windows => windows.OpenSuperLollipopRuleWindow(null)),
        (UIWindowNameType.AdventureIslandRuleWindow, windows => windows.OpenAdventureIslandRuleWindow(null)),
        (UIWindowNameType.PraloPassRuleWindow, windows => windows.OpenPraloPassRuleWindow(null)),
    ];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void EveryRuleIsPrintedAtTheSizeOfTheOthers(SystemLanguage language)
    {
        using var driver = new DeviceClock("2026-03-07T12:00:00Z").Start(level: 100001);
        driver.Game.LanguageService.SetLanguage(language);
        foreach (var (type, open) in Rules)
        {
            open(driver.Windows);
            var window = driver.WaitFor(type);
            driver.Run(0.5f);
            // Rule cards are recognised by their picture, and the first label under a card is
            // taken as its text. Inactive cards are left out.
            var cards = window.Node.GetAllInChildren<Image>(includeInactive: false)
                .Where(image => image.Picture?.Name == "ui/card")
                .Select(card => card.Node.GetInChildren<Label>()!)
                .ToList();

            // Assert.All passes on an empty list, so without this count a renamed card picture
            // would let the test succeed with nothing measured.
            Assert.True(cards.Count >= 3, $"{type}: {cards.Count} rules");
            Assert.All(cards, text => Assert.True(
                text.Layout.FontSize >= text.Size && !text.Overflows,
                $"{type}: \"{text.Text}\" at {text.Layout.FontSize} of {text.Size}"));
            // The window must be gone before the next one of the table opens, so that they do not
            // overlap.
            driver.Windows.HideWindow(type);
            driver.WaitUntilGone(type);
        }
    }

    /// <summary>The lollipop's four rules are short: each keeps to two lines of its card.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void TheLollipopRulesTakeTwoLinesEach(SystemLanguage language)
    {
        using var driver = new DeviceClock("2026-03-07T12:00:00Z").Start(level: 100001);
        driver.Game.LanguageService.SetLanguage(language);
        driver.Windows.OpenSuperLollipopRuleWindow(null);
        var window = (SuperLollipopRuleWindow)driver.WaitFor(UIWindowNameType.SuperLollipopRuleWindow);
        driver.Run(0.5f);

        Label[] rules = [window.tipText1!, window.tipText2!, window.tipText3!, window.tipText4!];
        Assert.All(rules, rule => Assert.True(
            rule.Layout.LineCount <= 2, $"\"{rule.Text}\" on {rule.Layout.LineCount} lines"));
    }
}
