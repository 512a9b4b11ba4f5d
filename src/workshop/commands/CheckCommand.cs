/*
 * Verifies the content whose names start with a chosen prefix and prints each distinct problem
 * once. Run starts the host and the window checks, goes through the kinds of content with the
 * board last, and then gathers what the windows found. Failures go through Attempt, which turns an
 * exception into an entry of the shared set of problems, and the size of that set decides the exit
 * code.
 */
namespace Mellowpop.Workshop.Commands;

internal sealed class CheckCommand : Command
{
    private readonly HashSet<string> problems = [];

    private readonly Option<string[]> filter = new("--filter")
    {
        HelpName = "PREFIX",
        Description = "Checks only what has a name that starts with one of these",
        AllowMultipleArgumentsPerToken = true,
    };

    public CheckCommand()
        : base("check", "Loads all content and lists what is unresolved or malformed, by file and line.")
    {
        Add(filter);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var bench = new Workbench(given);
        // Each name starts with the empty prefix, so without a filter everything is checked.
        string[] prefixes = given.GetValue(filter) is [_, ..] chosen ? chosen : [""];
        using var host = bench.Start();

        // The windows are checked by other processes meanwhile. The board comes last, since each of its games ends
        // the host before it.
        var windowNames = Chosen(WindowSample.All.Select(sample => sample.Name), prefixes);
        var windowProblems = WindowCheck.Start(windowNames, bench.SharedArguments);
        ContentCheck board = new(
            "languages on the board", () => BoardTextCheck.Languages, tag => BoardTextCheck.Verify(bench, tag));
        ContentCheck addedLevels = new(
            "levels of --assets", () => LevelCheck.AddedTexts(bench.Options), LevelCheck.VerifyText);
        // The query is lazy: ToList is what runs the checks, in the order of the chain, so the
        // count of problems below is complete.
        var counts = ContentCheck.All.Append(addedLevels).Append(board)
            .Select(check => $"{Check(check, prefixes)} {check.Kind}")
            .Append($"{CheckWindows(windowNames, windowProblems)} windows")
            .ToList();
        Console.WriteLine($"Checked {string.Join(", ", counts)}: {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    private static List<string> Chosen(IEnumerable<string> names, string[] prefixes) =>
        [.. names.Where(name => prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))];

    private int Check(ContentCheck check, string[] prefixes)
    {
        List<string> names = [];
        // Listing may fail too. The names then stay empty, so the kind counts 0 and the failure is
        // reported under the kind alone.
        Attempt(check.Kind, () => names.AddRange(Chosen(check.List(), prefixes)));
        names.ForEach(name => Attempt($"{check.Kind}: {name}", () => check.Verify(name)));
        return names.Count;
    }

    private int CheckWindows(List<string> names, IEnumerable<(string Name, string Problem)> problems)
    {
        foreach (var (name, problem) in problems)
        {
            // Thrown only to be caught by Attempt, so that windows share the printing and the
            // removal of duplicates.
            Attempt($"windows: {name}", () => throw new ContentException(problem));
        }

        return names.Count;
    }

    private void Attempt(string subject, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            // A mistake in a base is met again by everything derived from it.
            var problem = exception is ContentException ? exception.Message : exception.ToString();
            // Add is false for a text already met, so the subject printed is the first that ran
            // into it.
            if (problems.Add(problem))
            {
                Console.WriteLine($"{problem} ({subject})");
            }
        }
    }
}
