using Mellowpop.Desktop.Startup;
using Mellowpop.Workshop;
using Mellowpop.Workshop.Playtests;
using Mellowpop.Workshop.Soak;

RootCommand workshop = new("Tools for making Mellowpop.")
{
    Workbench.AssetFolders,
    new BenchCommand(),
    new CheckCommand(),
    new CompileLevelsCommand(),
    new KindsCommand(),
    new ProfileCommand(),
    new ShotCommand(),
    new PlaytestCommand(),
    Worker.CreateCommand(),
    new ServeCommand(),
    new SoakCommand(),
    SoakCommand.CreateWorkerCommand(),
    GameProcess.CreateCommand(),
};

try
{
    return workshop.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception exception)
{
    // Mistakes in content or paths are for the author to mend, and a stack would only hide them.
    bool isMistake = exception is ContentException or IOException or StartupException;
    Console.Error.WriteLine(isMistake ? exception.Message : exception);
    return 1;
}
