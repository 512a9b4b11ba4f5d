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
}
