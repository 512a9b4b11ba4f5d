/*
 * Checks single board components without a played board: most are built by Create from a few lines
 * of YAML, the others straight in code. Tests that depend on time then run the host for a set span
 * or step it frame by frame, and read the result from the component or its node. The expected
 * numbers follow from 60 frames a second and from the values in each template.
 */
using Mellowpop.Engine.Animation;
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Board.Tests.Presentation;

public sealed class ComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one has its own host and frame count from
    /// nought.
    /// </summary>
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(86400, "01d 00h", "01日00時間")]
    [InlineData(86399, "23h 59m", "23時間59分")]
    [InlineData(3600, "01h 00m", "01時間00分")]
    [InlineData(3599, "59:59", "59:59")]
    public void FreeTimeShowsItsTwoLargestUnitsInTheLanguageShown(int seconds, string english, string japanese)
    {
        // Only two formats are needed, as times under an hour use no text; asking for another id
        // would throw. Smaller units are cut off, not rounded: 86399 seconds is 23 h 59 min 59 s
        // and shows as 23h 59m.
        Dictionary<int, string> en = new()
        {
            [BoardTexts.FreeTimeDaysHours] = "{0}d {1}h",
            [BoardTexts.FreeTimeHoursMinutes] = "{0}h {1}m",
        };
        Dictionary<int, string> jp = new()
        {
            [BoardTexts.FreeTimeDaysHours] = "{0}日{1}時間",
            [BoardTexts.FreeTimeHoursMinutes] = "{0}時間{1}分",
        };
        Assert.Equal(english, BoardTexts.FreeTime(seconds, id => en[id]));
        Assert.Equal(japanese, BoardTexts.FreeTime(seconds, id => jp[id]));
    }

    [Fact]
    public void AnItemSkeletonRestsAfterAOneShotLifeClipAndRunsOnALoopingOne()
    {
        // The cases fit a map slot of 0 for dying and life + 1 otherwise: life 1 plays clip 2,
        // life 0 clip 1. Life 2 would need slot 3, which the map lacks, so LifeChanged returns
        // false.
        var driver = Create<EliminateSkeleton>("""
            Skeleton:
              clips: [{ name: die, length: 0.2 }, { name: cracked, length: 0.2 }, { name: whole, length: 1 }]
            EliminateSkeleton: { indexMap: [0, 1, 2], loopMap: [false, false, true] }
            """);
        driver.InitialSkeleton(new Node("board").Add<EliminateManager>());
        Assert.False(driver.LifeChanged(2, isDying: false));

        foreach (var (life, isDying, clip) in new[] { (1, false, "whole"), (0, false, "cracked"), (0, true, "die") })
        {
            Assert.True(driver.LifeChanged(life, isDying));
            driver.ActiveAnimator(true);
            // Longer than any of the clips, so a one-shot has come to rest while the looping one
            // is in its second round.
            host.Run(1.5f);
            Assert.Equal((clip, clip == "whole"), (driver.animator!.Current(0)!.Clip.Name, driver.IsSkeletonPlaying()));
        }
    }

    [Fact]
    public void AClipsStandInIsFoundAndReplacedByTheFirstClipOfItsName()
    {
        var clips = Create<Skeleton>("Skeleton: { clips: [{ name: land }, { name: hop }, { name: land }] }").Clips;
        AnimationClipOverrides overrides = [new(clips[0], null), new(clips[1], clips[0]), new(clips[2], clips[1])];

        // Two clips are named land, and only the first pair is changed, from null to clips[1]. No
        // clip is named swim, so setting it adds no pair and reading it gives null.
        overrides["land"] = clips[1];
        overrides["swim"] = clips[0];

        Assert.Equal((clips[1], clips[0], null), (overrides["land"], overrides["hop"], overrides["swim"]));
        Assert.Equal([clips[1], clips[0], clips[1]], overrides.Select(pair => pair.Value));
    }

    [Fact]
    public void AMoverCarriesSpareTimeIntoTheNextSegment()
    {
        var mover = Create<EliminateObjectMover>(
            "EliminateObjectMover: { distanceRateCurves: [Linear, Linear], speeds: [1.9, 4] }");
        mover.SetPath([new(0, 0), new(1, 0), new(1, 1)]);
        host.Run(0.6f);
        // The first segment takes 1 / 1.9 = 0.526 s, and the other 0.074 s at speed 4 gives 0.295.
        // The corner falls inside a frame; losing the rest of that frame would leave the mover
        // about 0.03 short, far beyond the tolerance.
        Assert.Equal((0.6f - 1 / 1.9f) * 4, mover.Node.Position.Y, 0.001f);
        host.Run(1);
        Assert.Equal(new Vector2(1, 1), mover.Node.Position);
    }

    [Fact]
    public void VibrationsAreLimitedWithinASlidingWindowButShakesAreNot()
    {
        var shake = Create<EliminateScreenShake>(
            "EliminateScreenShake: { items: [{ area: Match, shakeName: small, strength: Short, frequencyLimit: 2 }] }");
        List<int> frames = [];
        Vibration.Device.Pulsed += _ => frames.Add(host.Frame);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("small", shake.ShakeName(ScreenShakeArea.Match, true, true, true));
            host.Run(0.4f);
        }

        // The calls come at frames 0, 24, 48 and 72. At 48 the window still holds two pulses, the
        // limit, so that one is dropped; by 72 the pulse of frame 0 has left it. The shake name is
        // returned all four times.
        Assert.Equal([0, 24, 72], frames);
        Assert.Equal("", shake.ShakeName(ScreenShakeArea.ExchangeHit, true, true, true));
    }

    [Fact]
    public void AnEventShowWithOneKindOfLineServesBoth()
    {
        var show = Create<EliminateActivitySend>("""
            EliminateActivitySend:
              showGOs: [{}, { root: root, propTypes: [Horizon, Bomb, Horizon], propPoints: [a, root, b] }]
            children:
              root: { EliminateMessager: {}, children: { a: { position: [1, 0] }, b: { position: [2, 0] } } }
            """);
        Dictionary<EliminateItemType, List<EliminateActivitySend.PropInfo>> points = [];
        var root = show.showGOs[1].root!;
        show.StartMove(ActivityPropSendShowStyle.Three1, 0.6f, reported => points = reported, null);
        // Just short of the 0.6 second delay; the next run passes it.
        host.Run(0.55f);
        Assert.False(root.Active);
        host.Run(0.1f);

        // Called by hand, as this template has no clip whose end would raise it.
        root.Require<EliminateMessager>().OnAnimationDone();
        // Types and points pair up by index, so Horizon gets a and b, at x 1 and 2. Vertical isn't
        // listed and shares the very same list.
        Assert.Equal([1, 2], points[EliminateItemType.Horizon].Select(point => point.position.X));
        Assert.Same(points[EliminateItemType.Horizon], points[EliminateItemType.Vertical]);
    }

    [Fact]
    public void AnEffectShowsTheLookOfALifeAndKeepsItsEmitterForALifeItLacks()
    {
        var effect = Create<EliminateParticle>("""
            EliminateParticle: { particle: main, lifeShowGOs: [whole, cracked], lifeMainParticles: [whole, cracked] }
            children: { main: { ParticleEmitter: {} }, whole: { ParticleEmitter: {} }, cracked: { ParticleEmitter: {} } }
            """);
        Node[] looks = [.. effect.lifeShowGOs];

        // The order matters: life 2 has no look or emitter, so both looks hide, but the emitter
        // chosen for life 1 must remain.
        foreach (var (life, shown) in new[] { (1, "False True"), (2, "False False") })
        {
            effect.SetLife(life);
            Assert.Equal(shown, string.Join(' ', looks.Select(look => look.Active)));
            Assert.Same(looks[1], effect.particle!.Node);
        }
    }

    [Fact]
    public void ARightAngledStripFillsItsCornerWithTwoHalves()
    {
        var line = new Node().Add(new EliminateLineMesh { material = new Material() });
        line.CreateHorizonVerticalLineMesh(100, 50, 1, [new(0, 0), new(0, 2), new(-2, 2)]);

        var view = line.Node.Require<MeshView>();
        var mesh = view.Mesh!;
        // Each straight leg has 4 vertices and 6 indices, and the corner is two separate triangles
        // of 3 each: 4 + 6 + 4 = 14 and 6 + 6 + 6 = 18. The corner's vertices therefore start at
        // 4.
        Assert.Equal((14, 18), (mesh.Vertices.Length, mesh.Triangles.Length));
        Vector2[] corner = [new(-0.5f, 1.5f), new(0.5f, 1.5f), new(0.5f, 2.5f), new(-0.5f, 1.5f), new(-0.5f, 2.5f)];
        Assert.Equal(corner, mesh.Vertices[4..9]);
        // Here v grows by 2 for each unit of length. The first leg ends half a width before the
        // bend, at 1.5, so the corner runs from 3 to 5, and the whole length of 4 gives the
        // threshold of 8 below.
        Assert.Equal([new(0, 3), new(1, 3), new(1, 5), new(0, 5), new(1, 5), new(1, 3)], mesh.Uv[4..10]);
        Assert.Equal((new Vector3(0.5f, 3, 0.55f), new Vector3(0.5f, 5, 0.75f)), (mesh.Normals[4], mesh.Normals[7]));
        Assert.Equal(8, view.Material.GetFloat("_HeightThreshold"));
    }

    [Fact]
    public void AFreeStripRecordsItsBends()
    {
        var mesh = FreeStrip.Build(new StripPicture(100, 100, 1), [new(0, 0), new(0, 1), new(-1, 1)]);
        // One distinct normal for each point, with z counting 0, 1, 2. Only the middle point has a
        // leg on both sides, and only there are x and y both set.
        Assert.Equal([new(0.625f, 0, 0), new(0.625f, 0.625f, 1), new(0, 0.625f, 2)], mesh.Normals.Distinct());
    }

    /// <summary>
    /// A node fires on the first frame after its time has gone below nought: at once for -1, else two frames after
    /// its whole steps, whichever way the rounding of those steps falls.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(0.25f, 17)]
    [InlineData(0.5f, 32)]
    [InlineData(2, 122)]
    [InlineData(10, 602)]
    public void ADelayedNodeShowsOnTheFrameAfterItsTimeIsPast(float delay, int frame)
    {
        var shown = new Node("shown");
        var delayed = new Node("delayed").Add(new EliminateDelayShowAndHide
        {
            nodes = [new() { delay = delay, show = [shown] }],
        });
        delayed.Enabled = true;
        int frames = 0;
        // The cap ends the loop if the node never shows, and its five extra frames let a late one
        // be reported with its real count. For 0.25 seconds, 15 whole steps and two more make 17.
        for (; !shown.Active && frames < frame + 5; frames++)
        {
            host.Step();
        }

        Assert.Equal(frame, frames);
    }

    /// <summary>
    /// The component must sit on the template's root node, as Require is called on that node.
    /// </summary>
    private static T Create<T>(string yaml)
        where T : Component => Template.Parse(yaml).Create().Require<T>();
}
