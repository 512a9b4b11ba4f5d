using Mellowpop.Board.Presentation;
using Mellowpop.Board.Runtime;
using Mellowpop.Engine.Text;

namespace Mellowpop.Workshop.Checks;

/// <summary>
/// Starts a level in a language and refuses the board's texts that do not fit: those that it shows as it starts, a
/// booster's free time in each of its forms, and every tutorial text in the bear's hint.
/// </summary>
internal static class BoardTextCheck
{
    // It opens with a tutorial, so the hint is laid out as in play.
    private const int TeachingLevel = 1;
    private const float HintSeconds = 3;
    private const string Tutorials = $"{LanguageData.Folder}/tutorials.csv:";

    // The widest of each form of a free time: days and hours, hours and minutes, minutes and seconds.
    private static readonly int[] FreeSeconds = [(99 * 86400) + (23 * 3600) + 1, (23 * 3600) + (59 * 60) + 1, 3599];

    public static IEnumerable<string> Languages => InterfaceLanguage.All.Select(language => language.Tag);

    public static void Verify(Workbench bench, string tag)
    {
        var language = InterfaceLanguage.All.Single(known => known.Tag == tag);
        using var host = bench.Start();
        var table = TableChecks.Load<LanguageData>();
        var board = new BoardDriver(host);
        Fonts.Language = tag;
        board.Facade.AddGetLocalizationTextEvent(id => table.GetItem(id) is { } row ? language.Cell(row) : null);
        board.Show(TeachingLevel);
        host.RunUntil(() => Hints().Any(label => label.Node.ActiveInTree), HintSeconds);

        List<string> faults = [.. Overflowing(tag)];
        foreach (var seconds in FreeSeconds)
        {
            board.Facade.ChangePropCount(PropType.Hammer, 0, seconds);
            host.Step();
            faults.AddRange(Overflowing(tag));
        }

        foreach (var text in table.Where(row => row.Source.StartsWith(Tutorials, StringComparison.Ordinal))
                     .Select(language.Cell))
        {
            Array.ForEach(Hints(), label => label.Text = text);
            host.Step();
            faults.AddRange(Overflowing(tag));
        }

        if (faults.Count > 0)
        {
            throw new ContentException(string.Join(Environment.NewLine, faults.Distinct()));
        }
    }

    private static Label[] Hints() => Scene.Find<EliminateCoverUI>()?.tutoralHintContains ?? [];

    private static IEnumerable<string> Overflowing(string language) => Scene.Roots
        .SelectMany(root => root.GetAllInChildren<Label>())
        .Where(label => label.Node.ActiveInTree && label.Overflows)
        .Select(label =>
            $"In {language}, \"{label.Text}\" overflows {label.Node.Parent?.Name}/{label.Node.Name} on the board.");
}
