/*
 * Plays whole race weekends through a game driven from outside, with the local server supplying
 * the rivals. A test first calls Start, which sets the clock and only then builds the driver;
 * after that it joins, wins levels and moves the clock, and checks the race service's state, ranks
 * and windows. Work that touches the game mostly goes through Driver.Host.Invoke, and a wait for
 * the backend follows where the server's answer matters. The two services go through the same
 * states: ActivityTime while a race can be joined, RaceTime while it runs, RaceFinishUnReward
 * while a result waits, and NoActivityTime outside the weekend.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Level;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>The weekend races against the rivals that the local server makes, on clocks that the test moves.</summary>
public sealed class RaceTests : IDisposable
{
    // Week 1 of 2027 is odd, the sky race's; week 2 the space mission's. Friday starts at 08:00 UTC on the
    // server's clock, which runs eight hours behind.
    private static readonly DateTimeOffset SkyFriday = new(2027, 1, 1, 8, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Seven days on is 8 January 2027, 08:00 UTC. The tests put a weekend's end three days after
    /// its Friday, so this one ends on 11 January at 08:00 UTC, midnight on the server's clock.
    /// </summary>
    private static readonly DateTimeOffset SpaceFriday = SkyFriday.AddDays(7);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so neither the clock nor the
    /// driver carries over from one case to the next.
    /// </summary>
    private readonly MovedClock clock = new();
    private GameDriver? driver;

    /// <summary>
    /// Null until Start has run, so a test must call Start before it touches Driver or Game.
    /// </summary>
    private GameDriver Driver => driver!;

    /// <summary>
    /// Read through the driver at each use, so that it gives the present game after a restart or a
    /// kill. A service kept in a local variable doesn't follow, which is why tests fetch it again
    /// after Driver.Restart.
    /// </summary>
    private GameStart Game => Driver.Game;

    /// <summary>
    /// The driver is still null if Start failed before building it, hence the conditional call.
    /// </summary>
    public void Dispose() => driver?.Dispose();

    /// <summary>
    /// Two races in one weekend: the first is won outright, and the second is left at two wins
    /// until the weekend's last minute.
    /// </summary>
    [Fact]
    public void ASkyRaceWonAheadOfTheRivalsPaysFirstPlaceAndOneJoinedLateIsLost()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var race = Game.SkyRaceService;
        Assert.Equal(RaceStateType.ActivityTime, race.ActivityState);

        Join(race.JoinSkyRace);
        // The list holds six rows, the player's own among them, so there are five rivals.
        Assert.Equal((RaceStateType.RaceTime, 6), (race.ActivityState, race.RankList.Count));
        WinLevels(SkyRaceService.win_condition);

        // Ranks count from 0, so 0 is first place. The state stays at RaceFinishUnReward until the
        // reward is settled.
        Assert.Equal((RaceStateType.RaceFinishUnReward, 0), (race.ActivityState, race.mySelfRankNo));
        var own = Assert.Single(race.RankList, row => row.userId == Game.PlayerHttpService.EncryUserId);
        Assert.Equal(SkyRaceService.win_condition, own.lvNum);
        Assert.Equal(KnapsackItemType.InfiniteLife, own.rewardInfo![0].item.KnapsackItemType);
        // Reading the property uses it up: the first read gives true and the next false. Another
        // read before these two, even in an assertion, would make the first one fail.
        Assert.True(race.IsHasUnReceiveTarget);
        Assert.False(race.IsHasUnReceiveTarget);
        // Settling the reward puts the service back to ActivityTime, which is what lets the same
        // weekend hold the second race below.
        race.SetRewardState();
        Assert.Equal(RaceStateType.ActivityTime, race.ActivityState);

        Join(race.JoinSkyRace);
        WinLevels(2);
        // Three days less a minute after Friday 08:00 UTC is Monday 07:59 UTC, the last minute in
        // which the race still runs. The refresh below then fetches how far the rivals have come
        // by that time.
        clock.Now = SkyFriday.AddDays(3).AddMinutes(-1);
        Driver.Run(1.1f);
        Driver.Host.Invoke(race.RefreshDateState);
        Driver.AwaitBackend();

        Assert.Equal(RaceStateType.RaceFinishUnReward, race.ActivityState);
        // With ranks from 0, the range 3 to 5 means fourth to sixth of six. The row at that rank
        // must carry no reward, unlike the winner's row above.
        Assert.InRange(race.mySelfRankNo, 3, 5);
        Assert.Null(race.RankList.Single(row => row.rank == race.mySelfRankNo).rewardInfo);
    }

    /// <summary>
    /// The server's copy of a finish is overwritten by an older upload; the test checks that the
    /// client keeps its own finish and also sends it to the server again.
    /// </summary>
    [Fact]
    public void AFinishThatTheGroupLostIsRankedAndToldToItAgain()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var race = Game.SkyRaceService;
        Join(race.JoinSkyRace);
        WinLevels(SkyRaceService.win_condition);
        var http = Game.PlayerHttpService;
        // Looks the row up anew at each call, because the refresh may change the list. The tuple
        // below therefore keeps the values from before the late upload, to compare with those
        // after it.
        SkyRaceItemInfo Own() => race.RankList.Single(row => row.userId == http.EncryUserId);
        var finish = (Own().lvNum, Own().timer);
        string group = Game.PlayerManager.GetSkyRaceId();

        // The upload of the first win, reaching the server after the last one's, as one sent again would.
        Driver.Host.Invoke(() => http.GroupSaveData(Game.PlayerManager.GetUserId(), group,
            new SkyRaceSaveData(1, 0, null, false).ToJson(), SkyRaceService.SkyRaceCategory,
            _ => race.RefreshDateState()));
        // Waits for the whole chain: the late upload, then the refresh that its callback starts.
        Driver.AwaitBackend();

        // The player's own view comes first: wins, time and first place must be as they were,
        // although the server was just told of 1 win.
        Assert.Equal((finish, 0), ((Own().lvNum, Own().timer), race.mySelfRankNo));
        SkyRaceHttpInfo? held = null;
        // Asks the server directly for the group's entry, since the check above would pass even if
        // only the client remembered the finish. The variable held is filled by the callback, so
        // it may be read only after the wait below.
        Driver.Host.Invoke(() => http.GroupQuery(group, SkyRaceService.SkyRaceCategory,
            answer => held = SkyRaceHttpInfo.Read(answer!.memberInfoDict![http.EncryUserId])));
        Driver.AwaitBackend();
        Assert.Equal(finish, (held!.lvNum, held.timer));
    }

    /// <summary>
    /// A restart keeps the joined race and its group, but a level entered and not finished costs
    /// the wins gathered so far.
    /// </summary>
    [Fact]
    public void ARaceSurvivesARestartAndALevelLeftUnfinishedEndsTheMissionStreak()
    {
        Start(SpaceFriday.AddMinutes(30), level: 60);
        var mission = Game.SpaceMissionService;
        Join(mission.JoinSpaceMission);
        WinLevels(2);
        Assert.Equal(2, Game.PlayerManager.GetSpaceMissionCollectNum());

        // Marks the current level as entered with no result to follow, so the restarted game finds
        // a level left unfinished.
        Driver.Host.Invoke(() => Game.PlayerManager.SetPlayerEnterLevel(Game.PlayerManager.GetPlayerLevel()));
        Driver.Restart();
        Driver.AwaitBackend();

        mission = Game.SpaceMissionService;
        Assert.Equal((RaceStateType.RaceTime, 6), (mission.ActivityState, mission.RankList.Count));
        // The streak falls from 2 to 0 both in the player's saved data and, as the row below
        // shows, in the group's ranking.
        Assert.Equal(0, Game.PlayerManager.GetSpaceMissionCollectNum());
        var own = Assert.Single(mission.RankList, row => row.userId == Game.PlayerHttpService.EncryUserId);
        Assert.Equal(0, own.lvNum);
    }

    /// <summary>
    /// The service object stays the same across the switch, so this checks that RefreshService
    /// makes it drop the old player's race.
    /// </summary>
    [Fact]
    public void AfterAnAccountSwitchTheRaceIsTheNewPlayersAndTheOldGroupGetsNothing()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var race = Game.SkyRaceService;
        Join(race.JoinSkyRace);
        WinLevels(3);

        Driver.Host.Invoke(() =>
        {
            // Empty race data stands for the new account. The data and the refresh go in one
            // Invoke, so that no step of the game runs between them with the new data and the old
            // service state.
            Game.PlayerManager.PlayerData.playerSkyRaceData = new PlayerSkyRaceData();
            Game.RefreshService();
        });
        // A win after the switch must count towards no race: the collected number below stays 0
        // instead of going from 3 to 4.
        WinLevels(1);

        Assert.Equal((RaceStateType.ActivityTime, "", 0), (race.ActivityState, Game.PlayerManager.GetSkyRaceId(),
            Game.PlayerManager.GetSkyRaceCollectNum()));
    }

    /// <summary>
    /// Here the switch happens while a question about the old group is still under way, and its
    /// late answer must not put the service back into RaceTime.
    /// </summary>
    [Fact]
    public void AnAnswerOfTheOldAccountsGroupThatComesAfterTheSwitchIsNotTheNewPlayers()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var race = Game.SkyRaceService;
        Join(race.JoinSkyRace);
        WinLevels(1);

        // Answers come between steps, so this one comes after the switch.
        Driver.Host.Invoke(() =>
        {
            race.RefreshDateState();
            Game.PlayerManager.PlayerData.playerSkyRaceData = new PlayerSkyRaceData();
            Game.RefreshService();
        });
        Driver.AwaitBackend();

        Assert.Equal((RaceStateType.ActivityTime, ""), (race.ActivityState, Game.PlayerManager.GetSkyRaceId()));
    }

    /// <summary>
    /// The other account's saved race comes from a weekend long over, while the calendar again
    /// offers a sky race. Its stored end time has to settle that the race is dead.
    /// </summary>
    [Fact]
    public void AnAccountSwitchedToOnALaterRaceWeekendForgetsTheRaceItHeldOnAnEarlierOne()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var race = Game.SkyRaceService;
        Join(race.JoinSkyRace);
        WinLevels(3);
        // Taken before the clock moves, so that the data made for the other account below carries
        // a real group and the first weekend's end time.
        var (group, end) = (Game.PlayerManager.GetSkyRaceId(), Game.PlayerManager.GetSkyRaceEndTime());

        // Two weeks on, the next weekend of the sky race; the other account last played on the first.
        clock.Now = SkyFriday.AddDays(14).AddMinutes(30);
        Driver.Run(1.1f);
        Driver.Host.Invoke(() =>
        {
            Game.PlayerManager.PlayerData.playerSkyRaceData =
                new PlayerSkyRaceData { rankId = group, collectLevelNum = 3, rankEndTime = end };
            // The refresh sees an end time from about two weeks earlier, so the group must be
            // dropped and a new race offered, rather than the old one resumed with its 3 wins.
            Game.RefreshService();
        });
        Driver.AwaitBackend();

        Assert.Equal((RaceStateType.ActivityTime, ""), (race.ActivityState, Game.PlayerManager.GetSkyRaceId()));
    }

    /// <summary>
    /// Wins all three stages in one weekend, then passes the weekend's end to see the stage go back
    /// to the first.
    /// </summary>
    [Fact]
    public void TheSpaceMissionIsWonAtEachOfItsThreeStagesAndClimbsOnlyWithinTheWeekend()
    {
        Start(SpaceFriday.AddMinutes(10), level: 60);
        var mission = Game.SpaceMissionService;
        // The two races take turns by week, so the sky race must be closed while the mission is
        // open.
        Assert.Equal(RaceStateType.NoActivityTime, Game.SkyRaceService.ActivityState);
        // Each stage has one lane fewer and needs two wins more: 6 lanes and 3 wins, 5 and 5, then
        // 4 and 7, which makes 15 wins in all.
        foreach (var (stage, lanes, target) in new[] { (0, 6, 3), (1, 5, 5), (2, 4, 7) })
        {
            Assert.Equal((RaceStateType.ActivityTime, stage), (mission.ActivityState, mission.Stage));
            Join(mission.JoinSpaceMission);
            Assert.Equal((lanes, target), (mission.RankList.Count, mission.current_win_condition));
            WinLevels(target);
            Assert.Equal((RaceStateType.RaceFinishUnReward, 0), (mission.ActivityState, mission.mySelfRankNo));
            Assert.NotNull(mission.RankList.Single(row => row.rank == 0).rewardInfo);
            // Claiming with isUpgraded set moves the mission up a stage, which the first assertion
            // of the next round checks.
            mission.SetRewardState(isUpgraded: true);
        }

        // The third claim has no higher stage to go to, so the stage stays at 2, the last.
        Assert.Equal(2, mission.Stage);
        // One minute past Monday 08:00 UTC, so the weekend is over and the stage falls from 2 to
        // 0.
        clock.Now = SpaceFriday.AddDays(3).AddMinutes(1);
        Driver.Run(1.1f);
        Assert.Equal((RaceStateType.NoActivityTime, 0), (mission.ActivityState, mission.Stage));
    }

    [Fact]
    public void AWinnerJoinsByTheStartButtonClaimsTheChestOnceAndIsOfferedTheNextRace()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        Assert.Equal(RaceStateType.ActivityTime, Game.SkyRaceService.ActivityState);
        Driver.Host.Invoke(() =>
        {
            Game.PlayerManager.SetPlayerNick("Pilot");
            Game.UIManager.OpenSkyRaceStartWindow(false, null, false);
        });
        Driver.Click(UIWindowNameType.SkyRaceStartWindow, "start");
        Driver.Await(() => Driver.Shows(UIWindowNameType.SkyRaceWindow));
        var window = (SkyRaceWindow)Driver.WaitFor(UIWindowNameType.SkyRaceWindow);
        var race = Game.SkyRaceService;
        Assert.Equal(RaceStateType.RaceTime, race.ActivityState);
        // Counts active lanes, since the list may also hold lanes that are not in use.
        Assert.Equal(SkyRaceViewModel.MaxLanes, window.placelist.Count(lane => lane.Node.Active));
        Driver.Click(UIWindowNameType.SkyRaceWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SkyRaceWindow));

        WinLevels(SkyRaceService.win_condition);
        // Counted after the wins and before the claim, so that the difference of one at the end is
        // the chest's hammer and nothing the wins brought.
        int hammers = Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHammer);
        Driver.Host.Invoke(() => Game.UIManager.OpenSkyRaceWindow(null));
        window = (SkyRaceWindow)Driver.WaitFor(UIWindowNameType.SkyRaceWindow);
        var own = window.placelist.Single(lane => lane.Model?.IsMySelf == true);
        Driver.Run(2);
        // The chest's button comes into reach after the craft's last flight, so the click has to
        // wait for it; a click during the flight would miss.
        Driver.RunUntil(() => own.chestBtn.Node.IsReachable());
        Driver.Host.Click(own.chestBtn.Node);
        Driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);

        // Quitting while the prize is on show keeps it, and it can't be claimed again.
        Driver.Restart();
        Driver.AwaitBackend();
        race = Game.SkyRaceService;
        // The race is on offer again after the restart, which shows that the claim itself was
        // saved along with the prize.
        Assert.Equal(RaceStateType.ActivityTime, race.ActivityState);
        Assert.Equal(hammers + 1, Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHammer));
    }

    // A kill at any instant after the chest is opened keeps its prize, once, and the race stays claimed.
    [Theory]
    [InlineData(0)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(2)]
    public void AChestClaimedAsTheGameIsKilledKeepsItsPrizeOnce(float delay)
    {
        // The delay is in seconds after the click on the chest, from no time at all to 2 s.
        Start(SkyFriday.AddMinutes(30), level: 30);
        Driver.Host.Invoke(() => Game.UIManager.OpenSkyRaceStartWindow(false, null, false));
        Driver.Click(UIWindowNameType.SkyRaceStartWindow, "start");
        Driver.Await(() => Driver.Shows(UIWindowNameType.SkyRaceWindow));
        Driver.Click(UIWindowNameType.SkyRaceWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SkyRaceWindow));
        WinLevels(SkyRaceService.win_condition);
        Driver.AwaitBackend();
        int hammers = Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHammer);
        Driver.Host.Invoke(() => Game.UIManager.OpenSkyRaceWindow(null));
        var window = (SkyRaceWindow)Driver.WaitFor(UIWindowNameType.SkyRaceWindow);
        var own = window.placelist.Single(lane => lane.Model?.IsMySelf == true);
        Driver.Run(2);
        Driver.RunUntil(() => own.chestBtn.Node.IsReachable());
        Driver.Host.Click(own.chestBtn.Node);
        // No wait for the reward window here, unlike the test above: at the short delays the kill
        // may come before it is shown.
        Driver.Run(delay);

        Driver.Kill();
        Driver.AwaitBackend();
        // The star rank's join reward, owed since the wins, may come first.
        Driver.OwedShownAtHome();
        // Closes reward windows until none is left, as more than one may come in turn. Settle lets
        // the next appear before the condition is read again.
        while (Driver.Shows(UIWindowNameType.RewardGetCommonWindow))
        {
            Driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
            Driver.Settle();
        }

        Assert.Equal(hammers + 1, Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHammer));
        Assert.Equal(RaceStateType.ActivityTime, Game.SkyRaceService.ActivityState);
        // A second kill checks that the prize is not paid again at the next start: the count must
        // stay at one more, not two.
        Driver.Kill();
        Driver.AwaitBackend();
        Assert.Equal(hammers + 1, Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHammer));
    }

    [Fact]
    public void TheRuleButtonTurnsTheRaceIntoItsRulePageWhoseStartOpensTheCurrentLevel()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        Join(Game.SkyRaceService.JoinSkyRace);
        Driver.Host.Invoke(() =>
        {
            int level = Game.PlayerManager.GetPlayerLevel();
            // Puts the map at the player's level before the race window opens over it.
            Game.MapService.ShowMap(level, level);
            Game.UIManager.OpenSkyRaceWindow(null);
        });
        Driver.Click(UIWindowNameType.SkyRaceWindow, "rules");
        // The same window and button join a race elsewhere. Opened from a running race it is the
        // rule page, and its start leads to the level instead.
        Driver.Click(UIWindowNameType.SkyRaceStartWindow, "start");

        // Either level window will do, because which one opens depends on the level's kind.
        Driver.RunUntil(() => Driver.Shows(UIWindowNameType.NormalLevelWindow)
            || Driver.Shows(UIWindowNameType.HardLevelWindow));
        Assert.False(Driver.Shows(UIWindowNameType.SkyRaceWindow) || Driver.Shows(UIWindowNameType.SkyRaceStartWindow));
        // Still in the race joined above: the way through the rules must neither leave it nor
        // settle it.
        Assert.Equal(RaceStateType.RaceTime, Game.SkyRaceService.ActivityState);
    }

    [Fact]
    public void ThePopupsOfferTheRaceOnceADayAndShowAResultThatWaits()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        var step = new SkyRaceFlowProcessor();
        // Counts how often the step reports that it is done, which is what lets the flow of popups
        // go on.
        int finished = 0;
        void Run()
        {
            // Set at each run, before Process, because the step may finish inside Process itself,
            // as the second run does.
            step.SetFlowProcessorEvent(_ => finished++);
            Assert.True(step.NeedToProcess());
            Driver.Host.Invoke(step.Process);
        }

        // The first run opens the offer and holds the flow until that window is closed, so the
        // count reaches 1 only then.
        Run();
        Driver.Click(UIWindowNameType.SkyRaceStartWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SkyRaceStartWindow));
        Assert.Equal(1, finished);
        // The day's offer has been made, so this run opens nothing and finishes at once; the count
        // is 2 with no frame run in between.
        Run();
        Assert.Equal(2, finished);

        Join(Game.SkyRaceService.JoinSkyRace);
        WinLevels(SkyRaceService.win_condition);
        // A result that waits is shown although the day's offer is used up. The count stays at 2
        // while the window is open and becomes 3 after it closes.
        Run();
        Driver.WaitFor(UIWindowNameType.SkyRaceWindow);
        Assert.Equal(2, finished);
        Driver.Click(UIWindowNameType.SkyRaceWindow, "close");
        Driver.RunUntil(() => finished == 3);
    }

    [Fact]
    public void TheHomeEntryOpensTheJoinWindowAndThenShowsThePlayersPlace()
    {
        Start(SkyFriday.AddMinutes(30), level: 30);
        Driver.Host.Invoke(() =>
        {
            Game.PlayerManager.SetPlayerNick("Pilot");
            Game.MapService.Initialize(() => Game.UIManager.OpenNavigationWindow(null));
        });
        var entry = Driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/skyRace")!
            .Require<MainMenuSkyRaceEntry>();
        // The entry is there before the player has joined, with dashes in place of a rank.
        Assert.Equal((true, "--"), (entry.Visible, entry.RankText));
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);

        Driver.Click(UIWindowNameType.MainMenuWindow, "centre/right/entries/skyRace");
        Driver.Click(UIWindowNameType.SkyRaceStartWindow, "start");
        Driver.Await(() => Driver.Shows(UIWindowNameType.SkyRaceWindow));
        Driver.Click(UIWindowNameType.SkyRaceWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SkyRaceWindow));

        var race = Game.SkyRaceService;
        Assert.Equal(RaceStateType.RaceTime, race.ActivityState);
        // The service counts ranks from 0 and the entry from 1, so a player at rank 4 reads 5.
        Assert.Equal($"{race.mySelfRankNo + 1}", entry.RankText);
    }

    // At the weekend's end the open window says so at once, and a race that nobody finished has nothing to take.
    [Fact]
    public void TheOpenSpaceMissionWindowShowsTheWeekendsEndAtItsMoment()
    {
        // Eight seconds before the weekend's end, which leaves just enough time to join and open
        // the window.
        Start(SpaceFriday.AddDays(3).AddSeconds(-8), level: 60);
        var mission = Game.SpaceMissionService;
        Join(mission.JoinSpaceMission);
        Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionWindow(null));
        var window = (SpaceMissionWindow)Driver.WaitFor(UIWindowNameType.SpaceMissionWindow);
        Driver.AwaitBackend();
        // Accepts 00:00 to 00:08, since some of the eight seconds may have gone by the time the
        // text is read.
        Assert.Matches("^00:0[0-8]$", window.countdownText.Text);

        clock.Now = SpaceFriday.AddDays(3).AddSeconds(0.5);
        Driver.RunUntil(() => mission.ActivityState != RaceStateType.RaceTime);

        // With no finish the state goes straight to NoActivityTime, past RaceFinishUnReward, so
        // closing the window below must bring up no reward.
        Assert.Equal((RaceStateType.NoActivityTime, "Ended"), (mission.ActivityState, window.countdownText.Text));
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SpaceMissionWindow));
        Assert.False(Driver.Shows(UIWindowNameType.RewardGetCommonWindow));
    }

    [Fact]
    public void TheSpaceMissionIsWonAtEachStageByPointerAndAQuitAfterTheClaimKeepsThePrizeAndTheStage()
    {
        Start(SpaceFriday.AddMinutes(30), level: 60);
        Driver.Host.Invoke(() => Game.PlayerManager.SetPlayerNick("Pilot"));
        var mission = Game.SpaceMissionService;
        Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionStartWindow(null, false));
        foreach (var (stage, lanes, goal) in new[] { (0, 6, "moon"), (1, 5, "planet"), (2, 4, "stars") })
        {
            // Each round begins with the join window already open: opened by hand before the loop
            // and after the restart, and by the game itself after a claimed prize.
            var start = (SpaceMissionStartWindow)Driver.WaitFor(UIWindowNameType.SpaceMissionStartWindow);
            Assert.Equal("Space Mission", start.titleText.Text);
            Assert.Contains(goal, start.tipText.Text, StringComparison.Ordinal);
            Driver.Click(UIWindowNameType.SpaceMissionStartWindow, "start");
            Driver.Await(() => Driver.Shows(UIWindowNameType.SpaceMissionWindow));
            var window = (SpaceMissionWindow)Driver.WaitFor(UIWindowNameType.SpaceMissionWindow);
            Assert.Equal((RaceStateType.RaceTime, stage), (mission.ActivityState, mission.Stage));
            // Every stage has its own set of lanes in the window, so the stage's number picks the
            // one to count.
            var shown = new[] { window.slots0, window.slots1, window.slots2 }[stage];
            Assert.Equal(lanes, shown.Count(lane => lane.Node.Active));
            // Single fails if two holders are active, so this also checks that the other stages'
            // lanes are hidden.
            Assert.Equal(stage, window.slotHolders.Index().Single(holder => holder.Item.Active).Index);
            Driver.Click(UIWindowNameType.SpaceMissionWindow, "close");
            Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SpaceMissionWindow));

            WinLevels(mission.current_win_condition);
            Assert.Equal(RaceStateType.RaceFinishUnReward, mission.ActivityState);
            int lines = Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHorizon);
            Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionWindow(null));
            window = (SpaceMissionWindow)Driver.WaitFor(UIWindowNameType.SpaceMissionWindow);
            var own = window.ViewModel.placelist.Single(lane => lane.Model?.IsMySelf == true);
            Driver.Run(2);
            Driver.RunUntil(() => own.chestBtn.Node.IsReachable());
            Driver.Host.Click(own.chestBtn.Node);
            Driver.Await(() => Driver.Shows(UIWindowNameType.RewardGetCommonWindow));
            // The middle stage quits instead of closing the prize. The mission must then already
            // stand at stage 2 with the prize kept, so the round ends here and skips the usual
            // closing.
            if (stage == 1)
            {
                // Quitting while the prize is on show keeps it, and the next stage is the player's.
                Driver.Restart();
                Driver.AwaitBackend();
                mission = Game.SpaceMissionService;
                Assert.Equal((RaceStateType.ActivityTime, 2), (mission.ActivityState, mission.Stage));
                Assert.Equal(lines + 1, Game.KnapsackItemMgr.GetPropCountByItemType(KnapsackItemType.InHorizon));
                Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionStartWindow(null, false));
                continue;
            }

            Driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
            Driver.Await(() => Driver.Shows(UIWindowNameType.SpaceMissionStartWindow));
            // Stage 0 leads to 1, and stage 2 stays at 2 because it is the last. Stage 1 doesn't
            // reach this line.
            Assert.Equal(Math.Min(stage + 1, 2), mission.Stage);
        }
    }

    [Fact]
    public void ALoserOfADecidedMissionKeepsTheStageAndTheRulesGiveTheRaceBack()
    {
        // The player joins but wins no level, so the rivals decide the race; before that, the rule
        // page and the prize panel are opened and closed over the running race.
        Start(SpaceFriday.AddMinutes(30), level: 60);
        var mission = Game.SpaceMissionService;
        Join(mission.JoinSpaceMission);
        Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionWindow(null));
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "rules");
        Driver.WaitFor(UIWindowNameType.SpaceMissionRuleWindow);
        Driver.Run(1);
        Driver.Click(UIWindowNameType.SpaceMissionRuleWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SpaceMissionRuleWindow));
        Assert.True(Driver.Shows(UIWindowNameType.SpaceMissionWindow));
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "prizes");
        var window = (SpaceMissionWindow)Driver.WaitFor(UIWindowNameType.SpaceMissionWindow);
        Assert.True(window.rewardView.Node.Active);
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "outside");
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.SpaceMissionWindow));

        // The rivals are given the weekend to decide the race without the player.
        clock.Now = SpaceFriday.AddDays(3).AddMinutes(-1);
        Driver.Run(1.1f);
        Driver.Host.Invoke(mission.RefreshDateState);
        Driver.AwaitBackend();
        Assert.Equal(RaceStateType.RaceFinishUnReward, mission.ActivityState);
        Assert.NotEqual(0, mission.mySelfRankNo);
        Driver.Host.Invoke(() => Game.UIManager.OpenSpaceMissionWindow(null));
        // A loser has no chest to claim: closing the window settles the race and leads on to the
        // join window.
        Driver.Click(UIWindowNameType.SpaceMissionWindow, "close");
        Driver.Await(() => Driver.Shows(UIWindowNameType.SpaceMissionStartWindow));
        // The loss leaves the stage at 0, where a win would have raised it to 1, and the mission
        // can be joined again.
        Assert.Equal((RaceStateType.ActivityTime, 0, true), (mission.ActivityState, mission.Stage, mission.IsReward));
    }

    [Fact]
    public void OnAMissionsWeekendTheHomeShowsTheMissionsEntryInPlaceOfTheSkyRacesAndItOpensTheJoinWindow()
    {
        Start(SpaceFriday.AddMinutes(30), level: 60);
        Driver.Host.Invoke(() => Game.MapService.Initialize(() => Game.UIManager.OpenNavigationWindow(null)));
        var home = Driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        var (mission, sky) = (home.Find("centre/right/entries/spaceMission")!.Require<MainMenuSpaceMissionEntry>(),
            home.Find("centre/right/entries/skyRace")!.Require<MainMenuSkyRaceEntry>());
        // Both entries exist in the menu at once, so it is Visible that tells which race the
        // weekend belongs to.
        Assert.Equal((true, false, "--"), (mission.Visible, sky.Visible, mission.RankText));
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);

        Driver.Click(UIWindowNameType.MainMenuWindow, "centre/right/entries/spaceMission");
        Driver.WaitFor(UIWindowNameType.SpaceMissionStartWindow);
    }

    /// <summary>
    /// Below the window stand the festival's pack (February's festival shares a Friday with a sky race) and a hard
    /// level's multiplier, where the strip stands too.
    /// </summary>
    [Theory]
    [InlineData(42, 41, false)]
    [InlineData(14, 42, true)]
    public void TheStripBeforeALevelLeavesWhatStandsBelowTheWindowInReach(int days, int level, bool hard)
    {
        // Both offsets are an even number of weeks from the first Friday, 6 and 2, so each lands
        // on a sky race weekend: 12 February and 15 January 2027.
        Start(SkyFriday.AddDays(days).AddMinutes(30), level);
        Driver.Host.Invoke(Game.OpenCurLevelWindow);
        var window = (LevelWindow)Driver.WaitFor(
            hard ? UIWindowNameType.HardLevelWindow : UIWindowNameType.NormalLevelWindow);
        var strip = window.skyRaceButtomWindow;
        var below = hard ? window.multipleView.Node : window.nauticalGiftPackView.buyButton.Node;
        Assert.Equal((true, true), (strip.Visible, below.ActiveInTree));

        // Waits until a play button can be pressed, so that the reach of the others is judged once
        // the window has come to rest.
        Driver.RunUntil(() => window.playBtn.Any(play => play.Node.IsReachable()));
        Assert.Equal((true, true), (below.IsReachable(), strip.startBtn.Node.IsReachable()));

        // The strip's name tag rides over its top edge, where the pack or the multiplier stands: it shows only
        // where neither covers it.
        var tag = strip.titleText.Node.Parent!;
        // The whole pack counts here, not just its buy button as above, since the tag could be
        // hidden under another part of it.
        var covering = hard ? window.multipleView.Node : window.nauticalGiftPackView.Node;
        Assert.False(tag.ActiveInTree && Bounds.Overlap(Bounds.InWorld(tag), Bounds.InWorld(covering)),
            $"The strip's tag {Bounds.InWorld(tag)} lies under {Bounds.InWorld(covering)}.");
    }

    [Fact]
    public void TheStripBeforeALevelJoinsTheRaceThereAndThenShowsItsMembers()
    {
        Start(SkyFriday.AddMinutes(30), level: 41);
        Driver.Host.Invoke(() =>
        {
            Game.PlayerManager.SetPlayerNick("Pilot");
            Game.OpenCurLevelWindow();
        });
        var window = (LevelWindow)Driver.WaitFor(UIWindowNameType.NormalLevelWindow);
        var strip = window.skyRaceButtomWindow;
        // Before joining, the strip shows its join half, and the mission's strip stays hidden on a
        // sky race weekend.
        Assert.Equal(
            (true, false, true), (strip.Visible, window.spaceMissionButtomWindow.Visible, strip.joinGo.Active));

        Driver.Click(UIWindowNameType.NormalLevelWindow, "skyStrip/join/start");
        // Joining swaps the strip's join half for its race half inside the level window, without
        // opening the race's own window.
        Driver.Await(() => strip.raceGo.Active);
        Assert.Equal(RaceStateType.RaceTime, Game.SkyRaceService.ActivityState);
        Assert.Equal(SkyRaceViewModel.MaxLanes, strip.items.Count(item => item.Node.Active));
        var own = Assert.Single(strip.items, item => item.IsMySelf);
        Assert.Equal(Game.SkyRaceService.mySelfRankNo, own.RankNo);
        Assert.Equal(("Pilot", true), (own.nameText?.Text, own.nameText?.Node.Active));
        Driver.Run(1.5f);
        // After the join the level window must take input again, or the player could not go on to
        // the level.
        Assert.True(window.ViewModel.Interaction);

        Driver.Click(UIWindowNameType.NormalLevelWindow, "close");
        Driver.RunUntil(() => !Driver.Shows(UIWindowNameType.NormalLevelWindow));
        // Moves to the mission's weekend with the level window closed, so that the newly opened
        // one has to decide afresh whether to show the strip.
        clock.Now = SpaceFriday.AddMinutes(30);
        Driver.Run(1.1f);
        Driver.Host.Invoke(Game.OpenCurLevelWindow);
        window = (LevelWindow)Driver.WaitFor(UIWindowNameType.NormalLevelWindow);
        Assert.False(window.skyRaceButtomWindow.Visible);
    }

    /// <summary>
    /// The clock is set before the driver is built, because the game reads the time as it starts
    /// and would otherwise begin at the clock's default date. The wait lets the first exchanges
    /// with the server end, so that tests can check the race's state at once.
    /// </summary>
    private void Start(DateTimeOffset now, int level)
    {
        clock.Now = now;
        driver = new GameDriver(new GameSetup { Level = level, EntersGame = false, Host = new() { Clock = clock } });
        Driver.AwaitBackend();
    }

    /// <summary>
    /// Takes a service's join method as a method group, so one helper serves both races.
    /// </summary>
    private void Join(Action<Action?> join) => Driver.Join(join);

    private void WinLevels(int count) => Driver.WinLevels(clock, count);
}
