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
        string[] prefixes = given.GetValue(filter) is [_, ..] chosen ? chosen : [""];
        using var host = bench.Start();

        // The board and the windows come last, since each of their games ends the host before it.
        ContentCheck board = new(
            "languages on the board", () => BoardTextCheck.Languages, tag => BoardTextCheck.Verify(bench, tag));
        ContentCheck windows = new(
            "windows", () => WindowSample.All.Select(sample => sample.Name),
            name => WindowCheck.Verify(bench.Options, name));
        ContentCheck addedLevels = new(
            "levels of --assets", () => LevelCheck.AddedTexts(bench.Options), LevelCheck.VerifyText);
        var counts = ContentCheck.All.Append(addedLevels).Append(board).Append(windows)
            .Select(check => $"{Check(check, prefixes)} {check.Kind}")
            .ToList();
        Console.WriteLine($"Checked {string.Join(", ", counts)}: {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    private int Check(ContentCheck check, string[] prefixes)
    {
        List<string> names = [];
        Attempt(check.Kind, () => names.AddRange(check.List()));
        names.RemoveAll(name => !prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)));
        names.ForEach(name => Attempt($"{check.Kind}: {name}", () => check.Verify(name)));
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
            if (problems.Add(problem))
            {
                Console.WriteLine($"{problem} ({subject})");
            }
        }
    }
}
