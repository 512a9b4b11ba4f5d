/*
 * Collects lives that team mates have sent, through the inbox window and the dialog for buying
 * lives. The constructor leaves two gifts waiting, and the tests compare the player's lives with
 * the gifts left after each collection. Lives start at the full five, so a test that wants to
 * collect first takes them all away.
 */
using Mellowpop.Client.Team;

namespace Mellowpop.Journeys.Team;

/// <summary>Two team mates have answered the player's request for lives.</summary>
public sealed class InboxTests : IDisposable
{
    private readonly GameDriver driver = new(new GameSetup { Level = 30, EntersGame = false });

    public InboxTests() => TeamMates.GiveLives(driver, count: 2);

    private int Lives => driver.Game.PlayerLifeService.Life;

    /// <summary>
    /// A list not yet fetched also counts as zero here, so a test that must tell the two apart
    /// checks for null itself.
    /// </summary>
    private int Gifts => driver.Game.TradeUnionService.CurrentUserEmailInfos?.Length ?? 0;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheLivesDialogLeadsToTheGiftsAndEachIsCollectedOnceForOneLife()
    {
        driver.Game.PlayerLifeService.ChangeLifeNum(-5, 30, "");
        driver.Windows.OpenBuyLifeWindow(null);
        var dialog = driver.WaitFor(UIWindowNameType.BuyLifeWindow).Node;
        Assert.Equal("2", dialog.FindDeep("gifts")!.FindDeep("count")!.Require<Label>().Text);

        driver.Click(UIWindowNameType.BuyLifeWindow, "team");
        var inbox = (InBoxWindow)driver.WaitFor(UIWindowNameType.InBoxWindow);
        var collect = inbox.Node.FindDeep("get")!;
        // The clicks below go straight to the node, so it must be reachable first.
        driver.RunUntil(() => collect.IsReachable());
        driver.Host.Click(collect);
        // The second click comes before the server's answer and must not take the other gift: one
        // life and one gift remain.
        driver.Host.Click(collect);
        driver.AwaitBackend();
        driver.Run(0.6f);

        Assert.Equal((1, 1, 1, false), (Lives, Gifts, inbox.ViewModel.Items.Count, inbox.emptyGo.ActiveInTree));
        driver.Click(UIWindowNameType.InBoxWindow, "get");
        driver.AwaitBackend();
        driver.Run(0.6f);
        Assert.Equal((2, 0), (Lives, Gifts));
        // The empty inbox says so with a picture over its tip.
        Assert.True(inbox.tipText.Text != "" && inbox.emptyGo.ActiveInTree);

        driver.Click(UIWindowNameType.InBoxWindow, "close");
        driver.Settle();
        // With no gifts left the dialog drops its way to the team, and refilling brings the lives
        // from 2 to 5.
        Assert.False(dialog.FindDeep("team")!.Active);
        driver.Click(UIWindowNameType.BuyLifeWindow, "refill");
        driver.Settle();
        Assert.Equal(5, Lives);
    }

    // The server marks the gift taken before it answers, so a life lost to a kill would never be offered again.
    [Fact]
    public void AGiftCollectedJustBeforeAKillIsKeptAndNotOfferedAgain()
    {
        driver.Game.PlayerLifeService.ChangeLifeNum(-5, 30, "");
        driver.Run(0.6f);
        driver.Windows.OpenInBoxWindow(null);
        driver.WaitFor(UIWindowNameType.InBoxWindow);

        driver.Click(UIWindowNameType.InBoxWindow, "get");
        // Waits only until the life is counted, so that the kill follows as closely as possible.
        driver.Await(() => Lives == 1);
        driver.Kill();

        driver.Host.Invoke(driver.Game.TradeUnionService.GetUserUnreadEmail);
        // Without this wait the count could read zero merely because the new list had not arrived.
        driver.Await(() => driver.Game.TradeUnionService.CurrentUserEmailInfos is not null);
        Assert.Equal((1, 1), (Lives, Gifts));
    }

    [Fact]
    public void WithFullLivesAGiftWaits()
    {
        driver.Windows.OpenInBoxWindow(null);
        driver.WaitFor(UIWindowNameType.InBoxWindow);

        driver.Click(UIWindowNameType.InBoxWindow, "get");
        driver.AwaitBackend();
        driver.Run(0.6f);

        // Nothing is taken at five lives, so both gifts are still there for later.
        Assert.Equal((5, 2), (Lives, Gifts));
    }
}
