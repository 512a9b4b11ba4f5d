namespace Mellowpop.Workshop.Commands;

internal sealed class CheckCommand : Command
{
    private readonly HashSet<string> problems = [];

    public CheckCommand()
        : base("check", "Loads all content and lists what is unresolved or malformed, by file and line.") =>
        SetAction(Run);

    private int Run(ParseResult given)
    {
        using var host = new Workbench(given).Start();
        var counts = ContentCheck.All.Select(check => $"{Check(check)} {check.Kind}").ToList();
        Console.WriteLine($"Checked {string.Join(", ", counts)}: {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    private int Check(ContentCheck check)
    {
        List<string> names = [];
        Attempt(check.Kind, () => names.AddRange(check.List()));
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
