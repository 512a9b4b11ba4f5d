/*
 * Checks how lives, coins, boosters and timed boosts change, how the changes are announced, and
 * what of them a restart brings back. A test gets a device that has already started, acts through
 * Lives and Inventory, moves time on with device.Pass, and calls device.Start again to load what
 * was saved. Life changes are gathered in one shared list, while other events are listened for in
 * the tests that need them. Held and Change let one test treat lives, coins and boosters alike.
 */
namespace Mellowpop.Client.Tests;

public sealed class LivesAndInventoryTests : IDisposable
{
    private readonly TestDevice device = new TestDevice().Start();
    private readonly List<KnapsackItemChangeData> changes = [];

    /// <summary>
    /// Field initialisers run before this body, so the device has started by now and the list holds
    /// only what a test causes afterwards.
    /// </summary>
    public LivesAndInventoryTests() =>
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.LifeChangeTrackEvent, changes.Add);

    private PlayerLifeService Lives => device.Lives;

    private KnapsackItemMgr Inventory => device.Inventory;

    private double SecondsToNextLife => (Lives.LifeRecoveryNextDate - Time.LocalNow).TotalSeconds;

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The life taken at the start of a level returns with a win, and neither step is announced:
    /// the one recorded change comes with the failure, which takes no second life. A life needs 720
    /// seconds to grow, so 719 leave 4 and 721 make 5.
    /// </summary>
    [Fact]
    public void AWinGivesTheLifeBackAndALostOneGrowsBack()
    {
        Lives.LifeComputeOnStartGame();
        Assert.Equal((4, 720), (Lives.Life, SecondsToNextLife));
        Lives.LifeComputeOnGameWin();
        Assert.Equal((5, null), (Lives.Life, Lives.LifeRecoveryCountdown));

        Lives.LifeComputeOnStartGame();
        Lives.LifeComputeOnGameFail(3);
        Assert.Equivalent(
            new { change_type = "消耗", change_num = 1, change_before = 5, change_after = 4, dungeon_id = 3 },
            Assert.Single(changes));

        device.Pass(719);
        Assert.Equal(4, Lives.Life);
        device.Pass(2);
        Assert.Equal(5, Lives.Life);
    }

    /// <summary>
    /// From 1 life, every 720 seconds away give one more and the rest counts towards the next: 2200
    /// is 3 × 720 + 40, so 4 lives and 680 seconds to go. After 400 days the lives stop at 5 and no
    /// countdown runs, hence the null.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 620)]
    [InlineData(820, 2, 620)]
    [InlineData(2200, 4, 680)]
    [InlineData(86_400 * 400, 5, null)]
    public void LivesGrowBackWhileTheGameIsClosed(int secondsAway, int lives, int? nextIn)
    {
        Lives.ChangeLifeNum(-4, 1, "");
        device.Quit();
        device.Clock.Now += TimeSpan.FromSeconds(secondsAway);
        device.Start();
        Assert.Equal((lives, nextIn), (Lives.Life, (int?)Lives.LifeRecoveryCountdown?.RemainTimeSpan.TotalSeconds));
    }

    [Fact]
    public void InfiniteLivesAddUpOutliveARestartAndEnd()
    {
        // 600 and 1800 seconds add up to 2400, announced as 40 minutes. At 2399 a failed level
        // still costs nothing, and two seconds later a start takes a life again.
        Lives.ChangeLifeToInifiteState(600, 1, "");
        Lives.ChangeLifeToInifiteState(1800, 1, "");
        Assert.Equal(40, changes[^1].change_num);

        device.Start().Pass(2399);
        Lives.LifeComputeOnStartGame();
        Lives.LifeComputeOnGameFail(1);
        Assert.Equal((true, 5), (Lives.Inifite, Lives.Life));

        device.Pass(2);
        Lives.LifeComputeOnStartGame();
        Assert.Equal((false, 4), (Lives.Inifite, Lives.Life));
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(11, 11)]
    public void RaisingTheLimitFillsTheLivesAndNeverLowersThem(int held, int after)
    {
        // The held lives may pass the limit of 5: 11 is reached by adding 6. Raising the limit to
        // 8 lifts 3 to 8 and leaves 11 alone, while restoring it brings either count down to 5.
        Lives.ChangeLifeNum(held - Lives.Life, 1, "");
        Lives.ImproveLifeUpperLimit(8, 1);
        device.Start();
        Assert.Equal((after, 8), (Lives.Life, PlayerLifeService.CurMaxLifeNum));

        Lives.RestoreLifeUpperLimit(1);
        Assert.Equal((5, 5), (Lives.Life, PlayerLifeService.CurMaxLifeNum));
    }

    [Fact]
    public void AChangeIsAnnouncedOnceItIsStoredAndTheFirstCoinsComeOnce()
    {
        List<(int, string, int)> heard = [];
        // The handler reads the count while it is being told of the change, so hearing 3 and then
        // 2 shows that the new count is in place before the event goes out.
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent,
            (kind, change) =>
                heard.Add((Inventory.GetPropCountByItemType(kind), change.change_type, change.change_num)));
        Inventory.ComputePlayerPropNum(KnapsackItemType.InHammer, 3, 1, "");
        Inventory.ComputePlayerPropNum(KnapsackItemType.InHammer, -1, 1, "");
        Inventory.ComputePlayerCoins(-1000, 1, "");
        Assert.Equal([(3, "获得", 3), (2, "消耗", 1)], heard);

        // The 1000 coins of a new player are spent by now, and a restart that granted them again
        // would show here.
        device.Start();
        Assert.Equal(2, Inventory.GetPropCountByItemType(KnapsackItemType.InHammer));
        Assert.Equal(0, Inventory.GetCurPlayerCoins());
    }

    /// <summary>A gain on a count near the largest number stops there and never comes back negative.</summary>
    [Theory]
    [InlineData(KnapsackItemType.Coin)]
    [InlineData(KnapsackItemType.InHammer)]
    [InlineData(KnapsackItemType.LifeNum)]
    public void ACountStopsAtTheLargestNumber(KnapsackItemType kind)
    {
        List<KnapsackItemChangeData> heard = [];
        EventManager.AddEvent<KnapsackItemChangeData>(MatchEventConst.GameCoinChangeEvent, heard.Add);
        EventManager.AddEvent<KnapsackItemType, KnapsackItemChangeData>(
            MatchEventConst.GamePropChangeEvent, (_, change) => heard.Add(change));
        // Leaves room for exactly 50 more, whatever was held before.
        Change(kind, int.MaxValue - 50 - Held(kind));
        Change(kind, 100);
        Assert.Equal(int.MaxValue, Held(kind));
        // Lives are announced through the constructor's listener, the other kinds through those
        // above. The amount told is the 50 that fitted, not the 100 asked for.
        var last = kind == KnapsackItemType.LifeNum ? changes[^1] : heard[^1];
        Assert.Equivalent(new { change_num = 50, change_after = int.MaxValue }, last);

        device.Start();
        Assert.Equal(int.MaxValue, Held(kind));
    }

    [Fact]
    public void ABuffAddsUpOutlivesARestartAndAnnouncesItsEnd()
    {
        Inventory.AddInfiniteBufTime(KnapsackItemType.InfinitePreBomb, 600);
        Inventory.AddInfiniteBufTime(KnapsackItemType.InfinitePreBomb, 1800);
        device.Start();
        List<bool> states = [];
        // The countdown is fetched after the restart, so the listener hangs on the running game's
        // own.
        Inventory.GetInfiniteBufCountdown(KnapsackItemType.PreBomb)!.ActivityStateChanged +=
            timer => states.Add(timer.IsHasActivityBUF);

        device.Pass(2399);
        Assert.True(Inventory.IsHasInfiniteBuf(KnapsackItemType.PreBomb));
        Assert.False(Inventory.IsHasInfiniteBuf(KnapsackItemType.PreSame));
        device.Pass(2);
        Assert.Equal([false], states);
    }

    private int Held(KnapsackItemType kind) =>
        kind == KnapsackItemType.LifeNum ? Lives.Life : Inventory.GetPropCountByItemType(kind);

    private void Change(KnapsackItemType kind, int by)
    {
        if (kind == KnapsackItemType.LifeNum)
        {
            Lives.ChangeLifeNum(by, 1, "");
        }
        else if (kind == KnapsackItemType.Coin)
        {
            Inventory.ComputePlayerCoins(by, 1, "");
        }
        else
        {
            Inventory.ComputePlayerPropNum(kind, by, 1, "");
        }
    }
}
