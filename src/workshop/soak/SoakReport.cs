/*
 * Collects the trials' results and sums them up on the console. Add stores each result under a
 * lock and writes a finding to standard error at once, as a command that repeats the trial from
 * its kind and seed. Print and IsClean read the same list without the lock, so they belong after
 * the last Add.
 */
namespace Mellowpop.Workshop.Soak;

/// <summary>Prints each finding as it comes, and at the end what the trials have been through.</summary>
internal sealed class SoakReport
{
    private readonly List<TrialResult> results = [];

    public bool IsClean => results.TrueForAll(result => result.Finding is null);

    public void Add(TrialResult result)
    {
        lock (results)
        {
            results.Add(result);
        }

        if (result.Finding is not null)
        {
            var (kind, seed) = result.Order;
            Console.Error.WriteLine($"Finding in ./workshop soak --repeat {kind} --seed {seed}: {result.Finding}\n");
        }
    }

    /// <param name="withCoverage">Whether to say what the players have not reached of what they are to reach.</param>
    public void Print(bool withCoverage)
    {
        var counts = results
            .SelectMany(result => result.Counts.Append(new($"Trials: {result.Order.Kind}", 1)))
            .AggregateBy(count => count.Key, 0, (sum, count) => sum + count.Value)
            .OrderBy(count => count.Key, StringComparer.Ordinal)
            .ToDictionary();
        // Splits at the first colon only: "Events opened: League" counted 3 times gives the
        // heading "Events opened" and the entry "League 3". A key without ": " would throw here,
        // as there is no second part.
        foreach (var heading in counts.Select(count => $"{count.Key} {count.Value}".Split(": ", 2))
            .GroupBy(parts => parts[0], parts => parts[1]))
        {
            Console.WriteLine($"{heading.Key}: {string.Join(", ", heading)}");
        }

        if (withCoverage)
        {
            var missed = Coverage.NotReached(counts).ToList();
            Console.WriteLine(missed.Count == 0
                ? "Reached: every event, the teams and the developer panel"
                : $"Not reached: {string.Join(", ", missed)}");
        }

        Console.WriteLine($"{results.Count} trials, {results.Count(result => result.Finding is not null)} findings");
    }
}
