/*
 * Updates the text of each chosen level and counts those that changed. A ContentException is
 * printed and counted, so that one bad level does not hold up those after it, but it makes the
 * exit code 1; any other exception ends the run.
 */
namespace Mellowpop.Workshop.Commands;

internal sealed class CompileLevelsCommand : Command
{
    private readonly LevelsOption levels = new();

    public CompileLevelsCommand()
        : base("compile-levels", "Turns the drawn levels into the texts that the game reads.")
    {
        Add(levels);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var chosen = levels.Chosen(given);
        var (changed, failed) = (0, 0);
        foreach (var level in chosen)
        {
            try
            {
                changed += LevelFiles.Update(level) ? 1 : 0;
            }
            catch (ContentException mistake)
            {
                Console.Error.WriteLine(mistake.Message);
                failed++;
            }
        }

        Console.WriteLine($"Compiled {chosen.Count - failed} of {chosen.Count} levels: {changed} changed.");
        return failed == 0 ? 0 : 1;
    }
}
