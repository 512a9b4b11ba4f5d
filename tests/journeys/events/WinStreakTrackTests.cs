/*
 * Drives the win streak track through a whole game on a simulated clock: when its periods begin
 * and end, how wins become opened boxes, and how its window, popup step and home entry show and
 * pay them. A win first waits on the track; Collect takes the waiting wins and lands them in the
 * streak, which opens boxes that are then claimed. Start sets the clock and waits for the server's
 * time, on which the periods depend, so each test begins there. Tests that restart or kill the
 * game fetch the track again through Track.
 */
using System.Globalization;
using Mellowpop.Client.Events;
using Mellowpop.Client.Home;

namespace Mellowpop.Journeys.Events;

public sealed class WinStreakTrackTests
{
    /// <summary>
    /// GameWinCalculate counts a win for the streak when isUpgraded is set. Replay leaves it false,
    /// and such a win adds nothing.
    /// </summary>
    private static readonly EliminateStatisticsData NewLevel = new() { isUpgraded = true };
    private static readonly EliminateStatisticsData Replay = new();

    /// <summary>
    /// The server's day begins at 08:00 UTC. So 07:59 UTC on Monday the 9th is still 23:59 on
    /// Sunday the 8th and belongs to the period that ends that night, while 08:00:30 is already
    /// Monday and gives an end on Thursday the 12th.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T18:00:00Z", "2026-03-05T23:59:59")]
    [InlineData("2026-03-08T07:00:00Z", "2026-03-08T23:59:59")]
    [InlineData("2026-03-09T07:59:00Z", "2026-03-08T23:59:59")]
    [InlineData("2026-03-09T08:00:30Z", "2026-03-12T23:59:59")]
    public void APeriodRunsMondayToThursdayOrFridayToSundayByTheServersDays(string utc, string end)
    {
        using var driver = Start(utc, level: 50);

        Assert.True(Track(driver).IsOpenActivity);
        Assert.Equal(At(end), Track(driver).ActivityEndDateTime);
    }

    [Fact]
    public void TheTrackOpensOnlyFromLevelFiftyAndItsFirstCountedWinThere()
    {
        // Level 49 is one short of the threshold. The player's level is then raised by hand before
        // the win of 49 is reported, which shows that the track looks at the level that was won
        // and not just at the level the player has now.
        using var driver = Start("2026-03-04T18:00:00Z", level: 49);
        var track = Track(driver);
        Assert.False(track.IsOpenActivity);

        // The win of level 49 raises the player to 50, but is not the track's.
        driver.Game.PlayerManager.SetPlayerLevel(50);
        track.GameWinCalculate(49, NewLevel);
        Assert.False(track.IsOpenActivity);

        track.GameWinCalculate(50, NewLevel);
        Assert.True(track.IsOpenActivity);
        // The win that opens the track is itself counted, and waits to be collected.
        Assert.True(track.IsHasUnReceiveTask);
    }

    [Fact]
    public void WinsWaitToBeCollectedAndALossEndsTheStreakButKeepsTheOpenBoxes()
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        List<PirateTreasureService> changes = [];
        track.TaskStateChange.AddListener(changes.Add);

        Win(track, 3);
        track.GameWinCalculate(12, Replay);
        // The tuple is evaluated from left to right: the first Collect takes the three new wins,
        // without the replay, and the second finds none left.
        Assert.Equal((3, 0), (Collect(track), Collect(track)));
        Assert.Equal((3, 3, 3), (track.CurrentCollectionTargetNum, track.CurrentUnlockTaskIndex, track.UnReceiveNum));
        // One event covers the whole batch, although three boxes opened.
        Assert.Single(changes);

        var first = track.PassTasks![0];
        var paid = track.GetTaskReward(first.ID);
        Assert.Equal(first.RewardPropNums, paid!.Select(reward => reward.num));
        // A box pays once, so the second claim gives null, as does the sixth box, which a streak
        // of three has not opened.
        Assert.Null(track.GetTaskReward(first.ID));
        Assert.Null(track.GetTaskReward(track.PassTasks[5].ID));

        // These two wins are still waiting when the loss comes, so they are lost with the streak
        // and Collect finds 0.
        Win(track, 2);
        track.GameFailedCalculate();
        Assert.Equal(0, Collect(track));
        Assert.Equal((0, 3, 3), Progress(track));
        // Three boxes were opened and one was claimed above, which leaves two. The running task
        // stays the fourth box even though the streak is back at 0.
        Assert.Equal(2, track.UnReceiveNum);
        Assert.Same(track.PassTasks[3], track.CurrentRunningTask);
    }

    [Fact]
    public void ThePeriodChangesAtTheServersMidnightAndKeepsWhatIsUnclaimedForTheTracksWindowToPay()
    {
        // Half a second in, the countdown's ticks fall inside the period's last second.
        using var driver = Start("2026-03-06T07:59:40.5Z", level: 60);
        var track = Track(driver);
        int changes = 0;
        track.ActivityStateChanged.AddListener(_ => changes++);
        Win(track, 2);
        Collect(track);

        // The start is 23:59:40.5 on the server's Thursday, so thirty seconds carry the clock past
        // midnight into the period from Friday to Sunday.
        driver.Run(30);

        Assert.Equal((1, At("2026-03-08T23:59:59")), (changes, track.ActivityEndDateTime));
        Assert.True(track.IsExistUnReceiveExpire);
        // While the old period's boxes are unpaid, the track keeps their counts: neither a win nor
        // a loss in the new period moves them.
        Win(track, 1);
        track.GameFailedCalculate();
        Assert.Equal((2, 2, 2), Progress(track));

        var paid = track.GetTaskRewardExpire()!;
        var boxes = track.PassTasks!.Take(2).ToArray();
        // The payout merges the boxes item by item: an item found in both boxes appears once with
        // its numbers added. GroupBy keeps the order in which items first appear, and the
        // comparison below depends on that order.
        var expected = boxes.SelectMany(box => box.RewardPropIds.Zip(box.RewardPropNums))
            .GroupBy(reward => reward.First, reward => reward.Second)
            .Select(item => (item.Key, item.Sum()));
        Assert.Equal(expected, paid.Select(reward => (reward.item.ID, reward.num)));
        Assert.Equal((0, 0, 0), Progress(track));
        Assert.False(track.IsExistUnReceiveExpire);
        // The first change was the new period, the second comes with the payout, which also clears
        // the counts.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void ALevelLeftByEndingTheGameEndsTheStreakOnceTheServersTimeHasComeAndARestartKeepsTheCounts()
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        Win(Track(driver), 4);
        Collect(Track(driver));
        // The fifth win is left waiting on purpose. Level 60 is then entered with neither a win
        // nor a loss reported, and AwaitBackend lets this reach the store before the restart.
        Win(Track(driver), 1);
        driver.Game.PlayerManager.SetPlayerEnterLevel(60);
        driver.AwaitBackend();

        driver.Restart();
        var track = Track(driver);
        // The unfinished level is settled only when the server's time is known, so the counts are
        // read after the track has opened.
        driver.Await(() => track.IsOpenActivity);

        // The abandoned level counts as a loss: the streak is 0 and the waiting win is gone, but
        // the four opened boxes remain.
        Assert.Equal((0, 4, 4), Progress(track));
        Assert.False(track.IsHasUnReceiveTask);
    }

    [Fact]
    public void TheWindowPaysWhatAPastPeriodLeftThroughTheRewardWindowAndThenCloses()
    {
        using var driver = StartAfterAPeriodLeftUnclaimed();
        var track = Track(driver);
        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();
        var step = new PirateTreasureFlowProcessor();
        int finished = 0;
        // The step must report its end exactly once, and the check for that comes after the
        // treasure window has closed by itself.
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());

        step.Process();
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");

        driver.RunUntil(() => !driver.Shows(UIWindowNameType.PirateTreasureWindow));
        Assert.Equal(1, finished);
        // The expected gain is the first reward of the first box alone, so this sum holds only
        // while the second box adds no coins.
        Assert.Equal(coins + track.PassTasks![0].RewardPropNums[0], driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        Assert.Equal((0, 0, 0), Progress(track));
    }

    [Fact]
    public void ATrackOpenedOverRewardsOnTheScreenLetsThemBeClosedAndThenPaysWhatItsPastPeriodLeft()
    {
        using var driver = StartAfterAPeriodLeftUnclaimed();
        var track = Track(driver);
        driver.Settle();
        int coins = driver.Game.KnapsackItemMgr.GetCurPlayerCoins();
        var coin = driver.Game.ItemTypeData.GetItem((int)KnapsackItemType.Coin)!;
        // This reward window is already up when the track opens and has nothing to do with it. The
        // track's own payout needs the same kind of window, so the two must come one after the
        // other.
        driver.Windows.OpenRewardGetCommonWindow([new RewardInfo(coin, 10)], 60, "test");
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Windows.OpenPirateTreasureWindow(null);
        driver.WaitFor(UIWindowNameType.PirateTreasureWindow);
        driver.Run(2);

        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        // The comparison is strict because 10 coins belong to the first window. Only a balance
        // above that shows that the past period has been paid as well, and the next click then
        // closes the track's own reward window.
        driver.RunUntil(() => driver.Game.KnapsackItemMgr.GetCurPlayerCoins() > coins + 10);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.PirateTreasureWindow));
        Assert.Equal(
            coins + 10 + track.PassTasks![0].RewardPropNums[0], driver.Game.KnapsackItemMgr.GetCurPlayerCoins());
        Assert.Equal((0, 0, 0), Progress(track));
    }

    [Fact]
    public void ThePopupsShowTheTrackOnceADayAndAgainWhenTheStreakHasOpenedABoxOrEnded()
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        var step = new PirateTreasureFlowProcessor();
        Assert.True(step.NeedToProcess());
        // The window is opened directly and not through the step, and this still counts as the
        // day's showing.
        driver.Windows.OpenPirateTreasureWindow(null);
        driver.WaitFor(UIWindowNameType.PirateTreasureWindow);
        driver.Run(3);
        driver.Click(UIWindowNameType.PirateTreasureWindow, "close");
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.PirateTreasureWindow));

        // The four answers in order: already shown today, a box newly opened, its opening marked
        // as played, and the streak ended by a loss.
        List<bool> due = [step.NeedToProcess()];
        Win(track, 1);
        Collect(track);
        due.Add(step.NeedToProcess());
        track.OnPlayUnlockAnimFinish();
        due.Add(step.NeedToProcess());
        track.GameFailedCalculate();
        due.Add(step.NeedToProcess());

        Assert.Equal([false, true, false, true], due);
    }

    [Fact]
    public void TheCollectStepFliesThePendingWinsIntoTheHomeEntryAndAddsThemThere()
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        Win(track, 3);
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/track")!
            .Require<MainMenuPirateTreasureEntry>();
        var step = new MainMenuCollectProcessor();
        int finished = 0;
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());

        step.Process();
        driver.Run(1);
        // One second into the flight the wins are not yet added and the step has not finished.
        // Both happen on landing, within the next second.
        Assert.Equal((0, 0), (track.CurrentCollectionTargetNum, finished));
        driver.Run(1);

        Assert.Equal((3, 3, 1), (track.CurrentCollectionTargetNum, track.CurrentUnlockTaskIndex, finished));
        Assert.Equal(("3", true, "3"), (entry.NoTextStr, entry.RewardTipVisible, entry.RewardTipStr));
        Assert.False(step.NeedToProcess());
        // Signals that the popups have run, before the entry is tapped like any other button of
        // the home screen.
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        driver.Click(UIWindowNameType.MainMenuWindow, "centre/right/entries/track");
        driver.WaitFor(UIWindowNameType.PirateTreasureWindow);
    }

    // The wins that fly into the entry are the streak's until they land: a kill in flight leaves them to fly again.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.6f)]
    [InlineData(1)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void WinsKilledInFlightAreKeptOnce(float delay)
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        Win(track, 3);
        // The wins must be stored before the kill, or the test would lose them for a reason other
        // than the flight.
        driver.AwaitBackend();
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        var step = new MainMenuCollectProcessor();
        Assert.True(step.NeedToProcess());
        step.Process();
        driver.Run(delay);

        driver.Kill();
        track = Track(driver);
        // Collect stands in for the next flight. After a kill at 0.05 seconds the three wins still
        // wait and land here; after one at 2.5 seconds they have landed and Collect adds 0. Either
        // way the streak is 3, not 0 or 6.
        Collect(track);
        Assert.Equal((3, 3), (track.CurrentCollectionTargetNum, track.CurrentUnlockTaskIndex));
    }

    /// <summary>
    /// Wherever the streak puts the player's marker in its row, from the foot of the first bar up, the whole marker
    /// shows inside the scene's frame.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void ThePlayersMarkerShowsWholeInsideTheScene(int wins)
    {
        const float Frame = 12;
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        Win(track, wins);
        Collect(track);
        // Marks the opened boxes as already shown, so the window has no progress left to play and
        // the marker can be measured at rest.
        track.OnPlayUnlockAnimFinish();
        driver.Windows.OpenPirateTreasureWindow(null);
        var window = (PirateTreasureWindow)driver.WaitFor(UIWindowNameType.PirateTreasureWindow);
        driver.Run(3);

        var scene = UiRect.Of(window.scrollAnim.Node);
        var marker = UiRect.Of(window.scrollAnim.playerTrans);
        // Both corners of the marker are taken through world space into the scene's own space,
        // because the two nodes may differ in scale and place. Min and Max below make the check
        // independent of which corner ends up lower.
        var (low, high) = (scene.Node.ToLocal(marker.Node.ToWorld(marker.PointAt(Vector2.Zero))),
            scene.Node.ToLocal(marker.Node.ToWorld(marker.PointAt(Vector2.One))));
        var (floor, ceiling) = (scene.PointAt(Vector2.Zero) + new Vector2(Frame), scene.PointAt(Vector2.One) - new Vector2(Frame));
        Assert.True(Vector2.Min(low, high).Y >= floor.Y && Vector2.Max(low, high).Y <= ceiling.Y,
            $"marker from {low} to {high}, scene inside its frame from {floor} to {ceiling}");
    }

    /// <summary>
    /// The marker ends on the bar of the streak, between the label of the last box reached and that of the next; a
    /// move that reaches a box ends by its label.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 6)]
    [InlineData(0, 6)]
    [InlineData(6, 6)]
    [InlineData(6, 7)]
    [InlineData(7, 7)]
    public void TheMarkerEndsByTheLabelOfTheStreak(int shown, int wins)
    {
        using var driver = Start("2026-03-04T18:00:00Z", level: 60);
        var track = Track(driver);
        // The first wins are marked as shown and the later ones are not, so the window moves the
        // marker from the one count to the other. With equal counts the second Win does nothing.
        Win(track, shown);
        Collect(track);
        track.OnPlayUnlockAnimFinish();
        Win(track, wins - shown);
        Collect(track);
        driver.Windows.OpenPirateTreasureWindow(null);
        var window = (PirateTreasureWindow)driver.WaitFor(UIWindowNameType.PirateTreasureWindow);
        // Interaction returns when the window has played its opening and the move; the extra half
        // second lets the marker settle.
        driver.RunUntil(() => window.ViewModel.Interaction);
        driver.Run(0.5f);

        var scene = window.scrollAnim.Node;
        float Height(Node node) => scene.ToLocal(node.ToWorld(UiRect.Of(node).PointAt(new Vector2(0.5f)))).Y;
        var marker = UiRect.Of(window.scrollAnim.playerTrans);
        float at = Height(marker.Node), reach = marker.ActualSize.Y;
        var labels = window.items
            .Select(item => (Target: item.CurrentTaskInfo!.TargetNum, Y: Height(item.unlockLevelTexts[0].Node)))
            .ToList();
        // The next label must exist, so the streaks tested stay below the last box's target. First
        // and Last also rely on the items being in rising order of target.
        float above = labels.First(label => label.Target > wins).Y;
        // Before the first box there is no label below, so one is assumed a row's height under the
        // first, with target 0.
        var below = labels.Where(label => label.Target <= wins)
            .DefaultIfEmpty((Target: 0, Y: above - PirateTreasureScrollAnim.RowHeight)).Last();
        // With labels at 0 and 200 and a marker 60 high, the marker's centre must lie from -60 to
        // 140, and from -60 to 60 if the move has just reached the lower box.
        Assert.InRange(at, below.Y - reach, above - reach);
        if (shown < wins && below.Target == wins)
        {
            Assert.InRange(at - below.Y, -reach, reach);
        }
    }

    private static GameDriver Start(string utc, int level)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) },
        });
        // Ticks stay at 0 until the server's time has arrived, and the track cannot tell its
        // period before that.
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        return driver;
    }

    /// <summary>Two boxes opened in a period that has just ended, and not claimed.</summary>
    private static GameDriver StartAfterAPeriodLeftUnclaimed()
    {
        // It is 23:59:45.5 on the server's Thursday. The wins must be collected in the seconds
        // before midnight; the run of thirty seconds then ends the period with both boxes
        // unclaimed.
        var driver = Start("2026-03-06T07:59:45.5Z", level: 60);
        Win(Track(driver), 2);
        Collect(Track(driver));
        driver.Run(30);
        return driver;
    }

    private static PirateTreasureService Track(GameDriver driver) => driver.Game.PirateTreasureService;

    private static void Win(PirateTreasureService track, int times)
    {
        // Each win is reported for level 60, whatever the player's level is. With 0 times nothing
        // is reported.
        for (var win = 0; win < times; win++)
        {
            track.GameWinCalculate(60, NewLevel);
        }
    }

    /// <summary>As the home screen does after its flight.</summary>
    private static int Collect(PirateTreasureService track)
    {
        // TargetCollection tells how many wins wait and LandWins adds them to the streak. With
        // none waiting the number is 0 and the counts stay as they are.
        int wins = track.TargetCollection();
        track.LandWins(wins);

        return wins;
    }

    /// <summary>
    /// A loss resets the first count only; the second and third keep the boxes reached.
    /// </summary>
    private static (int Streak, int Open, int Shown) Progress(PirateTreasureService track) =>
        (track.CurrentCollectionTargetNum, track.CurrentUnlockTaskIndex, track.CurrentPlayAnimCollectTargetIndex);

    /// <summary>
    /// The text has no zone and is read as the server's own clock time, which is what
    /// ActivityEndDateTime holds.
    /// </summary>
    private static DateTime At(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture);
}
