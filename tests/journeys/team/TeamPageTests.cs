/*
 * Checks what the team page shows for a level and a membership, and how reward coins fly on it.
 * Each test opens its own home stage with a backend, turns to the page and reads its view model. A
 * team, where one is needed, is made through TeamMates before the tab is pressed.
 */
using Mellowpop.Client.Team;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Team;

/// <summary>The player turns to the team page from the home screen's bottom bar.</summary>
public sealed class TeamPageTests
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;

    [Theory]
    [InlineData(19, false, true, false)]
    [InlineData(20, false, false, true)]
    [InlineData(20, true, false, false)]
    public void TheLockShowsBelowTheOpeningLevelAndTheTopPictureOnlyWithoutATeam(
        int level, bool inTeam, bool locked, bool topPicture)
    {
        using var driver = HomeStage.Open(level, usesBackend: true);
        if (inTeam)
        {
            TeamMates.Lead(driver, "Page Turners", "");
        }

        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Settle();

        var page = driver.Windows.FindShown<TeamViewModel>(Page)!;
        Assert.Equal((locked, topPicture), (page.UnlockVisible, page.TopBackgroundVisible));
        var window = driver.WaitFor(Page).Node;
        // The flags of the view model must also have reached the nodes of the window.
        Assert.Equal((locked, topPicture), (window.FindDeep("lock")!.Active, window.FindDeep("top")!.Active));
        Assert.Equal(inTeam, driver.Game.TradeUnionService.IsExistSelfTeam());
    }

    [Fact]
    public void AMemberWhoseTeamIsGoneSeesThePageWithoutATeamOnceTheMinuteOldLookUpIsRenewed()
    {
        using var driver = HomeStage.Open(30, usesBackend: true);
        TeamMates.Lead(driver, "Short Stay", "");
        var teams = driver.Game.TradeUnionService;
        // The team service here still holds the membership after this, which is why the page first
        // opens as a member's.
        TeamMates.LeaveElsewhere(driver);
        // 61 is just past the minute after which the held look-up is renewed.
        driver.Run(61);

        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        var page = driver.Windows.FindShown<TeamViewModel>(Page)!;
        // Read before the backend's answer is awaited; afterwards the page has already changed and
        // this first look is gone.
        bool shownAsMember = !page.TopBackgroundVisible;
        driver.AwaitBackend();
        driver.Settle();

        Assert.True(shownAsMember);
        Assert.Equal((false, false, true), (teams.IsExistSelfTeam(), page.UnlockVisible, page.TopBackgroundVisible));
    }

    [Fact]
    public void EachGivenLifesCoinsFlyUpOnTheirOwnUntilBothHaveLandedAndPayNothingMore()
    {
        using var driver = HomeStage.Open(30, usesBackend: true);
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        var page = driver.Windows.FindShown<TeamViewModel>(Page)!;
        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();
        var reward = RewardInfo.Of(KnapsackItemType.Coin, 10);

        page.OnGetRewardAnimListener(reward, new Vector2(200, 600));
        // Leaves the first flight under way, so the second needs an item of its own and two are
        // active at once.
        driver.Run(0.1f);
        page.OnGetRewardAnimListener(reward, new Vector2(500, 600));
        var flights = page.GetRewardView.Node;
        Assert.Equal(2, flights.Children.Count(item => item.Active));

        driver.Run(3);
        // The team service paid them when the gift was answered.
        Assert.Equal(coins, driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        Assert.False(flights.Active);
        // The landed items stay attached under their inactive parent.
        Assert.Equal(2, flights.Children.Count);
    }
}
