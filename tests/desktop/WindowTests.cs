using System.Diagnostics;

namespace Mellowpop.Desktop.Tests;

public sealed class WindowTests
{
    private const int Seed = 7;
    private const int StrayPixels = 150;

    [LinuxTheory]
    [InlineData("with GL")]
    [InlineData("on the CPU", "-extension", "GLX")]
    public void TheWindowShowsWhatAHeadlessRunDraws(string drawing, params string[] serverOptions)
    {
        using var before = Showcase.Picture(Seed, afterInput: false);
        using var after = Showcase.Picture(Seed, afterInput: true);
        using var data = new Scratch();
        using var display = new VirtualDisplay(serverOptions);
        using var game = Child.Of(
            "Desktop",
            ["--data-dir", data.Folder, "--assets", Showcase.Folder, "--template", Showcase.Name, "--seed", $"{Seed}"],
            ("DISPLAY", display.Name), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"),
            ("MELLOWPOP_Window__Height", $"{Screen.Height}"));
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

        game.Terminate();
        Assert.Equal(0, game.Finish().Code);
        var log = File.ReadAllText(data[LogFile.FileName]);
        Assert.Contains(drawing, log);
        Assert.DoesNotContain("Error", log);
    }

    [LinuxTheory]
    [InlineData("preferences.db", "not a database at all, and far too short for one")]
    [InlineData(Settings.FileName, """{ "Game": { "UseSDK": "maybe" } }""")]
    public void WhatStopsTheBootIsSaidInOneLineAndLeftAsItWas(string file, string content)
    {
        using var data = new Scratch();
        data.Write(file, content);
        using var display = new VirtualDisplay();
        using var game = Child.Of(
            "Desktop", ["--data-dir", data.Folder], ("DISPLAY", display.Name), ("SDL_VIDEO_DRIVER", "x11"));

        var (code, _, errors) = game.Finish();

        Assert.Equal((1, content), (code, File.ReadAllText(data[file])));
        Assert.Matches("preferences.db|Game:UseSDK", Assert.Single(errors.Trim().Split('\n')));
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

            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(40), complaint());
        }
    }
}
