/*
 * Drives the board into situations that could loop or wait for ever, and checks that the code
 * gives up in time. The tests reach past the display and call the manager, its reactions and
 * rules, or an item directly. Each asserts both that the call or wait ends and that it leaves a
 * usable result, such as a freed colour or a chosen cell.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Play;

/// <summary>Boards on which a wait, a walk or a run of hits has no natural end.</summary>
public sealed class DeadEndTests
{
    private const string NoRefill = "spawn: none\nslide: false";

    [Fact]
    public void AColourBallGivesUpOnBlastsThatNeverEndAndFreesItsColour()
    {
        using var board = new PlayedBoard("@ * - r - - - - r", NoRefill);
        var manager = board.Manager;
        var react = manager.Combine(board.Item("a1"), board.Item("b1"));
        var (hasShone, isComplete) = (false, false);
        // Marks the colour as taken by the ball, which the last assertion needs to see undone.
        manager.SetMatchTypeExchangeState(Match1, true);

        // The ball runs on the manager, so that the blasts alone can be cut short.
        manager.StartRoutine(
            manager.reactions.ExchangeBallReaction(react, 0, () => hasShone = true, () => isComplete = true));
        board.RunUntil(() => hasShone, "the rays to land");
        // Sixty steps make one second, in which every blast is stopped before it can report its
        // end.
        for (int frame = 0; frame < 60; frame++)
        {
            manager.reactions.StopAllRoutines();
            board.Host.Step();
        }

        // The wait has now lasted about 49 seconds; two more carry it past its limit at around 50.
        board.Host.Run(48);
        Assert.False(isComplete);

        board.Host.Run(2);
        Assert.True(isComplete);
        board.Lay("a1", Match1);
        // A colour still marked as taken would be left out of this list, although its pieces are
        // on the board.
        Assert.Equal(Match1, manager.rules.GetGridsMaxMatchTypes(None)[0]);
    }

    [Theory]
    [InlineData("E -", "Cookie3", true)]
    [InlineData("E E\nE E", "Penguin", false)] // Once out of its ice, it takes hits and loses nothing.
    public void RepeatedHitsEndWhenTheItemIsGoneOrLosesNothing(string drawing, string kind, bool isGone)
    {
        using var board = new PlayedBoard(drawing, $"{NoRefill}\nlegend: {{ E: {kind} }}");
        var item = board.Item("a1")!;

        Assert.Equal(isGone, board.Manager.reactions.DestroyOneItemDefinitely(item, [], true, -1));
        // Counting which of the indices 0 to 99 the item has recorded shows how many hits it took:
        // a handful, not an endless run.
        Assert.InRange(Enumerable.Range(0, 100).Count(item.ContainReactionIndex), 0, 5);
    }

    [Fact]
    public void ATrainWithLivesToSpareCanBeForcedOut()
    {
        using var board = new PlayedBoard("T _ _", $"{NoRefill}\nlegend: {{ T: {{ item: Train, path: R2 }} }}");
        var train = board.Item("a1")!;
        // The extra lives would survive an ordinary hit, so the train must go regardless of them.
        train.lifeIndex = 2;

        Assert.True(train.ForceDestroy(-1, -1));
        board.Settle();
        Assert.Equal(0, board.Count(Train));
    }

    [Fact]
    public void AMissileHelpsADoughnutWhoseWayLeadsRoundInACircle()
    {
        // The portal at the foot of column a leads back to its top, so a search along the
        // doughnut's fall returns to its start and must stop there.
        using var board = new PlayedBoard(
            "DO -\nr -\ngI -",
            NoRefill + "\ngoals: { DoughNut: 1 }\nlegend: { D: DoughNut, I: { portalIn: x }, O: { portalOut: x } }");

        // a2 lies directly below the doughnut, and its score comes from being on that path.
        Assert.Same(board.Cell("a2"), board.Manager.rules.FindMostDestroyGrid(true, out int score, Missle));
        Assert.Equal(EliminateItemWeight.targetFallPathWeight, score);
    }
}
