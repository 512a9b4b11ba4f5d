/*
 * Checks the ordinary move: a swap, the match it makes, the special a large match leaves, and the
 * falls that follow. It also covers the hint for an idle player and the reshuffle of a board
 * without a move. Boards are drawn without refill, so the expected drawing follows from the swap
 * alone. Swipe returns with the board at rest, while StartSwipe lets a test look at or disturb a
 * move under way. The reshuffle tests delay settling if the drawing has no move from the start.
 */
namespace Mellowpop.Board.Tests.Play;

public sealed class SwapTests
{
    private const string NoRefill = "spawn: none\nslide: false";

    [Fact]
    public void AMatchFliesToItsGoalAndCountsWhenItLands()
    {
        using var board = new PlayedBoard("gyp\nbrb\nrgr", $"{NoRefill}\ngoals: {{ Match1: 10 }}");

        board.StartSwipe("b2", "b3");
        board.Host.Run(0.5f);
        // The match is made but its pieces are still flying. The goal shown stays at 10, while the
        // target count already stands at 10 - 3 = 7; the two agree again once the pieces land.
        Assert.Equal(10, board.GoalLeft(EliminateItemType.Match1));
        Assert.Equal(7, board.Facade.GetCurrentTargetCount());

        board.Settle();
        board.AssertBoard("___\ngyp\nbgb");
        Assert.Equal((7, 29), (board.GoalLeft(EliminateItemType.Match1), board.MovesLeft));
    }

    /// <summary>
    /// The first swap brings no three together. The second would make r r r in the lower row, so
    /// only the wall below b1 prevents it.
    /// </summary>
    [Theory]
    [InlineData("r g r\nb r y", "a1", "a2")]
    [InlineData("r g, r\nb r y", "b1", "b2")]
    public void ASwapThatMatchesNothingOrCrossesAWallCostsNoMove(string drawing, string from, string to)
    {
        using var board = new PlayedBoard(drawing, NoRefill);

        board.Swipe(from, to);

        board.AssertBoard("rgr\nbry");
        Assert.Equal(30, board.MovesLeft);
        // The swapped piece must also return to the exact place of its cell, not just belong to
        // it.
        Assert.Equal(board.Cell(from).Node.Position, board.Item(from)!.Node.Position);
    }

    /// <summary>
    /// The first swap puts r on c2 and makes r r r r, which leaves | there. Five in a row leave @,
    /// four in a column =, a square ! and a corner of two lines *. The special is born in the cell
    /// that the moved r enters and may then fall, as ! does from b2 to b3.
    /// </summary>
    [Theory]
    [InlineData("byrgb\nrrgry", "c1", "c2", "__g_b\nby|gy")]
    [InlineData("byrgb\nrrgrr", "c1", "c2", "__g__\nby@gb")]
    [InlineData("yr\nbr\nrg\npr", "a3", "b3", "y_\nb_\ng_\np=")]
    [InlineData("yrb\ngpr\nbrr", "b1", "b2", "y__\ngp_\nb!b")]
    [InlineData("rby\nryb\ngrr\nrpy", "a4", "a3", "___\n_by\n*yb\ngpy")]
    public void ALargeMatchLeavesItsSpecialWhereThePieceWasMoved(string before, string from, string to, string after)
    {
        using var board = new PlayedBoard(before, NoRefill);

        board.Swipe(from, to);

        board.AssertBoard(after);
    }

    /// <summary>The special's cell is closed while the match is carried out; a lock left over would never end.</summary>
    [Fact]
    public void TheMatchThatBearsASpecialCountsTheLockOfItsCellOut()
    {
        using var board = new PlayedBoard("byrgb\nrrgry", NoRefill);

        board.Swipe("c1", "c2");

        // Single also demands that the match left exactly one special.
        var birth = board.Manager.currentPage.Cells.Single(cell => cell.GetMatchItem()?.itemType.IsSpecial() == true);
        Assert.False(birth.IsFallLocked());
        // The countdown has to have run below zero, which shows that the lock ended by its time
        // and not only that the cell reads as open.
        Assert.True(birth.GetFallLockCountDown() < 0, $"The lock stands at {birth.GetFallLockCountDown()} s.");
    }

    [Fact]
    public void WhatFallsIntoAMatchGoesInTheSameMove()
    {
        using var board = new PlayedBoard("prby\nrbrb", $"{NoRefill}\ngoals: {{ Match3: 10 }}");

        board.Swipe("b1", "b2");

        // The swap clears r r r in the lower row, then p b b drop beside the b on d2 and make a
        // second match. Its three b count for the goal, yet the move costs only one of 30.
        board.AssertBoard("____\np__y");
        Assert.Equal((7, 29), (board.GoalLeft(EliminateItemType.Match3), board.MovesLeft));
    }

    [Fact]
    public void ThePlayerCanSwapWhileOtherColumnsFall()
    {
        using var board = new PlayedBoard("ypg-ypg\nbrb-pgp\nrgr-gbg", NoRefill);

        board.StartSwipe("b2", "b3");
        // The second swap has to come while the left half is still falling. The missing column
        // keeps the halves apart, so the right one is at rest.
        board.RunUntil(() => board.Item("a3") is { falling: true }, "a fall");
        board.Swipe("f2", "f3");

        board.AssertBoard("___-___\nypg-ypg\nbgb-pbp");
        // Both swaps cost a move, 30 - 2 = 28; a swap ignored during the fall would leave 29.
        Assert.Equal(28, board.MovesLeft);
    }

    [Fact]
    public void AnIdlePlayerIsShownAMoveUntilTheNextTouch()
    {
        using var board = new PlayedBoard("gyp\nbry\nrgr", NoRefill);
        // The r on b2 is the one to move: swapped downwards it completes r r r. The hint shows on
        // its look alone, by a shift of waveTransform, and the touch must put it back at once.
        var hinted = board.Item("b2")!.waveTransform;

        board.Host.Run(4);
        Assert.Equal(0, hinted.LocalPosition.Y);
        board.RunUntil(() => hinted.LocalPosition.Y < -0.1f, "the hint");

        board.StartTap("a1");
        Assert.Equal(0, hinted.LocalPosition.Y);
    }

    [Fact]
    public void ABoardWithoutAMoveIsReshuffledForFree()
    {
        // Reshuffles is set by the initializer, which runs after the constructor. Settling there
        // would bring the board to rest before the setting took effect.
        using var board = new PlayedBoard("rgby\nbyrg\nrgby\nbyrg", NoRefill, settle: false) { Reshuffles = true };

        board.Settle();

        Assert.NotNull(board.Manager.rules.FindMostHint());
        Assert.Equal(30, board.MovesLeft);
        Assert.All(board.Manager.currentPage.Cells,
            cell => Assert.Equal(cell.Node.Position, cell.GetMatchItem()!.Node.Position));
    }

    [Fact]
    public void TheClientHearsWhenNoReshuffleCanHelp()
    {
        bool isStuck = false;
        // Two pieces can't make a match in any order, so this board can only end in the report.
        using var board = new PlayedBoard(
            "rg", NoRefill, facade => facade.AddRefreshTooManyEvent(_ => isStuck = true), settle: false);
        board.Reshuffles = true;

        board.Settle();

        Assert.True(isStuck);
    }

    [Fact]
    public void AReshuffleWhoseLastStepMeetsTheGoalsStillWins()
    {
        const string keys = $"{NoRefill}\ngoals: {{ Match6: 1 }}";
        using var board = new PlayedBoard("rgby\nbyrg\nrgby\nbyrg", keys, settle: false) { Reshuffles = true };

        board.RunUntil(() => board.Manager.IsRefreshing(shouldReset: false), "the reshuffle");
        // Takes the last Match6 off the goal while the pieces are being rearranged. The win must
        // then be noticed at the end of the reshuffle, as no move follows that would check for it.
        board.Manager.FreshTarget(EliminateItemType.Match6, -1, isPreFrush: false);

        board.RunUntil(() => board.IsWinReported, "the win");
    }

    [Fact]
    public void AReshuffleWhosePiecesFallOnDuringItsPauseLeavesEachPieceInItsCell()
    {
        using var board = new PlayedBoard("rgby\nbyrg\nrgby\nbyrg", NoRefill, settle: false) { Reshuffles = true };
        board.RunUntil(() => board.Manager.IsRefreshing(shouldReset: false), "the reshuffle");

        // A cell opens under a column that the reshuffle has already planned.
        board.Manager.reactions.ForceDestroyOneItem(board.Item("a1"));
        board.Settle();

        var cells = board.Manager.currentPage.Cells;
        // The link must hold in both directions: what a cell lists has to name that cell as its
        // parent. A piece moved by both the plan and the fall would break this.
        Assert.All(cells, cell => Assert.All(cell.items, item => Assert.True(item is null || item.parentGrid == cell)));
        // The destroyed piece leaves a gap, so empty cells are allowed and skipped.
        Assert.All(cells.Where(cell => cell.GetMatchItem() is not null),
            cell => Assert.Equal(cell.Node.Position, cell.GetMatchItem()!.Node.Position));
        Assert.Empty(board.Log.Errors);
    }

    [Fact]
    public void AReshuffleAfterASlideUnderAStoneLeavesEachPieceInItsCell()
    {
        // The match leaves a hole under the stone that only slides fill, and a board with no move after them.
        const string keys = "spawn: none\nlegend: { X: ObstacleOne }";
        // Slides stay on here, unlike in the other tests, because the cell under the stone can be
        // filled in no other way.
        using var board = new PlayedBoard("p y p y\ny X y p\nr r b r", keys) { Reshuffles = true };

        board.StartSwipe("c3", "d3");
        board.RunUntil(() => board.Manager.IsRefreshing(shouldReset: false), "the reshuffle");
        board.Settle();

        var cells = board.Manager.currentPage.Cells;
        Assert.All(cells, cell => Assert.All(cell.items.OfType<EliminateItem>(), item => Assert.Same(cell, item.parentGrid)));
        // A piece on its way out must not be left in a cell, where it would take up the place of a
        // live one.
        Assert.DoesNotContain(cells, cell => cell.items.OfType<EliminateItem>().Any(item => item.dying));
        Assert.Empty(board.Log.Errors);
    }
}
