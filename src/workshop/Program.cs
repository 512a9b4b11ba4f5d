using Mellowpop.Workshop;

RootCommand workshop = new("Tools for making Mellowpop.")
{
    Workbench.AssetFolders,
    new CheckCommand(),
    new CompileLevelsCommand(),
    new ShotCommand(),
};

try
{
    return workshop.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception exception)
{
    // Mistakes in content or paths are for the author to mend, and a stack would only hide them.
    Console.Error.WriteLine(exception is ContentException or IOException ? exception.Message : exception);
    return 1;
}
