using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class MiniGameTests
{
    [Theory]
    [InlineData(MiniGameSoap, "stain", "nervous", "clean")]
    [InlineData(MiniGameDiaper, "clean2", "unhappy", "clean")]
    [InlineData(MiniGameBottle, "clean", "cry", "clean")]
    [InlineData(MiniGameClothBearBody, "clothing", "idle_normal1", "bear1")]
    [InlineData(MiniGameToyBear, "bear3", "bear_unhappy", "bear3")]
    public void TheBabyWantsTheGoalAndIsContentWithIt(
        EliminateItemType goal, string skin, string mood, string skinAfter)
    {
        using var board = Start(goal);
        Assert.Equal((skin, mood), Look(board));
        board.SavePicture($"{goal}_before");

        Bring(board, goal);
        board.Host.Run(3);
        board.SavePicture($"{goal}_scene");
        board.Host.Run(7);

        Assert.Equal((skinAfter, "idle_normal1"), Look(board));
    }

    [Fact]
    public void EachKindHoldsTheBoardForItsSceneButOnlyOnce()
    {
        using var board = Start(MiniGameSoap);

        foreach (var kind in Enum.GetValues<EliminateItemType>().Where(kind => kind.IsMiniGamePiece()))
        {
            Bring(board, kind);
            board.Host.Run(4);
            Assert.False(board.Manager.enableInteraction || board.IsQuiet);

            board.Settle();
            Bring(board, kind);
            Assert.True(board.Manager.enableInteraction);
        }

        board.SavePicture("all_brought");
        Assert.Empty(board.Log.Errors);
    }

    [Fact]
    public void ItsPiecesMatchLikeColours()
    {
        using var board = Start(MiniGameSoap);

        board.Swipe("c2", "c1");

        Assert.Equal(6, board.GoalLeft(MiniGameSoap));
    }

    private static PlayedBoard Start(EliminateItemType goal) => new(
        "s s b\ng y s",
        $"spawn: none\nlegend: {{ s: {goal} }}\ngoals: {{ {goal}: 9 }}\npages: [{{ goals: {{ {goal}: 9 }} }}]",
        facade => facade.GetManager().MiniGameTemplate = Template.Get("e_mini_game"));

    private static void Bring(PlayedBoard board, EliminateItemType kind) => board.Manager.MiniGameGenerateAndFly(
        kind, board.Cell("b1").Node.Position, [board.Cell("a1"), board.Cell("c1")], delay: 0);

    private static (string?, string?) Look(PlayedBoard board)
    {
        var baby = board.Manager.miniGame!.babySkeleton;
        return (baby.CurrentSkin?.Name, baby.Current(0)?.Clip.Name);
    }
}
