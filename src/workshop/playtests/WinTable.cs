/*
 * Turns the results of many runs into one Markdown page. Write groups the runs into a Row for each
 * level, then puts out the introduction, the table by chapter and type, the table by level and the
 * list of levels off the curve. Row derives its figures from its runs whenever they are asked for,
 * and takes its aim from WinCurve. A win here means the outcome Won, so a level cleared after
 * continuing counts as a loss.
 */
using System.Globalization;
using System.Text;
using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// A page of each level's win rate and stars, with the win rates by chapter and type above it, for the docs.
/// </summary>
internal static class WinTable
{
    /// <summary>
    /// The order here is that of the columns, in the heading and the rates alike. A level whose
    /// type is missing here would make the lookup of its name throw.
    /// </summary>
    private static readonly (EliminateLevelType Type, string Name)[] Types =
    [
        (EliminateLevelType.NormalLevel, "normal"),
        (EliminateLevelType.HardLevel, "hard"),
        (EliminateLevelType.SuperHardLevel, "super-hard"),
        (EliminateLevelType.GoldCoinLevel, "coins"),
    ];

    /// <summary>
    /// Needs at least one result, since the search for the last chapter throws on an empty list.
    /// </summary>
    public static string Write(List<RunResult> results, string command)
    {
        var chapters = MapChapters.FromMap();
        // Grouping keeps the order in which levels first appear, so the rows follow the order of
        // the results.
        var levels = results.GroupBy(run => run.Order.Level)
            .Select(runs => new Row(runs.Key, chapters.Of(runs.Key), LevelTerms.Of(runs.Key).Type, [.. runs]))
            .ToList();
        // The highest chapter among the levels played is where the normal aim reaches its lowest.
        // If that is 5, chapter 3 aims at 0.90 - 0.325 * 2 / 4, or about 74%.
        int lastChapter = levels.Max(row => row.Chapter.Number);
        StringBuilder page = new();
        page.AppendLine("# How often the play tester wins").AppendLine();
        page.AppendLine($"Made by `{command}`,")
            .AppendLine("which plays each level from the seeds given, and wins only within the level's moves and the")
            .AppendLine("continues allowed. Stars are the mean of the games won. The aim falls by chapter from")
            .AppendLine($"{Percent(WinCurve.FirstNormal)} to {Percent(WinCurve.LastNormal)} on normal levels, and is "
                + $"{Percent(WinCurve.Hard)} on hard and {Percent(WinCurve.SuperHard)} on super-hard ones.")
            .AppendLine();

        page.AppendLine($"| chapter | levels | {string.Join(" | ", Types.Select(type => type.Name))} |");
        page.AppendLine($"|---|---|{string.Concat(Types.Select(_ => "---:|"))}");
        foreach (var chapter in levels.GroupBy(row => row.Chapter))
        {
            var rates = Types.Select(type => Rate([.. chapter.Where(row => row.Type == type.Type)]));
            page.AppendLine($"| {chapter.Key.Number} {chapter.Key.Name} | {chapter.Min(row => row.Level)}-"
                + $"{chapter.Max(row => row.Level)} | {string.Join(" | ", rates)} |");
        }

        var all = Types.Select(type => Rate([.. levels.Where(row => row.Type == type.Type)]));
        page.AppendLine($"| all | | {string.Join(" | ", all)} |").AppendLine();

        page.AppendLine("| level | chapter | type | moves | won | win rate | aim | stars | median moves used |");
        page.AppendLine("|---:|---:|---|---:|---:|---:|---:|---:|---:|");
        foreach (var row in levels)
        {
            string type = Types.First(type => type.Type == row.Type).Name;
            // Lost runs count too. For an even number this takes the upper of the two middle
            // values: 10, 12, 15 and 20 give 15.
            int median = row.Runs.Select(run => run.MovesUsed).Order().ElementAt(row.Runs.Count / 2);
            string aim = row.Aim(lastChapter) is { } share ? Percent(share) : "";
            // The largest budget is shown because a run that ended in an exception reports 0.
            page.AppendLine($"| {row.Level} | {row.Chapter.Number} | {type} | {row.Runs.Max(run => run.Budget)} "
                + $"| {row.Won}/{row.Runs.Count} | {Percent(row.WinRate)} | {aim} | {Format(row.MeanStars)} "
                + $"| {median} |");
        }

        // Compares unrounded rates, and passes over levels without an aim. A hard level won 24
        // times in 40 is listed, at 60% against 40%; one won 20 times is not.
        var off = levels.Where(row => WinCurve.IsOff(row.WinRate, row.Aim(lastChapter))).ToList();
        page.AppendLine().AppendLine($"Off the curve, more than {Percent(WinCurve.Leeway)} from the aim: "
            + (off.Count == 0 ? "none." : string.Join(", ", off.Select(row => $"{row.Level} ({Percent(row.WinRate)})"))
                + "."));
        return page.ToString();
    }

    /// <summary>The mean stars of the games won, or 0 without one.</summary>
    /// <summary>Of the runs won; 0 when none was. A loop, since the play test's summary asks it last.</summary>
    public static double MeanStars(IEnumerable<RunResult> runs)
    {
        // The sum starts as a double, so that wins with 3 and 2 stars give 2.5.
        var (stars, won) = (0.0, 0);
        foreach (var run in runs)
        {
            if (run.Outcome == Outcome.Won)
            {
                (stars, won) = (stars + run.Stars, won + 1);
            }
        }

        return won == 0 ? 0 : stars / won;
    }

    /// <summary>
    /// Pools the runs instead of averaging the levels: 1 of 2 and 9 of 10 give 10 of 12, or 83%. A
    /// type without levels leaves its cell blank, which also avoids dividing zero by zero.
    /// </summary>
    private static string Rate(List<Row> rows) => rows.Count == 0
        ? ""
        : Percent((double)rows.Sum(row => row.Won) / rows.Sum(row => row.Runs.Count));

    /// <summary>
    /// Halves round to the even number, so 0.125 becomes 12%.
    /// </summary>
    private static string Percent(double share) => $"{Math.Round(share * 100).ToString(CultureInfo.InvariantCulture)}%";

    private static string Format(double number) => number.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Made from a group, a row has at least one run, which the win rate's division relies on.
    /// </summary>
    private sealed record Row(
        int Level, (int Number, string Name) Chapter, EliminateLevelType Type, List<RunResult> Runs)
    {
        public int Won => Runs.Count(run => run.Outcome == Outcome.Won);

        public double WinRate => (double)Won / Runs.Count;

        public double MeanStars => WinTable.MeanStars(Runs);

        public double? Aim(int chapters) => WinCurve.Aim(Type, Chapter.Number, chapters);
    }
}
