/*
 * Checks how Animator and Skeleton pose a node over time, and how Clip.Read turns YAML into a
 * clip. The playing tests mostly share one figure, parsed from a template, whose arm is moved by
 * both components and whose events land in a Probe. Time passes only as a test runs the host, so
 * poses, events and frames can be reckoned exactly. The last two tests need no playing and read
 * clips straight from text.
 */
using Mellowpop.Engine.Tests.Scenes;

namespace Mellowpop.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// The hit state gives no length, so it lasts 1 second, till its last key and event. Its offset
    /// adds to the arm's place at [1, 1] and its ease is linear: at 0.5 s the arm's Y is 1 + 2 = 3,
    /// at 0.75 s it is 4.
    /// </summary>
    private const string Figure = """
        Probe: { enabled: false }
        Animator:
          start: idle
          states:
            idle: { length: 0.5, loop: true, events: [[0, Note, idle]] }
            hit:
              ease: Linear
              tracks:
                arm.offset: [[0, [0, 0]], [1, [0, 4]]]
                arm.active: [[0, true], [0.75, false]]
                arm.color: [[0, "#000000"], [1, "#ffffff"]]
              events: [[1, Note, done]]
              next: idle
          transitions: [{ to: hit, trigger: destroy, when: { life: "<1" } }]
        Skeleton:
          clips:
            - { name: wave, tracks: { arm.rotation: [[0, 0], [0.5, 90]] } }
            - { name: drop, tracks: { arm.rotation: -10 }, length: 0.25 }
          skins: [{ name: big, tracks: { arm.scale: 3 } }]
        children: { arm: { position: [1, 1], Sprite: {} } }
        """;

    /// <summary>
    /// The test framework makes a new instance for each test, and field initialisers run before the
    /// constructor's body, so each test has a fresh host, started before the figure is made.
    /// </summary>
    private readonly Host host = new();
    private readonly Node figure;

    public AnimationTests() => figure = Template.Parse(Figure).Create();

    private Node Arm => figure.Children[0];

    /// <summary>
    /// The arguments of the Note events in the order they came, without the first entry of Calls.
    /// </summary>
    private IEnumerable<string> Notes => figure.Require<Probe>().Calls.Skip(1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATriggerWaitsForItsConditionAndTheNextStateRestoresThePose()
    {
        var animator = figure.Require<Animator>();
        animator.SetInt("life", 1);
        animator.SetTrigger("destroy");
        host.Run(0.75f);
        Assert.Equal("idle", animator.CurrentState);

        // The trigger is not set again: the one from before is still waiting and fires now that
        // life is below 1.
        animator.SetInt("life", 0);
        host.Run(0.75f);
        Assert.Equal((1, false), (animator.StateLength, Arm.Active));
        Assert.Equal(4, Arm.LocalPosition.Y, 0.01);

        host.Run(0.3f);
        // Idle notes at 0 and at 0.5 s, when it loops; hit notes its end at 1 s, and idle starts
        // over at 0.
        Assert.Equal(["idle", "idle", "done", "idle"], Notes);
        Assert.Equal((Vector2.One, true, Color.White), (Arm.LocalPosition, Arm.Active, Arm.Require<Sprite>().Color));
    }

    [Fact]
    public void ATransitionAtTheEndWaitsForTheClipToPlayOnce()
    {
        var animator = Template.Parse("""
            Animator:
              start: rise
              states: { rise: { length: 0.5 }, rest: { length: 1, loop: true } }
              transitions: [{ from: [rise], to: rest, atEnd: true }]
            """).Create().Require<Animator>();
        // Stops just short of the 0.5 s clip; the next run crosses its end.
        host.Run(0.45f);
        Assert.Equal("rise", animator.CurrentState);

        host.Run(0.1f);
        Assert.Equal("rest", animator.CurrentState);
    }

    [Fact]
    public void SwitchingOffPausesButDeactivatingStartsAfresh()
    {
        var animator = figure.Require<Animator>();
        animator.Play("hit", 0.5f);
        // Play poses the arm at once, halfway through hit, without a step of the host.
        Assert.Equal((true, 1, 3), (animator.HasState("hit"), animator.StateLength, Arm.LocalPosition.Y));
        Assert.Equal(0.5f, Arm.Require<Sprite>().Color.G, 0.01f);
        animator.Enabled = false;
        host.Run(2);
        Assert.Equal(("hit", 3), (animator.CurrentState, Arm.LocalPosition.Y));

        // Off and on again drops the state that was kept while the animator was switched off, and
        // puts the arm back to Y 1.
        figure.Active = false;
        figure.Active = true;
        animator.Enabled = true;
        Assert.Equal(("idle", 1), (animator.CurrentState, Arm.LocalPosition.Y));
    }

    /// <summary>
    /// Both cases start drop at 0.5 s: queued behind wave on the same track, or on an empty track
    /// after a delay of 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.5f)]
    public void QueuedSkeletonClipsCompleteInTurn(int track, float delay)
    {
        var skeleton = figure.Require<Skeleton>();
        List<(string, int)> completed = [];
        skeleton.Completed += entry => completed.Add((entry.Clip.Name, Time.Frame));
        skeleton.SetSkin("big");
        skeleton.SetClip(0, "wave", loop: false);
        skeleton.AddClip(track, "drop", loop: false, delay);
        host.Run(2);

        // At 60 frames a second, wave ends at frame 30 and drop, 0.25 s long, 15 frames later.
        Assert.Equal([("wave", 30), ("drop", 45)], completed);
        Assert.Equal((-10, 3), (Arm.LocalRotation, Arm.LocalScale.X));
    }

    [Fact]
    public void ASwitchedOffSkeletonMovesOnlyByHand()
    {
        var skeleton = figure.Require<Skeleton>();
        skeleton.Enabled = false;
        skeleton.SetClip(0, "wave", loop: true);
        host.Run(0.1f);
        skeleton.Advance(0.75f);

        // 0.75 s into a looping clip of 0.5 s is halfway through its second round, thus 45 of 90
        // degrees. The 0.1 s the host ran must not count.
        Assert.Equal(45, Arm.LocalRotation, 0.01);
    }

    /// <summary>
    /// In turn: events sorted by time, with B and C at the same time kept in their written order;
    /// an event later than the last key, and times below zero; constant tracks, which have no keys
    /// and so no length; and a given length that outlasts both.
    /// </summary>
    [Theory]
    [InlineData("tracks: { arm.rotation: [[0, 0], [0.5, 90]] }, events: [[0.25, B], [0, A], [0.25, C]]", 0.5f, "A B C")]
    [InlineData("events: [[0.75, Z], [-0.5, Y]], tracks: { arm.x: [[-1, 0], [-0.75, 1]] }", 0.75f, "Y Z")]
    [InlineData("tracks: { arm.rotation: 5, arm.x: ~ }", 0f, "")]
    [InlineData("length: 2, tracks: { arm.rotation: [[0, 0], [1, 90]] }, events: [[1.5, A]]", 2f, "A")]
    public void AClipLastsTillItsLastKeyOrEventAndItsEventsComeByTime(string clip, float length, string events)
    {
        var read = Clip.Read(ContentParser.Parse($"{{ {clip} }}", "clip.yaml"));
        Assert.Equal(length, read.Length);
        Assert.Equal(events, string.Join(' ', read.Events.Select(clipEvent => clipEvent.Name)));
    }

    /// <summary>
    /// Only the end of the message is compared, so what precedes the problem is left open.
    /// </summary>
    [Theory]
    [InlineData("tracks: { arm.x: 1, arm.rotation: [[0.5, 0], [0.25, 9]] }", "keys of 'arm.rotation' are out of order")]
    [InlineData("length: 0.5, events: [[1, A]]", "an event of '' lies after its end")]
    [InlineData("tracks: { arm.x: [[0, 1], [1]] }", "expected [time, value] or [time, value, ease]")]
    public void AClipThatCannotBePlayedIsAnError(string clip, string problem) => Assert.EndsWith(
        problem,
        Assert.Throws<ContentException>(() => Clip.Read(ContentParser.Parse($"{{ {clip} }}", "clip.yaml"))).Message);
}
