using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using Mellowpop.Engine.Tweening;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// A window keeps its last frame: painting again only what changed must give the frame drawn whole. A screen on which
/// nothing that is drawn has changed is known to rest without being painted on nothing; each test paints it all the
/// same, and fails where the picture changed with nothing noted.
/// </summary>
public sealed partial class RedrawTests : IDisposable
{
    private const int Width = 90;
    private const int Height = 160;

    private static readonly SKRect Pixels = SKRect.Create(Width, Height);

    private readonly Host host = new(new HostOptions { AssetFolders = [Assets.GameFolder] });
    private readonly Graphics graphics = Graphics.Start(scale: Height / (float)Screen.Height);
    private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(Width, Height));

    private readonly Node canvas;

    public RedrawTests()
    {
        graphics.ChecksLooks = true;
        new Node("camera").Add<Camera>();
        canvas = new Node("canvas").Add<Canvas>().Node;
    }

    public void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameDrawnWhereItChangedIsTheWholeFrame(bool keepsPixels)
    {
        var moving = Create("position: [-3, 5]\nSprite: { picture: board/pieces/heart, size: 1.5 }");
        moving.TweenLocalPosition(new Vector2(3, -5), 0.5f);
        var filling = Create("position: [2, 4]\nSprite: { picture: board/pieces/heart, mode: Filled, size: 2 }")
            .Require<Sprite>();
        Tween.Value(1, 0.2f, 0.4f, value => filling.FillAmount = value);
        Create("""
            position: [0, -4]
            SpriteMask: { size: 3 }
            children: { a: { Sprite: { picture: board/pieces/heart, size: 4, masked: Inside } } }
            """);
        var sparks = Create("ParticleEmitter: { picture: board/pieces/heart, count: 6, size: 0.5, speed: 2 }");
        var (drawn, partly, frames) = (0, 0, 60);
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (frame == 5)
            {
                sparks.Active = false;
            }

            var changed = graphics.Changes(Pixels, keepsPixels);
            if (!changed.IsEmpty)
            {
                drawn++;
                partly += changed.Bounds != SKRectI.Ceiling(Pixels) ? 1 : 0;
                graphics.Draw(kept.Canvas, Pixels, changed);
            }

            AssertSamePixels(Pixels, $"after step {frame}");
        }

        // Once the sparks are gone, only where the piece moves is painted, and once it rests nothing is.
        Assert.InRange(drawn, frames / 3, frames - 20);
        Assert.Equal(keepsPixels, partly > 0);
    }

    [Fact]
    public void SparklesArePaintedAgainOnlyAroundThemselves()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        Rest(Pixels);
        Create("""
            position: [-2, 5]
            ParticleEmitter:
              { picture: board/pieces/heart, loop: true, prewarm: true, rate: 12, life: 0.6, size: 0.4, speed: 1 }
            """);
        // The first frames put the sparkle on the atlas.
        for (var frame = -3; frame < 20; frame++)
        {
            Assert.True(Frame(Pixels));
            if (frame < 0)
            {
                continue;
            }

            var bounds = graphics.ChangedRects.Aggregate(SKRectI.Union);

            Assert.True(bounds.Width * bounds.Height < Width * Height / 4, $"frame {frame} painted {bounds}");
        }
    }

    [Fact]
    public void RaysThatTurnArePaintedAgainInTheirDiscAlone()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        var rays = Template.Parse("{ UiRect: { size: 400 }, Image: { picture: ui/rays } }").Create(canvas);
        Rest(Pixels);
        var side = 400 * Height / (float)Screen.Height;
        // The first turn may put the rays on the atlas anew.
        foreach (var turn in (float[])[10, 20, 45, 30, 80])
        {
            rays.Rotation = turn;
            Assert.True(Frame(Pixels));
            if (turn < 30)
            {
                continue;
            }

            var bounds = graphics.ChangedRects.Aggregate(SKRectI.Union);

            // The square's corners would sweep some 1.4 times its side; the rays end within the circle inside it.
            Assert.True(bounds.Width <= side + 8, $"turned by {turn}, {bounds} was painted again for a side of {side}");

            // Each rectangle is copied to the screen, so the disc that the rays touch in both frames is listed once.
            Assert.Equal(graphics.ChangedRects.Count, graphics.ChangedRects.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("UiMask: {}")]
    [InlineData("UiMask: { shape: board/pieces/heart }")]
    public void WhatPulsesBeyondTheFrameOfAListIsNotPaintedAgain(string mask)
    {
        // A list's frame on a sheet, with a row inside it and one scrolled out of it that still lies on the screen.
        Template.Parse("{ UiRect: { size: [720, 1280] }, Image: { color: '#2060c0' } }").Create(canvas);
        var list = Template.Parse($$"""
            UiRect: { size: [600, 300] }
            {{mask}}
            children:
              shown: { UiRect: { size: 200 }, Image: { picture: board/pieces/heart } }
              hidden: { position: [0, 400], UiRect: { size: 200 }, Image: { picture: board/pieces/drop } }
            """).Create(canvas);
        Rest(Pixels);
        var half = 150 * Height / (float)Screen.Height;
        var (top, bottom) = (Height / 2f - half, Height / 2f + half);
        foreach (var pulse in (float[])[1.1f, 1.2f, 1.05f])
        {
            list.FindDeep("hidden")!.LocalScale = new Vector2(pulse);
            Assert.False(Frame(Pixels), $"the row out of the frame, at {pulse}, was painted again");
            list.FindDeep("shown")!.LocalScale = new Vector2(pulse);
            Assert.True(Frame(Pixels));
            var bounds = graphics.ChangedRects.Aggregate(SKRectI.Union);
            Assert.True(bounds.Top >= top - 3 && bounds.Bottom <= bottom + 3, $"{bounds} reaches past {top}..{bottom}");
        }
    }

    [Fact]
    public void RaysThatTurnOverARestingSceneAreCopiedOntoWhatLiesUnderThemRatherThanPaintingItAgain()
    {
        // A board of pieces, a dim over it and a window's rays that turn, with a label on them.
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        for (var piece = 0; piece < 49; piece++)
        {
            Create($"position: [{(piece % 7) - 3}, {(piece / 7) - 3}]\nSprite: {{ picture: board/pieces/heart, size: 1 }}");
        }

        Template.Parse("{ UiRect: { size: [720, 1280] }, Image: { color: \"#00000080\" } }").Create(canvas);
        var rays = Template.Parse("{ UiRect: { size: 600 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ UiRect: { size: [400, 120] }, Label: { text: Well, size: 80 } }").Create(canvas);
        Rest(Pixels);
        graphics.Draw(whole.Canvas, Pixels);
        var drawnWhole = graphics.LastCounts.Draws;

        // Each frame is the frame drawn whole; after the first, which paints the backdrop, only the rays and the label
        // over them are painted, whatever lies under them.
        for (var turn = 1; turn <= 6; turn++)
        {
            rays.Rotation = turn * 3;
            host.Step();
            graphics.Draw(kept.Canvas, Pixels, graphics.Changes(Pixels, keepsPixels: true));
            var draws = graphics.LastCounts.Draws;
            AssertSamePixels(Pixels, $"at turn {turn}");
            Assert.True(turn < 3 || draws <= 3, $"turn {turn} made {draws} draws, of {drawnWhole} for the whole frame");
        }
    }

    [Fact]
    public void RaysThatTurnBehindAnOpaquePanelArePaintedAgainAroundItAlone()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        var rays = Template.Parse("{ UiRect: { size: 600 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ UiRect: { size: 360 }, Image: { color: \"#2060c0\" } }").Create(canvas);
        Template.Parse("{ UiRect: { size: [300, 120] }, Label: { text: Well, size: 80 } }").Create(canvas);
        Rest(Pixels);
        var centre = new SKPointI(Width / 2, Height / 2);
        foreach (var turn in Enumerable.Range(1, 4))
        {
            rays.Rotation = turn * 3;
            Assert.True(Frame(Pixels));
            Assert.True(graphics.ChangedRects.Count > 1, $"turn {turn} painted {graphics.ChangedRects[0]} again");
            Assert.DoesNotContain(graphics.ChangedRects, rect => rect.Contains(centre.X, centre.Y));
        }
    }

    [Fact]
    public void RaysThatTurnBehindARowOfOpaqueCardsArePaintedAgainAroundEachCard()
    {
        // Cards stretched in nine pieces, each with an icon on it, as a window of rewards shows them over its rays.
        // The pieces meet on whole pixels, and none of them alone is large enough to be cut out.
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        var rays = Template.Parse("{ UiRect: { size: 700 }, Image: { picture: ui/rays } }").Create(canvas);
        var centres = new List<SKPointI>();
        foreach (var x in (int[])[-224, 0, 224])
        {
            Template.Parse($$"""
                { position: [{{x}}, 3], UiRect: { size: [208, 178] }, Image: { picture: ui/card_gold },
                  children: { icon: { UiRect: { size: 60 }, Image: { picture: icons/coin } } } }
                """).Create(canvas);
            centres.Add(new((int)((360 + x) * Width / 720f), Height / 2));
        }

        Rest(Pixels);
        foreach (var turn in Enumerable.Range(1, 4))
        {
            rays.Rotation = turn * 3;
            Assert.True(Frame(Pixels));
            foreach (var centre in centres)
            {
                Assert.DoesNotContain(graphics.ChangedRects, rect => rect.Contains(centre.X, centre.Y));
            }
        }
    }

    [Theory]
    [InlineData("UiMask: {}")]
    [InlineData("UiMask: { shape: board/pieces/heart }")]
    public void ACardCutByTheFrameOfAListCoversOnlyWhatShowsOfIt(string mask)
    {
        // Rays turn behind a list whose frame cuts a card in half, beside a card that it cuts not at all: what lies
        // under the card but outside the frame shows, and must be painted again as the rays turn.
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        var rays = Template.Parse("{ UiRect: { size: 700 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse($$"""
            UiRect: { size: [600, 240] }
            {{mask}}
            children:
              whole: { position: [-150, 0], UiRect: { size: [208, 178] }, Image: { picture: ui/card_gold } }
              cut: { position: [150, 60], UiRect: { size: [208, 300] }, Image: { picture: ui/card_gold } }
            """).Create(canvas);
        Rest(Pixels);
        foreach (var turn in Enumerable.Range(1, 4))
        {
            rays.Rotation = turn * 3;
            Assert.True(Frame(Pixels));
        }
    }

    [Fact]
    public void WhatIsDrawnLastIsPaintedAgainWhereItMoves()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        Template.Parse("{ UiRect: { size: 100 }, Image: { picture: board/pieces/heart } }").Create(canvas);

        // A sprite on the canvas is drawn after the canvas's own pictures, as the sparkles over a button are.
        var marker = Template.Parse("{ scale: 100, Sprite: { picture: board/pieces/drop, size: 1 } }").Create(canvas);
        Rest(Pixels);
        foreach (var step in Enumerable.Range(1, 3))
        {
            marker.LocalPosition = new Vector2(40 * step, 0);
            Assert.True(Frame(Pixels));
            var bounds = graphics.ChangedRects.Aggregate(SKRectI.Union);
            Assert.True(bounds.Height < Height / 4, $"moved {step} times, {bounds} was painted again");
        }
    }

    [Fact]
    public void AChangeOfColourTextOrPictureCountsAndNothingElseDoes()
    {
        var sprite = Create("Sprite: { picture: board/pieces/heart, size: 2 }").Require<Sprite>();
        Settle();

        List<Action> changes =
        [
            () => sprite.Color = new Color(1, 0.5f, 0.5f),
            () => sprite.Picture = Assets.Get<Picture>("board/pieces/drop"),
            () => sprite.Node.Rotation = 10,
            () => sprite.Node.Active = false,
        ];
        foreach (var change in changes)
        {
            change();
            host.Step();
            Assert.False(graphics.Changes(Pixels, keepsPixels: true).IsEmpty);
            Settle();
            host.Step();
            Assert.True(graphics.Changes(Pixels, keepsPixels: true).IsEmpty);
        }
    }

    [Fact]
    public void TextsThatOverfillTheirPageStillComeToRest()
    {
        Create("Sprite: { picture: board/pieces/heart, size: 1, order: -1 }");
        for (var row = 0; row < 8; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (x, y) = ((column * 3) - 3, (row * 2) - 7);
                Create($"position: [{x}, {y}]\nWorldText: {{ text: \"{row}{column}\", size: 300 }}");
            }
        }

        var changing = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            var changed = graphics.Changes(Pixels, keepsPixels: true);
            if (!changed.IsEmpty)
            {
                changing.Add(frame);
                graphics.Draw(kept.Canvas, Pixels, changed);
            }
        }

        // The texts that found no room are drawn on their own, rather than putting out those that did, and those
        // putting out others again in the next frame, which would change the page under every picture drawn from it.
        Assert.InRange(changing.Count, 1, 5);
        AssertSamePixels(Pixels, $"after the last change, in frame {changing[^1]}");
    }

    [Fact]
    public void ATextPutOnAPageIsPaintedAloneAndItsNextTextInItsPlace()
    {
        // The text follows the piece, so it goes on the piece's page of the atlas, which each new text changes.
        Create("position: [-2, 4]\nSprite: { picture: board/pieces/heart, size: 2 }");
        var counter = Create("position: [-2, -4]\nWorldText: { text: \"1\", size: 200, align: Left }")
            .Require<WorldText>();
        Rest(Pixels);
        List<(string Change, Action Make)> changes =
        [
            ("a text that needs more room", () => counter.Text = "100"),
            ("a text that fits in the room of the last", () => counter.Text = "700"),
        ];
        foreach (var (change, make) in changes)
        {
            make();
            var drawn = 0;
            for (var frame = 0; frame < 3; frame++)
            {
                host.Step();
                var changed = graphics.Changes(Pixels, keepsPixels: true);
                if (!changed.IsEmpty)
                {
                    drawn++;
                    Assert.True(changed.Bounds.Top > Height / 2, $"{change} painted {changed.Bounds} in frame {frame}");
                    graphics.Draw(kept.Canvas, Pixels, changed);
                    AssertSamePixels(Pixels, $"after {change}");
                }
            }

            Assert.Equal(1, drawn);
        }
    }

    [Theory]
    [InlineData("picture: board/backgrounds/challenge", true)]
    [InlineData("color: \"#2060c0\"", true)]
    [InlineData("color: \"#2060c080\"", false)]
    public void WhatIsUnderAnOpaquePictureIsNeitherPaintedNorPaintedAgain(string cover, bool hides)
    {
        Template.Parse($"{{ UiRect: {{ size: 700 }}, Image: {{ {cover} }} }}").Create(canvas);
        var marker = Template.Parse("{ UiRect: { size: 100 }, Image: { picture: board/pieces/drop } }").Create(canvas);
        var piece = Create("Sprite: { picture: board/pieces/heart, size: 1 }");
        Rest(Pixels);

        // The piece moves where nothing shows it.
        piece.LocalPosition += new Vector2(0.5f, 0);
        host.Step();
        var changed = graphics.Changes(Pixels, keepsPixels: true);
        Assert.Equal(hides, changed.IsEmpty);
        if (!changed.IsEmpty)
        {
            graphics.Draw(kept.Canvas, Pixels, changed);
        }

        // What moves over it is painted again, and the piece under it is not, to the same pixels as the whole frame.
        marker.LocalPosition += new Vector2(20, 0);
        host.Step();
        changed = graphics.Changes(Pixels, keepsPixels: true);
        Assert.False(changed.IsEmpty);
        graphics.Draw(kept.Canvas, Pixels, changed);
        var draws = graphics.LastCounts.Draws;
        graphics.Draw(whole.Canvas, Pixels);
        Assert.Equal(hides ? 1 : 0, graphics.LastCounts.Draws - draws);
        AssertSameBits();
    }

    [Fact]
    public void APictureHalfUnderAnOpaqueOneIsPaintedWhereItShows()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        Template.Parse("{ position: [0, 300], UiRect: { size: [720, 700] }, Image: { color: \"#2060c0\" } }")
            .Create(canvas);
        var marker = Template.Parse("{ UiRect: { size: [700, 1000] }, Image: { picture: board/pieces/drop } }")
            .Create(canvas);
        Rest(Pixels);
        foreach (var step in Enumerable.Range(1, 3))
        {
            marker.LocalPosition = new Vector2(0, -8 * step);
            Assert.True(Frame(Pixels));
            graphics.Draw(whole.Canvas, Pixels);
            AssertSameBits();
        }
    }

    [Fact]
    public void WhatChangesUnderASmallOpaqueCardWhileSomethingMovesElsewhereIsNotPaintedAgain()
    {
        // The card is too small to be cut out of a change, so only the region of what covers keeps it out.
        Template.Parse("{ position: [192, 0], UiRect: { size: 112 }, Image: { color: \"#2060c0\" } }").Create(canvas);
        var beside = Create("{ position: [-1.5, 0], Sprite: { picture: board/pieces/drop, size: 1 } }");
        var under = Create("{ position: [1.5, 0], Sprite: { picture: board/pieces/heart, size: 0.4 } }").Require<Sprite>();
        Rest(Pixels);
        foreach (var step in Enumerable.Range(1, 3))
        {
            beside.LocalPosition += new Vector2(0, 0.25f);
            under.Color = new Color(1, 1 - step / 4f, 1);
            host.Step();
            var changed = graphics.Changes(Pixels, keepsPixels: true);
            Assert.False(changed.IsEmpty);
            Assert.False(changed.Intersects(new SKRectI(63, 74, 75, 86)), $"painted under the card at step {step}");
            graphics.Draw(kept.Canvas, Pixels, changed);
            graphics.Draw(whole.Canvas, Pixels);
            AssertSameBits();
        }
    }

    [Fact]
    public void AFramePaintedAgainInPartAllocatesNothing()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        Template.Parse("{ position: [0, 300], UiRect: { size: [720, 700] }, Image: { color: \"#2060c0\" } }")
            .Create(canvas);
        var marker = Template.Parse("{ UiRect: { size: [300, 400] }, Image: { picture: board/pieces/drop } }")
            .Create(canvas);
        Rest(Pixels);
        var (allocated, frames) = (0L, 20);
        for (var frame = -frames; frame < frames; frame++)
        {
            marker.LocalPosition = new Vector2(0, -4 * ((frame + 1) & 3));
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var changed = graphics.Changes(Pixels, keepsPixels: true);
            Assert.False(changed.IsEmpty);
            graphics.Draw(kept.Canvas, Pixels, changed);

            // The first frames may fill the painter's lists and caches.
            allocated += frame < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated / frames);
    }

    private static Node Create(string yaml) => Template.Parse(yaml).Create();

    /// <summary>Draws until a frame comes out as the one before it.</summary>
    private void Settle()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            using var all = new SKRegion(SKRectI.Ceiling(Pixels));
            graphics.Draw(kept.Canvas, Pixels, all);
        }
    }

    /// <summary>Compares the frame kept with the one drawn whole, to the bit.</summary>
    private void AssertSameBits()
    {
        using var mine = kept.Snapshot();
        using var theirs = whole.Snapshot();
        using var a = SKBitmap.FromImage(mine);
        using var b = SKBitmap.FromImage(theirs);
        Assert.True(a.GetPixelSpan().SequenceEqual(b.GetPixelSpan()), "the pixels differ");
    }

    /// <summary>Skia may round an image's pixels a step apart where it is clipped, which nobody can see.</summary>
    /// <remarks>Draws the frame whole to compare with what was kept.</remarks>
    private void AssertSamePixels(SKRect pixels, string when)
    {
        const int Rounding = 3;
        graphics.Draw(whole.Canvas, pixels);
        using var mine = kept.Snapshot();
        using var theirs = whole.Snapshot();
        using var a = SKBitmap.FromImage(mine);
        using var b = SKBitmap.FromImage(theirs);
        var (width, height) = ((int)pixels.Width, (int)pixels.Height);
        var differing = Enumerable.Range(0, width * height)
            .Select(i => (a.GetPixel(i % width, i / width), b.GetPixel(i % width, i / width)))
            .Count(pair => Distance(pair.Item1, pair.Item2) > Rounding);
        Assert.True(differing == 0, $"{differing} pixels differ {when}");
    }

    private static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
}
