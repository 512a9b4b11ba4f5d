/*
 * Plays the same clip on two nodes, one under the canvas root and one free, and compares them step
 * by step. The free node gives the true pose; the other may lag behind it by less than a pixel,
 * but must match it exactly whenever it changes and on every key. A second test sets the scale
 * from outside while a pose is held.
 */
using Mellowpop.Engine.Tests.UI;

namespace Mellowpop.Engine.Tests.Animation;

/// <summary>
/// An interface node on the screen's canvas shows a move relative to its pose only once it is worth a pixel, against
/// the same node off any canvas, which shows every step of it.
/// </summary>
public sealed class SteadyMoveTests : UiTest
{
    /// <summary>
    /// One frame; half of it serves as the tolerance when times are compared.
    /// </summary>
    private const float Step = 1 / 60f;

    [Theory]
    [InlineData("a pulse", "[340, 108]", ".zoom: [[0, 1], [0.6, 1.06], [1.2, 1]]", 2.4f, true)]
    [InlineData("a float", "[200, 200]", ".offset: [[0, [0, 0]], [1.2, [0, 10]], [2.4, [0, 0]]]", 2.4f, true)]
    [InlineData("a slow spin", "[60, 60]", ".turn: [[0, 0], [14, -360, Linear]]", 2, true)]
    [InlineData("a spin", "[100, 100]", ".turn: [[0, 0], [1, -360, Linear]]", 1, false)]
    public void AMoveIsShownAPixelAtATimeAndOnEveryKey(
        string move, string size, string track, float seconds, bool holds)
    {
        var yaml = $"{{ UiRect: {{ size: {size} }}, Animator: {{ start: it, states: {{ it: {Clip(track)} }} }} }}";
        var node = Template.Parse(yaml).Create(Root);
        var free = Template.Parse(yaml).Create();
        // The two nodes rest at different places, so the difference is added to the canvas node's
        // position before comparing.
        var (nodeRest, freeRest) = (node.LocalPosition, free.LocalPosition);
        var corner = node.Require<UiRect>().Rect.Max;
        var keys = KeyTimes(track);
        var animator = free.Require<Animator>();
        var (steps, changes, last) = (0, 0, Pose(node));
        // StateTime runs on past the end of a loop, so 2.4 s takes the pulse through two rounds.
        // Stopping half a step early keeps rounding from adding a step.
        while (animator.StateTime < seconds - (Step / 2))
        {
            Host.Step();
            steps++;
            var shown = Pose(node);
            if (shown != last)
            {
                changes++;
                // A change must land on the true pose, not on a rounded one or a part of the way.
                Assert.Equal(Pose(free), Pose(node, freeRest - nodeRest));
            }

            var time = animator.StateTime;
            Assert.True(
                Apart(node, free, corner, freeRest - nodeRest) < 1, $"{move} is a pixel or more off at {time:F3} s");
            // The last key ends the round. Time 1.2 of a 1.2 s clip may leave a remainder near 0
            // or near 1.2, and both are keys.
            if (keys.Any(key => MathF.Abs(key - (time % keys.Max())) < Step / 2))
            {
                Assert.Equal(Pose(free), Pose(node, freeRest - nodeRest));
            }

            last = shown;
        }

        if (holds)
        {
            Assert.True(changes < steps / 2, $"{move} was shown on {changes} of {steps} steps");
        }
        else
        {
            // At 6 degrees a step the spin moves the corner by more than a pixel each time, so
            // nothing is held.
            Assert.Equal(steps, changes);
        }
    }

    [Fact]
    public void ANodeMovedByAnythingElseTakesTheClipsValueAtOnce()
    {
        // Over a whole second this grows a node of size 100 by 1 in all, so the second step is too
        // small to show.
        var clip = Clip(".zoom: [[0, 1], [1, 1.01]]");
        var node = Make($"{{ UiRect: {{ size: 100 }}, Animator: {{ start: it, states: {{ it: {clip} }} }} }}");
        Host.Step();
        var held = node.LocalScale;
        Host.Step();
        Assert.Equal(held, node.LocalScale);

        node.LocalScale = new Vector2(2);
        Host.Step();
        // Had the animator gone on holding, the scale would still be 2.
        Assert.InRange(node.LocalScale.X, 1, 1.01f);
    }

    /// <summary>A node's pose, its place moved by the given amount.</summary>
    private static (Vector2 Position, float Rotation, Vector2 Scale) Pose(Node node, Vector2 by = default) =>
        (node.LocalPosition + by, node.LocalRotation, node.LocalScale);

    /// <summary>How far apart the farthest corners of the two nodes' rectangles lie, the first's place moved.</summary>
    private static float Apart(Node node, Node free, Vector2 corner, Vector2 by) => Vector2.Distance(
        node.ToWorld(corner) - node.ToWorld(Vector2.Zero) + node.LocalPosition + by,
        free.ToWorld(corner) - free.ToWorld(Vector2.Zero) + free.LocalPosition);

    private static string Clip(string track) => $"{{ loop: true, tracks: {{ {track} }} }}";

    /// <summary>
    /// Takes the number after each bracket that opens a list. The first number of a vector value is
    /// caught too: the float yields 0, 0, 1.2, 0, 2.4, 0, where the extra zeros match a real key.
    /// </summary>
    private static float[] KeyTimes(string track) =>
        [.. System.Text.RegularExpressions.Regex.Matches(track, @"\[(-?[\d.]+), ").Select(match =>
            float.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];
}
