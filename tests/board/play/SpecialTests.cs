/*
 * Checks what specials do when tapped, swapped or hit by another blast, and what they leave behind
 * if interrupted. The area tests take their cases from the Areas table and play them on the large
 * board that Field builds; the others draw a small board and compare it with a second drawing. Tap
 * and Swipe return with the board at rest, while StartTap and StartSwipe leave it in motion for
 * tests that step in before the end. Refill and slides are off throughout, so a gap shows what was
 * cleared.
 */
using static System.Math;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Play;

public sealed class SpecialTests
{
    /// <summary>
    /// Pieces still fall straight down with these keys, so the expected drawings show them after
    /// the fall.
    /// </summary>
    private const string NoRefill = "spawn: none\nslide: false";

    // Bees make for the heavy cell b10.
    private const int BeeRow = 4, BeeColumn = -3;

    /// <summary>By the pieces on d6 and e6: the goal that they count for, and what they clear, seen from e6.</summary>
    private static readonly Dictionary<string, (EliminateItemType Goal, Func<int, int, bool> Clears)> Areas = new()
    {
        ["y ="] = (Horizon, (row, _) => row == 0),
        ["y |"] = (Vertical, (_, column) => column == 0),
        ["y *"] = (Bomb, (row, column) => Abs(row) <= 2 && Abs(column) <= 2),
        ["y !"] = (Missle, (row, column) => IsPlus(row, column) || (row, column) == (BeeRow, BeeColumn)),
        ["= ="] = (CombineLineLine, (row, column) => row == 0 || column == 0),
        ["* |"] = (CombineBombLine, (row, column) => Abs(row) <= 1 || Abs(column) <= 1),
        ["* *"] = (CombineBombBomb, (row, _) => Abs(row) <= 4),
        ["= !"] = (CombineLineMissle, (row, column) => IsPlus(row, column) || row == BeeRow),
        ["! |"] = (CombineLineMissle, (row, column) => IsPlus(row, column) || column == BeeColumn),
        ["! *"] = (CombineBombMissle,
            (row, column) => IsPlus(row, column) || (Abs(row - BeeRow) <= 2 && Abs(column - BeeColumn) <= 2)),
        ["@ @"] = (CombineExchangeExchange, (_, _) => true),
    };

    /// <summary>
    /// The keys of the table are the cases, so a new entry in Areas is tested without further code.
    /// </summary>
    public static TheoryData<string> Pairs => [.. Areas.Keys];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ASpecialOrAPairClearsItsArea(string pair)
    {
        var (goal, clears) = Areas[pair];
        using var board = Field(pair, goal);
        var centre = board.Cell("e6");
        // Taken as a list before the move, because the pieces fall afterwards and their cells no
        // longer tell where they stood. Rows count downwards from e6 and columns to the right,
        // which puts b10 at (4, -3).
        var pieces = board.Manager.currentPage.Cells
            .Select(cell =>
                (Row: centre.hIndex - cell.hIndex, Column: cell.wIndex - centre.wIndex, Item: cell.GetMatchItem()!))
            .ToList();

        // A leading y means that d6 holds an ordinary piece, so the special on e6 is tapped alone.
        // Otherwise the two specials are swapped into each other, with e6 as the centre.
        if (pair[0] == 'y')
        {
            board.Tap("e6");
        }
        else
        {
            board.Swipe("d6", "e6");
        }

        // Compares positions instead of numbers, so a failure names the cells that were wrongly
        // cleared or spared.
        Assert.Equal(
            pieces.Where(piece => clears(piece.Row, piece.Column)).Select(piece => (piece.Row, piece.Column)),
            pieces.Where(piece => !piece.Item.IsActive).Select(piece => (piece.Row, piece.Column)));
        // The special or pair counts once for its goal, 9 - 1 = 8, and costs one of the 30 moves.
        Assert.Equal((8, 29), (board.GoalLeft(goal), board.MovesLeft));
    }

    [Fact]
    public void TwoBeesSendThree()
    {
        using var board = Field("! !", CombineMissleMissle);

        board.StartSwipe("d6", "e6");
        board.Host.Run(0.4f);
        // Summed over the cells, as a cell keeps a count and several bees may make for the same
        // one.
        Assert.Equal(3, board.Manager.currentPage.Cells.Sum(cell => cell.missleLockCount));

        board.Settle();
        // A lock left behind would keep its cell marked as a target after the bees have landed.
        Assert.DoesNotContain(board.Manager.currentPage.Cells, cell => cell.missleLock);
        Assert.Equal(8, board.GoalLeft(CombineMissleMissle));
    }

    [Theory]
    [InlineData("!", CombineExchangeMissle)]
    [InlineData("|", CombineExchangeLine)]
    [InlineData("*", CombineExchangeBomb)]
    public void ABallTurnsTheCommonestColourIntoItsPartnerAndSetsThemOff(string partner, EliminateItemType goal)
    {
        using var board = new PlayedBoard(
            $"rgbrp\nyrp{partner}@\nrbryr", $"{NoRefill}\ngoals: {{ {goal}: 9, Match1: 9, Prop: 99 }}");

        board.Swipe("d2", "e2");

        // The board holds six r, the commonest colour. They still count for Match1 after being
        // turned into specials, which leaves 9 - 6 = 3.
        Assert.Equal((8, 3), (board.GoalLeft(goal), board.GoalLeft(Match1)));
        // The two swapped specials count for Prop, and so do the six that the r pieces became.
        Assert.Equal(99 - 2 - 6, board.GoalLeft(Prop));
    }

    /// <summary>
    /// Swapped with a2, the ball takes the three g; what falls then lines up r r r in the bottom
    /// row, which goes too. Tapped, it takes the six r instead, and no match follows.
    /// </summary>
    [Theory]
    [InlineData("a2", "____r\n___pr\nybryp")]
    [InlineData(null, "_____\ngg_p_\nybgyp")]
    public void ABallTakesTheColourItIsSwappedWithOrElseTheCommonest(string? partner, string after)
    {
        using var board = new PlayedBoard("@grpr\ngbryr\nyrgrp", NoRefill);

        if (partner is null)
        {
            board.Tap("a1");
        }
        else
        {
            board.Swipe("a1", partner);
        }

        board.AssertBoard(after);
    }

    [Fact]
    public void ASuperBallTakesASecondColourAndCountsItsCharge()
    {
        using var board = new PlayedBoard("@-r-r-r-g", NoRefill, facade =>
        {
            facade.SetSuperExchangeMode(true);
            facade.SetExchangeChargeCountPop(true);
            facade.SetPopShow([Match1]);
        });

        board.Tap("a1");

        // An ordinary ball would take the three r and leave g. Here g goes as well, and the charge
        // of 4 is the sum of both colours.
        board.AssertBoard("_-_-_-_-_");
        Assert.Equal(4, board.Facade.GetExchangeChargeCount());
    }

    [Fact]
    public void ALevelLeftInMidBlastLeavesNothingToTheNext()
    {
        using var board = Field("* *", CombineBombBomb);
        var camera = board.Manager.baseCamera.Node;
        board.StartSwipe("d6", "e6");
        // Leaves the level while the camera is displaced, the moment at which a shake cut short
        // could leave its offset behind.
        board.RunUntil(() => camera.Position.X != 0, "the shake");

        board.Show(1, $"moves: 5\ngoals: {{ Match1: 9 }}\n{NoRefill}\nboard: \"=r\\ngb\"");
        board.Settle();
        board.Tap("a1");

        board.AssertBoard("__\ngb");
        // The rocket clears itself and one r, so 9 - 1 = 8 and 5 - 1 = 4. Other numbers would mean
        // that the old blast had counted towards the new level.
        Assert.Equal((0, 8, 4), (camera.Position.Length(), board.GoalLeft(Match1), board.MovesLeft));
    }

    [Fact]
    public void ABeeFindsATargetAlthoughADoughnutsWayLeadsRoundInACircle()
    {
        const string legend = "legend: { d: DoughNut, I: { portalIn: a }, O: { portalOut: a } }";
        // The portal entry below the doughnut leads back to the doughnut's own cell, so a search
        // that follows its way down must notice the circle or it would not end.
        using var board = new PlayedBoard("dO - !\nrI - g%", $"{NoRefill}\n{legend}\ngoals: {{ DoughNut: 1 }}");

        board.StartTap("c1");

        // The blast on c2 comes first; the lock on a cell then shows that the bee has chosen its
        // target.
        board.RunUntil(() => board.Item("c2") is null, "the blast");
        Assert.Contains(board.Manager.currentPage.Cells, cell => cell.missleLock);
    }

    [Fact]
    public void ABallWithoutAColourToShootGoesQuietly()
    {
        using var board = new PlayedBoard("@ - *", NoRefill);

        board.Tap("a1");

        // The bomb has no colour, so the ball finds nothing to take. It disappears alone and does
        // not set the bomb off.
        board.AssertBoard("_ - *");
    }

    [Fact]
    public void ABallThatIsGoneBeforeItsTurnFreesItsColour()
    {
        using var board = new PlayedBoard("@ - @ - r - r - g", NoRefill);
        var ball = board.Item("a1")!;
        bool isComplete = false;

        board.Manager.reactions.PropReactions([board.Manager.Combine(ball, null)], stagger: 1, () => isComplete = true);
        // The ball is gone before its reaction runs. The reaction must still report completion,
        // and the colour it may have claimed must be free for the second ball, which then takes
        // both r and leaves g.
        ball.ForceDestroy(-1, -1);
        board.Settle();
        board.Tap("c1");

        Assert.True(isComplete);
        board.AssertBoard("_ - _ - _ - _ - g");
    }

    [Fact]
    public void ABlastSparesAPieceThatIsGoneBeforeItsTurnThoughThePoolHandsItsObjectOutAgain()
    {
        using var board = new PlayedBoard("g r y b g r y b p\n= b g r y b g r g", NoRefill);
        var far = board.Item("i2")!;
        board.StartTap("a2");
        // The end of the row is locked before the blast gets there, which opens the gap in which
        // the piece can vanish.
        Assert.True(board.Host.RunUntil(() => board.Cell("i2").IsFallLocked(), maxSeconds: 1));

        far.ForceDestroy(-1, -1);
        board.Host.Step();
        board.Lay("i1", far.itemType);
        // A precondition of the test: the pool must have handed out the very object that the
        // running blast still refers to, or the rest would prove nothing.
        Assert.Same(far, board.Item("i1"));
        board.Settle();

        // It falls into the cleared row.
        Assert.Same(far, board.Item("i2"));
        // The object is in use again as another piece, so the blast must not destroy it on the
        // strength of its old reference.
        Assert.True(far.IsInPlay());
    }

    [Fact]
    public void ABlastSetsOffTheSpecialsItReachesAndBreaksTheWallsInsideIt()
    {
        using var board = new PlayedBoard("r] g b y\n= p] r |\ng b y p", NoRefill);

        board.Tap("a2");

        // The rocket on a2 clears its row and reaches the one on d2, which clears column d. The
        // other three columns drop by one.
        board.AssertBoard("____\nrgb_\ngby_");
        // This wall lies in the row above the blast and stays, while the one between b2 and c2 is
        // inside it and breaks.
        Assert.True(board.Cell("a1").ExistClapBoard(EliminateDirection.Right));
        Assert.False(board.Cell("b2").ExistClapBoard(EliminateDirection.Right));
    }

    [Fact]
    public void ASpecialSwappedIntoAMatchGoesOffAsWell()
    {
        using var board = new PlayedBoard("ybpg\ngryb\nr=rp", NoRefill);

        board.Swipe("b3", "b2");

        // The swap completes r r r in the bottom row, and the rocket, now on b2, clears the middle
        // one. Columns a to c fall by two rows; d keeps its p and drops by one.
        board.AssertBoard("____\n___g\nybpp");
    }

    [Fact]
    public void TapsCanBeForbiddenForThePagesFirstMoves()
    {
        using var board = new PlayedBoard("=r\ngb", $"{NoRefill}\nnoTapsUntil: 1");

        board.Tap("a1");

        board.AssertBoard("=r\ngb");
    }

    /// <summary>
    /// The centre and its four direct neighbours, given as offsets.
    /// </summary>
    private static bool IsPlus(int row, int column) => Abs(row) + Abs(column) <= 1;

    /// <summary>Pieces that can't fall into a match, since neighbouring columns share no colour.</summary>
    private static PlayedBoard Field(string pair, EliminateItemType goal)
    {
        // Columns repeat every three and rows every two, so a column holds two colours in turn and
        // a fall can't bring equal ones together. The pair goes into row 6 on d and e, where y
        // becomes g to keep this pattern. The heavy cell b10 draws the bees, so their landing
        // place is known.
        string[] rows =
            [.. Enumerable.Range(0, 11).Select(row => row % 2 == 0 ? "r b p r b p r b p" : "g y o g y o g y o")];
        rows[5] = $"g y o {pair.Replace('y', 'g')} o g y o";
        rows[9] = "g yH o g y o g y o";
        return new(string.Join('\n', rows), $"{NoRefill}\nlegend: {{ H: {{ weight: 9999 }} }}\ngoals: {{ {goal}: 9 }}");
    }
}
