/*
 * Checks the rules of the weekly chain of reward steps directly on its service, with no window
 * open and no server. Each test makes a DeviceClock, starts a game on it at a chosen level, takes
 * steps through GetCurrentTaskReward and reads back the index, the free steps ahead and the list
 * to show. The clock runs with the game's steps, so Run also moves the date, and a week's end is
 * crossed either by running or by Move. The test holds the clock outside the driver, so that it
 * lasts through Restart and saved data can meet another date.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Journeys.Events;

public sealed class JungleTreasureTests
{
    // A Wednesday; its week runs from Monday 2 March to the last second of Sunday 8 March.
    private const string Wednesday = "2026-03-04T10:00:00Z";

    [Fact]
    public void AWinOpensTheChainByTheLevelJustPlayedAndTakingAStepMakesTheNextOneCurrent()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 29);
        var chain = driver.Game.JungleTreasureService;
        Assert.False(chain.IsOpenActivity);
        Assert.Null(chain.GetCurrentTaskReward());
        Assert.Empty(chain.GetCurrentShowTaskInfos(6));

        driver.Game.PlayerManager.SetPlayerLevel(30);
        // The player's own level is already 30, yet a win of 29 leaves the chain shut and a win of
        // 30 opens it: the level passed in decides.
        chain.GameWinCalculate(29);
        Assert.False(chain.IsOpenActivity);
        chain.GameWinCalculate(30);
        Assert.True(chain.IsOpenActivity);
        Assert.Equal("Active Unavailable Unavailable", States(chain, 3));
        Assert.Equal(2, chain.GetCanRewardNum());

        int heard = 0;
        chain.TaskStateChange.AddListener(_ => heard++);
        var paid = chain.GetCurrentTaskReward()!;
        Assert.Equal([(KnapsackItemType.Coin, 50)], paid.Select(line => (line.item.KnapsackItemType, line.num)));
        // Taking step 1 moves the index from 0 to 1, lowers the free steps ahead from 2 to 1 and
        // calls the listener once. IDs count from 1, so index 1 means that the step with ID 2 is
        // current.
        Assert.Equal((1, 1, 1), (chain.CurrentUnlockTaskIndex, chain.GetCanRewardNum(), heard));
        Assert.Equal("Active Unavailable Unavailable", States(chain, 3));
        Assert.Equal(2, chain.GetCurrentShowTaskInfos(6)[0].ID);
        Assert.Equal(new DateTime(2026, 3, 8, 23, 59, 59), chain.ActivityEndDateTime);
    }

    /// <summary>
    /// The row leads with step taken + 1 until its six places reach step 12: 5 taken gives 6 to 11,
    /// 6 gives 7 to 12, and 9 still gives 7 to 12. The free count stops at the first paid step, so
    /// it is 2 at the start although steps 7 and 8 are free too.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6, 2)]
    [InlineData(5, 6, 11, 0)]
    [InlineData(6, 7, 12, 2)]
    [InlineData(9, 7, 12, 2)]
    [InlineData(12, 7, 12, 0)]
    public void TheShownStepsLeadWithTheCurrentUntilTheEndComesIntoView(int taken, int first, int last, int free)
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        var chain = driver.Game.JungleTreasureService;
        for (var step = 0; step < taken; step++)
        {
            // The service takes paid steps as well, without a purchase; buying is left to the
            // window.
            Assert.NotNull(chain.GetCurrentTaskReward());
        }

        var shown = chain.GetCurrentShowTaskInfos(6);
        Assert.Equal((first, last), (shown[0].ID, shown[^1].ID));
        Assert.Equal(taken == 12, chain.IsRewardFinish);
        Assert.Equal(free, chain.GetCanRewardNum());
        Assert.Empty(chain.GetCurrentShowTaskInfos(0));
    }

    [Fact]
    public void ARestartInTheWeekKeepsTheStepAndMondayStartsTheChainAgainWithoutARestart()
    {
        var clock = new DeviceClock("2026-03-08T23:59:00Z");
        using var driver = clock.Start(level: 40);
        chainOf(driver).GetCurrentTaskReward();
        chainOf(driver).GetCurrentTaskReward();
        driver.Run(1);

        driver.Restart();
        var chain = chainOf(driver);
        Assert.Equal(2, chain.CurrentUnlockTaskIndex);
        int changes = 0;
        chain.ActivityStateChanged.AddListener(_ => changes++);

        // The week ends at 23:59:59, and the chain must not start again on the old week's bounds.
        driver.Run(62);
        // From 23:59:00, the second before the restart and these 62 carry the clock past midnight
        // into Monday 9 March. One change, not two, shows that the chain started again just once.
        Assert.Equal((0, 1), (chain.CurrentUnlockTaskIndex, changes));
        Assert.Equal(new DateTime(2026, 3, 15, 23, 59, 59), chain.ActivityEndDateTime);
        Assert.Equal("Active Unavailable", States(chain, 2));

        static JungleTreasureService chainOf(GameDriver driver) => driver.Game.JungleTreasureService;
    }

    [Fact]
    public void AClockMovedIntoAnotherWeekStartsTheChainAgain()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        driver.Game.JungleTreasureService.GetCurrentTaskReward();
        driver.Run(1);

        // Seven days back is Wednesday 25 February, so the saved step belongs to another week and
        // is dropped although the clock went backwards.
        clock.Move(TimeSpan.FromDays(-7));
        driver.Restart();

        Assert.Equal(0, driver.Game.JungleTreasureService.CurrentUnlockTaskIndex);
    }

    private static string States(JungleTreasureService chain, int count) =>
        string.Join(' ', chain.GetCurrentShowTaskInfos(6).Take(count).Select(step => step.RewardActiveType));
}
