/*
 * Moves row and column positions over a page. Walk checks a text of steps against the Steps
 * pattern and takes them one at a time through Step, while Split turns places into parallel row
 * and column arrays. No page size is checked, so a result may lie off the page.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.LevelCompiler;

/// <summary>A position on a page; row 0 is the bottom row.</summary>
internal readonly partial record struct Place(int H, int W)
{
    /// <summary>
    /// Walk finds a direction by its letter's index in "UDLR", so this order and those letters must
    /// change together.
    /// </summary>
    public static EliminateDirection[] Directions { get; } =
        [EliminateDirection.Up, EliminateDirection.Down, EliminateDirection.Left, EliminateDirection.Right];

    /// <summary>
    /// Flipping the lowest bit works only while Up and Down, and likewise Left and Right, are an
    /// even value and the odd one after it.
    /// </summary>
    public static EliminateDirection Opposite(EliminateDirection direction) => (EliminateDirection)((int)direction ^ 1);

    public static (int[] Rows, int[] Columns) Split(IReadOnlyCollection<Place> places) =>
        ([.. places.Select(place => place.H)], [.. places.Select(place => place.W)]);

    public Place Step(EliminateDirection direction) => direction switch
    {
        EliminateDirection.Up => this with { H = H + 1 },
        EliminateDirection.Down => this with { H = H - 1 },
        EliminateDirection.Left => this with { W = W - 1 },
        _ => this with { W = W + 1 },
    };

    /// <summary>The places that steps such as "R3 D2 L" lead through from here.</summary>
    public List<Place> Walk(ContentNode steps)
    {
        var match = Steps().Match(steps.AsText());
        List<Place> route = match.Success ? [] : throw steps.Error("expected steps like \"R3 D2 L\"");
        foreach (string step in match.Groups["step"].Captures.Select(capture => capture.Value))
        {
            // A bare letter counts as one step, and "R0" adds nothing.
            for (int left = step.Length > 1 ? int.Parse(step[1..]) : 1; left > 0; left--)
            {
                // The start itself is left out: "R2 D" from row 5, column 1 gives (5, 2), (5, 3),
                // (4, 3).
                route.Add((route.Count > 0 ? route[^1] : this).Step(Directions["UDLR".IndexOf(step[0])]));
            }
        }

        return route;
    }

    [GeneratedRegex(@"^((?<step>[UDLR]\d{0,2}) *)+$")]
    private static partial Regex Steps();
}
