/*
 * Drives the daily collection activity through a running game: what won levels collect fills a
 * day's run of five chests, a timed buff doubles the amount, and several windows show the state. A
 * test starts a driver at a chosen instant with Start, takes the service with Collection and reads
 * the progress back from it. A win counts in two steps: GameWinCalculate leaves an amount pending,
 * and ReceiveTaskFinish then adds it to the progress. Won makes both calls itself, while the tests
 * of the level won window leave the second step to that window. Tests that need other content
 * write a changed table into a temporary folder listed ahead of the game's own.
 */
using System.Globalization;
using Mellowpop.Board.Model;
using Mellowpop.Client.Events;
using Mellowpop.Client.Home;
using Mellowpop.Client.Level;
using Mellowpop.Engine.Content;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Level;

namespace Mellowpop.Journeys.Events;

public sealed class DailyCollectionTests
{
    // Wednesday 10:00 on the server's clock: its run asks 24, 44, 64, 94 and 124 pieces of its chests.
    private const string Wednesday = "2026-03-04T18:00:00Z";

    /// <summary>
    /// A chest's amount is taken off the progress when it fills, so the amounts are not running
    /// totals: 30 - 24 leaves 6 for the second chest, 6 + 100 - 44 leaves 62 for the third, and 62
    /// + 1 is still short of 64.
    /// </summary>
    [Fact]
    public void WhatALevelCollectedFillsTheChestsInTurnAndItsSurplusCarriesOver()
    {
        using var driver = Start(Wednesday, level: 20);
        var run = Collection(driver);
        Assert.True(run.IsOpenActivity);
        var piece = (EliminateItemType)driver.Game.ItemTypeData.GetItem(run.GetCollectTargetId())!.TypeStr;
        Assert.Equal((ItemType.EliminateItemType, piece), run.ParseTaskTargetType());
        // The run lists two candidate targets, 201 and 203, so the test accepts a range of pieces
        // and not a fixed one.
        Assert.InRange(piece, EliminateItemType.Match1, EliminateItemType.Match4);

        Assert.Equal(["24"], Chests(Won(run, 30)));
        Assert.Equal((6, 2), (run.CurrentCollectionTargetNum, run.GetCurCollectTargetStage()));
        Assert.Equal(["44"], Chests(Won(run, 100)));
        Assert.Equal((62, 3), (run.CurrentCollectionTargetNum, run.GetCurCollectTargetStage()));
        Assert.Empty(Chests(Won(run, 1)));
        // Null means that no amount is pending, unlike the empty list just before, which meant a
        // pending amount that filled no chest.
        Assert.Null(run.TargetCollection());

        // 63 + 300 = 363 covers the three chests that are left, 64 + 94 + 124 = 282. The surplus
        // of 81 has no chest to go to.
        Assert.Equal(["64", "94", "124"], Chests(Won(run, 300)));
        Assert.Null(run.CurrentRunningTask);
        Assert.True(run.IsOpenActivity);
        // Filling the last chest leaves the activity open; it closes only when the data is
        // refreshed.
        run.RefreshData();
        Assert.False(run.IsOpenActivity);
    }

    /// <summary>
    /// The rows work out as 7 x 1, 7 x 3 for a hard level, 7 x 5 x 2 for a super hard one with the
    /// buff, and 7 x 2 in a league round, where the hard level's 3 drops out.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, false, false, 7)]
    [InlineData(EliminateLevelType.HardLevel, false, false, 21)]
    [InlineData(EliminateLevelType.SuperHardLevel, true, false, 70)]
    [InlineData(EliminateLevelType.HardLevel, true, true, 14)]
    public void AHardLevelAndTheBuffMultiplyTheAmountAndALeagueRoundOnlyTheBuff(
        EliminateLevelType type, bool isDoubled, bool isLeagueRound, int collected)
    {
        using var driver = Start(Wednesday, level: 20);
        var run = Collection(driver);
        if (isDoubled)
        {
            driver.Game.GetReward(KnapsackItemType.DoubleCollection, 30, 20, "");
        }

        var play = new EliminateStatisticsData
        {
            isUpgraded = !isLeagueRound,
            isLeagueRound = isLeagueRound,
            dailyCollectActivityCount = 7,
            levelSetupInfo = new() { levelType = type },
        };
        // The product is written back into the object passed in, so whatever reads these
        // statistics later sees the multiplied amount.
        run.GameWinCalculate(20, play);

        Assert.Equal(isDoubled, run.IsHasDoubleBUF);
        Assert.Equal(collected, play.dailyCollectActivityCount);
        Assert.Equal(collected, driver.Game.PlayerManager.GetWinCollectNumInCollectionActivity());
    }

    [Fact]
    public void TheBuffAddsToTheTimeLeftAndEndsByTheDevicesClock()
    {
        using var driver = Start(Wednesday, level: 20);
        var run = Collection(driver);
        // Counts the changes of the buff's state. Two are expected, its start and its end, so
        // adding time to a running buff must not raise the event.
        int flips = 0;
        run.DoubleStateChange.AddListener(_ => flips++);

        run.AddDoubleBufTime(600);
        driver.Run(200);
        run.AddDoubleBufTime(1800);
        // 600 - 200 leaves 400 seconds, and 1800 more make 2200. Had the second call replaced the
        // time, 1800 would be left.
        Assert.Equal(Time.LocalNow.AddSeconds(2200), run.DoubleEndDateTime, TimeSpan.FromSeconds(1));

        // 2190 of the 2200 seconds leave the buff 10 to run; the next 15 carry the clock past its
        // end.
        driver.Run(2190);
        Assert.True(run.IsHasDoubleBUF);
        driver.Run(15);
        Assert.Equal((false, 2), (run.IsHasDoubleBUF, flips));
    }

    [Fact]
    public void TheServersMidnightStartsTheNextDaysRunWithoutARestart()
    {
        // A run of one day ends at the server's midnight, 08:00 in UTC.
        using var driver = Start("2026-03-05T07:59:45.5Z", level: 20);
        // The start lies 14.5 seconds before the server's midnight, so this is still Wednesday's
        // run and the 30 seconds below cross into the next.
        var run = Collection(driver);
        Won(run, 30);
        int changes = 0;
        run.ActivityStateChanged.AddListener(_ => changes++);

        driver.Run(30);

        // The 6 pieces left over from run 3 are dropped: run 4 begins at 0 with its first chest.
        Assert.Equal((4, 0, 1), (run.CurrentOpenActivities!.ID, run.CurrentCollectionTargetNum, Stage(run)));
        // The new day has amounts of its own: its first chest asks 26, where Wednesday's asked 24.
        Assert.Equal(["26"], Chests(Won(run, 27)));
        Assert.True(changes > 0);
    }

    [Fact]
    public void APendingAmountTakesUpItsOwnRunFromTheSaveButNotOneThatANewDaysRunReplaced()
    {
        using var driver = Start("2026-03-05T07:59:45.5Z", level: 20);
        var run = Collection(driver);
        Won(run, 30);
        // No ReceiveTaskFinish follows, so these 5 pieces stay pending while the run is made
        // unavailable.
        run.GameWinCalculate(20, new() { isUpgraded = true, dailyCollectActivityCount = 5 });
        run.CurrentRunningTask!.ActiveType = DailyCollectionActivitiesService.EarnType.Unavailable;

        run.JudgeExpiredUnReceiveTask();
        // The run is active again with the progress it had. It stands at 6 and not at 11, because
        // taking up the run does not yet add the pending 5.
        Assert.Equal((3, 6, 2), (run.CurrentOpenActivities!.ID, run.CurrentCollectionTargetNum, Stage(run)));
        Assert.Equal(DailyCollectionActivitiesService.EarnType.Active, run.CurrentRunningTask!.ActiveType);

        driver.Run(30);
        // This win collects nothing and falls in the new day, so the check after it must leave run
        // 4 alone and not bring back run 3 with its 6 pieces.
        run.GameWinCalculate(20, new() { isUpgraded = true, dailyCollectActivityCount = 0 });
        run.JudgeExpiredUnReceiveTask();
        Assert.Equal((4, 0, 1), (run.CurrentOpenActivities!.ID, run.CurrentCollectionTargetNum, Stage(run)));
    }

    [Fact]
    public void ARestartKeepsTheRunItsTargetAndItsProgress()
    {
        using var driver = Start(Wednesday, level: 20);
        Won(Collection(driver), 30);
        int target = Collection(driver).GetCollectTargetId();
        // The backend is awaited before the restart, so that the restart does not overtake
        // requests still under way.
        driver.AwaitBackend();

        driver.Restart();
        // The service is taken from the driver again, because the restarted game has to show what
        // it loaded and not what an object from before the restart still holds.
        var run = Collection(driver);
        driver.Await(() => run.IsOpenActivity);

        Assert.Equal((6, 2, target), (run.CurrentCollectionTargetNum, Stage(run), run.GetCollectTargetId()));
    }

    [Fact]
    public void ARunThatNamesAChestWithoutARowStopsTheStartAndSaysWhere()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
        var chests = Path.Combine(folder, "tables", "DailyCollectionSubTasksData.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(chests)!);
        string shipped = File.ReadAllText(Path.Combine(Assets.GameFolder, "tables", "DailyCollectionSubTasksData.csv"));
        // The text must match the shipped row to the letter, line ending included. If it does not,
        // Replace changes nothing, the game starts and the expected exception is missing.
        File.WriteAllText(chests, shipped.Replace("103,60,1|18,50|15,1902\n", "", StringComparison.Ordinal));

        // The removed chest asks 60 pieces, which is none of Wednesday's amounts, so the start
        // checks the runs of other days too. Dispose only matters if the start wrongly succeeds.
        var refusal = Assert.Throws<ContentException>(() => Start(Wednesday, level: 20, folder).Dispose());

        Directory.Delete(folder, recursive: true);
        Assert.Contains(
            "DailyCollectionActivitiesData.csv:4: DailyCollectionSubTasksData has no row 103", refusal.Message);
    }

    // Rows 101 and 102 of the items are the moves left and the stars of a win.
    [Theory]
    [InlineData("101", ItemType.RemainingSteps)]
    [InlineData("102", ItemType.WinStars)]
    public void ARunMayCountTheMovesLeftOrTheStarsOfAWinWhichAreAtLeastOne(string target, ItemType kind)
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
        const string Runs = "DailyCollectionActivitiesData.csv";
        var runs = Path.Combine(folder, "tables", Runs);
        Directory.CreateDirectory(Path.GetDirectoryName(runs)!);
        string shipped = File.ReadAllText(Path.Combine(Assets.GameFolder, "tables", Runs));
        // Wednesday's run is row 3. Giving it one target in place of two makes the kind certain,
        // and the check on the parsed type below would also catch a replacement that matched
        // nothing.
        File.WriteAllText(runs, shipped.Replace("3,3,201|203,", $"3,3,{target},", StringComparison.Ordinal));
        using var driver = Start(Wednesday, level: 20, folder);
        Assert.Equal(kind, Collection(driver).ParseTaskTargetType().ItemType);

        driver.Win(20);

        Directory.Delete(folder, recursive: true);
        var won = driver.Game.GameStatisticsData!;
        Assert.Equal(kind == ItemType.WinStars ? 1 : won.interactionLeftCount, won.dailyCollectActivityCount);
        // The comparison above would also hold if both counts were 0, so the lower bound of one
        // needs its own check.
        Assert.True(won.dailyCollectActivityCount > 0);
    }

    [Fact]
    public void TheLevelWonWindowPaysTheChestsOnceAndLeavesOutARewardWhoseItemHasNoRow()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
        var chests = Path.Combine(folder, "tables", "DailyCollectionSubTasksData.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(chests)!);
        string shipped = File.ReadAllText(Path.Combine(Assets.GameFolder, "tables", "DailyCollectionSubTasksData.csv"));
        // Chest 301 is the first of Wednesday's run. Its reward lists run in parallel, so this
        // puts 5 of the unknown item 999 ahead of the 30 coins, and the coins must still be paid
        // after the bad entry.
        File.WriteAllText(chests, shipped.Replace("301,24,1,30,", "301,24,999|1,5|30,", StringComparison.Ordinal));
        using var driver = Start(Wednesday, level: 20, folder);
        int coins = driver.Coins;
        EliminateStatisticsData won = new()
        {
            winStarNum = 1,
            isUpgraded = true,
            dailyCollectActivityCount = 30,
            levelSetupInfo = { level = 19 },
        };

        Collection(driver).GameWinCalculate(19, won);
        // The window is shown twice with the same statistics. Paying on each showing would give 60
        // coins, and counting on each would leave more than the 6 pieces expected below.
        for (var shown = 0; shown < 2; shown++)
        {
            driver.Windows.OpenSuccessWindow(won);
            driver.WaitFor(UIWindowNameType.SuccessWindow);
            // Gives the window time to play through its collection part before it is withdrawn.
            driver.Run(8);
            driver.Host.Invoke(() => driver.Windows.WithdrawWindow(UIWindowNameType.SuccessWindow));
            driver.WaitUntilGone(UIWindowNameType.SuccessWindow);
        }

        Directory.Delete(folder, recursive: true);
        Assert.Equal(coins + 30, driver.Coins);
        Assert.Equal(6, Collection(driver).CurrentCollectionTargetNum);
        Assert.Contains(driver.Log.Errors, line => line.Contains("999", StringComparison.Ordinal));
    }

    // The third chest holds the buff: the won window shows the win as doubled only when the buff ran at the win.
    // What flies is the amount, its doubling, then the first chest's 30 coins.
    [Theory]
    [InlineData(false, 140, "x140 x30")]
    [InlineData(true, 70, "x70 x140 x30")]
    public void TheLevelWonWindowShowsTheAmountDoubledOnlyWhenTheBuffRanAtTheWin(
        bool isDoubled, int pieces, string shown)
    {
        using var driver = Start(Wednesday, level: 20);
        // The buff has to be there before GameWinCalculate, which decides on the doubling.
        if (isDoubled)
        {
            driver.Game.GetReward(KnapsackItemType.DoubleCollection, 30, 20, "");
        }

        EliminateStatisticsData won = new()
        {
            winStarNum = 1,
            isUpgraded = true,
            dailyCollectActivityCount = pieces,
            levelSetupInfo = { level = 19 },
        };
        // Both cases come to 140 pieces, which fill three chests: 140 - 24 - 44 - 64 leaves 8. The
        // third chest therefore starts the buff even when the win itself was not doubled.
        Collection(driver).GameWinCalculate(19, won);
        driver.Windows.OpenSuccessWindow(won);
        var flyer = ((SuccessWindow)driver.WaitFor(UIWindowNameType.SuccessWindow)).dailyCollect.dailyCollectReward;
        List<string> amounts = [];
        // Samples the flying text for 8 seconds in steps of a tenth and notes a text only when it
        // differs from the last one noted, so an amount that stays up for many samples counts
        // once.
        for (var step = 0; step < 80; step++)
        {
            driver.Run(0.1f);
            if (flyer.NumTextStr.StartsWith('x') && amounts.LastOrDefault() != flyer.NumTextStr)
            {
                amounts.Add(flyer.NumTextStr);
            }
        }

        // The buff runs at the end in both cases, so the window cannot tell a doubled win by the
        // buff's present state.
        Assert.True(Collection(driver).IsHasDoubleBUF);
        // Only as many amounts as expected are compared, so those of the later rewards do not
        // matter.
        Assert.Equal(shown, string.Join(' ', amounts.Take(shown.Split(' ').Length)));
    }

    [Fact]
    public void TheFlowOpensTheWindowOnceEverAndItShowsTheRunningChestAndTheChain()
    {
        using var driver = Start(Wednesday, level: 20);
        Won(Collection(driver), 30);
        var step = new DailyCollectFlowProcessor();
        int finished = 0;
        // The step reports its end through this callback, and the count shows that closing the
        // window ends it exactly once.
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());

        step.Process();
        var window = (TreasureView)driver.WaitFor(UIWindowNameType.TreasureView);
        driver.Run(0.2f);
        var model = window.ViewModel;
        Assert.Equal(("6/44", 5), (model.CollectionTargetProgressText, model.Items.Count));
        // Active covers the filled first chest and the running second one; the three after them
        // are still locked.
        Assert.Equal([true, true, false, false, false], model.Items.Select(item => item.IsActivity));
        Assert.Equal([1, 2, 3, 4, 5], model.Items.Select(item => item.TaskIndex));
        Assert.Equal(model.Items.Count, window.listView.Views.Count);

        driver.Click(UIWindowNameType.TreasureView, "close");
        driver.WaitUntilGone(UIWindowNameType.TreasureView);
        Assert.Equal(1, finished);
        // Having shown the window, the step no longer asks to run, although the activity is still
        // open.
        Assert.False(step.NeedToProcess());
    }

    [Fact]
    public void TheHomeEntryShowsTheRunningChestOpensItsPreviewAndLeadsToTheWindow()
    {
        using var driver = Start(Wednesday, level: 20);
        Won(Collection(driver), 30);
        // The home window opens only from the map service's callback, once the map is ready.
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var home = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        var entry = home.FindDeep("collection")!.Require<CollectionActivityItemView>();
        var model = (CollectionActivityItemViewModel)entry.DataContext!;
        Assert.True(entry.Visible);
        Assert.Equal(("6/44", "x1"), (model.CollectionTargetProgressText, model.RewardNumText));

        // The preview opens before the popups have run, while nothing else on the screen takes a click.
        driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/collection/chest");
        Assert.True(entry.rewardGo.Active);
        // Announces that the popups are through. After that the entry itself is clicked, and it
        // leads to the window where its chest only opened the preview.
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/collection");
        driver.WaitFor(UIWindowNameType.TreasureView);
    }

    [Fact]
    public void TheLevelLostWindowShowsTheBuffsRowWhileItRuns()
    {
        using var driver = Start(Wednesday, level: 20);
        Collection(driver).AddDoubleBufTime(20);
        driver.Windows.OpenLosedWindow(new() { levelSetupInfo = { level = 20 } });
        var window = (FailureWindow)driver.WaitFor(UIWindowNameType.FailureWindow);
        driver.Run(2);
        Assert.True(window.doubleCountdownObj.Active);
        // About 18 of the 20 seconds are left here. The pattern takes any value from 10 to 19, so
        // the exact moment of the opening does not matter.
        Assert.Matches("^00:1[0-9]$", window.doubleCountdownText.Text);

        // 2 + 20 seconds outlast the buff, and the row must go while the window stays open.
        driver.Run(20);

        Assert.False(window.doubleCountdownObj.Active);
    }

    [Fact]
    public void ThePreLevelWindowCountsTheBuffInTheLevelsMultipleAndShowsTheCollectionsBadge()
    {
        using var driver = Start(Wednesday, level: 20);
        driver.Windows.OpenCommonLevelWindow(20);
        var window = (LevelWindow)driver.WaitFor(UIWindowNameType.NormalLevelWindow);
        Assert.False(window.multipleView.Visible);
        Assert.True(window.collectActivity.Visible);
        Assert.Equal(0, window.collectActivity.ProgressValue);

        // The buff arrives with the window already open, and the checks follow without running a
        // frame, so the window has to react to the change at once.
        Collection(driver).AddDoubleBufTime(600);

        Assert.True(window.multipleView.Visible);
        Assert.Equal("x2", window.multipleView.rewardMultipText.Text);
        Assert.Contains("2", window.multipleView.MultipleRuleText, StringComparison.Ordinal);
        Assert.True(window.multipleView.DailyCollectVisible && window.multipleView.DoubleCountdownVisible);
    }

    /// <summary>
    /// Starts a game at the given UTC instant without entering it. A folder passed as assets comes
    /// before the game's own, so its tables win and everything else still comes from the shipped
    /// files.
    /// </summary>
    private static GameDriver Start(string utc, int level, string? assets = null)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new()
            {
                StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture),
                AssetFolders = assets is null ? [] : [assets, Assets.GameFolder],
            },
        });
        // The server's clock decides which day's run is open, so no test may go on until that time
        // has arrived.
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        return driver;
    }

    private static DailyCollectionActivitiesService Collection(GameDriver driver) =>
        driver.Game.DailyCollectionActivitiesService;

    /// <summary>A counted win of a normal level that collected this much, added as the won window adds it.</summary>
    private static List<DailyCollectionSubTaskItemInfo> Won(DailyCollectionActivitiesService run, int pieces)
    {
        run.GameWinCalculate(20, new() { isUpgraded = true, dailyCollectActivityCount = pieces });
        // Must be read before ReceiveTaskFinish, which uses up the pending amount and makes this
        // call return null. An amount that fills no chest gives an empty list.
        var chests = run.TargetCollection()!;
        run.ReceiveTaskFinish();
        return chests;
    }

    /// <summary>
    /// The running chest's number, counted from 1, so a fresh run gives 1.
    /// </summary>
    private static int Stage(DailyCollectionActivitiesService run) => run.GetCurCollectTargetStage();

    private static IEnumerable<string> Chests(List<DailyCollectionSubTaskItemInfo> chests) =>
        chests.Select(chest => $"{chest.TargetNum}");
}
