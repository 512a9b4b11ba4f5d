/*
 * Checks in four languages that short button texts are neither wrapped nor shrunk. It first brings
 * up the publisher's card and measures both answers, then declines it, unlocks the developer panel
 * and measures the label for a new player.
 */
using Mellowpop.Client.Account;

namespace Mellowpop.Journeys.Tests.Account;

/// <summary>
/// The developer's own windows print every answer whole: the two answers of a simulated question at one size, and the
/// panel's actions on one line.
/// </summary>
public sealed class PanelPrintTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.German)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Japanese)]
    public void TheSimulatedAnswersAndThePanelsActionsKeepTheirFullPrint(SystemLanguage language)
    {
        using var driver = new GameDriver(new GameSetup { EntersGame = false, Level = 38 });
        driver.Game.LanguageService.SetLanguage(language);
        // Called only to bring up the card; its answer is of no interest, so the callback is
        // empty.
        driver.Game.SDKService.Authorize(delegate { });
        driver.Run(0.5f);
        var card = driver.Publisher.Card!.Node;
        Assert.All(["accept", "decline"], answer => AssertWhole(card.FindDeep(answer)!.GetInChildren<Label>()!));

        // The card is answered before the panel opens, so that it does not lie over it.
        driver.Publisher.Card.Node.FindDeep("decline")!.Require<Button>().Click();
        driver.Windows.OpenControlWindow();
        driver.Click(UIWindowNameType.ControlWindow, "code");
        driver.Host.Type(ClientSettings.Require(ControlViewModel.PassWordSetting));
        driver.Click(UIWindowNameType.ControlWindow, "open");
        driver.Run(0.5f);
        AssertWhole(((ControlWindow)driver.WaitFor(UIWindowNameType.ControlWindow)).newPlayerLabel);
    }

    /// <summary>
    /// Text that was shrunk to fit fails too: a label of size 30 drawn at 24 is on one line but
    /// below its size.
    /// </summary>
    private static void AssertWhole(Label text) => Assert.True(
        text.Layout.LineCount == 1 && text.Layout.FontSize >= text.Size,
        $"\"{text.Text}\" on {text.Layout.LineCount} lines at {text.Layout.FontSize:0.#} of {text.Size}");
}
