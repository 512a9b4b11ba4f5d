/*
 * Parses a level's YAML into a tree and writes it as one text holding the main level and its
 * variants. Each variant is the main map with the variant's changes merged over it, and passes
 * through the same CompileVariant as the main level. That method checks the keys, lets ReadPages
 * split the level into page sources, and gives those to PageCompiler for the records. A mistake
 * ends the run with an exception, so no partial text is returned. The common legend is the only
 * state kept between calls.
 */
namespace Mellowpop.LevelCompiler;

/// <summary>Turns a drawn level into the text that the game reads. See assets/levels/README.md.</summary>
public static class Compiler
{
    /// <summary>
    /// Stands in as the second number of a missile or rocket weight when only the first is written.
    /// </summary>
    private const int UsualTargetWeight = 100;

    // A play count is written as one letter.
    private const int MostPlays = 51;

    /// <summary>
    /// These may stand on the level, where they are the default for its pages, or on a page itself.
    /// </summary>
    private static readonly string[] SharedPageKeys =
        ["board", "legend", "colors", "spawn", "fall", "slide", "noTapsUntil", "wind", "tutorial"];

    /// <summary>
    /// Accepted only inside "pages". The level has a "goals" of its own, which is not passed down
    /// to the pages.
    /// </summary>
    private static readonly string[] OwnPageKeys = ["goals", "leaves", "continues"];

    /// <summary>
    /// "variants" and "plays" are listed because a merged variant still carries the main level's
    /// "variants" and its own "plays" when its keys are checked.
    /// </summary>
    private static readonly string[] LevelKeys =
        ["moves", "stars", "goals", "preview", "dye", "missiles", "rockets", "generate", "pages", "variants", "plays"];

    /// <summary>
    /// Read on first use and then shared by later compilations, so an edit to the file is not seen
    /// until the process restarts.
    /// </summary>
    private static readonly Lazy<ContentMap> CommonLegend = new(() =>
    {
        // The relative name serves both to find the file and to name it in errors.
        const string file = "levels/legend.yaml";
        return ContentParser.Parse(File.ReadAllText(Path.Combine(Assets.GameFolder, file)), file).AsMap();
    });

    /// <summary>Throws a <see cref="ContentException"/> that names the file and line of the first mistake.</summary>
    public static string Compile(string source, string file = "level")
    {
        var main = ContentParser.Parse(source, file).AsMap();
        var changes = (main["variants"]?.AsList() ?? []).Select(variant => variant.AsMap()).ToArray();
        // Variants count from 1 because the main level takes place 0 in subLevels. A first variant
        // with plays [3, 5] gives times 3, 5 and index 1, 1, so the two arrays stay in step.
        var choices = changes
            .SelectMany((variant, index) => Plays(variant).Select(play => (play, index: index + 1)))
            .ToArray();
        try
        {
            string text = EliminateLevelCoverData.ToCoverString(new EliminateLevelCoverData
            {
                subLevels =
                [
                    CompileVariant(main),
                    .. changes.Select(change => CompileVariant(ContentMerger.Merge(main, change))),
                ],
                times = [.. choices.Select(choice => choice.play)],
                index = [.. choices.Select(choice => choice.index)],
            });
            // The text is read back before it is returned; a null result means that the reader
            // can't take it, which is reported as too many variants.
            return EliminateLevelCoverData.ToCoverData(text) is null ? throw main.Error("too many variants") : text;
        }
        catch (FormatException exception)
        {
            // The format's own exception knows no source line, so it is turned into one that
            // points at the level.
            throw main.Error($"the level can't be written: {exception.Message}");
        }
    }

    private static int[] Plays(ContentMap variant)
    {
        var plays = variant.Require("plays");
        var counts = plays.As<int[]>();
        // Both ends are allowed, which makes 52 possible counts.
        return counts.All(play => play is >= 0 and <= MostPlays)
            ? counts
            : throw plays.Error($"a variant is chosen by a play count from 0 to {MostPlays}");
    }

    /// <summary>
    /// Serves the level and its pages alike; absent goals give an empty array.
    /// </summary>
    internal static EliminateTargetData[] Goals(ContentNode? goals) =>
    [
        .. (goals?.As<Dictionary<EliminateItemType, int>>() ?? [])
            .Select(goal => new EliminateTargetData { targetType = goal.Key, Count = goal.Value }),
    ];

    private static EliminateLevelData CompileVariant(ContentMap keys)
    {
        keys.AllowOnly([.. LevelKeys, .. SharedPageKeys]);
        var pages = ReadPages(keys);
        // Symbols in "dye" are looked up in the first page's legend, so the pages must be read
        // before this.
        var dye = keys["dye"] is { } colors ? pages[0].Legend.Rates(colors) : null;
        // Without "dye" the six rates are 1. With it, a colour that it leaves out gets 0: a dye of
        // "3" gives 100, 100, 100, 0, 0, 0.
        var level = new EliminateLevelData
        {
            pages = [.. pages.Select(PageCompiler.Compile)],
            targets = Goals(keys.Require("goals")),
            countDown = keys.Require("moves").As<int>(),
            scores = keys.Get<int[]>("stars", [1000, 2000, 3000]),
            preView = keys.Get("preview", true),
            generateDatas = [.. (keys["generate"]?.AsMap().Entries ?? []).Select(CompileGeneration)],
            useDyeRate = dye is not null,
            dyeRates =
                [.. Enumerable.Range(1, 6).Select(color => dye?.GetValueOrDefault((EliminateItemType)color) ?? 1)],
        };
        (level.missleHitTypes, level.missleHitWeights, level.missleHitTargetWeights) = Weights(keys, "missiles");
        (level.rocketHitTypes, level.rocketHitWeights, level.rocketHitTargetWeights) = Weights(keys, "rockets");
        return level;
    }

    internal static PageSource[] ReadPages(ContentMap level)
    {
        // The copy keeps the level's file and line, so an error in a page made from it still has a
        // position.
        var shared = level with { Entries = new(level.Entries.Where(entry => SharedPageKeys.Contains(entry.Key))) };
        // A level without "pages" is itself the single page.
        var pages = level["pages"]?.AsOneOrMore().Select(page => ContentMerger.Merge(shared, page.AsMap())).ToArray()
            ?? [shared];
        foreach (var page in pages)
        {
            page.AllowOnly([.. SharedPageKeys, .. OwnPageKeys]);
        }

        // The slice leaves out the last page, so a single page is never asked for goals.
        return pages[..^1].FirstOrDefault(page => page["goals"] is null) is { } aimless
            ? throw aimless.Error("every page but the last needs goals")
            : [.. pages.Select(page => new PageSource(page, CommonLegend.Value))];
    }

    private static EliminateGenerateData CompileGeneration(KeyValuePair<string, ContentNode> entry)
    {
        var keys = entry.Value.AsMap();
        keys.AllowOnly("inPlace", "always", "draws", "from");
        // Keys and values of one dictionary come in the same order, so the arrays of types and
        // rates made from it match index by index.
        var inPlace = keys.Get<Dictionary<EliminateItemType, int>>("inPlace", []);
        var drawn = keys.Get<Dictionary<EliminateItemType, int>>("from", []);
        // The destroyed kind is the entry's key, a bare string; wrapping it in a text node lets it
        // be converted like a value and gives a failure a file and line.
        return new EliminateGenerateData
        {
            destroyType = new ContentText(keys.File, keys.Line, entry.Key).As<EliminateItemType>(),
            samePlaceTypes = [.. inPlace.Keys],
            samePlaceRates = [.. inPlace.Values],
            mustTypes = keys.Get<EliminateItemType[]>("always", []),
            mayCount = keys.Get("draws", 0),
            mayTypes = [.. drawn.Keys],
            mayRates = [.. drawn.Values],
        };
    }

    /// <summary>
    /// Three arrays matched by index. A pair [30, 50] gives hit 30 and target 50, [30] gives 30 and
    /// 100, and an empty list gives 0 and 100.
    /// </summary>
    private static (EliminateItemType[] Kinds, int[] Hit, int[] Target) Weights(ContentMap level, string key)
    {
        var weights = level.Get<Dictionary<EliminateItemType, int[]>>(key, []);
        return (
            [.. weights.Keys],
            [.. weights.Values.Select(pair => pair.FirstOrDefault())],
            [.. weights.Values.Select(pair => pair.Length > 1 ? pair[1] : UsualTargetWeight)]);
    }
}
