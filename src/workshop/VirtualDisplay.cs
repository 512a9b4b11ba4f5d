using System.ComponentModel;
using System.Diagnostics;

namespace Mellowpop.Workshop;

/// <summary>An X server in memory, of exactly the game's size.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string name;

    /// <param name="start">How to start its server, which <see cref="Process.Start(ProcessStartInfo)"/> does.</param>
    /// <exception cref="IOException">It did not start.</exception>
    public VirtualDisplay(Func<ProcessStartInfo, Process>? start = null)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Screen.Width}x{Screen.Height}x24", "-noreset"];
        try
        {
            ProcessStartInfo server = new("Xvfb", arguments);
            server.RedirectStandardOutput = server.RedirectStandardError = true;
            this.server = start?.Invoke(server) ?? Process.Start(server)!;
            this.server.BeginErrorReadLine();
        }
        catch (Win32Exception exception)
        {
            throw new IOException("This needs Xvfb, which ./test installs.", exception);
        }

        name = $":{server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start.")}";
    }

    /// <summary>Makes a process open its windows here.</summary>
    public void Receive(ProcessStartInfo start) =>
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (name, "x11");

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
        server.Dispose();
    }
}
