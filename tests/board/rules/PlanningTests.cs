namespace Mellowpop.Board.Tests.Rules;

public sealed class PlanningTests
{
    private const string Mixed = "123451/345#23/5b2345/234m12/451234";

    [Fact]
    public void BothShufflesKeepEveryPieceAndLeaveSomethingToPlay()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            using var board = new BareBoard(Mixed, seed);
            var isBooster = seed % 2 == 0;

            Assert.True(isBooster ? board.Rules.UIRefreshGrids(out var moves) : board.Rules.RefreshGrids(out moves));
            board.Play(moves);

            Assert.Equal(isBooster ? 29 : 27, moves.Count);
            Assert.Equal(Mixed.Order(), board.ToString().Order());
            Assert.True(board.Rules.MatchSynthetic(false).Any()
                || board.Rules.FindMostHint()?.switchToGrid is not null);
        }
    }

    [Fact]
    public void WithoutRoomForAMoveTheReshuffleFailsAndTheBoosterOnlyDeals()
    {
        using var board = new BareBoard("bmh/e#v");

        Assert.False(board.Rules.RefreshGrids(out _));
        Assert.True(board.Rules.UIRefreshGrids(out var moves));
        Assert.Equal(5, moves.DistinctBy(move => move.toG).Count());
    }

    [Fact]
    public void BoostersArePlacedOnColourPiecesAndSpareALineOfFive()
    {
        using var board = new BareBoard("2#b-3/#-1-#/11411");

        var order = board.Rules.GetCanGenerateGrids(1)!;

        Assert.Equal(8, order.Distinct().Count());
        Assert.NotEqual(EliminateItemType.Match1, order[0].GetMatchItem()!.itemType);
    }

    [Theory]
    [InlineData("1#e", "Missle", "0,1", 50)]
    [InlineData("#1/#2/1#", "Horizon", null, 100)]
    [InlineData("#1/1#/#-/e-", "Vertical", "2,1", 100)]
    [InlineData("#--#--#-#", "Bomb", null, 600)]
    public void AMissileTakesTheMostValuableCell(string picture, string carried, string? cell, int score)
    {
        using var board = new BareBoard(picture);

        var target = board.Rules.FindMostDestroyGrid(true, out var priority, Enum.Parse<EliminateItemType>(carried));

        Assert.Equal(score, priority);
        Assert.Equal(cell ?? BareBoard.Name(target), BareBoard.Name(target));
    }

    [Fact]
    public void LevelWeightsCountAndACellThatAMissileIsHeadingForDoesNot()
    {
        using var board = new BareBoard("#2");
        board.Rules.SetLevelMissleDestroyWeights([EliminateItemType.Match2], [70], [0], [], [], []);
        Assert.Same(board[0, 1], board.Rules.FindMostDestroyGrid(true, out _, EliminateItemType.Missle));
        Assert.Same(board[0, 0], board.Rules.FindMostDestroyGrid(true, out _, EliminateItemType.Rocket));

        board[0, 1].MissleLock(true, true);
        Assert.Equal(0, board.Rules.CountOneGridPriority(board[0, 1], true, EliminateItemType.Missle));
    }
}
