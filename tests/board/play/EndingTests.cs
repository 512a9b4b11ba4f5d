/*
 * Plays small boards to their end and checks how a level is left: lost and continued, won through
 * bonus time, cut short by a tap, retried or closed. A test builds a PlayedBoard from a drawing
 * and level keys, hooks client events in the constructor's facade callback, makes a move and then
 * lets time run by hand. Swipe returns once the move is carried out, which is before the win when
 * bonus time still lies ahead, so RunToWin or a further step has to come before a win is asserted.
 */
using System.Runtime.CompilerServices;
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class EndingTests
{
    [Fact]
    public void OutOfMovesTheClientHearsWhatIsMissingAndBoughtMovesReopenTheBoard()
    {
        List<int[]> losses = [];
        using var board = new PlayedBoard(
            Sweets, "moves: 1\ngoals: { Match1: 40, Cookie1: 2 }",
            facade => facade.AddGameLosedEvent((_, counts) => losses.Add(counts)));

        board.Swipe("a2", "a1");
        board.Film("lost", 1);
        // The counts follow the order of the goals: what is left of Match1, then the 2 cookies
        // that the match did not touch. Assert.Single also fails if the loss is reported twice.
        Assert.Equal([board.GoalLeft(EliminateItemType.Match1), 2], Assert.Single(losses));
        // The level is lost by now, so this move must not be taken: the used count stays at the 1
        // move of the swipe.
        board.StartHintedMove();
        Assert.Equal(1, board.Facade.GetInteractionUsedCount());

        board.Reshuffles = true;
        board.Facade.ContinueAfterFailled(2);
        board.Film("continued", 0.2f, 1);
        Assert.Equal(["2"], board.Hud.interactionShowNormal.Texts());
        board.PlayOut();
        board.Host.Run(1);

        board.Facade.GetLevelBasicInfor(out _, out _, out int continues, out _);
        // PlayOut spends the 2 bought moves and loses again, which gives 2 losses, 1 continue and
        // 1 + 2 = 3 moves used. The used count runs on across the continue.
        Assert.Equal((2, 1, 3), (losses.Count, continues, board.Facade.GetInteractionUsedCount()));
    }

    [Fact]
    public void AfterAWinTheMovesLeftBecomeSpecialsThatGoOff()
    {
        int bonusTimes = 0;
        using var board = new PlayedBoard(
            Sweets, "moves: 6\ngoals: { Match1: 3 }\nstars: [100, 5000, 15000]",
            facade => facade.AddBonusTimeEvent(() => bonusTimes++));

        board.Swipe("a2", "a1");
        // The first match meets the goal with 6 - 1 = 5 moves left. Bonus time has been announced,
        // but the win is held back until those moves are spent.
        Assert.Equal((1, 5, false), (bonusTimes, board.MovesLeft, board.IsWinReported));
        board.Film("won", 0.1f, 0.5f, 1.2f, 2.2f, 2.7f, 3.5f, 3.9f, 4.3f);
        board.RunToWin();

        Assert.Equal((1, 0), (bonusTimes, board.MovesLeft));
        Assert.DoesNotContain(board.Manager.currentPage.Cells, cell => cell.GetMatchItem()!.itemType.IsSpecial());
        Assert.True(board.Hud.starRootGO.Find("star31")!.Active);
        Assert.Empty(board.Log.Errors);
    }

    /// <summary>
    /// The bonus time refills from the first five colours, whatever the level's own: a level of four gets purple
    /// pieces then, and the sixth colour never comes.
    /// </summary>
    [Fact]
    public void TheBonusTimeRefillsFromTheFirstFiveColours()
    {
        using var board = new PlayedBoard(
            """
            b r r y
            r y g b
            g b y r
            y g b g
            """, "colors: 4\nmoves: 8\ngoals: { Match1: 3 }");

        board.Swipe("a2", "a1");
        board.RunToWin();

        // An empty cell yields null here. Match5 is the purple that a level of four colours can't
        // supply itself, so finding it shows that the bonus time's own refill was used.
        var kinds = board.Manager.currentPage.Cells.Select(cell => cell.GetMatchItem()?.itemType).ToList();
        Assert.Contains(EliminateItemType.Match5, kinds);
        Assert.DoesNotContain(EliminateItemType.Match6, kinds);
    }

    /// <summary>
    /// The swipe lines up three r beside one other piece. In the first case the b left over is
    /// enough for the remaining moves to be spent down to 0; in the second they stay at 29, and the
    /// win must come all the same. The keys have to end in a line break because the goals are
    /// appended to them directly.
    /// </summary>
    [Theory]
    [InlineData("r r b r", NoRefill, 0)]
    [InlineData("r r ! r", "colors: { Coin: 1 }\nslide: false\n", 29)]
    public void TheBonusTimeEndsWhenNoCellCanTakeASpecial(string drawing, string keys, int movesKept)
    {
        using var board = new PlayedBoard(drawing, keys + "goals: { Match1: 3 }");

        board.Swipe("d1", "c1");

        board.RunToWin();
        Assert.Equal(movesKept, board.MovesLeft);
    }

    [Fact]
    public void ATapSkipsTheBonusTimeButNotAtOnce()
    {
        using var board = new PlayedBoard(
            Sweets, "goals: { Match1: 3 }", facade => facade.SetTapToContinue(true, true));
        board.Swipe("a2", "a1");

        // The swipe has just met the goal, so this tap comes at the very start of the bonus time
        // and must not end it. The same tap 2 seconds later brings the win without a further wait.
        board.StartTap("c3");
        Assert.False(board.IsWinReported);
        board.Film("skip", 2);
        board.StartTap("c3");

        Assert.True(board.IsWinReported);
        Assert.InRange(board.Hud.BonusCount, 25 + 29, 25 + 29 + 10);
    }

    [Fact]
    public void ALevelClosedInMidMoveStartsAfreshAndAFailedLoadCanBeRepeated()
    {
        using var board = new PlayedBoard(Sweets, "goals: { Match1: 30 }");
        board.Select(PropType.Hammer);
        board.StartTap("c3");
        board.Host.Run(1.6f);

        // Show refuses while a level is open, whereas Retry replaces the open level.
        Assert.Equal(LoadingState.AREADY_SHOWING, board.Facade.Show(1, 1, LevelDifficulty.Normal));
        Assert.Equal(LoadingState.OK, board.Facade.Retry(1, 2, LevelDifficulty.Hard));
        board.Settle();
        // The retried level has to equal the drawing again, so nothing of the hammer's blow may
        // reach the new board.
        board.AssertBoard(Sweets);
        board.StartSwipe("a2", "a1");
        board.Host.Run(0.6f);
        board.Facade.Close();
        // Time runs on after the close so that work left over from the swipe would come due and
        // log its errors.
        board.Host.Run(3);
        Assert.Empty(board.Log.Errors);

        board.Facade.SetLoadLevelABData(_ => "not a level");
        Assert.Equal(LoadingState.LEVEL_DATA_ERROR, board.Facade.Show(7, 1, LevelDifficulty.Normal));
        // The second call must fail in the same way. AREADY_SHOWING here would mean that the
        // failed load had left the facade believing that a level is open.
        Assert.Equal(LoadingState.LEVEL_DATA_ERROR, board.Facade.Show(7, 1, LevelDifficulty.Normal));

        // The text is read again, so once it is mended the level shows.
        board.Show(7, "moves: 5\ngoals: { Match1: 3 }\nboard: |\n  r g r\n  g r g", LevelDifficulty.Normal);
        Assert.Equal((5, EliminateItemType.Match2), (board.MovesLeft, board.Item("b1")!.itemType));
    }

    [Fact]
    public void AClosedLevelKeepsNeitherItsBoardNorItsInterface()
    {
        using var board = new PlayedBoard(Sweets, "goals: { Match1: 30 }");
        board.Swipe("a2", "a1");
        // PartsOf is not inlined, so its strong references don't linger in this frame and keep the
        // objects alive.
        var parts = PartsOf(board);
        board.Facade.Close();
        board.Host.Run(1);
        // Objects with finalizers survive the first collection until those have run; the second
        // one reclaims them. The using still holds the board itself, so the test proves that
        // neither it nor the facade clings to the closed level.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal([false, false, false], parts.Select(part => part.TryGetTarget(out _)));
    }

    [Fact]
    public void ACoinLevelIsWonByItsLastMoveAndPaysWhatWasCollected()
    {
        // Null stands for a win not yet reported, which a payment of 0 could not be told from.
        int? paid = null;
        using var board = new PlayedBoard(
            "c c c\nb r r\nr y p", NoRefill + "moves: 1\ngoals: { Coin: 0 }\nlegend: { c: Coin }",
            facade => facade.AddGameWinnedEvent(coins => paid = coins));

        // The only move lines up r r r in the middle row. The three coins above are not part of
        // the match, yet the level ends as a win that pays 3.
        board.StartSwipe("a3", "a2");
        board.Film("coins", 0.7f);
        board.RunUntil(() => paid is not null, "the win");

        Assert.Equal(3, paid);
        Assert.True(board.Hud.interactionShowCoin.Active);
    }

    /// <summary>A page, a piece and the interface of the level shown, held weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object>[] PartsOf(PlayedBoard board) =>
        [new(board.Manager.currentPage), new(board.Item("c3")!), new(board.Manager.gamingUI)];
}
