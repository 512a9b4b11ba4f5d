using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;
using static Mellowpop.Board.Runtime.EliminateDynamicStrategy;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class PlannerTests
{
    private const string GoalCounts = "目标数量记录";
    private const string BombInTheMiddle = ".......\n.......\n...*...\n.......\n.......\n.......\n.......";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AForcedSegmentHasTheSpawnersDeliverAColourBall(int seed)
    {
        Assert.Equal(0, BallsAfterTheBlast(new PropSegment.Generate(), out _));
        Assert.Equal(1, BallsAfterTheBlast(new() { exchangeRange = new(1, 1) }, out var report));
        Assert.Equal((RehearsalState.Whole, GenerateState.Whole), (report.rehearsalState, report.generateState));

        int BallsAfterTheBlast(PropSegment.Generate wanted, out EliminateStrategyGeneratePropInforItem filed)
        {
            using var board = new PlayedBoard(BombInTheMiddle, "colors: 5", Force(wanted), seed);
            board.Tap("d3");
            filed = Assert.Single(board.Facade.GetDynamicStrategyPropExcuteState());
            return board.Manager.GetItemCount(EliminateItemType.Exchange);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AForcedSegmentLeavesASquareOneSwapAway(int seed)
    {
        var wanted = new PropSegment.Generate { interMissileRange = new(1, 1), depth = new(1, 1) };
        using var board = new PlayedBoard(
            "g b g r r - - -\np y r y p - - -\ny g b g y yx px yx", "colors: 5\nslide: false", Force(wanted), seed);

        board.Swipe("h3", "g3");

        Assert.Equal(EliminateItemType.Match1, board.Item("e1")!.itemType);
    }

    [Fact]
    public void TheBuiltInStrategyHelpsAPlayerWhoGetsNowhere()
    {
        using var board = new PlayedBoard(BombInTheMiddle, "colors: 5\nmoves: 100") { Reshuffles = true };
        board.Facade.SetDynamicStrategyPropEnable(true);

        // The first levels get no help.
        board.Facade.Retry(10, 1, LevelDifficulty.Normal);
        board.Settle();
        for (int move = 0; move < 100 && !GotAPlannedMissile(); move++)
        {
            board.StartHintedMove();
            board.Settle();
        }

        Assert.True(GotAPlannedMissile());
        Assert.Empty(board.Log.Errors);

        // Its goal is out of reach, so the counts are told at each of its two starts, and not again with every move.
        var records = board.Log.Lines.Where(line => line.StartsWith(GoalCounts, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, records.Count);
        Assert.All(records, record => Assert.DoesNotContain('\n', record));

        bool GotAPlannedMissile() => board.Facade.GetDynamicStrategyPropExcuteState().Any(report =>
            report is { strategyName: "stalled", rehearsalState: RehearsalState.Whole, generateMissileNumber: > 0 });
    }

    [Fact]
    public void TheGoalCountsAreLoggedWhenTheyChange()
    {
        using var board = new PlayedBoard("r r b r\ng g y g", "spawn: none\nslide: false\ngoals: { Match1: 6 }");
        board.Swipe("c1", "d1");
        board.Swipe("c2", "d2");
        board.Swipe("d1", "d2");

        var records = board.Log.Lines.Where(line => line.StartsWith(GoalCounts, StringComparison.Ordinal));
        Assert.Equal(["Match1=6", "Match1=3"], records.Select(record => record.Split(' ', '\t')[3]));
    }

    // The first column is an empty loop; the second is a full one with a spawner and a doughnut that can never leave.
    [Fact]
    public void PortalsThatCloseALoopDoNotHangThePlanner()
    {
        const string Keys = """
            spawn: none
            goals: { DoughNut: 1 }
            legend:
              A: { portalIn: a }
              B: { portalOut: a }
              C: { portalIn: c }
              D: { portalOut: c, spawn: { colors: 4 } }
              d: DoughNut
            """;
        using var board = new PlayedBoard(
            "_B - rD - *\n_ - d - g\n_A - bC - y%", Keys, Force(new() { missileRange = new(1, 1) }));
        board.Tap("e1");

        Assert.Single(board.Facade.GetDynamicStrategyPropExcuteState());
        Assert.Equal([3], board.Manager.dynamicStrategyGeneratePropInfor.targetCountList[0]);
    }

    private static Action<Eliminate> Force(PropSegment.Generate wanted) => facade =>
    {
        var always = new PropSegment.Qualification
        {
            strategyNormalRate = 1,
            branchMainRate = 1,
            playerTagDefault = 1,
            levelDifficultyNormalRate = 1,
            includeLevelNumbers = [new(1, 1)],
        };
        facade.SetDynamicStrategyPropEnable(true);
        facade.SetDynamicStrategy(
            DynamicStrategy.None, 0, new() { props = [new() { qualification = always, generate = wanted }] });
    };
}
