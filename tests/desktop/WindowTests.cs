using System.Diagnostics;
using Mellowpop.Desktop.Windowing;
using Mellowpop.Tools;

namespace Mellowpop.Desktop.Tests;

public sealed class WindowTests
{
    private const int Seed = 7;
    private const int StrayPixels = 150;
    private const int DimmedGreen = 110;

    // A guard against a game that hangs: a busy machine can take the game's start past a minute.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// The virtual display's GL fills on the processor, so the game draws there unless told not to. On a machine
    /// without a graphics device it does not ask GL at all.
    /// </summary>
    [LinuxTheory]
    [InlineData(@"with GL \(llvmpipe", DrawingDevice.Gl)]
    [InlineData("on the CPU, as (GL's renderer is llvmpipe|there is no graphics device)", DrawingDevice.Auto)]
    [InlineData(@"on the CPU(\.|, as there is no graphics device)", DrawingDevice.Auto, "-extension", "GLX")]
    public void TheWindowShowsWhatAHeadlessRunDraws(
        string drawing, DrawingDevice device, params string[] serverOptions)
    {
        using var before = Showcase.Picture(Seed, afterInput: false);
        using var after = Showcase.Picture(Seed, afterInput: true);
        using var data = new Scratch();
        using var display = new VirtualDisplay(serverOptions);
        using var game = StartDrawing(
            device, display, "--data-dir", data.Folder, "--assets", Showcase.Folder, "--template", Showcase.Name);
        WaitFor(before, display, game);

        display.Do("search", "--name", "^Mellowpop$", "windowfocus", "--sync");
        display.Point(Showcase.Field);
        display.Do("click", "1");

        // Typing reaches the game only once the field has turned text input on.
        WaitUntil(() => HasCaret(display, before), game, () => "The field did not take the focus.");
        display.Do("type", Showcase.Typed);
        display.Do("key", "Return");
        display.Point(Showcase.List);
        display.Do("click", "--repeat", $"{Showcase.Notches}", "5");
        WaitFor(after, display, game);

        Assert.Matches(drawing, Leave(game, data));
    }

    /// <summary>
    /// A window made larger and smaller, to odd sizes and with its shape changing, shows the whole screen as large as
    /// fits at each, with bars beside it and nothing left of the size before; and at its first size, what it showed.
    /// </summary>
    [LinuxFact]
    public void AResizedWindowShowsTheScreenAsLargeAsFitsAndBackAtItsSizeAsBefore()
    {
        (int Width, int Height)[] sizes =
            [(1000, 900), (333, 777), (1201, 1399), (641, 1001), (459, 1279), (1919, 1087)];
        using var before = Showcase.Picture(Seed, afterInput: false);
        using var data = new Scratch();
        using var display = new VirtualDisplay();
        using var game = StartDrawing(
            DrawingDevice.Cpu, display, "--data-dir", data.Folder, "--assets", Showcase.Folder,
            "--template", Showcase.Name);
        WaitFor(before, display, game);

        foreach (var (width, height) in sizes)
        {
            display.Do("search", "--name", "^Mellowpop$", "windowsize", "--sync", $"{width}", $"{height}");
            WaitUntil(
                () => ShowsFitted(display, width, height),
                game,
                () => $"At {width}x{height}, the window does not show the screen fitted between bars.");
        }

        display.Do("search", "--name", "^Mellowpop$", "windowsize", "--sync", $"{Screen.Width}", $"{Screen.Height}");
        WaitFor(before, display, game);
        Leave(game, data);
    }

    // A node of another kind, such as the plain frame buffer, draws nothing that GL could use.
    [Theory]
    [InlineData(true, "", false)]
    [InlineData(true, "/dev/fb0", false)]
    [InlineData(true, "/dev/dri", true)]
    [InlineData(true, "/dev/nvidiactl", true)]
    [InlineData(true, "/dev/dxg", true)]
    [InlineData(false, "", true)]
    public void GlIsAskedOnlyWhereAGraphicsDeviceMayBe(bool isLinux, string present, bool mayBe) =>
        Assert.Equal(mayBe, GraphicsDevices.MayBeAmong(isLinux, path => path == present));

    [LinuxTheory]
    [InlineData("preferences.db", "not a database at all, and far too short for one")]
    [InlineData(Settings.FileName, """{ "Game": { "UseSDK": "maybe" } }""")]
    public void WhatStopsTheBootIsSaidInOneLineAndInABoxAndLeftAsItWas(string file, string content)
    {
        using var data = new Scratch();
        data.Write(file, content);
        using var display = new VirtualDisplay();
        using var game = StartOn(display, "--data-dir", data.Folder);

        // For a player who started it from an icon, and sees no terminal.
        Assert.True(display.AnswerMessageBox("Mellowpop can't start", Patience), "No box came, or it stayed.");
        var (code, _, errors) = game.Finish();

        Assert.Equal((1, content), (code, File.ReadAllText(data[file])));
        Assert.Matches("preferences.db|Game:UseSDK", Assert.Single(errors.Trim().Split('\n')));
    }

    [LinuxFact]
    public void ANewPlayerMakesTheFirstSwapAndLeaves()
    {
        // The tutorial dims all but the pieces to swap, and once they are swapped, all but the goals.
        Vector2 heart = new(360, 654), gap = new(360, 582), goals = new(240, 1190), sky = new(560, 980);
        using var data = new Scratch();
        using var display = new VirtualDisplay();
        using var game = StartOn(display, "--data-dir", data.Folder);
        var log = data[LogFile.FileName];
        WaitUntil(
            () => File.Exists(log) && File.ReadAllText(log).Contains(DesktopGame.EnteredMessage),
            game,
            () => "The first level did not start.");

        // A game that is killed later on still leaves the next start the list of what this one compiled. The runtime
        // keeps no such list where it has one core to run on, as the game started here has when these tests do.
        if (Environment.ProcessorCount > 1)
        {
            WaitUntil(
                () => File.Exists(data[StartProfile.FileName]), game, () => "The start's profile was not written.");
        }

        // Content finds its components in the game's own assemblies, not in these tests that lie beside it.
        var tests = $"/{typeof(WindowTests).Assembly.GetName().Name}.dll";
        Assert.DoesNotContain(tests, File.ReadAllText($"/proc/{game.Id}/maps"));
        WaitUntil(() => LitOf(display, sky, goals) is [false, false], game, () => "No tutorial began.");

        // A drag that comes while the tutorial still settles is refused, so try again as a player would.
        var tried = new Stopwatch();
        WaitUntil(
            () =>
            {
                if (LitOf(display, sky, goals) is [false, true])
                {
                    return true;
                }

                if (!tried.IsRunning || tried.Elapsed > TimeSpan.FromSeconds(5))
                {
                    display.Point(heart);
                    display.Do("mousedown", "1");
                    display.Point(gap);
                    display.Do("sleep", "0.2", "mouseup", "1");
                    tried.Restart();
                }

                return false;
            },
            game,
            () => "The swap was not made.");

        Leave(game, data);

        // The way out leaves the stored display settings behind, a number a line.
        Assert.Equal(6, File.ReadAllLines(data[ClosingScript.FileName]).Length);
    }

    [Fact]
    public void TheSameSeedAndInputReplayToTheSamePicture()
    {
        using var first = Showcase.Picture(Seed, afterInput: true);
        using var again = Showcase.Picture(Seed, afterInput: true);
        using var otherSeed = Showcase.Picture(Seed + 1, afterInput: true);
        using var noInput = Showcase.Picture(Seed, afterInput: false);

        Assert.True(first.GetPixelSpan().SequenceEqual(again.GetPixelSpan()));
        Assert.True(Showcase.Difference(first, otherSeed) > 10 * StrayPixels);
        Assert.True(Showcase.Difference(first, noInput) > 10 * StrayPixels);
    }

    private static Child StartOn(VirtualDisplay display, params string[] arguments) =>
        StartDrawing(DrawingDevice.Auto, display, arguments);

    private static Child StartDrawing(DrawingDevice device, VirtualDisplay display, params string[] arguments) =>
        Child.Of(
            "Desktop",
            [.. arguments, "--seed", $"{Seed}"],
            ("DISPLAY", display.Name), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"),
            ("MELLOWPOP_Window__Height", $"{Screen.Height}"), ("MELLOWPOP_Window__Drawing", $"{device}"));

    /// <summary>Ends the game, which must go cleanly, and answers its log.</summary>
    private static string Leave(Child game, Scratch data)
    {
        game.Terminate();
        Assert.Equal(0, game.Finish().Code);
        var log = File.ReadAllText(data[LogFile.FileName]);
        Assert.DoesNotContain("Error", log);
        return log;
    }

    /// <summary>
    /// Whether what the display shows of a window of this size at its corner is the bars' colour all around the screen,
    /// and hardly any of it on the screen. The pixels next to the screen's edges may be either.
    /// </summary>
    private static bool ShowsFitted(VirtualDisplay display, int width, int height)
    {
        const int Edge = 2, BarsOnScreen = 50;
        var scale = MathF.Min((float)width / Screen.Width, (float)height / Screen.Height);
        var screen = SKRect.Create(
            (width - Screen.Width * scale) / 2, (height - Screen.Height * scale) / 2,
            Screen.Width * scale, Screen.Height * scale);
        using var seen = display.Capture();
        var pixels = seen.GetPixelSpan();
        const uint Colour = 0xffffff;
        var (bars, onScreen) = ((uint)GameWindow.Bars & Colour, 0);
        for (var y = 0; y < Math.Min(height, Screen.Height); y++)
        {
            for (var x = 0; x < Math.Min(width, Screen.Width); x++)
            {
                var at = ((y * Screen.Width) + x) * sizeof(uint);
                var isBars = (BitConverter.ToUInt32(pixels.Slice(at)) & Colour) == bars;
                if (!SKRect.Inflate(screen, Edge, Edge).Contains(x, y) && !isBars)
                {
                    return false;
                }

                onScreen += SKRect.Inflate(screen, -Edge, -Edge).Contains(x, y) && isBars ? 1 : 0;
            }
        }

        return onScreen <= BarsOnScreen;
    }

    private static bool[] LitOf(VirtualDisplay display, params Vector2[] points)
    {
        using var seen = display.Capture();
        return [.. points.Select(at => seen.GetPixel((int)at.X, Screen.Height - (int)at.Y).Green > DimmedGreen)];
    }

    private static bool HasCaret(VirtualDisplay display, SKBitmap without)
    {
        using var seen = display.Capture();
        var y = Screen.Height - (int)Showcase.Field.Y;
        return Enumerable.Range(70, 100).Any(x => without.GetPixel(x, y).Green - seen.GetPixel(x, y).Green > 60);
    }

    private static void WaitFor(SKBitmap expected, VirtualDisplay display, Child game)
    {
        var difference = 0;
        WaitUntil(
            () =>
            {
                using var seen = display.Capture();
                return (difference = Showcase.Difference(expected, seen)) <= StrayPixels;
            },
            game,
            () => $"The window differs from the headless picture in {difference} pixels.");
    }

    private static void WaitUntil(Func<bool> condition, Child game, Func<string> complaint)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (game.HasExited)
            {
                Assert.Fail($"The game ended: {game.Finish().Errors}");
            }

            Assert.True(watch.Elapsed < Patience, complaint());
        }
    }
}
