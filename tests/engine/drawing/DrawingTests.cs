/*
 * Draws small scenes written in YAML and reads single pixels back. The constructor writes a few
 * pictures and a material to a temporary folder, starts a host that reads it beside the game's own
 * assets, and adds the camera through which world points are turned into pixels. A test makes its
 * nodes, captures one or more frames and compares colours. Counters of the graphics tell how the
 * frame was drawn, and these often need a capture beforehand, because pictures reach the shared
 * atlas in the course of earlier frames.
 */
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using Mellowpop.Engine.Text;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

public sealed class DrawingTests : IDisposable
{
    private const string Red = "color: '#ff0000'";
    private const string Blue = "color: '#0000ff'";
    private const string Square = "UiRect: { size: 200 }";
    /// <summary>
    /// Scaled by 0.01, a square of 200 is 2 units wide, so the panel covers the middle of the view.
    /// </summary>
    private const string RedPanel = $"scale: 0.01, children: {{ i: {{ {Square}, Image: {{ {Red} }} }} }}";
    private const string BluePanel = $"scale: 0.01, children: {{ i: {{ {Square}, Image: {{ {Blue} }} }} }}";
    /// <summary>
    /// The brace is left open so that a case can add an order before it closes it.
    /// </summary>
    private const string RedSpark = "ParticleEmitter: { picture: white, count: 1, size: 2, colors: ['#ff0000']";
    private const string RedLine = $"Line: {{ {Red}, points: [[0, -1], [0, 1]], width: 1, order: 1 }}";
    private const string BlueSpark = "ParticleEmitter: { picture: white, count: 1, size: 2, colors: ['#0000ff']";

    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
    private readonly Host host;
    private readonly Camera camera;

    public DrawingTests()
    {
        // Blue, with a red top border.
        Write("art/flag.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" data-slice="10 20 10 70">
              <rect width="100" height="100" fill="#00f"/><rect width="100" height="10" fill="#f00"/>
            </svg>
            """);
        // Plain white, so that a tint comes out as exactly its own colour.
        Write("art/white.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect width="9" height="9" fill="#fff"/></svg>
            """);
        // At 100 pixels to a unit this is 4 units by 1, and too large to start a page of the atlas
        // when it is drawn alone.
        Write("art/wide.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="400" height="100"><rect width="400" height="100" fill="#0f0"/></svg>
            """);
        // Paints its ink where the mask has alpha. The mask is not given here: a test sets it as a
        // global texture under the same name.
        Write("materials/test.yaml", """
            through_mask:
              screenTextures: [_Mask]
              values: { _Ink: "#00ff00" }
              shader: |
                uniform shader _Mask;
                uniform half4 _Ink;
                half4 main(float2 uv) { return _Ink * _Mask.eval(uv).a; }
            """);
        host = new Host(new HostOptions { AssetFolders = [folder, Assets.GameFolder] });
        // At half scale a captured image has half the pixels of the screen each way, which
        // ColorsAt allows for.
        Graphics.Start(scale: 0.5f);
        camera = new Node("camera").Add<Camera>();
    }

    public void Dispose()
    {
        // The host goes before the folder that it has among its assets.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// At equal order the later node is on top, a greater order beats that, and a sorting layer
    /// beats any order. An order inside a group counts only within it: blue has 9 but its group has
    /// 1, so red with 2 wins. In the last two cases blue lies three units aside, and the line must
    /// show its own colour when drawn after it.
    /// </summary>
    [Theory]
    [InlineData($"MeshView: {{ {Blue} }}", $"MeshView: {{ {Red} }}")]
    [InlineData($"MeshView: {{ {Red}, order: 1 }}", $"MeshView: {{ {Blue} }}")]
    [InlineData($"MeshView: {{ {Red}, sortingLayer: EItemTop, order: -9 }}", $"MeshView: {{ {Blue}, order: 9 }}")]
    [InlineData($"MeshView: {{ {Red}, order: 2 }}", $"SortingGroup: {{ order: 1 }}, MeshView: {{ {Blue}, order: 9 }}")]
    [InlineData($"MeshView: {{ {Red} }}", $"active: false, MeshView: {{ {Blue} }}")]
    [InlineData($"Canvas: {{ inWorld: true, order: 1 }}, {RedPanel}", $"MeshView: {{ {Blue} }}")]
    [InlineData($"MeshView: {{ {Red}, order: 1 }}", $"Canvas: {{ inWorld: true }}, {BluePanel}")]
    [InlineData($"{RedSpark}, order: 1 }}", $"Canvas: {{ inWorld: true }}, {BluePanel}")]
    [InlineData($"MeshView: {{ {Blue} }}", $"{RedSpark} }}")]
    [InlineData($"position: [-3, 0], {BlueSpark} }}", RedLine)]
    [InlineData("position: [-3, 0], Sprite: { picture: white, color: '#0000ff', size: 1 }", RedLine)]
    public void TheRedOneIsOnTop(string first, string second)
    {
        Create($"children: {{ a: {{ {first} }}, b: {{ {second} }} }}");
        host.Step();

        Assert.Equal([SKColors.Red], ColorsAt(Vector2.Zero));
    }

    // The second frame is drawn from what the first gathered, but for what has changed between them.
    [Theory]
    [InlineData("order")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("activate")]
    [InlineData("destroy")]
    [InlineData("add")]
    [InlineData("parent")]
    [InlineData("layer")]
    public void AChangeBetweenFramesIsDrawnInTheNext(string change)
    {
        var scene = Create($$"""
            children:
              blue: { MeshView: { {{Blue}}, order: 1 } }
              red: { MeshView: { {{Red}} } }
              later: { active: false, MeshView: { {{Red}}, order: 2 } }
              front: { SortingGroup: { order: 2 } }
            """);
        // More than a check of the start: this capture is the first frame, without which there
        // would be nothing gathered for the change to be measured against.
        Assert.Equal([SKColors.Blue], ColorsAt(Vector2.Zero));
        var (blue, red) = (scene.Find("blue")!, scene.Find("red")!);

        // Blue starts on top with order 1. A change either lifts red above that, with order 2 of
        // its own or of the group that it moves into, or takes blue away. For the layer, the mask
        // has every bit but the fifth, and blue is put in layer 5.
        Action act = change switch
        {
            "order" => () => red.Require<MeshView>().Order = 2,
            "disable" => () => blue.Require<MeshView>().Enabled = false,
            "deactivate" => () => blue.Active = false,
            "activate" => () => scene.Find("later")!.Active = true,
            "destroy" => blue.DestroyNow,
            "add" => () => Create($"MeshView: {{ {Red}, order: 2 }}"),
            "layer" => () => (camera.LayerMask, blue.Layer) = (~(1 << 5), 5),
            _ => () => red.SetParent(scene.Find("front")),
        };
        act();

        Assert.Equal([SKColors.Red], ColorsAt(Vector2.Zero));
    }

    // Its pixels stay while it shows, go a few frames after it is no longer drawn, and are made again for a draw.
    [Fact]
    public void APictureLetGoOfKeepsItsPixelsOnlyWhileItIsDrawn()
    {
        var node = Create("Sprite: { picture: wide }");
        // With no small picture in the scene there is no page for the wide one to lie on, so it is
        // held as an image of its own, and that is what Count counts.
        var rasters = Graphics.Current!.Rasters;
        var shown = ColorsAt(Vector2.Zero);
        int held = rasters.Count;
        // The pixels do not go at this call: while the picture is drawn in each frame, the count
        // has to stay at 1.
        Assets.Get<Picture>("wide").ForgetPixels();
        for (int i = 0; i < 4; i++)
        {
            Graphics.Current.Capture().Dispose();
        }

        int whileShown = rasters.Count;
        node.Active = false;
        // Four frames without a draw are enough for the pixels to go, and the count falls to 0.
        for (int i = 0; i < 4; i++)
        {
            Graphics.Current.Capture().Dispose();
        }

        int afterwards = rasters.Count;
        node.Active = true;

        Assert.Equal((1, 1, 0), (held, whileShown, afterwards));
        Assert.Equal([SKColors.Lime], shown);
        Assert.Equal(shown, ColorsAt(Vector2.Zero));
        Assert.Equal(1, rasters.Count);
    }

    /// <summary>
    /// The red border is a tenth of the flag. Stretched to 4 units it reaches from 1.6 to 2;
    /// sliced, it keeps its own 0.1 and starts at 1.9; tiled, it comes back in each tile of 1 unit,
    /// so also from 0.9 to 1. The third point, at 2.1, is just above the picture.
    /// </summary>
    [Theory]
    [InlineData("Simple", 1.8f, 1.5f)]
    [InlineData("Sliced", 1.95f, 1.8f)]
    [InlineData("Tiled", 0.95f, 1.5f)]
    public void APictureIsUprightInEveryMode(string mode, float redAt, float blueAt)
    {
        Create($"Sprite: {{ picture: flag, mode: {mode}, size: 4 }}");

        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Black], ColorsAt(new(0, redAt), new(0, blueAt), new(0, 2.1f)));
    }

    [Fact]
    public void SmallPicturesInARowAreDrawnFromOneImageInTheirOrder()
    {
        Create("""
            children:
              a: { Sprite: { picture: white, color: "#00ff00", size: 4 } }
              b: { position: [1, 0], Sprite: { picture: flag, mode: Sliced, size: 4, order: 1 } }
              c: { position: [2, 0], Sprite: { picture: white, color: "#ff0000", size: 2, order: 2 } }
            """);

        // The first frame puts the pictures on the atlas.
        Graphics.Current!.Capture().Dispose();
        // The pictures overlap, and each point has another one on top: at -1.5 there is only the
        // first, at 0 the flag covers it, at 1.95 up is the border of the flag, and at 2 the last
        // one covers the flag.
        var colors = ColorsAt(new(-1.5f, 0), new(0, 0), new(0, 1.95f), new(2, 0));

        Assert.Equal([SKColors.Lime, SKColors.Blue, SKColors.Red, SKColors.Red], colors);
        // Three sprites from two pictures, one of them sliced, with a single image set for the
        // whole frame.
        Assert.Equal(1, Graphics.Current!.LastCounts.ImageChanges);
    }

    // Two bursts, each a red glow added under a green spark, as a busy board draws them: apart, the glows are drawn in
    // one run and the sparks in another; close, the second glow lies over the first spark and must be added after it.
    [Theory]
    [InlineData(2, 2, "lime red lime red")]
    [InlineData(0.25f, 4, "yellow red lime red")]
    public void PartsDrawnAnotherWayJoinAnEarlierRunOnlyWhereNothingBetweenLiesUnderThem(
        float apart, int runs, string colors)
    {
        const string Glow = "picture: white, color: '#ff0000', material: additive, size: 2";
        const string Spark = "picture: white, color: '#00ff00', size: 1";
        Create($$"""
            children:
              a: { position: [{{-apart}}, 0], Sprite: { {{Glow}} } }
              b: { position: [{{-apart}}, 0], Sprite: { {{Spark}}, order: 1 } }
              c: { position: [{{apart}}, 0], Sprite: { {{Glow}}, order: 2 } }
              d: { position: [{{apart}}, 0], Sprite: { {{Spark}}, order: 3 } }
            """);
        Graphics.Current!.Capture().Dispose();

        // A glow reaches 1 unit from its middle and a spark 0.5. With 0.25 apart, the first point
        // is at -0.65, on the first spark and under the second glow, which begins at -0.75: green
        // with red added is yellow. The second point, at -1, has the first glow alone.
        var seen = ColorsAt(new(-apart - 0.4f, 0), new(-apart - 0.75f, 0), new(apart, 0), new(apart + 0.75f, 0));

        Assert.Equal(colors, string.Join(' ', seen.Select(Named)));
        // Apart, both glows make one run and both sparks another. Close, nothing may be moved
        // forward and the four parts are four runs, but the image stays the same in either case.
        Assert.Equal((runs, 1), (Graphics.Current.LastCounts.Runs, Graphics.Current.LastCounts.ImageChanges));
    }

    // Two red trails with a green piece between them: apart, the trails are drawn in one call; close, the second trail
    // lies over the piece and is drawn after it.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0.25f, 3)]
    public void StripsJoinAnEarlierRunOnlyWhereNothingBetweenLiesUnderThem(float apart, int runs)
    {
        const string Strip = "color: '#ff0000', points: [[0, -1], [0, 1]], width: 1";
        Create($$"""
            children:
              a: { position: [{{-apart}}, 0], Line: { {{Strip}} } }
              b: { Sprite: { picture: white, color: '#00ff00', size: 1, order: 1 } }
              c: { position: [{{apart}}, 0], Line: { {{Strip}}, order: 2 } }
            """);
        Graphics.Current!.Capture().Dispose();

        // Strips and piece are 1 wide. With 0.25 apart the second strip covers -0.25 to 0.75, so
        // -0.65 shows the first strip, -0.45 the piece over it, and 0.25 the second strip over the
        // piece.
        var seen = ColorsAt(new(-apart - 0.4f, 0), new(-0.45f, 0), new(apart, 0));

        Assert.Equal("red lime red", string.Join(' ', seen.Select(Named)));
        Assert.Equal(runs, Graphics.Current.LastCounts.Runs);
    }

    [Fact]
    public void AGreyPictureIsDrawnGreyWhetherFaintOrTinted()
    {
        Create("""
            Canvas: { inWorld: true }
            scale: 0.01
            children:
              grey: { position: [-250, 0], UiRect: { size: 200 }, Image: { picture: flag, material: grey } }
              faint: { UiRect: { size: 200 }, Image: { picture: flag, material: grey, alpha: 0.5 } }
              tinted: { position: [250, 0], UiRect: { size: 200 }, Image: { picture: flag, material: grey, color: '#ff0000' } }
            """);
        Graphics.Current!.Capture().Dispose();

        // Grey weighs blue 0.11 and red 0.3, after the tint: a red tint leaves the blue black and the red border red.
        (Vector2 At, int Grey)[] expected =
        [
            (new(-2.5f, -0.5f), 28), (new(-2.5f, 0.96f), 77), (new(0, -0.5f), 14), (new(0, 0.96f), 38),
            (new(2.5f, -0.5f), 0), (new(2.5f, 0.96f), 77),
        ];
        // The panels are 2 units high: 0.96 lies just below the top edge, in the red border, and
        // -0.5 lies in the blue. The faint one is at half alpha over black, which halves 28 and 77
        // to 14 and 38.
        var colors = ColorsAt([.. expected.Select(point => point.At)]);
        // Two levels are allowed for rounding in the tint, the weights and the blending.
        Assert.All(
            colors.Zip(expected),
            pair => Assert.True(
                new[] { pair.First.Red, pair.First.Green, pair.First.Blue }.All(
                    level => Math.Abs(level - pair.Second.Grey) <= 2),
                $"{pair.First} at {pair.Second.At} is not the grey {pair.Second.Grey}"));
    }

    [Fact]
    public void ALargerPictureMovesOntoAPageMadeAfterItFoundNone()
    {
        // Alone, the wide picture finds no page and is drawn from an image of its own in this
        // frame.
        Create("Sprite: { picture: wide }");
        Graphics.Current!.Capture().Dispose();
        Create("children: { a: { position: [0, 2], Sprite: { picture: white, color: '#ff0000', order: 1 } } }");

        // The small picture makes a page, on which the larger one finds room in the next frame.
        Graphics.Current.Capture().Dispose();
        var colors = ColorsAt(Vector2.Zero, new(0, 2));

        Assert.Equal([SKColors.Lime, SKColors.Red], colors);
        // A count of 0 shows that the image of its own was given up once the picture had its place
        // on the page.
        Assert.Equal((1, 0), (Graphics.Current.LastCounts.ImageChanges, Graphics.Current.Rasters.Count));
    }

    /// <summary>
    /// Red, blue and red again are drawn in this order. With a page for each folder the image is
    /// set three times; with blue told to share the pages of red, once.
    /// </summary>
    [Theory]
    [InlineData("{}", 3)]
    [InlineData("blue: red", 1)]
    public void AFolderDrawnAmongAnothersPicturesSharesTheirPages(string groups, int imageChanges)
    {
        Write("atlas-groups.yaml", groups);
        Write("art/red/square.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect width="9" height="9" fill="#f00"/></svg>
            """);
        Write("art/blue/square.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect width="9" height="9" fill="#00f"/></svg>
            """);
        Create("""
            children:
              a: { position: [-2, 0], Sprite: { picture: red/square, size: 1 } }
              b: { Sprite: { picture: blue/square, size: 1, order: 1 } }
              c: { position: [2, 0], Sprite: { picture: red/square, size: 1, order: 2 } }
            """);
        Graphics.Current!.Capture().Dispose();

        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red], ColorsAt(new(-2, 0), Vector2.Zero, new(2, 0)));
        Assert.Equal(imageChanges, Graphics.Current.LastCounts.ImageChanges);
    }

    // The flag is 4 units high, with a red band of 0.4 at its top; turned, the band is at its bottom and the cut too.
    [Theory]
    [InlineData(0, 1, 3, "black blue red red black")]
    [InlineData(0, -3, 1.7f, "blue blue red black black")]
    [InlineData(180, -3, -1, "black blue red red black")]
    [InlineData(180, -1.7f, 3, "blue blue red black black")]
    public void ACutKeepsWhatLiesInsideItInPlace(float rotation, float bottom, float top, string colors)
    {
        var group = Create($$"""
            SortingGroup: {}
            children: { flag: { rotation: {{rotation}}, Sprite: { picture: flag, size: 4 } } }
            """).Require<SortingGroup>();
        // The cut is 2 wide about the middle, from bottom to top in the space of the group, and it
        // does not turn with the flag.
        group.CutTo = new Rect(-1, bottom, 2, top - bottom);
        // Going up the middle, the points meet the blue twice and then the red band, from 1.6,
        // twice. The last point is at the height of the band but at 1.5 across, where the flag
        // still is and the cut is not. A cut from 1 thus takes the first point and the last.
        Vector2[] points = [new(0, 0.5f), new(0, 1.2f), new(0, 1.65f), new(0, 1.9f), new(1.5f, 1.65f)];

        // For the turned flag the points are mirrored through the middle, so that the same list of
        // colours is expected.
        var seen = ColorsAt(rotation == 0 ? points : [.. points.Select(point => -point)]);

        Assert.Equal(colors, string.Join(' ', seen.Select(Named)));
    }

    /// <summary>
    /// A quarter turn of 90 brings the red top to the left, at -1.8 across, so angles run
    /// anticlockwise. The middle stays blue in each case, as the particle turns about it and does
    /// not swing away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.8f)]
    [InlineData(180, 0, -1.8f)]
    [InlineData(90, -1.8f, 0)]
    public void ParticlesTurnAboutTheirPivotAndAreDrawnWithThePicturesAroundThem(float rotation, float redX, float redY)
    {
        Create($$"""
            children:
              a: { position: [-3, 0], Sprite: { picture: white, color: "#00ff00", size: 1, order: -1 } }
              b: { ParticleEmitter: { picture: flag, count: 1, size: 4, rotation: {{rotation}}, spin: 0 } }
            """);
        // Time has to pass before the capture for the emitter to have its particle.
        host.Step();
        Graphics.Current!.Capture().Dispose();

        var colors = ColorsAt(new(-3, 0), new(redX, redY), new(-redX, -redY), Vector2.Zero);

        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Blue, SKColors.Blue], colors);
        // The particle and the sprite beside it come from the same image.
        Assert.Equal(1, Graphics.Current!.LastCounts.ImageChanges);
    }

    [Fact]
    public void TextsAreDrawnFromTheAtlasAndStayWhenTheirPageStartsOver()
    {
        // The strokes of an 8 meet in its middle, so the pixel there has the colour of the fill.
        // The outline is fully transparent and cannot tint it.
        var counter = Create("""
            position: [-2, 0]
            WorldText: { text: "8", size: 200, fill: "#ff0000", outline: "#00000000" }
            """).Require<WorldText>();
        Create("""
            children:
              a: { Sprite: { picture: white, color: "#00ff00", size: 1, order: -1 } }
              b: { position: [2, 0], WorldText: { text: "8", size: 200, fill: "#0000ff", outline: "#00000000" } }
            """);
        Graphics.Current!.Capture().Dispose();
        // The count is read from this second frame, when the texts and the sprite are on one page.
        Graphics.Current!.Capture().Dispose();
        Assert.Equal(1, Graphics.Current!.LastCounts.ImageChanges);
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], ColorsAt(new(-2, 0), Vector2.Zero, new(2, 0)));

        // Each number is a new image, until the page of texts is full and starts over.
        for (var number = 1; number <= 400; number++)
        {
            counter.Text = $"{number}";
            Graphics.Current!.Capture().Dispose();
        }

        counter.Text = "8";
        // The blue 8 has not changed through the 400 frames, while its place on the page was given
        // out anew. It has to be right still, as does the red 8, which comes back after its old
        // image is long past.
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], ColorsAt(new(-2, 0), Vector2.Zero, new(2, 0)));
    }

    // The pages are kept for good: without a cap they grew with each new kind of piece that later levels brought.
    [Fact]
    public void TheAtlasStopsGrowingAtItsCapAndAPictureThatFindsNoRoomIsDrawnAllTheSame()
    {
        // Three folders, each of which fills a page of its own.
        const int Pictures = 360;
        for (var i = 0; i < Pictures; i++)
        {
            var fill = i % 2 == 0 ? "f00" : "00f";
            // The circle sits at the top left corner with a radius below 90 of 200. The pixel
            // checked further down is near the top right corner, so it has the colour of the
            // square. The changing radius makes the pictures differ.
            Write($"art/many{i % 3}/p{i}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200">
                  <rect width="200" height="200" fill="#{fill}"/><circle r="{i % 90}" fill="#0f0"/>
                </svg>
                """);
        }

        var sprite = Create("Sprite: { picture: many0/p0, size: 2 }").Require<Sprite>();
        var rasters = Graphics.Current!.Rasters;
        List<(long Bytes, int Made)> drawn = [];
        for (var i = 0; i < Pictures; i++)
        {
            var made = rasters.Made;
            // One picture is shown at a time and the sprite leaves the one before, so the pages
            // fill up with pictures that are no longer drawn.
            sprite.Picture = Assets.Get<Picture>($"many{i % 3}/p{i}");
            Assert.Equal([i % 2 == 0 ? SKColors.Red : SKColors.Blue], ColorsAt(new Vector2(0.9f, 0.9f)));
            // Made only rises, so the difference is what this one picture cost. A 2 would mean
            // that it was first made for a page and then once more for itself.
            drawn.Add((rasters.Atlas.Bytes, rasters.Made - made));
        }

        // At half the usual scale a quarter of the cap, 7.5 MB: a page of 1024 pixels a side, which may not double,
        // and two of 512 that may not grow to that. Each picture is made once, also past the cap for its own image.
        Assert.Equal(6 << 20, drawn.Max(each => each.Bytes));
        Assert.Contains(drawn, each => each.Bytes == 6 << 20);
        Assert.All(drawn, each => Assert.Equal(1, each.Made));
    }

    // A picture about to be shown has its pixels made on another thread, which its draw takes; those not taken go.
    [Fact]
    public void PixelsMadeAheadAreWhatTheDrawShowsAndGoIfNoDrawTakesThem()
    {
        Preparation.Start();
        var rasters = Graphics.Current!.Rasters;
        // Asked for before there is a sprite, so that the draw finds the pixels waiting.
        Assets.Get<Picture>("wide").RasteriseAhead();
        Create("Sprite: { picture: wide }");
        Assert.Equal([SKColors.Lime], ColorsAt(Vector2.Zero));
        // One was taken and none is waiting: the draw used what was made ahead.
        Assert.Equal((1, 0), (rasters.TakenAhead, rasters.AheadCount));

        // No node shows the flag, so nothing will take these pixels.
        Assets.Get<Picture>("flag").RasteriseAhead();
        Assert.Equal(1, rasters.AheadCount);
        // Runs one frame more than the limit, as the pixels may stay for the whole of it.
        for (var i = 0; i <= RasterCache.AheadFrames; i++)
        {
            Graphics.Current.Capture().Dispose();
        }

        Assert.Equal((1, 0), (rasters.TakenAhead, rasters.AheadCount));
    }

    // Kept for good, the parsed files grew with each new kind of piece and window that later levels brought.
    [Fact]
    public void ParsedPicturesAreKeptUpToTheirBudgetTheLeastLatelyPaintedGoingFirst()
    {
        // A long outline makes a large drawing: enough of them for twice the budget.
        var outline = string.Join(' ', Enumerable.Range(0, 4000).Select(i => $"{i % 97},{i * 7 % 89}"));
        Write("art/heavy/h0.svg", Heavy(0));
        var first = Assets.Get<Picture>("heavy/h0");
        Assert.Equal([SKColors.Red], Corner(first));
        var each = new FileInfo(Path.Combine(folder, "art/heavy/h0.svg")).Length;
        // Twice the budget divided by the size of one file, and two more for the pair that is
        // treated apart: the first, painted once, and the second, painted again and again.
        var count = (int)(2 * PictureFile.KeptBytes / each) + 2;
        List<Picture> pictures = [first];
        for (var i = 1; i < count; i++)
        {
            Write($"art/heavy/h{i}.svg", Heavy(i));
            // Getting a picture does not yet paint it. The painting follows in the loop below, so
            // that the order of use is under control there.
            pictures.Add(Assets.Get<Picture>($"heavy/h{i}"));
        }

        var often = pictures[1];
        foreach (var picture in pictures.Skip(2))
        {
            Assert.Equal([SKColors.Blue], Corner(picture));
            // Painted between the others, it stays.
            Corner(often);
            // The budget may be passed by the one picture just painted, hence the size of one file
            // on top.
            Assert.InRange(Picture.ParsedBytes, 0, PictureFile.KeptBytes + each);
        }

        Assert.True(often.IsParsed);
        // Painted before the others and not since, it is the one least lately used. Painting it
        // again reads its file anew and gives its own red, not the blue of the rest.
        Assert.False(first.IsParsed);
        Assert.Equal([SKColors.Red], Corner(first));
        Assert.True(first.IsParsed);

        string Heavy(int i) => $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <rect width="100" height="100" fill="#{(i == 0 ? "f00" : "00f")}"/>
              <polyline points="{outline}" stroke="#0f0" fill="none"/>
            </svg>
            """;

        static SKColor[] Corner(Picture picture)
        {
            using var image = picture.Rasterise(100, 100);
            using var pixels = SKBitmap.FromImage(image);
            // The top right pixel is clear of the outline, whose points reach 96 across at most,
            // so it has the colour of the square alone.
            return [pixels.GetPixel(99, 0)];
        }
    }

    /// <summary>
    /// For the straight ways half is shown, and the two points lie on either side of the middle.
    /// The turning ways start at the top: a quarter clockwise is the upper right and a quarter
    /// anticlockwise is the upper left.
    /// </summary>
    [Theory]
    [InlineData("FromLeft", 0.5f, -1, 0, 1, 0)]
    [InlineData("FromRight", 0.5f, 1, 0, -1, 0)]
    [InlineData("FromBottom", 0.5f, 0, -1, 0, 1)]
    [InlineData("FromTop", 0.5f, 0, 1, 0, -1)]
    [InlineData("Clockwise", 0.25f, 1, 1, -1, 1)]
    [InlineData("Anticlockwise", 0.25f, -1, 1, 1, 1)]
    public void AFilledPictureShowsItsShareFromWhereItGrows(
        string fill, float amount, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        Create($"Sprite: {{ picture: flag, mode: Filled, size: 4, fill: {fill}, fillAmount: {amount} }}");

        Assert.Equal([SKColors.Blue, SKColors.Black], ColorsAt(new(shownX, shownY), new(hiddenX, hiddenY)));
    }

    /// <summary>
    /// The mask covers 0.5 to each side and the square behind it 2, so the middle is inside the
    /// mask and the point at (1, 1) is outside it but still on the square. With frontOrder at -1
    /// the mask does not reach the renderer at order 0, and one that shows inside a mask then shows
    /// nowhere.
    /// </summary>
    [Theory]
    [InlineData("size: 1", "Inside", true, false)]
    [InlineData("size: 1", "Outside", false, true)]
    [InlineData("picture: flag", "Inside", true, false)]
    [InlineData("picture: flag", "Outside", false, true)]
    [InlineData("size: 1, frontOrder: -1", "Inside", false, false)]
    public void AMaskCutsTheRenderersThatItReaches(string mask, string mode, bool showsInside, bool showsOutside)
    {
        Create($"SpriteMask: {{ {mask} }}\nchildren: {{ a: {{ scale: 4, MeshView: {{ masked: {mode} }} }} }}");

        var shown = ColorsAt(Vector2.Zero, Vector2.One).Select(color => color == SKColors.White);

        Assert.Equal([showsInside, showsOutside], shown);
    }

    [Fact]
    public void ATrailFollowsItsNodeAndIsGoneSoonAfterItRests()
    {
        var head = Create($"position: [-3, 0]\nTrail: {{ {Red}, width: 0.5, lifetime: 0.3 }}");
        head.TweenLocalPosition(new Vector2(3, 0), 0.25f).SetEase(Ease.Linear);
        host.Run(0.25f);
        // The move takes 0.25 and a piece of trail lasts 0.3, so the start of the way is still red
        // when the end is reached. The trail is 0.5 wide, so 0.5 above it is already outside.
        Assert.Equal(
            [SKColors.Red, SKColors.Red, SKColors.Black], ColorsAt(new(-2.5f, 0), new(2.5f, 0), new(0, 0.5f)));

        // Half a second of rest is longer than the lifetime, so even the piece laid last is gone.
        host.Run(0.5f);
        Assert.Equal([SKColors.Black], ColorsAt(Vector2.Zero));
    }

    [Fact]
    public void ALayerRenderedIntoATextureShowsWhereItWasAndCanMaskAShader()
    {
        var (hole, far) = (new Vector2(1, 2), new Vector2(1, -2));
        var source = Create($"position: [1, 2]\nlayer: Hole\nMeshView: {{ {Red} }}");
        var other = Create($"position: [1, -2]\nMeshView: {{ {Blue} }}");
        var texture = new RenderTexture(Screen.Width, Screen.Height);
        // This camera is disabled and draws just when it is told to. It sees the layer of the red
        // square but not the blue one.
        Create("Camera: { enabled: false, layerNames: Hole }").Require<Camera>().RenderTo(texture);
        // Must come after the rendering: from here on the squares themselves are hidden, and what
        // shows can come only from the texture.
        source.Active = other.Active = false;

        // The quad fills the view, so a point of the texture lands where it was in the world.
        var quad = Create("scale: [7.2, 12.8]\nMeshView: {}").Require<MeshView>();
        quad.Material.MainTexture = texture;
        Assert.Equal([SKColors.Red, SKColors.Black], ColorsAt(hole, far));

        quad.Enabled = false;
        Material.SetGlobalTexture("_Mask", texture);
        // The square covers both points, but its middle and size differ from those of the view.
        // The mask fits only because it is read by the place on the screen, not by the place on
        // the square.
        Create("position: [1, 0]\nscale: 5\nMeshView: { material: through_mask }");
        Assert.Equal([SKColors.Lime, SKColors.Black], ColorsAt(hole, far));
    }

    [Fact]
    public void PixelsStayUprightThroughDecodingPastingCopyingAndCutting()
    {
        using var png = Assets.Get<Picture>("flag").Rasterise(100, 100).Encode();
        var (page, copy) = (new RenderTexture(300, 400), new RenderTexture(300, 400));
        // The place is off the middle in both directions, so that a flip of the page or of the
        // copy would leave the cut below with something else than the upright flag.
        page.Paste(Picture.Decode("photo", png.ToArray())!, new(200, 50, 100, 100));
        page.Paste(Assets.Get<Picture>("flag"), new(0, 300, 100, 100));
        // An offset of one whole texture each way wraps round to the start, so the copy has to
        // equal the page.
        copy.CopyFrom(page, new Material { TextureOffset = Vector2.One });

        Create("Sprite: { size: 4 }").Require<Sprite>().Picture = Picture.Region("cut", copy, new(200, 50, 100, 100));

        Assert.Equal([SKColors.Red, SKColors.Blue], ColorsAt(new(0, 1.8f), new(0, -1.8f)));
        // Bytes that are no picture give null instead of an exception.
        Assert.Null(Picture.Decode("junk", [1, 2, 3]));
    }

    [Fact]
    public void ChangingARenderersMaterialLeavesTheAssetAlone()
    {
        var view = Create("MeshView: { material: through_mask }").Require<MeshView>();
        var clone = view.Node.Clone().Require<MeshView>();

        // Asking a renderer for its material and changing it must touch neither the clone made
        // before nor the shared asset. Both still give 0, as no float was set under that name.
        view.Material.SetFloat("_Ink", 0.5f);

        Assert.Equal(0.5f, view.Material.GetFloat("_Ink"));
        Assert.Equal(0, clone.Material.GetFloat("_Ink"));
        Assert.Equal(0, Assets.Get<Material>("through_mask").GetFloat("_Ink"));
    }

    [Fact]
    public void ACameraConvertsBothWays()
    {
        (camera.Size, camera.Node.Position, camera.Node.Rotation) = (3.2f, new(5, 1), 90);

        // Half the height, 640 pixels, shows 3.2 units, so a unit is 200 pixels. The point is one
        // unit above a camera turned by 90, whose right is up in the world, so it lands 200 right
        // of the middle at 360 and level with it.
        Assert.True(Vector2.Distance(new(560, 640), camera.WorldToScreen(new(5, 2))) < 0.01f);
        Assert.True(Vector2.Distance(new(5, 2), camera.ScreenToWorld(new(560, 640))) < 0.01f);
    }

    [Fact]
    public void ARestingFrameAllocatesNothing()
    {
        Create("""
            SortingGroup: {}
            SpriteMask: {}
            children:
              a: { Sprite: { picture: flag, color: "#80ff80", material: grey, masked: Inside } }
              b: { Sprite: { picture: flag, mode: Sliced, size: 2, order: -1 } }
              c: { Sprite: { picture: flag, mode: Tiled, size: 2 } }
              d: { MeshView: { material: through_mask } }
              e: { Line: { picture: flag } }
              f: { ParticleEmitter: { picture: flag, rate: 20, duration: 1, loop: true, speed: 1 } }
            """);
        // Draws to a surface of its own, because a capture makes a new image object in each frame.
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        var canvas = surface.Canvas;
        long Allocated()
        {
            // Counts this thread alone, so work in the background does not disturb the number.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
            {
                host.Step();
                Graphics.Current!.Draw(canvas, SKRect.Create(90, 160));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A first round of 100 frames lets lists reach their size and caches fill; the second
        // round is the one that is measured.
        Allocated();

        // 1000 bytes over 100 frames leave 10 to a frame, less than the smallest object takes, so
        // a single allocation in each frame fails the test.
        Assert.InRange(Allocated(), 0, 1000);
    }

    private static Node Create(string yaml) => Template.Parse(yaml).Create();

    /// <summary>
    /// The ranges allow for small errors of blending. A colour outside them comes out as its own
    /// value, so that a failed comparison shows what was really there.
    /// </summary>
    private static string Named(SKColor color) => color switch
    {
        { Red: > 200, Green: < 50, Blue: < 50 } => "red",
        { Red: < 50, Green: < 50, Blue: > 200 } => "blue",
        { Red: < 50, Green: < 50, Blue: < 50 } => "black",
        { Red: < 50, Green: > 200, Blue: < 50 } => "lime",
        { Red: > 200, Green: > 200, Blue: < 50 } => "yellow",
        _ => color.ToString(),
    };

    /// <summary>
    /// Draws a new frame at each call, so counters read afterwards are those of this frame, and
    /// what the graphics let go of by age comes one frame nearer.
    /// </summary>
    private SKColor[] ColorsAt(params Vector2[] points)
    {
        using var image = Graphics.Current!.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        // Screen points count up from the bottom at full size, while the bitmap counts down from
        // the top at half size. The middle of the view, (360, 640) on a screen 1280 high, is read
        // at pixel (180, 320).
        return [.. points.Select(camera.WorldToScreen)
            .Select(p => bitmap.GetPixel((int)p.X / 2, (Screen.Height - (int)p.Y) / 2))];
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder, name));
        // Makes the folders on the way, such as art/red, and does nothing where they are there
        // already.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
