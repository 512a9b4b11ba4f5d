/*
 * Checks lives, level, win streak, stars and boosters by calling the game's own handlers for
 * start, win, failure and booster use. Begin puts up a real board and reports the start of a play;
 * a test then reports results or uses in the order that it wants and reads the player's data. The
 * last test differs: it plays a level through the driver, because it needs the board's own button
 * to respond.
 */
using Mellowpop.Journeys.Tests.Level;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>What a play costs and earns. The board's reports are made by hand, over a real board.</summary>
public sealed class PlayBookingTests
{
    private const int TopLevel = 8;

    /// <summary>
    /// A start takes the fifth life. Winning level 8 gives it back, opens level 9 and makes the
    /// streak 1; winning level 2 again gives the life back but moves neither level nor streak. A
    /// failure first leaves 4 lives and a streak of -1, and the win reported after it changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(TopLevel, true, TopLevel + 1, 1, 5)]
    [InlineData(2, true, TopLevel, 0, 5)]
    [InlineData(TopLevel, false, TopLevel, -1, 4)]
    public void OnlyTheFirstResultOfAPlayIsBooked(int level, bool winsFirst, int reached, int streak, int lives)
    {
        using var driver = Stage.Empty(TopLevel);
        var (game, player) = (driver.Game, driver.Game.PlayerManager);
        int starsBefore = player.GetPlayerStarNum(level);
        Begin(driver, new EliminateLevelSetupInfo { level = level });
        Assert.Equal((4, level), (game.PlayerLifeService.Life, player.GetPlayerEnterLevel()));

        if (!winsFirst)
        {
            game.OnGameFail();
        }

        game.OnGameWinned(0);
        game.OnGameFail();

        Assert.Equal((reached, streak), (player.GetPlayerLevel(), player.GetPlayerContinueWinLevel()));
        Assert.Equal((lives, 0), (game.PlayerLifeService.Life, player.GetPlayerEnterLevel()));
        // Only the win that raises the player's level may set the star; a replay and a failed play
        // must leave the number read before the start.
        Assert.Equal(reached > TopLevel ? 1 : starsBefore, player.GetPlayerStarNum(level));
        Assert.Equal(reached > TopLevel, game.IsUpgraded);
    }

    [Fact]
    public void BoostersAreSpentUnlessTheyAreInfinite()
    {
        using var driver = Stage.Empty(TopLevel);
        var game = driver.Game;
        KnapsackItemType[] kinds = [KnapsackItemType.PreBomb, KnapsackItemType.PreSame, KnapsackItemType.InHammer];
        Array.ForEach(kinds, kind => game.GetReward(kind, 2, TopLevel, ""));
        game.GetReward(KnapsackItemType.InfinitePreBomb, 30, TopLevel, "");
        // Read after the rewards, so that the differences below come from the play alone.
        int[] before = [.. kinds.Select(game.KnapsackItemMgr.GetPropCountByItemType)];

        Begin(driver, new EliminateLevelSetupInfo { freeProps = [PrePropType.Bomb, PrePropType.Exchange] });
        game.OnUserPropEvent(PropType.Hammer);

        var after = kinds.Select(game.KnapsackItemMgr.GetPropCountByItemType);
        // The bomb is covered by the infinite reward and keeps its count. The Exchange booster
        // takes one PreSame at the start, and the hammer goes down by one when its use is
        // reported.
        Assert.Equal([before[0], before[1] - 1, before[2] - 1], after);
        Assert.Equal(1, game.GameStatisticsData!.useHammerNum);
    }

    [Fact]
    public void AWinTakesTheBoosterOfferAwayAndSurvivesALateAccountSwitch()
    {
        using var driver = Stage.Empty(TopLevel);
        Begin(driver, new EliminateLevelSetupInfo { level = TopLevel });
        driver.Game.OnOpenBuyPropWindowEvent(PropType.Hammer);
        driver.WaitFor(UIWindowNameType.BuyPropWindow);

        // The offer is up before the services are refreshed and the win is reported; without the
        // wait above, its absence at the end would prove nothing.
        driver.Game.RefreshService();
        driver.Game.OnGameWinned(0);

        driver.WaitFor(UIWindowNameType.SuccessWindow);
        Assert.False(driver.Shows(UIWindowNameType.BuyPropWindow));
    }

    [Fact]
    public void ALateAccountSwitchTellsTheBoardWhatThePlayerHoldsNow()
    {
        const int Level = 14;
        using var driver = Stage.Empty(Level);
        driver.Game.GetReward(KnapsackItemType.InHammer, 2, Level, "");
        driver.Play(Level);
        driver.Run(3);

        // Emptying the map directly goes round the calls that grant or spend. The click then opens
        // the offer to buy only if the refresh has told the board that no hammer is left.
        driver.Game.PlayerManager.PlayerData.userKnapasack.KnapsackMap.Clear();
        driver.Game.RefreshService();
        driver.Host.Click(new BoardDriver(driver).Manager.Node.Find("eui/gaming/gaming/bottom/hammer")!);

        driver.WaitFor(UIWindowNameType.BuyPropWindow);
    }

    /// <summary>
    /// Precondition of the tests that report by hand: a board is shown first, then the level and
    /// the statistics are set, and only then is the start reported. On return the life is spent and
    /// the entered level is recorded. The board shown is the same for every setup.
    /// </summary>
    private static void Begin(GameDriver driver, EliminateLevelSetupInfo setup)
    {
        Assert.Equal(LoadingState.OK, Eliminate.instance.Show(1, 0, LevelDifficulty.Normal));
        driver.Game.PlayingLevel = setup.level;
        driver.Game.GameStatisticsData = new EliminateStatisticsData { levelSetupInfo = setup };
        driver.Game.OnGameStartListener();
    }
}
