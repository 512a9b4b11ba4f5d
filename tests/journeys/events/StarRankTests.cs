/*
 * Plays the star rank from joining a group to the payment of its places, and checks the service,
 * its windows, the home entry and the won window. A local server and the games share one clock,
 * which the tests move by hand; Start connects a game to that server. A usual test wins levels to
 * gain stars, moves the clock, runs the game so that it notices, and waits for the backend before
 * reading the list. Ranks in the service count from zero, while the windows show them from one.
 */
using Mellowpop.Backend;
using Mellowpop.Backend.Records;
using Mellowpop.Client.Events;
using Mellowpop.Client.Level;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Server;
using static Mellowpop.Client.Events.StarRankService;

namespace Mellowpop.Journeys.Events;

/// <summary>The star rank on a server that several games share, on clocks that the test moves.</summary>
public sealed class StarRankTests : IDisposable
{
    /// <summary>
    /// The server, the games that Start makes and the extra SDK client take the same value from
    /// here, so that they agree on it.
    /// </summary>
    private const byte Mask = 77;

    // The most stars that a rival of the star rank gains in one step.
    private const int MostStarsOfAStep = 3;

    // A Monday 00:00 on the server's clock, which runs eight hours behind UTC: the first run is Monday to Thursday.
    private static readonly DateTimeOffset Monday = new(2027, 1, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Starts two hours into the first run. The object is handed to the server and to the games, so
    /// setting Now moves them together; the games still have to run before they act on it.
    /// </summary>
    private readonly MovedClock clock = new() { Now = Monday.AddHours(2) };
    private readonly LocalServer server;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so groups and members do not
    /// carry over from one case to another.
    /// </summary>
    public StarRankTests() => server = LocalServer.Start(new(null, Mask, clock));

    public void Dispose() => server.Dispose();

    [Fact]
    public void TwoGamesMeetInOneGroupThatFillsOverTheRunAndPaysItsPlaceOnce()
    {
        string first;
        using (var driver = Start(level: 30))
        {
            var rank = driver.Game.StarRankService;
            Assert.Equal(StarRankStateType.ActivityCollect, rank.ActivityState);
            // A win brings one star here. Two wins make 2, and the third, won under the double
            // buff, adds 2 more, which gives the 4 that the second game looks for below.
            driver.WinLevels(clock, 2);
            Assert.Equal((2, true), (rank.GetCollectStarNum(), rank.IsHaveJoinReward));
            driver.Host.Invoke(() => driver.Game.DailyCollectionActivitiesService.AddDoubleBufTime(600));
            driver.WinLevels(clock, 1);
            Assert.Equal(4, rank.GetCollectStarNum());
            first = driver.Game.PlayerHttpService.EncryUserId;
        }

        // The first game is closed by now, so its player can reach this list only through the
        // server. The second player has to land in the same group for the row with 4 stars to be
        // found.
        using var game = Start(level: 40);
        var service = game.Game.StarRankService;
        game.WinLevels(clock, 1);
        Assert.InRange(service.RankList!.Count, 12, 40);
        Assert.Contains(service.RankList, row => row.userId == first && row.starNum == 4);
        var stars = service.RankList.Select(row => row.starNum).ToList();
        Assert.Equal(stars.OrderDescending(), stars);

        // Twenty hours before nothing else changes hands: only time passes between the two sums,
        // so a larger total shows that other members gain stars as the run goes on.
        clock.Now = Monday.AddDays(3).AddHours(20);
        game.Run(1.1f);
        game.Host.Invoke(service.QueryStarRank);
        game.AwaitBackend();
        Assert.True(service.RankList.Sum(row => row.starNum) > stars.Sum());

        // One second past the end of the run, which lasts four days. The service then holds a
        // result that waits to be taken.
        clock.Now = Monday.AddDays(4).AddSeconds(1);
        game.Run(1.1f);
        game.AwaitBackend();
        Assert.Equal(StarRankStateType.ActivityFinishUnReward, service.ActivityState);
        // Ranks are zero-based, so index 10 is the eleventh place, the first without a prize. The
        // player's own claim follows the same bound: ranks 0 to 9 are paid.
        Assert.Null(service.RankList[10].rewardInfo);
        Assert.Equal(service.MySellfRankNo < 10, service.IsExistMyReward());
        game.Host.Invoke(service.SetRewardState);
        // Once the result is taken, this win brings the next run in, and the new count still
        // stands at 0 after it.
        game.WinLevels(clock, 1);
        Assert.Equal((StarRankStateType.ActivityCollect, 0), (service.ActivityState, service.GetCollectStarNum()));
        // The end is given on the server's wall clock. Monday is 08:00 UTC, so seven days on, less
        // eight hours and one second, is Sunday 23:59:59: the second run goes from Friday to
        // Sunday.
        Assert.Equal(Monday.AddDays(7).AddHours(-8).AddSeconds(-1).DateTime, service.ActivityEndDateTime);
    }

    [Fact]
    public async Task AMemberWhoseRecordCantBeReadIsLeftOutAndTheRestAreRanked()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        var service = driver.Game.StarRankService;
        string group = driver.Game.PlayerManager.GetStarRankId();
        // A second client speaks to the server directly, because the record it is to leave holds a
        // word where the star count belongs.
        using var vandal = new QuillmoorSdk();
        var config = new SdkConfig { projectId = "Mellowpop", userCategory = "A", scrambleMask = Mask };
        config.UseAddress(server.Address);
        vandal.Init(config);
        string userId = (await vandal.UserUidLogin("vandal", "deviceId", true))!.serverUserInfo!.userId!;
        // The start and end have to match the game's own run for the server to put this member in
        // the same group. The end is the run's last second, hence the 1000 milliseconds taken off.
        var window = (start: Monday.ToUnixTimeMilliseconds(), end: Monday.AddDays(4).ToUnixTimeMilliseconds() - 1000);
        var joined = (await vandal.GroupJoin(new JoinGroupParams
        {
            userId = userId,
            startTime = window.start,
            endTime = window.end,
            data = """{"starNum":"lots"}""",
        }))!;
        Assert.Equal(group, joined.groupId);

        driver.Host.Invoke(service.QueryStarRank);
        driver.AwaitBackend();

        // One record fewer than the group has members. The check after it makes sure that the own
        // rank still points at the player's row once a member is left out, which an index taken
        // from the unfiltered list might not.
        Assert.Equal(joined.memberInfoDict!.Count - 1, service.RankList!.Count);
        Assert.Equal(service.RankList[service.MySellfRankNo].userId, driver.Game.PlayerHttpService.EncryUserId);
    }

    [Fact]
    public void StarsThatTheGroupLostAreRankedAndToldToItAgain()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 3);
        var (service, http) = (driver.Game.StarRankService, driver.Game.PlayerHttpService);
        // Three wins make three stars, while the record sent below says one. The player's own
        // count has to win over the group's, both in the list and, after another upload, on the
        // server.
        int banked = service.GetCollectStarNum();
        string group = driver.Game.PlayerManager.GetStarRankId();

        // The upload of the first win, reaching the server after the last one's, as one sent again would.
        driver.Host.Invoke(() => http.GroupSaveData(driver.Game.PlayerManager.GetUserId(), group,
            new StarRankSaveData(1, 0, 0).ToJson(), StarRankCategory, _ => service.QueryStarRank()));
        driver.AwaitBackend();

        Assert.Equal(banked, service.RankList![service.MySellfRankNo].starNum);
        // Asks the server itself rather than the service, since the list could show the right
        // number while the group still held the old one.
        int? held = null;
        driver.Host.Invoke(() => http.GroupQuery(group, StarRankCategory,
            answer => held = StarRankHttpInfo.Read(answer!.memberInfoDict![http.EncryUserId])!.starNum));
        driver.AwaitBackend();
        Assert.Equal(banked, held);
    }

    [Fact]
    public void ARunThatEndsInItsLastSecondGivesWayToTheNextAfterMidnight()
    {
        // Half a second before midnight; two seconds later the clock stands 1.5 seconds into the
        // next run. No star was won in the old run, so the state goes straight to collecting, with
        // no result to take in between.
        clock.Now = Monday.AddDays(4).AddSeconds(-0.5);
        using var driver = Start(level: 25);
        var service = driver.Game.StarRankService;
        Assert.Equal(StarRankStateType.ActivityOpen, service.ActivityState);

        clock.Now += TimeSpan.FromSeconds(2);
        driver.Run(2);

        Assert.Equal(StarRankStateType.ActivityCollect, service.ActivityState);
        Assert.Equal(Monday.AddDays(7).AddHours(-8).AddSeconds(-1).DateTime, service.ActivityEndDateTime);
    }

    [Fact]
    public void TheFirstStarsJoinAndThePopupsGiveTheJoinRewardOverTheListOnce()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        var step = new StarRankFlowProcessor();
        int finished = 0;
        // Counts the calls instead of setting a flag, so that a step which reports its end twice
        // could be noticed.
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());
        driver.Host.Invoke(step.Process);

        var list = (StarRankWindow)driver.WaitFor(UIWindowNameType.StarRankWindow);
        Assert.Equal(driver.Game.StarRankService.RankList!.Count, list.ViewModel.Items.Count);
        var reward = (RewardGetCommonWindow)driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        Assert.Equal(KnapsackItemType.InfiniteLife, Assert.Single(reward.ViewModel.RewardDatas!).item.KnapsackItemType);
        // The reward lies over the list, so it is closed first. The step reports its end only
        // after both windows have been dealt with, and then has nothing left to offer.
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.Click(UIWindowNameType.StarRankWindow, "close");
        driver.RunUntil(() => finished == 1);
        Assert.False(step.NeedToProcess());
    }

    [Fact]
    public void TheResultPaysThePlaceOnceByThePopupsAndIsNotOfferedAgainAfterARestart()
    {
        var driver = Start(level: 30);
        // 500 stars put the player far ahead of the group, which makes the place certain: rank 0,
        // shown as #1. The win that follows uploads the count.
        driver.Host.Invoke(() => driver.Game.PlayerManager.SetStarRankCollectNum(500));
        driver.WinLevels(clock, 1);
        clock.Now = Monday.AddDays(4).AddSeconds(1);
        driver.Run(1.1f);
        driver.AwaitBackend();
        var service = driver.Game.StarRankService;
        Assert.Equal((StarRankStateType.ActivityFinishUnReward, 0), (service.ActivityState, service.MySellfRankNo));
        // Taken before the popups run, so that the 1000 coins of the first place can be told from
        // what the player already had.
        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();

        var step = new StarRankFlowProcessor();
        int finished = 0;
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());
        driver.Host.Invoke(step.Process);
        var window = (StarRankRewardWindow)driver.WaitFor(UIWindowNameType.StarRankRewardWindow);
        Assert.Equal(("#1", false), (window.myRankNoText.Text, window.ViewModel.IsReward));
        driver.Click(UIWindowNameType.StarRankRewardWindow, "continue");
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.RunUntil(() => finished == 1);
        Assert.Equal(coins + 1000, driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        // The state stays the same after the claim, so it cannot tell whether the result was
        // taken. NeedToProcess has to rely on the stored claim, which is why it is asked again
        // after the restart.
        Assert.Equal(StarRankStateType.ActivityFinishUnReward, service.ActivityState);
        Assert.False(step.NeedToProcess());

        driver.Restart();
        driver.AwaitBackend();
        Assert.False(step.NeedToProcess());
        Assert.Equal(coins + 1000, driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        driver.Dispose();
    }

    [Fact]
    public void AJoinRewardStillDueOnceTheResultIsTakenComesOverTheListRatherThanTheResultAgain()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        EndTheRun(driver);
        var service = driver.Game.StarRankService;
        // Marks the result as taken without opening its window, so the join reward stays due. Both
        // conditions then hold at once, and the step has to choose the list rather than the
        // result.
        driver.Host.Invoke(service.SetRewardState);
        Assert.Equal(
            (StarRankStateType.ActivityFinishUnReward, true), (service.ActivityState, service.IsHaveJoinReward));

        var step = new StarRankFlowProcessor();
        Assert.True(step.NeedToProcess());
        driver.Host.Invoke(step.Process);
        driver.WaitFor(UIWindowNameType.StarRankWindow);
        var reward = (RewardGetCommonWindow)driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        Assert.Equal(KnapsackItemType.InfiniteLife, Assert.Single(reward.ViewModel.RewardDatas!).item.KnapsackItemType);
        Assert.False(driver.Shows(UIWindowNameType.StarRankRewardWindow));
    }

    [Fact]
    public void APlaceWithoutAPrizeIsTakenAsClaimedOnSightAndItsRowIsPinnedWhileBelowTheView()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        EndTheRun(driver);
        var (service, game) = (driver.Game.StarRankService, driver.Game);
        // The test needs a place from the eleventh down. A single star won early in the run leaves
        // the player there by its end, and this check stops the test if the group turns out
        // otherwise.
        Assert.InRange(service.MySellfRankNo, 10, service.RankList!.Count - 1);

        driver.Host.Invoke(() => game.UIManager.OpenStarRankRewardWindow(false, null));
        var window = (StarRankRewardWindow)driver.WaitFor(UIWindowNameType.StarRankRewardWindow);
        // Read before any click: opening the window is enough to claim a place that has no prize,
        // as there is nothing to hand over.
        Assert.True(game.PlayerManager.GetStarRankRewardState());
        Assert.Equal(
            ($"#{service.MySellfRankNo + 1}", Text(Mellowpop.Client.Texts.RankingNoPrizeTip)),
            (window.myRankNoText.Text, window.myRewardTip.Text));
        Assert.Equal((true, false), (window.myRewardTip.Node.Active, window.myRewardImg.Node.Active));
        Assert.True(window.myRankingItem.Node.ActiveInTree);
        AssertTheListReachesThePinnedRowWhileItHides(window);
        var list = window.listView.Node.ScreenCentre();
        // A negative turn scrolls down to the end of the list. The own row comes into view there,
        // so the pinned copy hides and the list grows over its place; the turn back up reverses
        // both.
        driver.Host.TurnWheel(list, -40);
        driver.Run(1);
        Assert.True(window.listView.ShownRows.ContainsKey(service.MySellfRankNo));
        Assert.False(window.myRankingItem.Node.ActiveInTree);
        AssertTheListReachesThePinnedRowWhileItHides(window);
        driver.Host.TurnWheel(list, 40);
        driver.Run(1);
        Assert.True(window.myRankingItem.Node.ActiveInTree);
        AssertTheListReachesThePinnedRowWhileItHides(window);

        driver.Click(UIWindowNameType.StarRankRewardWindow, "continue");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.StarRankRewardWindow));
        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
    }

    [Fact]
    public void TheFirstPlacesWearBadgesAndAFirstPlaceScrolledOutAtTheTopIsNotPinned()
    {
        using var driver = Start(level: 30);
        var game = driver.Game;
        driver.Host.Invoke(() => game.PlayerManager.SetStarRankCollectNum(500));
        driver.WinLevels(clock, 1);
        driver.Host.Invoke(() => game.UIManager.OpenStarRankWindow(false, null));
        var window = (StarRankWindow)driver.WaitFor(UIWindowNameType.StarRankWindow);

        // The window shows the list it has and asks for the group's; the answer scrolls the list back to the top.
        driver.RunUntil(() => !game.StarRankService.IsAskingForRanks);
        driver.Run(1);
        // Keys are zero-based, so 0 and 3 are the first and the fourth place. The first shows a
        // badge in place of its number, the fourth a number and no badge.
        var (first, fourth) = (window.listView.ShownRows[0].Require<StarRankItem>(),
            window.listView.ShownRows[3].Require<StarRankItem>());
        Assert.Equal(("1", true, false), (window.myRankNoText.Text, first.rankNums[0].Active,
            first.RankNumText[0].Node.Active));
        Assert.Equal(("4", true), (fourth.RankNumText[0].Text, fourth.RankNumText[0].Node.Active));
        Assert.All(fourth.rankNums, badge => Assert.False(badge.Active));
        Assert.False(window.myRankingItem.Node.ActiveInTree);
        AssertTheListReachesThePinnedRowWhileItHides(window);

        driver.Host.TurnWheel(window.listView.Node.ScreenCentre(), -40);
        driver.Run(1);
        // The own row is out of view here too, but above it. The pin depends on the row being
        // further down, not merely on its being hidden.
        Assert.False(window.listView.ShownRows.ContainsKey(0));
        Assert.False(window.myRankingItem.Node.ActiveInTree);
    }

    [Fact]
    public void AResultOpenedBeforeTheGroupsListHasComeClaimsNothing()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        // With the server gone, the result of the run can't be fetched, so the state changes while
        // RankList is null. The class disposes of the server once more after the test, so
        // LocalServer has to bear a second call.
        server.Dispose();
        clock.Now = Monday.AddDays(4).AddSeconds(1);
        driver.Run(1.1f);
        driver.AwaitBackend();
        var service = driver.Game.StarRankService;
        Assert.Equal((StarRankStateType.ActivityFinishUnReward, null), (service.ActivityState, service.RankList));

        driver.Host.Invoke(() => driver.Game.UIManager.OpenStarRankRewardWindow(false, null));
        driver.Click(UIWindowNameType.StarRankRewardWindow, "continue");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.StarRankRewardWindow));

        // The claim must stay open: had the window marked it as taken without knowing the place, a
        // prize could be lost.
        Assert.False(driver.Game.PlayerManager.GetStarRankRewardState());
        Assert.Equal(StarRankStateType.ActivityFinishUnReward, service.ActivityState);
    }

    [Fact]
    public void AnAnswerOfTheOldAccountsGroupThatComesAfterTheSwitchIsNotTheNewPlayers()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        var game = driver.Game;
        Assert.NotEqual("", game.PlayerManager.GetStarRankId());

        // Answers come between steps, so this one comes after the switch.
        driver.Host.Invoke(() =>
        {
            // The question is sent for the old group and the data replaced within a single step.
            // The answer therefore finds a player without a group and must be dropped, leaving the
            // id empty and the list null.
            game.StarRankService.QueryStarRank();
            game.PlayerManager.PlayerData.userStarRankData = new PlayerStarRankData();
            game.RefreshService();
        });
        driver.AwaitBackend();

        Assert.Equal(("", null), (game.PlayerManager.GetStarRankId(), game.StarRankService.RankList));
    }

    [Fact]
    public void TheHomeEntryTakesTheWonStarsShowsThePlaceAndOpensTheWindowOfTheState()
    {
        using var driver = Start(level: 30);
        var service = driver.Game.StarRankService;
        var game = driver.Game;
        driver.Host.Invoke(() => game.MapService.Initialize(() => game.UIManager.OpenNavigationWindow(null)));
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/left/entries/starRank")!
            .Require<MainMenuStarRankEntry>();
        // Before any star is won the entry is visible but shows no place, and a click on it opens
        // the tip. After the stars are collected the same click opens the list.
        Assert.Equal((true, ""), (entry.Visible, entry.NoTextStr));
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/starRank");
        driver.Click(UIWindowNameType.StarRankTipWindow, "close");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.StarRankTipWindow));

        driver.WinLevels(clock, 2);
        // The stars are won but not yet shown flying into the entry. MainMenuCollectProcessor
        // plays that and clears the mark, after which the entry shows the place, counted from one.
        Assert.True(service.IsHasUnReceiveTarget());
        var step = new MainMenuCollectProcessor();
        int finished = 0;
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());
        driver.Host.Invoke(step.Process);
        driver.RunUntil(() => finished == 1);
        Assert.False(service.IsHasUnReceiveTarget());
        Assert.Equal($"{service.MySellfRankNo + 1}", entry.NoTextStr);

        driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/starRank");
        var list = (StarRankWindow)driver.WaitFor(UIWindowNameType.StarRankWindow);
        Assert.Equal(service.RankList!.Count, list.ViewModel.Items.Count);
    }

    /// <summary>
    /// While the buff doubles them, the stars show halved as they pop up, and the double icon flies into them,
    /// shrinking as every flight does, before they fly on into the entry.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "+5", 1.2f)]
    [InlineData(true, 5, "+2", 1.7f)]
    [InlineData(true, 6, "+3", 1.7f)]
    public void TheWonStarsFlyIntoTheEntryShownHalvedUntilTheDoubleJoinsThem(
        bool isDoubled, int stars, string popped, float seconds)
    {
        using var driver = Start(level: 30);
        var game = driver.Game;
        // Gives the player a group and a place before the home screen opens; the number that flies
        // is set separately below.
        driver.WinLevels(clock, 1);
        driver.Host.Invoke(() => game.MapService.Initialize(() => game.UIManager.OpenNavigationWindow(null)));
        var home = (MainMenuWindow)driver.WaitFor(UIWindowNameType.MainMenuWindow);
        var entry = home.Node.Find("centre/left/entries/starRank")!.Require<MainMenuStarRankEntry>();
        bool done = false;
        driver.Host.Invoke(() =>
        {
            game.PlayerManager.SetWinCollectNumInStarRank(stars);
            if (isDoubled)
            {
                game.GetReward(KnapsackItemType.DoubleCollection, 30, 30, "");
            }

            home.ViewModel.OnStarRankWinCollect(() => done = true);
        });

        driver.Run(0.1f);
        // The half is a whole number, rounded down: 5 stars pop up as +2 and 6 as +3. Without the
        // buff the full +5 shows at once.
        Assert.Equal((popped, isDoubled), (entry.CollectStarNumText.Text, entry.DoubleAnimMoveTrans.Active));
        if (isDoubled)
        {
            driver.Run(0.35f);
            // 0.45 seconds in, the double icon is on its way and partly shrunk. By 0.65 seconds it
            // has gone and the text shows the full number.
            Assert.InRange(entry.DoubleAnimMoveTrans.LocalScale.X, 0.4f, 0.95f);
            driver.Run(0.2f);
            Assert.Equal(($"+{stars}", false), (entry.CollectStarNumText.Text, entry.DoubleAnimMoveTrans.Active));
        }

        // Counts the time already run, 0.65 or 0.1 seconds, so that the total is measured from the
        // start of the flight. Rounding keeps a float product just under a whole number from
        // losing a step.
        int steps = (int)MathF.Round((isDoubled ? 0.65f : 0.1f) * Host.StepsPerSecond);
        // Stops after three seconds if the callback never comes; the range check then fails
        // instead of the test hanging. The doubled flight is expected to take half a second
        // longer, 1.7 against 1.2 seconds.
        for (; !done && steps < 3 * Host.StepsPerSecond; steps++)
        {
            driver.Host.Step();
        }

        Assert.InRange((float)steps / Host.StepsPerSecond, seconds - 0.05f, seconds + 0.05f);
    }

    [Fact]
    public void APlayerWithoutANameIsAskedForOneFirstAndSeesTheStarRankWhenThatWindowCloses()
    {
        using var driver = Start(level: 30);
        var game = driver.Game;
        driver.Host.Invoke(() =>
        {
            game.PlayerManager.SetPlayerNick("");
            game.MapService.Initialize(() => game.UIManager.OpenNavigationWindow(null));
        });
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/starRank");
        // Closing the window without entering a name is enough to go on. The tip follows rather
        // than the list because no star has been won yet.
        driver.Click(UIWindowNameType.SetPlayerInfoWindow, "close");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.SetPlayerInfoWindow));
        driver.WaitFor(UIWindowNameType.StarRankTipWindow);
    }

    [Fact]
    public void ThePreLevelWindowShowsThePlaceOnceStarsAreBankedAndTheMultipliersStar()
    {
        using var driver = Start(level: 30);
        var game = driver.Game;
        // Opens the player's current level from the map and returns whichever window came up,
        // normal or hard, since the level decides that. An earlier level window must be gone
        // first, or the wait would end on it at once.
        UIWindowNameType OpenLevel()
        {
            driver.Host.Invoke(() =>
            {
                int level = game.PlayerManager.GetPlayerLevel();
                game.MapService.ShowMap(level, level);
                game.MapService.OpenCurLevelWindow();
            });
            driver.RunUntil(() => driver.Shows(UIWindowNameType.NormalLevelWindow)
                || driver.Shows(UIWindowNameType.HardLevelWindow));
            return driver.Shows(UIWindowNameType.NormalLevelWindow) ? UIWindowNameType.NormalLevelWindow
                : UIWindowNameType.HardLevelWindow;
        }

        var shown = OpenLevel();
        var window = (LevelWindow)driver.WaitFor(shown);
        Assert.False(window.starRankActivity.Visible);
        driver.Click(shown, "close");
        driver.RunUntil(() => !driver.Shows(shown));

        var service = game.StarRankService;
        driver.Host.Invoke(() =>
        {
            // Banks the stars through the service directly, without playing a level. The place and
            // the multiplier's star both depend on this step: the one on the banked stars, the
            // other on the double buff added after them.
            service.GameWinCalculate(game.PlayerManager.GetPlayerLevel(), new() { winStarNum = 3, isUpgraded = true });
            game.DailyCollectionActivitiesService.AddDoubleBufTime(600);
        });
        driver.AwaitBackend();
        window = (LevelWindow)driver.WaitFor(OpenLevel());
        Assert.Equal((true, $"{service.MySellfRankNo + 1}"), (window.starRankActivity.Visible,
            window.starRankActivity.NumTextStr));
        Assert.True(window.multipleView.StarRankVisible);
    }

    [Fact]
    public void AWinThatPassesMembersShowsThePlayersCellClimbingInTheWonWindowUntilItsCloseBringsTheBannerBack()
    {
        // A day into the run, when most members are ahead of a player who joins.
        clock.Now = Monday.AddDays(1);
        using var driver = Start(level: 30);
        var (game, service) = (driver.Game, driver.Game.StarRankService);
        driver.WinLevels(clock, 1);
        int before = service.MySellfRankNo;
        // The test reads the member three places ahead, so at least three must be there; the lower
        // bound of 4 leaves one to spare.
        Assert.InRange(before, 4, 40);
        int banners = 0;
        driver.Host.Invoke(() =>
        {
            // Any win now puts the player above the third member ahead, even if that member and those behind it
            // win once more in the minutes that the win takes: a rival's step brings three stars at the most.
            game.PlayerManager.SetStarRankCollectNum(service.RankList![before - 3].starNum + MostStarsOfAStep);
            EventManager.AddEvent(MatchEventConst.GameBannerAdShowInWindowCloseEvent, () => banners++);
        });

        // The new count reaches the group with this win. If the third member ahead had 20 stars,
        // the player was set to 23 and now has at least 24, while that member can have 23 at most.
        WinWithTheGroupsAnswerInTime(driver);
        var entry = ((SuccessWindow)driver.WaitFor(UIWindowNameType.SuccessWindow)).starRankEntry;
        driver.RunUntil(() => entry.StarRankVisible);
        int after = service.MySellfRankNo;
        Assert.Equal(before, service.OldMyRankNo);
        Assert.InRange(after, 0, before - 3);
        var mine = entry.Items.Single(row => row.IsMySelf);
        // RankNo counts from one and the index from zero. The climb starts one place above the old
        // one: with a before of 10, the eleventh place, the row first stands at index 9 with
        // number 10.
        Assert.Equal((before, before - 1), (mine.RankNo, entry.Items.IndexOf(mine)));

        // The moving cell has to appear before its disappearance means anything; the second wait
        // alone would be met before the climb began.
        driver.RunUntil(() => entry.myItem.Node.Active);
        driver.RunUntil(() => !entry.myItem.Node.Active);
        // Looked up again, because the climb has rearranged the items. The numbers must then run
        // from 1 without a gap, and the own row must stand at its new rank.
        mine = entry.Items.Single(row => row.IsMySelf);
        var cell = mine.RankItem!;
        Assert.Equal((after + 1, after), (mine.RankNo, entry.Items.IndexOf(mine)));
        Assert.Equal(Enumerable.Range(1, entry.Items.Count), entry.Items.Select(row => row.RankNo));
        Assert.True(cell.Node.ActiveInTree);
        Assert.Equal(cell.Node.Position.X, entry.myItem.Node.Position.X, 0.5f);
        // The first three places wear badges, so the number shows from the fourth on.
        Assert.Equal(after + 1 > 3, cell.RankNumText.Single().Node.Active);

        driver.Click(UIWindowNameType.SuccessWindow, "continue");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.SuccessWindow));
        Assert.Equal((false, 0, 1), (entry.StarRankVisible, entry.Items.Count, banners));
    }

    [Fact]
    public void AReplayedLevelShowsTheGroupsOrderWithoutAClimb()
    {
        // A day into the run, when most members are ahead of a player who joins.
        clock.Now = Monday.AddDays(1);
        using var driver = Start(level: 30);
        var service = driver.Game.StarRankService;
        driver.WinLevels(clock, 1);
        int before = service.MySellfRankNo;
        // One star above the third member ahead, plus the win's own, makes room for a climb. The
        // check after the win confirms it: a climb starts one place above the old rank, so the new
        // rank must be better than that.
        driver.Host.Invoke(() =>
            driver.Game.PlayerManager.SetStarRankCollectNum(service.RankList![before - 3].starNum + 1));
        driver.WinLevels(clock, 1);
        Assert.True(service.MySellfRankNo < service.OldMyRankNo - 1);

        // Level 20 lies below the player's level, which makes this a replay. The ranks still
        // differ from the old ones, so only the replay can be what holds the climb back.
        driver.Host.Invoke(() => driver.Game.UIManager.OpenSuccessWindow(
            new() { winStarNum = 3, levelSetupInfo = { level = 20, levelType = EliminateLevelType.NormalLevel } }));
        var entry = ((SuccessWindow)driver.WaitFor(UIWindowNameType.SuccessWindow)).starRankEntry;
        // By the time the continue button shows, the window has gone through its stages, so a
        // climb that is missing now has not merely yet to start.
        driver.RunUntil(() => driver.Game.UIManager.FindWindowInShowDictionary(UIWindowNameType.SuccessWindow)!
            .Node.FindDeep("continue")!.ActiveInTree);

        Assert.True(entry.StarRankVisible);
        Assert.False(entry.myItem.Node.Active);
        Assert.Equal(service.MySellfRankNo, entry.Items.FindIndex(row => row.IsMySelf));
    }

    // The level's win uploads the stars; the group's answer comes before the window's star stage, as a near
    // server's does.
    private void WinWithTheGroupsAnswerInTime(GameDriver driver)
    {
        // The clock moves on as if the level had been played for four minutes, in which rivals may
        // gain stars.
        clock.Now += TimeSpan.FromMinutes(4);
        var game = driver.Game;
        driver.Host.Invoke(() =>
        {
            int level = game.PlayerManager.GetPlayerLevel();
            Eliminate.instance.Show(1, 0, LevelDifficulty.Normal);
            game.PlayingLevel = level;
            game.GameStatisticsData = new EliminateStatisticsData
            {
                levelSetupInfo = new() { level = level, levelType = EliminateLevelType.NormalLevel },
            };
            game.OnGameStartListener();
            game.OnGameWinned(0);
        });
        // Returns only once no request is open, so that the caller finds the new ranks in place
        // when the window comes to show them.
        driver.Await(() => game.PlayerHttpService.IsIdle);
    }

    private static string Text(int id) => LanguageService.Current.GetLocalText(id);

    /// <summary>
    /// The list and its fades end on the pinned row while it shows and reach down over its place while it hides, so
    /// that no empty band is left under the rows; the rows fill the list then.
    /// </summary>
    private static void AssertTheListReachesThePinnedRowWhileItHides<T>(StarRankListWindow<T> window)
        where T : StarRankListViewModel<T>
    {
        // Y is the lower edge and Top the upper one. If the pinned row spans 100 to 180, the list
        // and the fades must end between 179 and 192 while it shows, and between 99 and 112 while
        // it hides.
        var pinned = Bounds.InWorld(window.myRankingItem.Node);
        var end = window.myRankingItem.Node.ActiveInTree ? pinned.Top : pinned.Y;
        foreach (var node in new[] { window.listView.Node, window.listView.Node.Parent!.Find("fades")! })
        {
            Assert.InRange(Bounds.InWorld(node).Y, end - 1, end + 12);
        }

        // The lowest row may end above the list's lower edge by no more than the bottom padding; a
        // larger distance would be an empty band.
        var (lowest, list) = (window.listView.ShownRows.Values.Min(row => Bounds.InWorld(row).Y),
            Bounds.InWorld(window.listView.Node).Y);
        Assert.True(lowest <= list + window.listView.PaddingBottom, $"the rows end at {lowest}, above the list's {list}");
    }

    // The run ends on Thursday at midnight; a second past it, the result waits.
    private void EndTheRun(GameDriver driver)
    {
        // The wait for the backend matters as much as the clock: callers read the final list and
        // their place right after this.
        clock.Now = Monday.AddDays(4).AddSeconds(1);
        driver.Run(1.1f);
        driver.AwaitBackend();
    }

    // The first stars earn the join reward, which its window shows only once the home screen opens again.
    [Fact]
    public void AJoinRewardThatAKillKeptFromItsWindowIsShownOnceAtTheNextStart()
    {
        using var driver = Start(level: 30);
        driver.WinLevels(clock, 1);
        Assert.True(driver.Game.StarRankService.IsHaveJoinReward);

        // The reward was due but its window had not been shown. The next start has to show it with
        // its 30, and the second kill proves that showing it also settled it for good.
        driver.Kill();
        Assert.Equal(
            [(KnapsackItemType.InfiniteLife, 30)],
            driver.OwedShownAtHome().Select(line => (line.item.KnapsackItemType, line.num)));
        Assert.True(driver.Game.PlayerLifeService.Inifite);
        driver.Kill();
        Assert.Empty(driver.Game.OwedRewards.Left);
    }

    /// <summary>
    /// Starts a game on this test's server and clock. Two calls give two players who can meet in
    /// one group. It returns after the backend has answered what the start asked for, so tests can
    /// read the service at once.
    /// </summary>
    private GameDriver Start(int level)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new() { Clock = clock },
            Settings = new Dictionary<string, string?>
            {
                [PlayerHttpService.AddressSetting] = server.Address.ToString(),
                [PlayerHttpService.ScrambleMaskSetting] = $"{Mask}",
            },
        });
        driver.AwaitBackend();
        return driver;
    }
}
