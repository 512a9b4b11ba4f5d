namespace Mellowpop.Board.Tests.Rules;

public sealed class ScoreTests : IDisposable
{
    private readonly BareBoard board = new("-");
    private readonly EliminateScore score = new();
    private (int[] Thresholds, int Score, int Stars) heard;

    public ScoreTests()
    {
        score.InitializeScore([1000, 500, 3000], board.Manager);
        score.AddOnScoreChanged((thresholds, total, stars) => heard = (thresholds, total, stars));
    }

    [Theory]
    [InlineData("None", 30)]
    [InlineData("None None Bomb", 90)]
    [InlineData("None Bomb", 210)]
    [InlineData("Exchange Vertical", 240)]
    [InlineData("bomb None", 60)]
    [InlineData("cross None", 0)]
    public void AMoveScoresByItsFirstTwoResults(string results, int expected)
    {
        score.CountInteractionScore(Results(results));

        Assert.Equal(expected, heard.Score);
    }

    [Fact]
    public void MultipliersGrowUntilTheNextMove()
    {
        score.CountAutoScore(Results("None None Missle"));
        score.CountReactionScore(EliminateReactType.lineBomb, true);
        score.CountReactionScore(EliminateReactType.bomb, false);
        score.CountReactionScore(EliminateReactType.lineBomb, true);
        score.CountInteractionScore(Results("missle"));
        score.CountAutoScore(Results("None"));

        Assert.Equal(60 + 90 + 240 + 1000 + 90 + 2000 + 60, heard.Score);
    }

    [Theory]
    [InlineData(LevelDifficulty.Normal, 2, 3)]
    [InlineData(LevelDifficulty.Hard, 2, 6)]
    [InlineData(LevelDifficulty.Hard, 1, 3)]
    public void StarsFollowMendedThresholds(LevelDifficulty difficulty, int movesLeft, int stars)
    {
        board.Manager.levelDifficulty = difficulty;

        score.CountBonusTimeStepScore(movesLeft);

        Assert.Equal([1000, 1001, 3000, 3001, 3002, 3003], heard.Thresholds);
        Assert.Equal(stars, heard.Stars);
    }

    public void Dispose() => board.Dispose();

    // A reaction by its own name, a match by the piece that it makes.
    private static List<EliminateReactInfo> Results(string names) =>
    [
        .. names.Split(' ').Select(name => Enum.TryParse<EliminateItemType>(name, out var made)
            ? new EliminateReactInfo { reactType = EliminateReactType.synthetic, syntheticType = made }
            : new EliminateReactInfo { reactType = Enum.Parse<EliminateReactType>(name) }),
    ];
}
