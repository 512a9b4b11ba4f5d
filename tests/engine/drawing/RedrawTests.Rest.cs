/*
 * Checks that a change to the scene is painted, that only changed parts need painting, and that an
 * unchanged scene comes to rest. A test builds a scene, calls Rest so that nothing is pending,
 * makes a change and draws on through Frame. Frame steps the host, asks graphics for the changed
 * region and paints just that onto the kept surface, which must then equal the frame drawn whole.
 * The surface keeps its pixels from frame to frame, so the order of step, changes and draw
 * matters, and a region that is too small shows as stale pixels.
 */
using System.Reflection;
using Mellowpop.Engine.Particles;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

public sealed partial class RedrawTests
{
    private const string Heart = "board/pieces/heart";
    private const string Drop = "board/pieces/drop";

    /// <summary>
    /// The sprites sprite and back share a place, so giving back the order 1 instead of -1 changes
    /// which one is seen; far starts outside the view.
    /// </summary>
    private const string World = """
        children:
          sprite: { position: [-2, 3], Sprite: { picture: board/pieces/heart, size: 2 } }
          back: { position: [-2, 3], Sprite: { picture: board/pieces/drop, size: 2, order: -1 } }
          far: { position: [50, 0], Sprite: { picture: board/pieces/heart, size: 2 } }
        """;

    /// <summary>
    /// Both away and shelf start 2000 units to the left, off the screen, and item sits inside the
    /// shelf's own mask, so it can be shown only when the shelf moves.
    /// </summary>
    private const string Ui = """
        UiRect: { size: 300 }
        CanvasGroup: {}
        UiMask: {}
        children:
          sheet: { UiRect: { size: 200 }, Image: { color: "#2060c0" } }
          word: { Label: { text: Hi, size: 80 } }
          away: { position: [-2000, 0], UiRect: { size: 100 }, Image: { picture: board/pieces/drop } }
          shelf:
            position: [-2000, 0]
            UiRect: { size: 200 }
            UiMask: {}
            children:
              item: { UiRect: { size: 100 }, Image: { picture: board/pieces/heart } }
        """;

    /// <summary>
    /// Each entry has a name for the failure message and an action that gets a lookup of nodes by
    /// name and changes a scene at rest. Some act through a timer, so that the change comes after
    /// frames in which nothing happens. Where the parent of far moves by (-48, -2), far itself goes
    /// from (50, 0) to (2, -2).
    /// </summary>
    public static TheoryData<string, Action<Func<string, Node>>> Changes => new()
    {
        { "a node moved", scene => scene("sprite").LocalPosition += new Vector2(0.5f, 0) },
        { "a node turned", scene => scene("sprite").LocalRotation = 30 },
        { "a colour", scene => scene("sprite").Require<Sprite>().Color = new Color(1, 0.3f, 0.3f) },
        { "a picture", scene => scene("sprite").Require<Sprite>().Picture = Assets.Get<Picture>(Drop) },
        { "a sort order", scene => scene("back").Require<Sprite>().Order = 1 },
        { "a node made inactive", scene => scene("sprite").Active = false },
        { "a text", scene => scene("word").Require<Label>().Text = "Ho" },
        { "a text's outline", scene => scene("word").Require<Label>().Outline = new Color(0, 0, 0) },
        { "an alpha", scene => scene("panel").Require<CanvasGroup>().Alpha = 0.5f },
        { "a UI colour", scene => scene("sheet").Require<Image>().Color = new Color(0.9f, 0.2f, 0.2f) },
        { "a UI picture", scene => scene("sheet").Require<Image>().Picture = Assets.Get<Picture>(Heart) },
        { "a resize", scene => scene("sheet").Require<UiRect>().Width = 260 },
        { "a reorder", scene => scene("word").SiblingIndex = 0 },
        { "a UI picture added", scene => scene("panel").Add<Image>().Color = new Color(0.2f, 0.8f, 0.3f) },
        { "a UI picture removed", scene => scene("sheet").Require<Image>().DestroyNow() },
        { "a node put outside the canvas's picture", scene => scene("sheet").Add<OutsideCanvas>() },
        { "a material", scene => scene("sprite").Require<Sprite>().Material.Blend = Blend.Add },
        {
            "a node made active", scene =>
            {
                var word = scene("word");
                word.Active = false;
                // Hiding the word is one change and showing it 0.1 seconds later is another, which
                // comes from a timer after the screen may have come to rest.
                Timers.After(0.1f, () => word.Active = true);
            }
        },
        {
            "a tween that starts later", scene =>
            {
                var sheet = scene("sheet").Require<Image>();
                // Nothing differs until the timer fires, so any frame drawn comes from the tween,
                // whose every value must be noted as it is set.
                Timers.After(0.1f, () => Tween.Value(1, 0.2f, 0.2f, value => sheet.Alpha = value));
            }
        },
        { "a sprite off the screen that comes on", scene => scene("far").LocalPosition = new Vector2(1, -2) },
        { "a picture off the screen that comes on", scene => scene("away").LocalPosition = new Vector2(100, 0) },
        {
            "the parent of a sprite off the screen moved", scene =>
                scene("far").Parent!.LocalPosition = new Vector2(-48, -2)
        },
        {
            "sparks that start later", scene =>
            {
                // With playOnEnable false the emitter shows nothing at first, and the later Play
                // must wake a screen at rest.
                var sparks = Template.Parse(
                        $"ParticleEmitter: {{ picture: {Heart}, count: 4, size: 1, speed: 2, playOnEnable: false }}")
                    .Create().Require<ParticleEmitter>();
                Timers.After(0.1f, sparks.Play);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToWhatIsDrawnIsDrawn(string change, Action<Func<string, Node>> make)
    {
        var scene = Build();
        // What building the scene leaves to paint is drawn here, so that frames counted later are
        // due to the change alone.
        Rest(Pixels);
        make(scene);

        // Each frame of a second is painted only where it changed, and is the frame drawn whole.
        var drawn = Enumerable.Range(0, Host.StepsPerSecond).Count(_ => Frame(Pixels));
        // The count runs over a full second instead of using Rest, which would stop at the first
        // unchanged frame, before a change timed for 0.1 seconds begins.
        Assert.True(drawn > 0, $"{change} was not drawn");
        Assert.True(IsRest(Pixels), $"{change} did not come to rest");
    }

    [Fact]
    public void WhatTurnsOffTheScreenLetsItRest()
    {
        var scene = Build();
        Rest(Pixels);
        // Read before the nodes turn and compared at the end: what happens off the screen must
        // leave this value as it was, besides drawing nothing.
        var looks = host.Scene.Looks;
        var (far, away, item) = (scene("far"), scene("away"), scene("item"));
        for (var step = 0; step < Host.StepsPerSecond; step++)
        {
            (far.LocalRotation, away.LocalScale, item.LocalRotation) = (step * 7, new Vector2(1 + step / 100f), step);
            Assert.False(Frame(Pixels), $"drawn at step {step}");
        }

        Assert.Equal(looks, host.Scene.Looks);
    }

    /// <summary>
    /// Each way puts the sprite from x 50 in the middle of the view: by its own position, by its
    /// parent (50 - 50 = 0), or by taking the camera to x 50.
    /// </summary>
    public static TheoryData<string, Action<Node>> WaysOnTheScreen => new()
    {
        { "moved onto it", sprite => sprite.LocalPosition = Vector2.Zero },
        { "its parent moved", sprite => sprite.Parent!.LocalPosition = new Vector2(-50, 0) },
        { "the camera moved to it", _ => Scene.Find("camera")!.LocalPosition = new Vector2(50, 0) },
    };

    [Theory]
    [MemberData(nameof(WaysOnTheScreen))]
    public void ASpriteOffTheScreenThatComesOnIsShown(string way, Action<Node> bring)
    {
        var sprite = Create("children: { far: { position: [50, 0], Sprite: { picture: board/pieces/heart, size: 4 } } }")
            .FindDeep("far")!;
        Rest(Pixels);
        var (x, y) = (Width / 2, Height / 2);
        // The centre pixel is compared with its earlier colour because Frame compares pixels only
        // when a change was reported, and would pass over a sprite whose arrival went unnoticed.
        var shown = PixelAt(x, y);
        bring(sprite);
        Rest(Pixels);
        Assert.True(shown != PixelAt(x, y), $"a sprite {way} is not shown");
    }

    [Fact]
    public void APictureInAListThatComesOnTheScreenIsShown()
    {
        var scene = Build();
        Rest(Pixels);
        var shown = PixelAt(51, 80);
        // Only the shelf moves; the item keeps its local position, so the change has to reach a
        // child that was off the screen inside a mask.
        scene("shelf").LocalPosition = new Vector2(50, 0);
        Rest(Pixels);
        Assert.NotEqual(shown, PixelAt(51, 80));
    }

    [Fact]
    public void AResizedWindowIsDrawnAgain()
    {
        Build();
        Rest(Pixels);
        var smaller = SKRect.Create(Width / 2, Height / 2);
        // The scene is the same but the size is not, and that alone must give a change. Nothing is
        // drawn here, and the Rest that follows must still find something to paint, so asking for
        // the changes must not use them up.
        Assert.False(graphics.Changes(smaller, keepsPixels: true).IsEmpty);
        Assert.True(Rest(smaller) > 0);
        // The last frame was painted at the smaller size, so going back to the full one is a
        // change again.
        Assert.False(graphics.Changes(Pixels, keepsPixels: true).IsEmpty);
    }

    [Fact]
    public void ACaretBlinksOnAScreenThatOtherwiseRests()
    {
        var field = Template.Parse("{ UiRect: { size: [600, 100] }, Image: {}, InputField: { text: Bo, size: 60 } }")
            .Create(canvas).Require<InputField>();
        Rest(Pixels);
        field.BeginEdit();

        // Two seconds are some three blinks of the caret, each of which is drawn.
        var drawn = Enumerable.Range(0, 2 * Host.StepsPerSecond).Count(_ => Frame(Pixels));
        // The lower bound shows that blinks are drawn, the upper one that the frames between them
        // are not.
        Assert.InRange(drawn, 3, 20);
        field.EndEdit();
        // Ending the edit may itself change the picture, so that is painted before the next frame
        // is required to be unchanged.
        Rest(Pixels);
        Assert.True(IsRest(Pixels));
    }

    /// <summary>
    /// Each settable property of a component that draws, and of its node, is set to another value that it takes;
    /// the check paints every frame that was taken to rest, and fails where the value went unnoted.
    /// </summary>
    [Fact]
    public void EveryDrawnValueThatIsSetIsNoted()
    {
        // Groups and masks draw nothing by themselves, so they get a child through which their
        // values show.
        string[] subjects =
        [
            "Sprite: { picture: board/pieces/heart, size: 2 }",
            $"SpriteMask: {{ size: 1 }}\nchildren: {{ a: {{ Sprite: {{ picture: {Heart}, masked: Inside }} }} }}",
            "MeshView: { color: '#ff8000' }",
            "Line: { points: [[0, -1], [0, 1]], width: 0.5 }",
            "WorldText: { text: '12', size: 80 }",
            $"SortingGroup: {{ cutTo: [-1, -1, 2, 2] }}\nchildren: {{ a: {{ Sprite: {{ picture: {Drop} }} }} }}",
            "position: [0, 0]\nCamera: { depth: 1, layerNames: [Default] }",
        ];
        // The children of CanvasGroup and UiMask are 300 wide in a parent of 200, so that they
        // reach past its edges.
        string[] uiSubjects =
        [
            "{ UiRect: { size: 200 }, Image: { picture: board/pieces/heart } }",
            "{ UiRect: { size: [400, 120] }, Label: { text: Play, size: 60 } }",
            "{ UiRect: { size: 200 }, CanvasGroup: {}, children: { a: { UiRect: { size: 300 }, Image: {} } } }",
            "{ UiRect: { size: 200 }, UiMask: {}, children: { a: { UiRect: { size: 300 }, Image: {} } } }",
            "{ UiRect: { size: [500, 100] }, Image: {}, InputField: { text: Bo, size: 60 } }",
        ];
        var seen = new List<string>();
        // Pairs each template with its parent: null for those of the world, the canvas for those
        // of the UI.
        foreach (var (yaml, parent) in subjects.Select(yaml => (yaml, (Node?)null))
                     .Concat(uiSubjects.Select(yaml => (yaml, (Node?)canvas))))
        {
            var subject = Template.Parse(yaml).Create(parent);
            // The nodes, and below them the components, are copied to a list first, so that
            // setting properties cannot disturb the walk. The node itself is put before its
            // components, so its position, scale and layer are swept too.
            foreach (var node in subject.SelfAndDescendants().ToList())
            {
                foreach (var target in node.Components.ToArray().Where(IsDrawing).Prepend<object>(node))
                {
                    seen.AddRange(SetEachProperty(target));
                }
            }

            // Values are not set back after the sweep, so the subject goes before the next one is
            // created.
            subject.DestroyNow();
        }

        // What the sweep must reach for it to mean anything.
        Assert.Superset(
            new HashSet<string>
            {
                "Node.LocalPosition", "Node.LocalScale", "Node.Layer", "Sprite.Color", "Sprite.Picture",
                "Sprite.FlipX", "Sprite.FillAmount", "Sprite.Order", "SpriteMask.Size", "MeshView.Color",
                "Line.Width", "WorldText.Text", "SortingGroup.CutTo", "Camera.Size", "Camera.Background",
                "Image.FillAmount", "Image.Tiled", "Image.Color", "Label.Text", "Label.Outline", "Label.Size",
                "CanvasGroup.Alpha", "UiRect.Width", "UiRect.Pivot", "InputField.Color", "InputField.Text",
            },
            seen.ToHashSet());
    }

    private static bool IsDrawing(Component component) =>
        component is Renderer or UiElement or Camera or SortingGroup or SpriteMask or UiRect;

    /// <summary>Candidates for another value of a property, tried until one is taken.</summary>
    private static IEnumerable<object?> OtherValues(Type type, object? now) => type switch
    {
        _ when type == typeof(bool) => [!(bool)now!],
        _ when type == typeof(int) => [(int)now! + 1, 3],
        _ when type == typeof(float) => [(float)now! * 0.75f + 0.5f, 0.5f],
        _ when type == typeof(float?) => [12f],
        _ when type == typeof(Vector2) => [(Vector2)now! * 0.75f + new Vector2(0.3f, 0.2f)],
        _ when type == typeof(Vector2?) => [new Vector2(1.5f, 0.5f)],
        _ when type == typeof(Color) || type == typeof(Color?) => [new Color(0.2f, 0.6f, 0.9f, 0.8f)],
        _ when type == typeof(Rect?) => [new Rect(-0.5f, -0.5f, 1, 1)],
        _ when type == typeof(string) => ["Changed", "7"],
        _ when type == typeof(Vector2[]) => [new[] { new Vector2(-1, 0), new Vector2(1, 0.5f) }],
        _ when type == typeof(Picture) || type == typeof(Texture) =>
            [Assets.Get<Picture>("board/pieces/drop"), Assets.Get<Picture>("board/pieces/heart")],
        _ when type == typeof(Material) => [new Material { Blend = Blend.Add }],
        _ when type.IsEnum => [.. Enum.GetValues(type).Cast<object>().Where(value => !value.Equals(now))],
        _ => [],
    };

    /// <returns>The properties that took another value, as "Type.Property".</returns>
    private List<string> SetEachProperty(object target)
    {
        var taken = new List<string>();
        // Takes public properties that can be read and set, without indexers. Enabled and Active
        // are left out: since values stay as set, the rest of the sweep would run on a target that
        // is turned off.
        var properties = target.GetType()
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.SetMethod!.IsPublic
                && property.GetIndexParameters().Length == 0 && property.Name is not ("Enabled" or "Active"));
        foreach (var property in properties)
        {
            var name = $"{target.GetType().Name}.{property.Name}";
            // A type for which OtherValues has no candidate gives an empty sequence, so its
            // property is passed over and does not appear in the result.
            foreach (var other in OtherValues(property.PropertyType, property.GetValue(target)))
            {
                // The screen must rest before the value is set, or a change still pending could
                // hide that this one went unnoted. The old value is read after the steps, which
                // may have altered it.
                Rest(Pixels);
                var before = property.GetValue(target);
                try
                {
                    property.SetValue(target, other);
                }
                catch (TargetInvocationException)
                {
                    // Reflection wraps what a setter throws in this exception, so a refused value
                    // only leads to the next candidate.
                    continue;
                }

                // A setter may keep the old value, and a candidate may equal it: a float of 2
                // gives 2 * 0.75 + 0.5 = 2 again, and so 0.5 is tried next.
                if (Equals(before, property.GetValue(target)))
                {
                    continue;
                }

                try
                {
                    Rest(Pixels);
                }
                catch (InvalidOperationException exception)
                {
                    // Turned into a failure that names the property, which the exception's own
                    // message need not do.
                    Assert.Fail($"{name}: {exception.Message}");
                }

                taken.Add(name);
                // One value that is taken is enough, so each property is listed at most once.
                break;
            }
        }

        return taken;
    }

    /// <summary>Sprites in the world and a panel on the canvas, found by name.</summary>
    private Func<string, Node> Build()
    {
        var world = Template.Parse(World).Create();
        var panel = Template.Parse(Ui).Create(canvas);
        panel.Name = "panel";
        // The panel is the root of its template and is matched by the name given above; other
        // names are sought in the world first, then in the panel.
        return name => name == "panel" ? panel : world.FindDeep(name) ?? panel.FindDeep(name)!;
    }

    private SKColor PixelAt(int x, int y)
    {
        // Reads the kept surface, so it shows what the partial frames have left there, not a fresh
        // drawing of the scene.
        using var image = kept.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>Steps and draws until a frame rests, checking each against the frame drawn whole.</summary>
    /// <returns>The frames that were drawn.</returns>
    private int Rest(SKRect pixels)
    {
        var drawn = 0;
        // At least one step is made even when nothing is pending. The bound of three seconds of
        // drawn frames turns an endless animation into a failure instead of a hang; the last,
        // unchanged frame is not counted.
        while (Frame(pixels))
        {
            Assert.True(++drawn < 3 * Host.StepsPerSecond, "The screen does not come to rest.");
        }

        return drawn;
    }

    /// <summary>A step and a frame, painted only where it changed; says whether anything was.</summary>
    private bool Frame(SKRect pixels)
    {
        host.Step();
        var changed = graphics.Changes(pixels, keepsPixels: true);

        // The window is shown only the rectangles listed, so they must cover what is painted.
        using var listed = new SKRegion();
        foreach (var rect in graphics.ChangedRects)
        {
            listed.Op(rect, SKRegionOperation.Union);
        }

        // Containment both ways means the two regions are equal. An empty region contains nothing,
        // not even another empty one, so that case is decided by IsEmpty.
        Assert.True(
            listed.IsEmpty ? changed.IsEmpty : listed.Contains(changed) && changed.Contains(listed),
            "The rectangles are not the region.");
        if (changed.IsEmpty)
        {
            return false;
        }

        // Only the changed region is painted over the earlier frames, so a place left out of it
        // keeps its old pixels and fails the comparison that follows.
        graphics.Draw(kept.Canvas, pixels, changed);
        AssertSamePixels(pixels, "from the frame drawn whole");
        return true;
    }

    /// <summary>
    /// Makes a step and asks for the changes as Frame does, but paints nothing, so a change it
    /// finds is still missing from the kept surface.
    /// </summary>
    private bool IsRest(SKRect pixels)
    {
        host.Step();
        return graphics.Changes(pixels, keepsPixels: true).IsEmpty;
    }
}
