/*
 * Opens the adventure island's window over a chosen number of anchors and claimed boxes, then
 * checks its bar, tip, boxes, rules and claims by pointer. Start prepares that state directly on
 * the island's service, and Open shows the window and waits until it accepts input, so a test
 * begins with its clicks. What a click brings about is read back from the window, from its view
 * model's Interaction gate and from the player's coins and claim index. The last test leaves the
 * window out and kills the game while anchors fly into the home entry.
 */
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>The island's windows, by pointer, for a player beyond its start level on a Saturday of its clock.</summary>
public sealed class AdventureIslandWindowTests
{
    private const int Beyond = 100001;

    // The milestones add 10, 20 and 30 anchors.
    [Theory]
    [InlineData(4, 0, 0.1332f, "6 more anchors to the first chest", 0, "Continue")]
    [InlineData(15, 0, 0.4995f, "0 more anchors to the first chest", 1, "Claim")]
    [InlineData(15, 1, 0.41625f, "15 more anchors to the second chest", 0, "Continue")]
    [InlineData(30, 1, 0.666f, "0 more anchors to the second chest", 2, "Claim")]
    [InlineData(60, 3, 1f, "0 more anchors to the grand chest", 0, "Continue")]
    public void TheBarRunsInThreePartsAndTheTipCountsTheAnchorsStillWanted(
        int anchors, int claimed, float fill, string tip, int ready, string button)
    {
        using var driver = Start(anchors, claimed);

        var window = Open(driver);

        // Each box owns 0.333 of the bar, and the part being filled is measured from the last
        // claimed box. With 15 anchors and one claimed it is 0.333 + 0.333 * 5 / 20 = 0.41625.
        // With none claimed it is 0.333 * 15 / 10 = 0.4995, so a part runs on past its end until
        // its box is claimed.
        Assert.Equal(fill, window.fillImage.FillAmount, 0.0001f);
        Assert.Equal(tip, Plain(window.tipText.Text));
        Assert.Equal(button, window.continueBtnText.Text);
        // The boxes are numbered from 1, so a ready value of 0 matches none of them. Only the box
        // next in turn can be ready, and a box already claimed no longer is.
        Assert.Equal(Enumerable.Range(1, 3).Select(box => box == ready), window.rewardBoxGos.Select(go => go.Active));
        Assert.Equal(Enumerable.Range(1, 3).Select(box => box <= claimed), window.openBoxGos.Select(go => go.Active));
        Assert.Equal(window.openBoxGos.Select(go => !go.Active), window.closeBoxGos.Select(go => go.Active));
    }

    [Fact]
    public void ContinueClaimsAReachedBoxThroughTheRewardWindowOnceAndOtherwiseOnlyCloses()
    {
        // The second box opens at 10 + 20 = 30 anchors, so exactly one is ready. The coins are
        // read after Start, which leaves the first box's reward out of the sums below.
        using var driver = Start(anchors: 30, claimed: 1);
        int coins = driver.Coins;
        Open(driver);

        driver.Click(UIWindowNameType.AdventureIslandWindow, "panel/content/continue");
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        // The claim is already recorded while the reward window is still open, so it does not hang
        // on the tap that closes that window.
        Assert.Equal(2, driver.Game.PlayerManager.GetRewardIndexInAdventureIsland());
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.AdventureIslandWindow);
        Assert.Equal(coins + 400, driver.Coins);

        // The third box needs 60 anchors and the player has 30, so the same button now has nothing
        // to claim: no reward window, no coins, and the index stays at 2.
        Open(driver);
        driver.Click(UIWindowNameType.AdventureIslandWindow, "panel/content/continue");
        driver.WaitUntilGone(UIWindowNameType.AdventureIslandWindow);
        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        Assert.Equal((coins + 400, 2), (driver.Coins, driver.Game.AdventureIslandService.CurrentGetRewardIndex));
    }

    [Fact]
    public void ABoxTappedShowsWhatItHoldsJoinedByPlusesAndATapAnywhereHidesIt()
    {
        using var driver = Start(anchors: 0, claimed: 0);
        var window = Open(driver);
        var details = window.rewardDetailView;

        driver.Host.Click(window.rewardBoxBtns[0].Node);
        Assert.Equal(["x200"], details.ShowItems.Select(item => item.rewardNum.Text));
        driver.Host.Click(details.Node);
        // Hiding the details also empties their list. Without that, the third box would show the
        // first one's x200 before its own three items.
        Assert.Empty(details.ShowItems);

        driver.Host.Click(window.rewardBoxBtns[2].Node);
        Assert.Equal(["x800", "x1", "x60"], details.ShowItems.Select(item => item.rewardNum.Text));
        // A plus stands before an item and joins it to the one before, so the first has none.
        Assert.Equal([false, true, true], details.ShowItems.Select(item => item.addText.Active));
        Assert.True(window.Node.Find("panel/content/bar/box3/bubble")!.ActiveInTree);
        driver.Host.Click(details.Node);
        Assert.False(details.Node.Active);
    }

    [Fact]
    public void TheRulesShutTheIslandsGateUntilTheyAreClosedByATapAboutThem()
    {
        using var driver = Start(anchors: 0, claimed: 0);
        var window = Open(driver);

        driver.Click(UIWindowNameType.AdventureIslandWindow, "rules");
        var rules = (AdventureIslandRuleWindow)driver.WaitFor(UIWindowNameType.AdventureIslandRuleWindow);
        Assert.False(window.ViewModel.Interaction);
        Assert.Equal("Tap to continue", rules.tipText6.Text);
        // A window takes no click while it is still coming in, so the rules get time to arrive
        // before the tap.
        driver.Run(0.5f);
        // The tap keeps the centre's X but moves to Y 20, near the edge of the screen, to land on
        // the dimmed area and not on the rules themselves.
        driver.Host.Click(rules.Node.Find("dim")!.ScreenCentre() with { Y = 20 });
        driver.WaitUntilGone(UIWindowNameType.AdventureIslandRuleWindow);
        Assert.True(window.ViewModel.Interaction);
    }

    // The anchors that fly into the entry are the island's until they land: a kill in flight leaves them to fly again.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.6f)]
    [InlineData(1)]
    [InlineData(3)]
    public void AnchorsKilledInFlightAreKeptOnce(float delay)
    {
        using var driver = Start(anchors: 4, claimed: 0);
        // The win adds 5 anchors that wait beside the 4 already landed. The right end is 9 at
        // whatever point of the flight the kill comes: 4 would mean that they were lost, 14 that
        // they landed twice.
        driver.Game.AdventureIslandService.TestGameWinCalculate(5);
        driver.AwaitBackend();
        driver.FlyInAtHome();
        driver.Run(delay);

        driver.Kill();
        driver.FlyInAtHome();
        driver.Run(3);
        Assert.Equal(9, driver.Game.AdventureIslandService.CurrentCollectionTargetNum);
    }

    /// <summary>
    /// The anchors must come before the claims, since a claim takes the next box that they have
    /// reached; claimed must therefore not exceed the boxes that the anchors cover. Each call
    /// claims one box. The island's clock runs eight hours behind the device's, which makes 20:00
    /// its Saturday noon.
    /// </summary>
    private static GameDriver Start(int anchors, int claimed)
    {
        var driver = new DeviceClock("2026-03-07T20:00:00Z").Start(level: Beyond);
        var island = driver.Game.AdventureIslandService;
        island.CollectTarget(anchors);
        for (var box = 0; box < claimed; box++)
        {
            island.ClaimingCurrentRewards();
        }

        return driver;
    }

    /// <summary>
    /// WaitFor returns as soon as the window shows, when its gate may still be shut. Waiting for
    /// Interaction as well keeps the first click of a test from being ignored.
    /// </summary>
    private static AdventureIslandWindow Open(GameDriver driver)
    {
        driver.Windows.OpenAdventureIslandWindow(null);
        var window = (AdventureIslandWindow)driver.WaitFor(UIWindowNameType.AdventureIslandWindow);
        driver.RunUntil(() => window.ViewModel.Interaction);
        return window;
    }

    /// <summary>
    /// Takes out this one colour tag and its end so that the tip can be compared as plain words. A
    /// tag of another colour would stay in the text and fail the comparison.
    /// </summary>
    private static string Plain(string text) =>
        text.Replace("<color=#FFED00FF>", "", StringComparison.Ordinal).Replace("</color>", "", StringComparison.Ordinal);
}
