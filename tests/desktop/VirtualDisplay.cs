using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Mellowpop.Desktop.Tests;

/// <summary>An X server of exactly the game's size, with a mouse and a keyboard.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly Child server;

    public VirtualDisplay(params string[] options)
    {
        server = new("Xvfb", [
            "-displayfd", "1", "-screen", "0", $"{Screen.Width}x{Screen.Height}x24", "-fbdir", scratch.Folder,
            "-nocursor", "-noreset", .. options]);
        Name = $":{server.ReadLine() ?? throw new InvalidOperationException(server.Finish().Errors)}";
    }

    public string Name { get; }

    public void Do(params string[] command)
    {
        using var tool = new Child("xdotool", command, ("DISPLAY", Name));
        var (code, _, errors) = tool.Finish();
        Assert.True(code == 0, errors);
    }

    /// <summary>
    /// Waits for a message box of this title and clicks its button, which sits at the middle of its foot, until the box
    /// has gone. A box is listed from the moment it is made, before it is shown, and a click that comes before then is
    /// lost: a busy machine can take long between the two, so the box is clicked only once shown, and again while it
    /// stays.
    /// </summary>
    /// <returns>Whether the box came and went with a click.</returns>
    public bool AnswerMessageBox(string title, TimeSpan patience)
    {
        const int ButtonAboveFoot = 28;
        var clickAgain = TimeSpan.FromSeconds(2);
        var pattern = new Regex($"(0x[0-9a-f]+) \"{Regex.Escape(title)}\": \\(\\)\\s+(\\d+)x(\\d+)\\+(-?\\d+)\\+(-?\\d+)");
        var clicked = new Stopwatch();
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(200))
        {
            var box = pattern.Match(Ask("xwininfo", "-root", "-children"));
            bool isShown = box.Success && Ask("xwininfo", "-id", box.Groups[1].Value).Contains("Map State: IsViewable");
            if (!isShown)
            {
                if (clicked.IsRunning)
                {
                    return true;
                }

                continue;
            }

            if (!clicked.IsRunning || clicked.Elapsed > clickAgain)
            {
                int[] at = [.. box.Groups.Values.Skip(2).Select(group => int.Parse(group.Value))];
                Do("mousemove", $"{at[2] + (at[0] / 2)}", $"{at[3] + at[1] - ButtonAboveFoot}", "click", "1");
                clicked.Restart();
            }
        }

        return false;
    }

    public void Point(Vector2 at) => Do("mousemove", $"{at.X}", $"{Screen.Height - at.Y}");

    /// <summary>The server's frame buffer: a dump whose header is followed by a palette and then the pixels.</summary>
    public SKBitmap Capture()
    {
        const int PaletteCountAt = 76, PaletteEntryBytes = 12;
        var dump = File.ReadAllBytes(scratch["Xvfb_screen0"]).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump[PaletteCountAt..]) * PaletteEntryBytes;
        var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.Slice(start, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    public void Dispose()
    {
        // Asked first, so that it removes its socket.
        server.Terminate();
        server.Finish();
        server.Dispose();
        scratch.Dispose();
    }

    /// <summary>What a tool prints about this display; nothing where it finds nothing.</summary>
    private string Ask(string tool, params string[] arguments)
    {
        using var child = new Child(tool, arguments, ("DISPLAY", Name));
        return child.Finish().Output;
    }
}
