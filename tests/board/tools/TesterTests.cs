/*
 * Checks the automatic player, AIMatching, and the debug scene that drives it. The smaller tests
 * feed the player goals, snapshots, effects or run lengths directly and read its public state. The
 * others switch it on and step the host until it has made a move, finished a level or worked
 * through a series of runs. A snapshot must be taken before moves are listed, and in the debug
 * scene the tester button is clicked before the player's instance is fetched.
 */
using Mellowpop.Engine.UI;
using Mellowpop.Tools.BoardDebug;
using Mellowpop.Tools.Tester;

namespace Mellowpop.Board.Tests.Tools;

public sealed class TesterTests
{
    /// <summary>
    /// Cells are written as row and column, with row 0 the lower line of the drawing. In the first
    /// row the red at (0,2) goes up to (1,2) and makes four reds in a line. A special paired with
    /// its own cell, as in the fifth row, is a tap and not a swap.
    /// </summary>
    [Theory]
    [InlineData("r r g r\nb y r p", "Match1(0,2)和Match2(1,2)", "VERTICAL", 20)]
    [InlineData("r r g r r\nb y r p b", "Match1(0,2)和Match2(1,2)", "COLOR", 40)]
    [InlineData("* ! g\nb y r", "Bomb(1,0)和Missle(1,1)", "BOOSTERANDBOOSTER", 710)]
    [InlineData("! ! g\nb y r", "Missle(1,0)和Missle(1,1)", "BOOSTERANDBOOSTER", 72)]
    [InlineData("@ g\nb y", "Exchange(1,0)和Exchange(1,0)", "CLICKBOOSTER", 5)]
    [InlineData("= o o\nb y r", "Horizon(1,0)和Match6(1,1)", "BOOSTERANDNORMAL", 147)]
    public void TheBestMoveIsTheOneThatTheWeightsFavour(string drawing, string swap, string type, int score)
    {
        using var board = new PlayedBoard(drawing);
        var tester = new Node(AIMatching.ObjectName).Add<AIMatching>();
        tester.ReportProgress(movesLeft: 30, [EliminateItemType.Match1], [50]);
        // GetAllCombinations works on the snapshot, so this comes first, and the goal is reported
        // before both so that it can count in the scores.
        tester.TakeSnapshot();
        tester.GetAllCombinations();

        var best = tester.combinations.MaxBy(move => move.clearLevel);
        Assert.Equal($"操作={swap}交换！分数={score}合成类型={type}", $"{best}");
    }

    [Fact]
    public void TheSnapshotSortsThePiecesAndSeesACoverAPassLate()
    {
        using var board = new PlayedBoard("rh gi A\ny * g", "legend: { h: CoverGrass, i: CoverIce1, A: Acorn }");
        var tester = new Node(AIMatching.ObjectName).Add<AIMatching>();
        tester.TakeSnapshot();
        // Sorted builds its array at once, so these values stay those of the first pass when the
        // second snapshot is taken.
        var seenFirst = Sorted();
        tester.TakeSnapshot();

        // On the first pass the red piece under grass still counts as MATCH; only the second pass
        // sorts it as OUTSIDE.
        Assert.Equal("NORMAL MATCH 0 False", seenFirst[0]);
        Assert.Equal(
            [
                "NORMAL OUTSIDE 0 False", "NORMAL MATCH 1 False", "OBSTAIC BOOSTER -1 True",
                "NORMAL MATCH 3 True", "BOOSTER BOOSTER -1 True", "NORMAL MATCH 1 True",
            ],
            Sorted());

        // Reads the upper row from left to right, then the lower one, so the expected texts follow
        // the drawing as it is read.
        string[] Sorted() =>
        [
            .. from cell in new[] { (1, 0), (1, 1), (1, 2), (0, 0), (0, 1), (0, 2) }
            let record = tester.middleItem[cell]
            select $"{record.kind} {record.clearKind} {record.color} {record.IsMoveItemType}",
        ];
    }

    [Fact]
    public void TheTesterMirrorsFourGoalsAndCountsThemAll()
    {
        var tester = new AIMatching();
        EliminateItemType[] kinds = [.. Enumerable.Range(1, 6).Select(kind => (EliminateItemType)kind)];

        // All six counts add up to 21, but only the first four can be looked up: the fourth kind
        // gives 4 and the fifth gives 0.
        tester.ReportProgress(movesLeft: 7, kinds, [1, 2, 3, 4, 5, 6]);
        Assert.Equal((7, 21, 4, 0), (tester._Level_Step, tester._Now_TargetCount, tester.GetItemCount(kinds[3]),
            tester.GetItemCount(kinds[4])));

        // With fewer counts than kinds, the second goal must drop to 0 and not keep the 2 of the
        // earlier report.
        tester.ReportProgress(movesLeft: 6, kinds, [9]);
        Assert.Equal((9, 0), (tester.targetCount[0], tester.targetCount[1]));
    }

    [Theory]
    [InlineData(EliminateItemType.Scallop)]
    [InlineData(EliminateItemType.Generator3)]
    public void KindsThatAreValuedByTheirItemHaveThePlainValueWithoutOne(EliminateItemType kind) =>
        Assert.Equal(1, new AIMatching().GetItemBaseScore(kind, null));

    [Fact]
    public void TheDebugSceneLeavesOutGoalsBeyondItsSlots()
    {
        using var host = new Host(new HostOptions());
        var slots = Template.Get("board_debug").Create().Require<EliminateDemo>().preTargets;

        // Five icons meet four slots, so the fifth must be dropped without an error.
        slots.Show([.. Enumerable.Repeat(new Node("icon"), 5)], [1, 2, 3, 4, 5]);

        var counts = slots.Node.Children.Select(slot => slot.FindDeep("count")!.Require<Label>().Text);
        Assert.Equal(["1", "2", "3", "4"], counts);
    }

    [Theory]
    [InlineData("0", "1", "加载失败")]
    [InlineData("-7", "1", "加载失败")]
    [InlineData("100000", "1", "加载失败")]
    [InlineData("1", "", "")]
    [InlineData("one", "1", "")]
    public void TheDebugSceneTurnsDownWhatItCannotPlay(string level, string plays, string preWindowText)
    {
        using var host = new Host(new HostOptions());
        var scene = Template.Get("board_debug").Create();
        var demo = scene.Require<EliminateDemo>();
        host.Run(1);
        demo.levelNumberText.Text = level;
        demo.playTimesText.Text = plays;

        host.Click(scene.FindDeep("play")!);
        Assert.StartsWith(preWindowText, demo.loadingInfo.Text);
        demo.Show();
        host.Run(30);
        Assert.NotEmpty(demo.loadingInfo.Text);

        // The board asks for boosters by number; one without a name is let pass.
        Eliminate.instance.GetManager().OnBuyProp!(PropType.None);
        Eliminate.instance.GetManager().OnPropUsed!(PropType.None);
    }

    [Fact]
    public void TheTesterTapsALoneSpecialWhereItStands()
    {
        // With no spawning, the row that the special clears stays empty, and the final board shows
        // which row went.
        using var board = new PlayedBoard(
            "= r g b y\nb y p r g",
            "spawn: none",
            _ => new Node(AIMatching.ObjectName).Add<AIMatching>().UIToggleChange());

        // A swap down would clear the lower row instead.
        Assert.True(board.Host.RunUntil(() => board.Facade.GetInteractionUsedCount() == 1, 10));
        // The wait above ends once the move is counted; the board is compared only after it has
        // come to rest.
        board.Settle();
        board.AssertBoard("_ _ _ _ _\nb y p r g");
    }

    /// <summary>
    /// The last row shows that a pause is replaced, not extended: effect_star comes 0.1 s into the
    /// 1.5 s of effect_bomb and leaves 0.3 s. The same effect may have another length when given as
    /// a node, and ef_bomb starts no pause.
    /// </summary>
    [Theory]
    [InlineData("effect_bomb", false, 1.5f)]
    [InlineData("effect_exchange_two", true, 3f)]
    [InlineData("effect_exchange_two", false, 0.3f)]
    [InlineData("ef_bomb", false, 0f)]
    [InlineData("effect_bomb effect_star", false, 0.3f)]
    public void EachEffectRestartsThePauseWithItsOwnLength(string names, bool byObject, float seconds)
    {
        using var host = new Host(new HostOptions());
        var tester = new Node(AIMatching.ObjectName).Add<AIMatching>();
        foreach (string name in names.Split(' '))
        {
            host.Run(0.1f);
            if (byObject)
            {
                tester.ParticleSet(new Node(name));
            }
            else
            {
                tester.ParticleSet(name);
            }
        }

        // The pause is measured by stepping until the flag drops, so it is known only to whole
        // steps, hence the tolerance of two.
        float paused = 0;
        for (; tester.IsBoosterCombaAndSwitchTime; paused += Host.StepSeconds)
        {
            host.Step();
        }

        Assert.Equal(seconds, paused, tolerance: 2 * Host.StepSeconds);
    }

    [Fact]
    public void TheTesterPlaysOnAfterAPageChange()
    {
        const string Level = """
            goals: { Match1: 30 }
            colors: 4
            preview: false
            pages:
              - { board: "......\n......\n......\n......\n......", goals: { Match1: 6 } }
              - { board: ".......\n.......\n.......\n.......\n.......\n......." }
            """;
        // The drawing is null because each page brings its own board, and the second is both wider
        // and taller than the first.
        using var board = new PlayedBoard(
            null, Level, _ => new Node(AIMatching.ObjectName).Add<AIMatching>().UIToggleChange());
        board.Reshuffles = true;

        Assert.True(board.Host.RunUntil(() => board.IsOver, 300));
        // Pages count from 0, so index 1 means that the level was won on its second page.
        Assert.Equal((1, true), (board.Manager.currentPage.PageIndex, board.Manager.isWin));
    }

    [Fact]
    public void TheDebugSceneRunsALevelUnattendedAndLogsEachRun()
    {
        var log = new MemoryLog();
        using var host = new Host(new HostOptions { Logger = log });
        var scene = Template.Get("board_debug").Create();
        host.Run(1);
        host.Click(scene.FindDeep("tester")!);
        var tester = AIMatching.GetInstance()!;
        tester.AutoTestTimce("2");
        // Text that is no number must leave the count at 2, as the two logged runs below confirm.
        tester.AutoTestTimce("many");

        // A second play skips the tutorial, which the tester can't read.
        scene.FindDeep("plays")!.GetInChildren<InputField>()!.Text = "2";
        host.Click(scene.FindDeep("play")!);

        // The count of runs falls to 0 as they are used up; waiting for the won panel too lets the
        // last run finish.
        Assert.True(host.RunUntil(() => tester.autoTestTimce == 0 && scene.FindDeep("won")!.Active, 400));
        Assert.Equal(
            ["第1关，第1次测试", "第1关，第2次测试"],
            log.Lines.Where(line => line.Contains("次测试")).Select(line => line[..9]));
        Assert.Empty(tester.stepsList);
    }

    [Fact]
    public void TheDebugSceneGoesOnToTheNextLevelOnceAndFreezesAfterTheLast()
    {
        var log = new MemoryLog();
        using var host = new Host(new HostOptions { Logger = log });
        var scene = Template.Get("board_debug").Create();
        var demo = scene.Require<EliminateDemo>();
        host.Run(1);
        host.Click(scene.FindDeep("tester")!);
        host.Click(scene.FindDeep("auto_next")!);
        var tester = AIMatching.GetInstance()!;
        tester._AutoTestLevels = 2;
        demo.playTimesText.Text = "2";
        host.Click(scene.FindDeep("play")!);

        bool refused = false;
        // The condition is evaluated again and again, so refused keeps a message that shows only
        // briefly. A refusal also ends the wait, and the assertion below then reports it.
        Assert.True(host.RunUntil(
            () => (refused |= demo.loadingInfo.Text.Length > 0) || Time.Scale == 0, 800));
        Assert.Equal((false, "2", false), (refused, demo.levelNumberText.Text, tester.isAutoMatching));
        Assert.Equal(
            ["第1关，第1次测试", "第2关，第1次测试"],
            log.Lines.Where(line => line.Contains("次测试")).Select(line => line[..9]));
    }

    /// <summary>
    /// The expected values fit whole-number means of the sorted runs: 30 and 40 give the worse
    /// half's 35, while the last two as played would give 30. For 21 and 22 the better half's 21.5
    /// is cut to 21. With a limit of 20, better halves of 6, 20, 21 and 60 give rates of 0.10,
    /// 0.48, 0.50 and 0.95, and an empty list must not fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 10, 20, 40 }, 20, 25, 35, 0.48f)]
    [InlineData(new[] { 5, 9, 7 }, 6, 6, 8, 0.10f)]
    [InlineData(new[] { 21, 22 }, 21, 21, 22, 0.50f)]
    [InlineData(new[] { 60 }, 60, 60, 60, 0.95f)]
    [InlineData(new int[0], 0, 0, 0, 0.10f)]
    public void TheFailureRateFollowsTheBetterHalfOfTheRuns(
        int[] moves, int betterHalf, int middleThird, int worseHalf, float rate)
    {
        var tester = new AIMatching { _Level_StepMaxNoChange = 20 };
        tester.stepsList.AddRange(moves);

        Assert.Equal(
            (betterHalf, middleThird, worseHalf, rate),
            (tester.GetTowOfOneStep(), tester.GetThreeOfOneStep(), tester.GetLastOfStep(), tester.GetFaildRate()));
    }
}
