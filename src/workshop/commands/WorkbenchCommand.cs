namespace Mellowpop.Workshop.Commands;

/// <summary>A command that takes no options of its own and does its work with the game's content loaded.</summary>
internal abstract class WorkbenchCommand : Command
{
    protected WorkbenchCommand(string name, string description)
        : base(name, description)
    {
        SetAction(given =>
        {
            using var host = new Workbench(given).Start();
            return Run();
        });
    }

    /// <summary>The work, while the content is loaded; answers the exit code.</summary>
    protected abstract int Run();
}
