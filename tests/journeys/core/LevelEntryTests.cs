/*
 * Follows a level from the request to open it, through its window, to the board behind the play
 * button. One theory settles the game and compares which of the three level windows show; the
 * other looks up a fitting level in the game's own table, plays it and compares the board's
 * background. Each case starts a game of its own, at the player level that it needs.
 */
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Journeys.Tests.Level;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class LevelEntryTests
{
    private static readonly UIWindowNameType[] LevelWindows =
        [UIWindowNameType.NormalLevelWindow, UIWindowNameType.HardLevelWindow, UIWindowNameType.GoldLevelWindow];

    [Theory]
    [InlineData(1, 1, UIWindowNameType.NormalLevelWindow)]
    [InlineData(1, 2, UIWindowNameType.None)]
    [InlineData(30, 24, UIWindowNameType.HardLevelWindow)]
    [InlineData(21, 24, UIWindowNameType.None)]
    [InlineData(20, 20, UIWindowNameType.GoldLevelWindow)]
    [InlineData(21, 20, UIWindowNameType.None)]
    public void ALevelOpensTheWindowOfItsTypeOnlyWithinReach(int playerLevel, int level, UIWindowNameType shown)
    {
        using var driver = Stage.Empty(playerLevel);

        driver.Game.OpenLevelWindow(level);
        driver.Settle();

        // Both sides filter the same list, so a second window fails a case as surely as a missing
        // one, and None expects an empty list.
        Assert.Equal([.. LevelWindows.Where(window => window == shown)], LevelWindows.Where(driver.Shows));
    }

    /// <summary>A level of that type; for a normal one, the first in that chapter of the map.</summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, 1, "normal")]
    [InlineData(EliminateLevelType.NormalLevel, 16, "summer")]
    [InlineData(EliminateLevelType.NormalLevel, 31, "autumn")]
    [InlineData(EliminateLevelType.NormalLevel, 46, "winter")]
    [InlineData(EliminateLevelType.NormalLevel, 58, "normal")]
    [InlineData(EliminateLevelType.HardLevel, 1, "hard")]
    [InlineData(EliminateLevelType.SuperHardLevel, 1, "super_hard")]
    [InlineData(EliminateLevelType.GoldCoinLevel, 1, "coin")]
    public void ABoardShowsTheBackgroundOfItsChapterOrOfItsType(EliminateLevelType type, int from, string background)
    {
        int level;
        // This game serves only to read the level table. It closes before the real one starts,
        // since that one needs the level found here as its player level: from 16, the first normal
        // level with an ID of 16 or more.
        using (var table = Stage.Empty())
        {
            level = table.Game.LevelData.Items.First(row => row.ID >= from && row.LevelType == type).ID;
        }

        using var driver = Stage.Empty(level);

        driver.Game.OpenLevelWindow(level);
        driver.RunUntil(() => LevelWindows.Any(driver.Shows));
        // Single throws if two level windows show at once, so the click can't go to the wrong one.
        driver.Click(LevelWindows.Single(driver.Shows), "play");
        driver.WaitForState(GameState.Game);

        Assert.Same(Assets.Find<Picture>($"board/backgrounds/{background}"), new BoardDriver(driver).Background);
    }
}
