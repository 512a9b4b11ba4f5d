/*
 * Turns the page's "tutorial" list into waves, in the order written, or into none if the key is
 * missing. Each wave resolves its cell names through the page's drawing, and Place.Split stores
 * them as separate row and column arrays. A bad wave throws a content error instead of being
 * skipped.
 */
namespace Mellowpop.LevelCompiler;

internal static class TutorialCompiler
{
    public static EliminateTutoralData Compile(PageSource page) => new()
    {
        waves = [.. (page.Keys["tutorial"]?.AsList() ?? []).Select(wave => Compile(wave.AsMap(), page.Drawing))],
    };

    private static EliminateTutoralData.TutoralWave Compile(ContentMap keys, Drawing drawing)
    {
        keys.AllowOnly("text", "textAt", "swap", "tap", "show", "booster", "point", "missiles", "anyOrder");
        // If both keys are present, "swap" supplies the cells and "tap" only turns on enableTap.
        var used = drawing.Select(keys["swap"] ?? keys["tap"]);
        // Exactly two cells pass, and one step must lead from the first to the second, so diagonal
        // neighbours fail.
        if (keys["swap"] is { } swap
            && !(used is [var from, var to] && Place.Directions.Any(way => from.Step(way) == to)))
        {
            throw swap.Error("a swap needs two neighbouring cells");
        }

        // Without "textAt" the text stands in the bottom row at the middle column, which is 4 for
        // a width of 9. A located row may be negative, which is refused below.
        var textAt = keys["textAt"] is { } name ? drawing.Locate(name.AsText(), name) : new Place(0, drawing.Width / 2);
        var wave = new EliminateTutoralData.TutoralWave
        {
            info = Text(keys),
            infoH = textAt.H >= 0 ? textAt.H : throw keys.Error("the text can't stand below the bottom row"),
            infoW = textAt.W,
            isInOrder = keys["swap"] is not null && !keys.Get("anyOrder", false),
            enableTap = keys["tap"] is not null,
            uiProp = keys.Get("booster", PropType.None),
            target = keys.Get<string?>("point", null) switch
            {
                null => -1,
                "moves" => 0,
                "goals" => 1,
                _ => throw keys.Error("a wave can point at 'moves' or 'goals'"),
            },
        };
        (wave.interactGridsH, wave.interactGridsW) = Place.Split(used);
        (wave.showGridsH, wave.showGridsW) = Place.Split([.. used.Union(drawing.Select(keys["show"]))]);
        (wave.missleGridH, wave.missleGridW) = Place.Split(drawing.Select(keys["missiles"]));
        return wave;
    }

    // The level text has no escapes, so a separator in a hint would be lost.
    private static string Text(ContentMap keys)
    {
        // The separators are joined and tested character by character, so a hint fails on a single
        // character of a longer separator.
        var text = keys.Get("text", string.Empty);
        var separators = string.Concat(EliminateConstant.SplitSymbol);
        return text.Any(separators.Contains)
            ? throw keys.Require("text").Error($"a text can't hold any of {separators}")
            : text;
    }
}
