using static Mellowpop.Board.Runtime.EliminateDynamicStrategy;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class StrategyTests
{
    [Theory]
    [InlineData(0, 0.5f, LevelDifficulty.Normal, 10, true)]
    [InlineData(0, 0.5f, LevelDifficulty.Normal, 95, true)]
    [InlineData(0, 0.5f, LevelDifficulty.NotSet, 10, true)]
    [InlineData(0, 0.5f, LevelDifficulty.Hard, 10, false)]
    [InlineData(0, 0.6f, LevelDifficulty.Normal, 10, false)]
    [InlineData(1, 0.5f, LevelDifficulty.Normal, 10, false)]
    [InlineData(0, 0.5f, LevelDifficulty.Normal, 15, false)]
    [InlineData(0, 0.5f, LevelDifficulty.Normal, 50, false)]
    public void ASegmentQualifiesByNumberDrawsAndLevel(
        int number, float draw, LevelDifficulty difficulty, int level, bool expected)
    {
        var segment = new PropSegment
        {
            qualification =
            {
                strategyEasyRate = 1,
                branchBRate = 0.5f,
                playerTagDefault = 1,
                levelDifficultyNormalRate = 1,
                includeLevelNumbers = [new(10, 20)],
                includeLevelRates = [new(0.9f, 1)],
                excludeLevelNumbers = [new(15, 15)],
            },
        };

        new EliminateDynamicStrategy { props = [segment] }.ResetPropsQualification(
            [number], draw, DynamicStrategy.Easy, PlayerType.B, 1, PlayerType.None, difficulty, 1, level, 100);

        Assert.Equal(expected, segment.isQualified);
    }

    [Theory]
    [InlineData(4, "stalled")]
    [InlineData(5, "halfway")]
    [InlineData(1, "halfway")]
    public void TheFirstQualifiedSegmentThatFitsIsChosen(int movesUsed, string expected)
    {
        // 22 of 40 are left. The last two moves took 3 off one goal while the other grew.
        var planner = new DynamicStrategyGeneratePropInfor();
        planner.targetCountList.AddRange([[30, 10], [15, 5], [14, 8], [12, 10]]);
        PropSegment[] segments =
        [
            new() { name = "unqualified" },
            new() { name = "dry", isQualified = true, condition = { bombNotGenerateStep = 1 } },
            new()
            {
                name = "stalled",
                isQualified = true,
                condition = { targetAdvanceStep = 2, targetAdvanceNumber = [new(3, 3)], stepGap = 1 },
            },
            new() { name = "halfway", isQualified = true, condition = { targetRates = [new(0.44f, 0.46f)] } },
        ];

        Assert.Equal(expected, planner.JudgeCondition(segments, movesUsed, 20, 20 - movesUsed)?.name);
    }

    // Tier 0 helps in the last three moves and otherwise on every other move; tier 1 always applies first, out of
    // every spawner's reach, and so shadows the segment behind it.
    [Theory]
    [InlineData(0, 2, 5, 0.4f)]
    [InlineData(0, 3, 5, -1f)]
    [InlineData(0, 3, 3, 0.9f)]
    [InlineData(1, 3, 3, -1f)]
    public void ASpawnerRepeatsItsColourByTheFirstSegmentThatFitsTheMove(int tier, int used, int left, float rate)
    {
        using var board = new PlayedBoard("r g b", "spawn: none");
        var manager = board.Manager;

        manager.SetDynamicStrategy(DynamicStrategy.Hard, tier, HardTiers());
        (manager.interactionUsedCount, manager.interactionLeftCount) = (used, left);

        Assert.Equal(rate, manager.GetDynamicStrategySpawnSameTypeRate(null));
    }

    [Fact]
    public void ATierBeyondTheListFallsBackToTheLast()
    {
        using var board = new PlayedBoard("r g b", "spawn: none");

        board.Manager.SetDynamicStrategy(DynamicStrategy.Hard, 3, HardTiers());

        board.Manager.GetDynamicStratrgyInfo(out _, out int tier);
        Assert.Equal(1, tier);
        Assert.Contains(board.Log.Lines, line => line.Contains("升难档被自动调回1", StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelTableSkipsBadRowsAndKeepsTheFirstOfTwo()
    {
        var rows = LevelGroupTable.Parse(
            "1,9,9,9,9\n11,1,-1,0\n12,1,-1,x,2\r\n12,5,5,5,5\nx,1,1,1,1\n13,1,2,3,4,5,6,7,8");

        Assert.Equal([12, 13], rows.Keys);
        Assert.Equal([1, -1, 0, 2, 0, 0, 0, 0], rows[12]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], rows[13]);
    }

    [Fact]
    public void TheBuiltInStrategyActsForAPlayerWithoutSettings()
    {
        using var host = new Host(new HostOptions());
        var strategy = Template.Get("e_dynamic").Create().Require<StrategyData>().strategy;

        strategy.ResetPropsQualification(
            [0], 1, DynamicStrategy.None, PlayerType.None, 1, PlayerType.None, LevelDifficulty.Normal, 1, 171, 171);

        Assert.Contains(strategy.props, segment => segment.isQualified);
    }

    private static EliminateDynamicStrategy HardTiers() => new()
    {
        hard =
        [
            new()
            {
                segments =
                [
                    new() { useStepLeft = true, stepLeft = 3, rate = 0.9f },
                    new() { stepGap = 1, rate = 0.4f },
                ],
            },
            new()
            {
                segments =
                [
                    new() { useStepRate = true, radius = -1, rate = 0.5f },
                    new() { useStepLeft = true, stepLeft = 100, rate = 0.7f },
                ],
            },
        ],
    };
}
