using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ObstacleBoard;

namespace Mellowpop.Board.Tests.Obstacles;

public class CreatureTests
{
    [Theory]
    [InlineData(DoughNut)]
    [InlineData(DoughNut1)]
    public void A_doughnut_survives_blasts_and_leaves_once_through_an_exit(EliminateItemType kind)
    {
        using var board = new PlayedBoard(
            """
            X  X
            |% g%
            """,
            $"spawn: none\nslide: false\nlegend: {{ X: {kind} }}\ngoals: {{ DoughNut: 3 }}");
        board.StartTap("a2");
        board.RunUntil(() => board.Item("a2") is { dying: true } leaving && leaving.itemType == kind, "it to leave");
        board.Manager.TryExitMove(board.Cell("a2"));
        board.Settle();

        board.AssertBoard("_ X\n_ g");
        Assert.Equal(2, board.GoalLeft(DoughNut));
    }

    [Theory]
    [InlineData(DyeOnlyBag, 1)]
    [InlineData(DyeBag, 2)]
    public void A_dye_bag_takes_the_colour_of_a_match_and_then_matches_as_it(EliminateItemType kind, int hits)
    {
        using var board = With($"{kind}");
        for (int hit = 0; hit < hits; hit++)
        {
            Assert.Equal(kind, board.Item(Place)!.GetItemType());
            board.MatchBeside(Match3);
        }

        board.MatchBeside(Match1);
        Assert.Equal(Match3, board.Item(Place)!.GetItemType());

        board.Deal(("b2", Match3), ("c2", Match5), ("d2", Match3));
        board.Swipe("d2", "c2");
        Assert.Null(board.Item(Place));
    }

    [Fact]
    public void A_blast_dyes_a_bag_in_one_of_the_levels_colours()
    {
        using var board = With("DyeOnlyBag", "dye: y");
        board.BlastRow();
        Assert.Equal(Match4, board.Item(Place)!.GetItemType());
    }

    [Fact]
    public void A_water_balloon_splashes_the_cells_around_it()
    {
        using var board = new PlayedBoard(
            """
            G G G G
            G W _ =
            G G G G
            """,
            "spawn: none\nlegend: { W: WaterBalloon, G: GemStone1 }\ngoals: { GemStone1: 10 }");
        board.Tap("d2");
        board.AssertBoard("_ _ _ G\n_ _ _ _\n_ _ _ G");
    }

    [Fact]
    public void A_fish_flees_to_the_next_bowl_and_leaves_with_the_last()
    {
        using var board = new PlayedBoard(
            "F E\n| |", "spawn: none\nslide: false\nlegend: { F: FishBowlWithFish1, E: FishBowlEmpty1 }");
        board.Tap("a2");
        Assert.Equal(board.Cell("b1").Node.Position, board.Item("b1")!.fish!.Node.Position);

        board.Tap("b2");
        Assert.Null(Scene.Find<EliminateFish>());
    }
}
