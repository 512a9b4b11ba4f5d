/*
 * Tests the flight routines of EliminateMove, which carry a node along a path and report on every
 * frame whether it has arrived. Most tests use a BareBoard of one empty cell, only for its mover
 * and host, and collect the reports in a list whose first true marks the arrival. Flight turns a
 * kind's name into a routine with a common delay and end point, so one theory can cover them all.
 * Later tests look at the picture and shadow beneath the flying node, and one flies to the goal
 * counters of a fully played board.
 */
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Maths;
using Mellowpop.Engine.Routines;
using Mellowpop.Engine.UI;

namespace Mellowpop.Board.Tests.Rules;

public sealed class FlightTests
{
    /// <summary>
    /// Lies on the far side of the origin from End, so a flight that takes it into account has to
    /// bend.
    /// </summary>
    private static readonly Vector2 Corner = new(-1, -1);
    private static readonly Vector2 End = new(2, 5);

    /// <summary>
    /// Each name selects an arm of the switch in Flight, except orbit, which has none of its own
    /// and takes the default.
    /// </summary>
    public static TheoryData<string> Kinds => ["curve", "points", "segments", "shake", "pop", "steps", "orbit"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFlightReportsEveryFrameAndArrivesOnce(string kind)
    {
        using var board = new BareBoard("-");
        var go = new Node("flyer") { Active = false };
        List<bool> reports = [];

        Routine.Start(Flight(board.Mover, kind, go, reports.Add));
        // Still inside the 0.5 s delay, so the node must not have been shown yet; the routine
        // activates it itself.
        board.Host.Run(0.4f);
        Assert.False(go.Active);
        // Reading the last report needs a list that is not empty, so the flight must already
        // report during its delay.
        board.Host.RunUntil(() => reports[^1], 10);
        var frames = board.Host.Frame;
        board.Host.Run(1);

        // The first true is also the last report, even after a further second: the flight arrives
        // once and then falls silent.
        Assert.Equal(reports.Count - 1, reports.IndexOf(true));
        // One report comes as the routine starts and one on each frame after it, hence the extra
        // one.
        Assert.Equal(frames + 1, reports.Count);
        // Only the orbit may end a little off its target; the others must land on it exactly.
        Assert.InRange(Vector2.Distance(End, go.Position), 0, kind == "orbit" ? 0.3f : 0);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFlightWhoseObjectIsHiddenNeverArrives(string kind)
    {
        using var board = new BareBoard("-");
        var go = new Node("flyer");
        List<bool> reports = [];

        Routine.Start(Flight(board.Mover, kind, go, reports.Add));
        // At 0.7 s the flight is 0.2 s past its delay, so the node is hidden in mid-air and later
        // destroyed under a routine that may still be running.
        board.Host.Run(0.7f);
        go.Active = false;
        board.Host.Run(0.2f);
        go.DestroyNow();
        board.Host.Run(10);

        Assert.DoesNotContain(true, reports);
    }

    [Fact]
    public void ASegmentFlightsPictureLeavesItsPathAndShrinksButArrivesWithItOnTime()
    {
        using var board = new BareBoard("-");
        var (plain, drawn) = (new Node("plain") { Active = false }, new Node("drawn") { Active = false });
        // Only one of the two flyers has a picture, so comparing them shows whether animating it
        // disturbs the flight itself.
        var show = new Node("show", drawn);
        List<bool> plainReports = [], drawnReports = [];
        Routine.Start(Flight(board.Mover, "segments", plain, plainReports.Add));
        Routine.Start(Flight(board.Mover, "segments", drawn, drawnReports.Add));

        // With 60 steps a second the delay takes 30 of these reports, so the 46th falls about a
        // quarter of a second into the flight.
        board.Host.RunUntil(() => drawnReports.Count > 45, 10);
        Assert.True(Vector2.Distance(show.Position, drawn.Position) > 0.1f);
        Assert.True(show.LocalScale.X < 1);
        // The offset belongs to the child alone; the flying node keeps to the same path as the one
        // without a picture.
        Assert.Equal(plain.Position, drawn.Position);

        board.Host.RunUntil(() => drawnReports is [.., true], 10);
        // Equal lists mean the same number of frames as well as the same arrival.
        Assert.Equal(plainReports, drawnReports);
        Assert.Equal((Vector2.Zero, Vector2.One), (show.LocalPosition, show.LocalScale));
    }

    [Fact]
    public void ASegmentFlightsShadowKeepsToItsPictureAndLandsUnderIt()
    {
        using var board = new BareBoard("-");
        var go = new Node("flyer") { Active = false };
        // A resting scale other than 1 shows that the flight shrinks and restores relative to what
        // it found, not to a fixed size.
        var rest = new Vector2(0.5f);
        var show = new Node("show", go) { LocalScale = rest };
        var shadow = new Node("shadow", go) { LocalScale = rest };
        Vector2[] path = [default, Corner, End];
        var (arrived, smallest) = (false, rest.X);
        Routine.Start(board.Mover.SegmentMove(
            go, path, SegmentMoveType.Normal, [0, 0, 0], [1, 1, 1], [default, new(0.152f, -1.14f), default],
            delay: -1, (isFinished, _, _) => arrived |= isFinished, true, false));

        // It closes in on its picture no slower than the picture nears the end, so it never lands beside it.
        while (!arrived)
        {
            board.Host.Step();
            // The arrival frame is left out because the picture is back at its resting scale by
            // then, which is checked after the loop.
            if (!arrived)
            {
                smallest = Math.Min(smallest, show.LocalScale.X);
                Assert.Equal(show.LocalScale, shadow.LocalScale);
                // The gap to the shadow may not exceed the distance the picture still has to go;
                // the small addition absorbs rounding.
                Assert.InRange(
                    Vector2.Distance(shadow.Position, show.Position), 0, Vector2.Distance(show.Position, End) + 1e-4f);
            }
        }

        // The picture must shrink to at most 0.3, which is 60% of its resting 0.5.
        Assert.InRange(smallest, 0, rest.X * 0.6f);
        Assert.Equal((rest, rest), (show.LocalScale, shadow.LocalScale));
        Assert.Equal(go.Position, shadow.Position);
    }

    /// <summary>
    /// Whatever a collected item flies on, its shadow is a soft one, not a dark copy of the picture, and it is drawn
    /// only where it lies close under the picture, within half the picture's width, although the flight swings it out
    /// farther: so it reads as the picture's own and never as a second shape beside it.
    /// </summary>
    [Theory]
    [InlineData("e_ob5fly", "segments")]
    [InlineData("e_m1_fly", "segments")]
    [InlineData("e_coinfly", "curve")]
    [InlineData("e_chicken_fly", "pop")]
    [InlineData("e_coofly", "shake")]
    [InlineData("e_step1_fly", "steps")]
    public void AFlightsShadowShowsOnlyCloseUnderItsPicture(string template, string kind)
    {
        using var board = new BareBoard("-");
        var go = Template.Get(template).Create();
        go.Active = false;
        var (show, shadow) = (go.Find("show")!, go.Find("shadow")!);
        List<bool> reports = [];
        var (farthestDrawn, farthest) = (0f, 0f);

        Routine.Start(Flight(board.Mover, kind, go, reports.Add));
        while (reports is not [.., true])
        {
            board.Host.Step();
            // Measured in widths of the picture as drawn at that moment, so the limit of 0.5 holds
            // at any scale.
            var apart = Vector2.Distance(show.Position, shadow.Position) /
                (show.Require<Sprite>().Size.X * show.WorldScale.X);
            farthest = Math.Max(farthest, apart);
            // The shadow counts as drawn while any renderer in it has some opacity left.
            if (shadow.GetAllInChildren<Renderer>().Max(renderer => renderer.Color.A) > 0)
            {
                farthestDrawn = Math.Max(farthestDrawn, apart);
            }
        }

        Assert.NotEqual(show.Require<Sprite>().Picture, shadow.Require<Sprite>().Picture);
        // Proves that the flight does swing the shadow out; without that, the next check could
        // pass on a shadow that never strayed.
        Assert.InRange(farthest, 0.5f, float.MaxValue);
        Assert.InRange(farthestDrawn, 0, 0.5f);
    }

    /// <summary>
    /// From every cell of a full board to each goal's counter, in panels of one to four goals, the picture keeps to its
    /// own counter's column wherever it is over the goal panel, so it never crosses the other counters or the panel.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ASegmentFlightsPictureRisesIntoItsCounterFromBelowThePanel(int goals)
    {
        var kinds = Enumerable.Range(0, goals).Select(i => EliminateItemType.Match1 + i).ToArray();
        // Colours step by one along a row and by two from row to row, modulo five, so no two
        // neighbours are alike and nothing matches at the start.
        var board = string.Join('\n', Enumerable.Range(0, 9).Select(h =>
            string.Join(' ', Enumerable.Range(0, 9).Select(w => "rgbyp"[(w + (2 * h)) % 5]))));
        using var played = new PlayedBoard(board, $"goals: {{ {string.Join(", ", kinds.Select(k => $"{k}: 9"))} }}");
        var hud = played.Manager.gamingUI;
        var frame = WorldRect(hud.targetPanelNornmal.Child("goalsFrame"));
        // A column is as wide as the counter's icon and number together and as tall as the whole
        // panel.
        Rect[] columns =
        [
            .. new[] { hud.oneTargets, hud.twoTargets, hud.threeTargets, hud.fourTargets }[goals - 1].Select(slot =>
            {
                var (icon, number) = (WorldRect(slot.Child("hook").Children[0]), WorldRect(slot.Child("number")));
                var (left, right) = (Math.Min(icon.X, number.X), Math.Max(icon.Right, number.Right));
                return new Rect(left, frame.Y, right - left, frame.Height);
            }),
        ];

        foreach (var (kind, counter) in kinds.Select((kind, i) => (kind, i)))
        {
            played.Manager.GetTargetInfo(kind, out var end, out _, out _);
            foreach (var cell in played.Manager.currentPage.Cells)
            {
                var go = played.Manager.TakeFlyingObject(kind, FlyType.Target)!;
                var show = go.Child("show");
                var start = cell.Node.Position;
                var arrived = false;
                // The path first dips one cell below the start and then heads for the counter.
                Routine.Start(played.Manager.GetMover().SegmentMove(
                    go, [start, start - new Vector2(0, EliminateConstant.GRID_SIDE_SIZE), end], SegmentMoveType.Normal,
                    [0, 0, 0], [1, 1, 1], [default, default, default], -1, (done, _, _) => arrived |= done, true,
                    false));
                while (!arrived)
                {
                    var side = show.Require<Sprite>().Size * show.LocalScale * go.LocalScale;
                    var picture = Rect.Around(show.Position, side);
                    if (Overlap(picture, frame))
                    {
                        // While the picture touches the panel, it must overlap its own counter's
                        // column and no other.
                        Assert.True(
                            columns.Select(column => Overlap(picture, column)).SequenceEqual(
                                columns.Select((_, i) => i == counter)),
                            $"From {cell.hIndex},{cell.wIndex} to counter {counter + 1} of {goals} at {picture}");
                    }

                    played.Host.Step();
                }

                // Each flight hands its object back before the next takes one; with four goals
                // there are 324 flights over the 81 cells.
                played.Manager.ReleaseEffect(go);
            }
        }

        // The display's rectangles as the board's world has them.
        Rect WorldRect(Node node)
        {
            var (manager, rect) = (played.Manager, node.Require<UiRect>().Rect);
            // Corners go from the display to the screen by one camera and on to the board by the
            // other. Min and Abs then keep the rectangle upright should an axis turn over on the
            // way.
            var (min, max) = (OnBoard(node.ToWorld(rect.Min)), OnBoard(node.ToWorld(rect.Max)));
            return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));

            Vector2 OnBoard(Vector2 point) => manager.baseCamera.ScreenToWorld(manager.uiCamera.WorldToScreen(point));
        }

        // The comparisons are strict, so rectangles that merely share an edge do not overlap.
        static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
    }

    /// <summary>A step-add flight of whole steps reports once a step for as many steps, and arrives on the next.</summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1)]
    [InlineData(1.5f)]
    [InlineData(2)]
    public void AStepAddFlightTakesItsTimeToTheStep(float seconds)
    {
        using var board = new BareBoard("-");
        List<bool> reports = [];

        Routine.Start(board.Mover.StepAddFly(new Node("flyer"), default, Corner, End, seconds, -1, reports.Add));
        board.Host.RunUntil(() => reports is [.., true], 10);

        // Rounded rather than cut, as a product such as 0.8f times the step rate need not be
        // exactly whole. At 60 steps a second, 0.25 s gives 15 steps and 16 reports.
        Assert.Equal((int)MathF.Round(seconds * Host.StepsPerSecond) + 1, reports.Count);
    }

    private static IEnumerator<Wait> Flight(EliminateMove mover, string kind, Node go, Action<bool> report)
    {
        const float Delay = 0.5f;
        Vector2[] path = [default, Corner, End];
        // Most routines also pass two numbers to their callback, which the tests have no use for.
        Action<bool, float, float> onComplete = (isFinished, _, _) => report(isFinished);
        return kind switch
        {
            "curve" => mover.BezierMove(
                go, default, Corner, End, 1, Delay, true, null, 1, 0, onComplete, true, true, 1, 0, true),
            "points" => mover.BezierMoveN(go, path, 1, Delay, true, 1, 0, null, onComplete, true),
            "segments" => mover.SegmentMove(
                go, path, SegmentMoveType.Normal, [0, 5, 0], [1, 2, 1], path, Delay, onComplete, true, true),
            "shake" => mover.ShakeFly(go, Delay, 1, 0, Vector2.One, 1.8f, default, Corner, End, onComplete),
            "pop" => mover.PopFly(go, Delay, 0.8f, 90, Vector2.One, 1.8f, default, Corner, End, onComplete),
            "steps" => mover.StepAddFly(go, default, Corner, End, 1, Delay, report),
            _ => mover.RotateFly(go, 0, End, 1, Delay, onComplete),
        };
    }
}
