using Mellowpop.Desktop.Startup;
using Mellowpop.Workshop;
using Mellowpop.Workshop.Bench;
using Mellowpop.Workshop.Playtests;
using Mellowpop.Workshop.Soak;
using Mellowpop.Workshop.Windows;

// What the benchmark sets the game's memory against is a window alone, without the workshop's commands around it.
if (args is [BareWindow.Argument])
{
    BareWindow.Run();
    return 0;
}

// A first level load is measured in a process that has done nothing else.
if (args is [FirstLevelBench.Argument])
{
    Console.WriteLine(FormattableString.Invariant($"{FirstLevelBench.Load()}"));
    return 0;
}

// The processes that the workshop starts for itself parse a bare root with their commands only: the full one, with
// its help, its version and the options of all the other commands, took a worker longer to build than the runtime
// took to start.
Command[] inner =
[
    Worker.CreateCommand(), SoakCommand.CreateWorkerCommand(), WindowCheck.CreateWorkerCommand(),
    GameProcess.CreateCommand(),
];
Command workshop = args is [var name, ..] && Array.Exists(inner, command => command.Name == name)
    ? new Command("workshop")
    : new RootCommand("""
        Tools for making Mellowpop.

        To try a player on another date, put the game's clock and its server's there together:
          ./workshop profile DIR --level 38 --date 2027-01-31T23:59:50-08:00
          ./play --data-dir DIR
        The time is in UTC unless an offset follows; the timed events go by the server's day, which is UTC minus eight
        hours. From that time the clocks run on, at each start from where the real time has got to. profile DIR --date
        TIME moves an existing folder's clocks again, and serve --data-dir DIR runs its server on the same clock.
        """)
    {
        new BenchCommand(),
        new CheckCommand(),
        new CompileLevelsCommand(),
        new CompileMusicCommand(),
        new KindsCommand(),
        new ProfileCommand(),
        new ShotCommand(),
        new PlaytestCommand(),
        new ServeCommand(),
        new SoakCommand(),
        new SoundsCommand(),
    };
workshop.Add(Workbench.AssetFolders);
Array.ForEach(inner, workshop.Add);

try
{
    return workshop.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception exception)
{
    // Mistakes in content or paths are for the author to mend, and a stack would only hide them.
    bool isMistake = exception is ContentException or IOException or StartupException or SettingException;
    Console.Error.WriteLine(isMistake ? exception.Message : exception);
    return 1;
}
