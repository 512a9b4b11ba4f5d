using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ObstacleBoard;

namespace Mellowpop.Board.Tests.Obstacles;

public class BreakingTests
{
    [Theory]
    [InlineData(ObstacleFive, 5, ObstacleFive)]
    [InlineData(ObstacleColorRed3, 3, ObstacleColor)]
    [InlineData(Cookie3, 3, Cookie2)]
    [InlineData(Shell, 3, Shell)]
    [InlineData(FishBiscuit, 1, FishBiscuit)]
    [InlineData(Flower, 2, Flower)]
    [InlineData(Chicken, 4, Chicken)]
    [InlineData(Popsicle, 2, Popsicle)]
    public void Matches_take_a_life_each_and_only_the_last_counts(
        EliminateItemType kind, int lives, EliminateItemType goal)
    {
        using var board = With($"{kind}", $"goals: {{ {goal}: 5 }}");
        for (int left = lives; left > 0; left--)
        {
            Assert.Equal((left - 1, 5), (board.Item(Place)!.lifeIndex, board.GoalLeft(goal)));
            board.MatchBeside();
        }

        Assert.Null(board.Item(Place));
        Assert.Equal(4, board.GoalLeft(goal));
    }

    [Theory]
    [InlineData(Coconut3, 3, Coconut1)]
    [InlineData(GemStone2, 2, GemStone1)]
    [InlineData(ObstacleColorGreen2, 2, ObstacleColor)]
    [InlineData(Acorn, 2, Acorn)]
    public void Hard_obstacles_ignore_a_red_match_but_not_blasts(
        EliminateItemType kind, int lives, EliminateItemType goal)
    {
        using var board = With($"{kind}", $"goals: {{ {goal}: 5 }}");
        board.MatchBeside();
        for (int left = lives; left > 0; left--)
        {
            Assert.Equal(left - 1, board.Item(Place)!.lifeIndex);
            board.BlastRow();
        }

        Assert.Null(board.Item(Place));
        Assert.Equal(4, board.GoalLeft(goal));
    }

    [Fact]
    public void An_acorn_out_of_its_armour_yields_to_a_match()
    {
        using var board = With("Acorn");
        board.BlastRow();
        board.MatchBeside();
        Assert.Null(board.Item(Place));
    }

    [Fact]
    public void A_flower_closes_after_a_move_that_misses_it()
    {
        using var board = With("Flower");
        board.MatchBeside();
        Assert.Equal(0, board.Item(Place)!.lifeIndex);

        board.Deal(("d2", Vertical));
        board.Tap("d2");
        Assert.Equal(1, board.Item(Place)!.lifeIndex);
    }

    [Fact]
    public void A_scallop_can_be_hit_only_in_every_other_move()
    {
        using var board = With("ScallopFold", "goals: { Scallop: 2 }");
        board.BlastRow();
        Assert.NotNull(board.Item(Place));

        board.Host.Run(1);
        board.BlastRow();
        Assert.Null(board.Item(Place));
        Assert.Equal(1, board.GoalLeft(Scallop));
    }

    [Fact]
    public void A_ticket_gives_its_moves()
    {
        using var board = With("Step3");
        board.MatchBeside();
        Assert.Equal(32, board.MovesLeft);
    }

    [Fact]
    public void Pieces_slide_round_a_fixed_obstacle_and_fall_once_it_is_gone()
    {
        using var board = new PlayedBoard(
            """
            g b -
            X y =
            _ p o
            """,
            "spawn: none\nlegend: { X: ObstacleOne }");
        board.AssertBoard("g _ -\nX b =\ny p o");

        board.Tap("c2");
        board.AssertBoard("_ _ -\ng _ _\ny p o");
    }
}
