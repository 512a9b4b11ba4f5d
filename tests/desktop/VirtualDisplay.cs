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

    /// <summary>Waits for a message box of this title and clicks its button, which sits at the middle of its foot.</summary>
    /// <returns>Whether the box came.</returns>
    public bool AnswerMessageBox(string title, TimeSpan patience)
    {
        const int ButtonAboveFoot = 28;
        var pattern = new Regex($"\"{Regex.Escape(title)}\": \\(\\)\\s+(\\d+)x(\\d+)\\+(-?\\d+)\\+(-?\\d+)");
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(200))
        {
            using var list = new Child("xwininfo", ["-root", "-children"], ("DISPLAY", Name));
            if (pattern.Match(list.Finish().Output) is { Success: true } box)
            {
                int[] at = [.. box.Groups.Values.Skip(1).Select(group => int.Parse(group.Value))];
                Do("mousemove", $"{at[2] + (at[0] / 2)}", $"{at[3] + at[1] - ButtonAboveFoot}", "click", "1");
                return true;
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
}
