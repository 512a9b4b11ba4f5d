using System.Globalization;
using System.Text;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// The processor seconds that each level's runs took the last time, kept beside the build, so that the longest runs
/// are handed out first and the workers end at about the same time. Handed out in the order asked for, the last run
/// to end often ended a tenth of a second after most workers had nothing left to do.
/// </summary>
internal static class RunCosts
{
    private static readonly string File = Path.Combine(AppContext.BaseDirectory, "run-costs.csv");

    /// <summary>
    /// The orders, the runs that took longest before first; levels without a cost keep their places. The workers wait
    /// for it, so it is plain loops and a sort given its comparison, which are compiled ahead of time.
    /// </summary>
    public static RunOrder[] LongestFirst(List<RunOrder> orders)
    {
        var costs = Read();
        var places = new int[orders.Count];
        var cost = new double[orders.Count];
        for (int i = 0; i < places.Length; i++)
        {
            (places[i], cost[i]) = (i, costs.GetValueOrDefault(orders[i].Level));
        }

        // The places break ties, so that the sort is stable.
        Array.Sort(places, (one, other) => cost[other].CompareTo(cost[one]) is not 0 and var longer
            ? longer
            : one.CompareTo(other));
        return Array.ConvertAll(places, place => orders[place]);
    }

    /// <summary>
    /// Keeps the mean cost of each level played, and the costs of the levels not played this time. It is written
    /// after the last result, so it is plain loops: each new use of the library's generic code, compiled there and
    /// then, took longer than the loops.
    /// </summary>
    public static void Keep(List<RunResult> results)
    {
        var costs = Read();
        Dictionary<int, int> played = [];
        foreach (var run in results)
        {
            if (run.Outcome != Outcome.Error)
            {
                int count = played.GetValueOrDefault(run.Order.Level);
                double before = count == 0 ? 0 : costs[run.Order.Level];
                costs[run.Order.Level] = before + ((run.CpuSeconds - before) / (count + 1));
                played[run.Order.Level] = count + 1;
            }
        }

        StringBuilder text = new();
        foreach (var (level, cost) in costs)
        {
            text.Append(CultureInfo.InvariantCulture, $"{level},{cost:F3}\n");
        }

        try
        {
            string written = $"{File}.{Environment.ProcessId}";
            System.IO.File.WriteAllText(written, text.ToString());
            System.IO.File.Move(written, File, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The order of the next run is all that it was for.
        }
    }

    private static Dictionary<int, double> Read()
    {
        Dictionary<int, double> costs = [];
        try
        {
            foreach (var line in System.IO.File.ReadLines(File))
            {
                if (line.Split(',') is [var level, var seconds]
                    && int.TryParse(level, CultureInfo.InvariantCulture, out int number)
                    && double.TryParse(seconds, CultureInfo.InvariantCulture, out double cost))
                {
                    costs[number] = cost;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // None yet, or not ours to read: the orders keep their order.
        }

        return costs;
    }
}
