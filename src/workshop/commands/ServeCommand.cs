/*
 * Runs the local backend on its own and blocks until the process is told to stop. The constructor
 * hands control to Run, which takes settings and clock from the data folder, starts the server and
 * waits for it to be ready. Only then does it print the address and enter WaitForSignal. The exit
 * code is 1 when the start fails and 0 after a signal.
 */
using System.Runtime.InteropServices;
using Mellowpop.Desktop.Startup;
using Mellowpop.Standins.Server;

namespace Mellowpop.Workshop.Commands;

internal sealed class ServeCommand : Command
{
    private readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"The folder for the database, and for an {Settings.FileName} that overrides the game's "
            + $"and may move the server's clock ({ClockSettings.Section}:{nameof(ClockSettings.ServerOffset)})",
        Required = true,
    };

    private readonly Option<ushort> port = new("--port")
    {
        HelpName = "N",
        // Named in words: writing out the address made every command of the workshop format one as it started.
        Description = "The port on the loopback address; a free one if none is given",
    };

    public ServeCommand()
        : base("serve", "Runs the local backend alone, so that several games can share it.")
    {
        Add(dataFolder);
        Add(port);
        SetAction(Run);
    }

    private static void WaitForSignal()
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal suppresses its default action, which would end the process
            // before Run could return and dispose of the server.
            signal.Cancel = true;
            stop.Set();
        }
    }

    private int Run(ParseResult given)
    {
        string folder = Path.GetFullPath(given.GetRequiredValue(dataFolder));
        var settings = Settings.Load(folder);
        var backend = settings.Read<BackendSettings>(BackendSettings.Section);
        var clock = ClockSettings.Read(settings).Server(TimeProvider.System);
        using var server = LocalServer.Start(new(folder, (byte)backend.ScrambleMask, clock)
        {
            Teams = backend.Teams,
            Port = given.GetValue(port),
            Log = Console.Error.WriteLine,
        });

        // A failed start has said why through the log.
        Task.WaitAny(server.Ready);
        // WaitAny returns without rethrowing the task's exception, so a fault has to be looked for
        // here before the address is used.
        if (server.Ready.IsFaulted)
        {
            return 1;
        }

        Console.WriteLine($"Serving at {server.Address} until Ctrl+C.");
        WaitForSignal();
        return 0;
    }
}
