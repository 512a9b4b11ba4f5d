/*
 * Checks the rules of the lollipop bonus, the lucky dive, the adventure island and the key hunt on
 * their services, without their windows. A DeviceClock sets the date and starts the game at a
 * chosen level; the tests then report wins and fails to a service, or move the clock, and read its
 * counters. Time reaches a service in two ways: a running game notices the end of an event by
 * itself, while after a jump of the clock the tests call RefreshData. The key hunt's service is
 * built by its test from the game's own services.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Events;

/// <summary>The events that no player reaches, tried on a player beyond their start level.</summary>
public sealed class ClosedEventTests
{
    private const int Beyond = 100001;

    // A Saturday; the dive, the island and the keys run from Friday to Sunday.
    private const string Saturday = "2026-03-07T12:00:00Z";

    [Fact]
    public void TheLollipopBonusIsClearedAtEachStartBelowItsLevelAndOnceOpenTenCountedWinsSwitchItOn()
    {
        var clock = new DeviceClock(Saturday);
        // The progress of 7 is put in place before the services start, so the 0 that follows shows
        // the start itself clearing it at a level too low for the bonus.
        using var driver = clock.Start(level: 40, game => game.PlayerManager.SetSuperLollipopProgress(7));
        Assert.Equal(0, driver.Game.PlayerManager.GetSuperLollipopProgress());
        var lollipop = driver.Game.SuperLollipopService;
        lollipop.GameWinCalculate(new() { isUpgraded = true });
        Assert.Equal(0, lollipop.Progress);

        // Raising the level in the running game is enough for wins to count from here on; no
        // restart comes between.
        driver.Game.PlayerManager.SetPlayerLevel(Beyond);
        for (var win = 0; win < 9; win++)
        {
            lollipop.GameWinCalculate(new() { isUpgraded = true });
        }

        // A win with neither flag set does not count, and a fail takes nothing away while the
        // bonus is still off, so the progress stays at 9.
        lollipop.GameWinCalculate(new());
        lollipop.GameFailCalculate();
        Assert.Equal((9, false), (lollipop.Progress, lollipop.Enable));
        // A league round counts like an upgraded win and makes the tenth. Reading
        // IsHasUnReceiveTarget uses it up: the tuple is evaluated from left to right, so the first
        // read gives true and the second false.
        lollipop.GameWinCalculate(new() { isLeagueRound = true });
        Assert.Equal((10, true, true, false), (lollipop.Progress, lollipop.Enable, lollipop.IsHasUnReceiveTarget,
            lollipop.IsHasUnReceiveTarget));

        // Once the bonus is on, a single fail ends it and sends the progress back to 0.
        lollipop.GameFailCalculate();
        Assert.Equal((0, false), (lollipop.Progress, lollipop.Enable));
        Assert.Contains(driver.Log.Lines, line => line.Contains("双彩球活动失效", StringComparison.Ordinal));
    }

    [Fact]
    public void ADiveRunClearsStagesChargesItsFeeAfterTheFirstClearedRunAndRaisesTheRevivePrice()
    {
        var clock = new DeviceClock(Saturday);
        // The dive opens only above level 100000, not at it. The inner block ends this game before
        // the next one starts on the same clock.
        using (var locked = clock.Start(level: 100000))
        {
            Assert.False(locked.Game.LuckyDiveService.IsOpenActivity);
        }

        using var driver = clock.Start(level: Beyond);
        var dive = driver.Game.LuckyDiveService;
        Assert.True(dive.IsOpenActivity);
        Assert.Equal(new DateTime(2026, 3, 8, 23, 59, 59), dive.ActivityCountdown!.EndTime);
        Assert.Equal((0, 1), (dive.GetOpenActivityConsumeCoinNum(), dive.ActivityRewardItem!.ID));
        Assert.False(dive.IsOpenRewardBoxFailed());

        var drawn = dive.GetRewardInfo();
        Assert.Equal(3, drawn.Select(reward => reward.Id).Distinct().Count());
        // Clearing the first stage moves the index to 1 and the reward to ID 2, and entering, free
        // until then, now costs 500.
        dive.JumpNextStage();
        Assert.Equal(
            (1, 2, 500), (dive.ActivityIndex, dive.ActivityRewardItem!.ID, dive.GetOpenActivityConsumeCoinNum()));

        List<int> prices = [];
        for (var revive = 0; revive < 7; revive++)
        {
            // The price is read before the revive that raises it. It climbs from 500 to 5000 at
            // the sixth and stays there, which is why the loop runs a seventh time.
            prices.Add(dive.GetResurrectConsumeCoinNum());
            dive.ResurrectActivity();
        }

        Assert.Equal([500, 1000, 2000, 3000, 4000, 5000, 5000], prices);

        // The second stage fails one box in ten, less after a revive, and never after two.
        Assert.Equal(0, dive.GetFailedRate());
        while (!dive.IsActivityStageEnd)
        {
            dive.JumpNextStage();
        }

        Assert.Equal(8, dive.ActivityRewardItem!.ID);
        // Finishing puts the index, the revives and the stage's reward back to the first stage, so
        // the next run begins with the lowest revive price again.
        dive.OnActivityFinish();
        Assert.Equal((0, 0, 1), (dive.ActivityIndex, dive.ResurrectActivityNum, dive.ActivityRewardItem!.ID));
    }

    [Fact]
    public void AStageWithFewerThanThreeRewardsDrawsThoseItHasAndTheWindowEndsOnSundayNight()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "tables"));
        // The table replaces the game's own with a single stage of two rewards, IDs 1 and 6. A
        // draw of three distinct rewards is impossible here and has to stop at two.
        File.WriteAllText(Path.Combine(folder, "tables", "LuckyDiveRewardData.csv"),
            "ID,RewardIdStr,RewardNumStr,FailedRateStr\n1,1|6,100|1,99\n");
        var clock = new DeviceClock("2026-03-08T23:59:50Z");
        using var driver = clock.Start(level: Beyond, assets: folder);
        // The folder can go as soon as the game has started, because the table has been read by
        // then; the draw below still sees its two rewards.
        Directory.Delete(folder, recursive: true);
        var dive = driver.Game.LuckyDiveService;

        // The draw may come in either order, so the IDs are sorted before they are compared.
        Assert.Equal([1, 6], dive.GetRewardInfo().Select(reward => reward.Id).Order());
        Assert.True(dive.IsOpenRewardBoxFailed());
        int changes = 0;
        dive.ActivityStateChanged.AddListener(_ => changes++);
        // Twelve seconds from 23:59:50 lead to 00:00:02 on Monday, past the end at 23:59:59. The
        // listener must hear of the closing once, not again on later ticks.
        driver.Run(12);
        Assert.Equal((false, 1), (dive.IsOpenActivity, changes));
    }

    [Fact]
    public void IslandWinsBringOneTwoThenThreeAnchorsAndEachMilestoneOpensAtItsRunningSum()
    {
        // Saturday 12:00 on the device's clock less eight hours.
        var clock = new DeviceClock("2026-03-07T20:00:00Z");
        using var driver = clock.Start(level: Beyond);
        var island = driver.Game.AdventureIslandService;
        Assert.True(island.IsOpenActivity);
        Assert.Equal([10, 20, 30], island.CurrentTargetNums);

        // The anchors wait for the home screen's flight, which lands them all.
        List<int> anchors = [];
        for (var win = 0; win < 5; win++)
        {
            int waiting = island.TargetCollection();
            // The winning streak is raised before the win is reported, as the anchors follow from
            // it: streaks of 1, 2 and 3 bring as many, and 4 still brings 3. The fifth win is not
            // an upgraded one and brings none.
            driver.Game.PlayerManager.AddPlayerContinueWinLevel();
            island.GameWinCalculate(Beyond, new() { isUpgraded = win < 4 });
            anchors.Add(island.TargetCollection() - waiting);
        }

        Assert.Equal([1, 2, 3, 3, 0], anchors);
        island.LandAnchors(island.TargetCollection());
        Assert.Equal((0, 9), (island.TargetCollection(), island.CurrentCollectionTargetNum));
        Assert.False(island.IsExistUnReceive);
        // 9 + 20 = 29 anchors pass the first milestone at 10 but miss the second at 10 + 20 = 30,
        // so one claim empties what is ready. The single anchor added later opens the second box,
        // and the last, at 60, keeps the island unfinished.
        island.CollectTarget(20);
        Assert.True(island.IsExistUnReceive);
        Assert.Equal([200], island.ClaimingCurrentRewards().Select(reward => reward.num));
        Assert.False(island.IsExistUnReceive);
        island.CollectTarget(1);
        Assert.Equal([400, 1], island.ClaimingCurrentRewards().Select(reward => reward.num));
        Assert.False(island.IsCollectFullFinish);
    }

    [Fact]
    public void TheIslandClosesAtItsWindowsEndWithoutARestartAndItsNextWindowStartsAfresh()
    {
        // Sunday 23:59:50 on the device's clock less eight hours.
        var clock = new DeviceClock("2026-03-09T07:59:50Z");
        using var driver = clock.Start(level: Beyond);
        var island = driver.Game.AdventureIslandService;
        island.CollectTarget(15);
        int changes = 0;
        island.ActivityStateChanged.AddListener(_ => changes++);

        // Thirteen seconds take the island's clock to 00:00:03 on Monday, and the event closes
        // with one notice and no call from the test.
        driver.Run(13);
        Assert.Equal((false, 1), (island.IsOpenActivity, changes));

        // Five days on it is Saturday again on the island's clock, in the next window. The 15
        // anchors of the old one must not carry over.
        clock.Move(TimeSpan.FromDays(5));
        island.RefreshData();
        Assert.Equal((true, 0), (island.IsOpenActivity, island.CurrentCollectionTargetNum));
    }

    [Fact]
    public void AKeyIsCountedInItsOwnRunAndLostInAnother()
    {
        // Friday 20:00: the run ends at the midnight that ends Saturday.
        var clock = new DeviceClock("2026-03-06T20:00:00Z");
        using var driver = clock.Start(level: Beyond);
        var keys = new CollectKeyService(
            driver.Game.PlayerManager, driver.Game.CountdownService, driver.Game.ConfigDataService);
        Assert.True(keys.IsOpenActivity);
        // The tolerance of a second accepts an end at midnight as well as one at 23:59:59.
        Assert.Equal(new DateTime(2026, 3, 8), keys.ActivityEndDateTime, TimeSpan.FromSeconds(1));

        keys.GameWinCalculate(new());
        Assert.True(keys.IsHasUnReceiveTask);
        // The return value is false although the key is counted, so the count on the next line is
        // what shows that it was collected.
        Assert.False(keys.TargetCollection());
        Assert.Equal(1, keys.CurrentCollectionTargetNum);

        keys.GameWinCalculate(new());
        // The second key is still waiting when the clock jumps a week ahead to another run. It is
        // lost there, and so is the one already counted.
        clock.Move(TimeSpan.FromDays(7));
        keys.RefreshData();
        Assert.Equal((false, 0), (keys.TargetCollection(), keys.CurrentCollectionTargetNum));
    }
}
