/*
 * Tests compiled levels against what play needs: goals with icons and weights, star scores and
 * tutorial texts. Verify compiles a numbered level from its source, while VerifyText reads an
 * already compiled file. Both run Problems, which draws on UnweightedGoals, over each variant of
 * the level. Problems come lazily and only the first is thrown, so a later one shows once that is
 * mended.
 */
using Mellowpop.Board.Runtime;
using Mellowpop.Board.Rules;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Checks;

/// <summary>What the game asks of a level beyond its being well-formed.</summary>
internal static class LevelCheck
{
    private const int MostGoals = 4;
    private const string CompiledFolder = "levels/compiled";

    public static void Verify(int level)
    {
        LevelFiles.VerifyUpToDate(level);
        var variants = EliminateLevelCoverData.ToCoverData(LevelFiles.Compile(level))!.subLevels;
        // The search ends at the first problem; null means that no variant has one.
        if (variants.SelectMany(variant => Problems(variant, LevelTerms.Of(level))).FirstOrDefault() is { } problem)
        {
            throw new ContentException($"levels/source/{level}.yaml:1: {problem}");
        }
    }

    /// <summary>The compiled level texts of the asset folders that come before the game's own.</summary>
    public static IEnumerable<string> AddedTexts(HostOptions options) => options.AssetFolders
        .Where(folder => Path.GetFullPath(folder) != Path.GetFullPath(Assets.GameFolder))
        .Select(folder => Path.Combine(folder, CompiledFolder))
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories))
        .Order(StringComparer.Ordinal);

    /// <summary>A level text of an added asset folder: well-formed, and fit for the game.</summary>
    public static void VerifyText(string file)
    {
        // Only line ends at the tail are cut, so a fault's line in this text is also its line in
        // the file.
        string text = File.ReadAllText(file).TrimEnd('\r', '\n');
        EliminateLevelData[] variants;
        try
        {
            variants = [.. EliminateLevelCoverData.ToCoverData(text)!.subLevels];
        }
        catch (LevelTextException fault)
        {
            throw new ContentException($"{file}:{fault.LineIn(text)}: {fault.Message}");
        }

        // The file's name gives the level whose terms apply: 120.txt is judged as level 120, a
        // name that is no number as level 0.
        int level = int.TryParse(Path.GetFileNameWithoutExtension(file), out int number) ? number : 0;
        if (variants.SelectMany(variant => Problems(variant, LevelTerms.Of(level))).FirstOrDefault() is { } problem)
        {
            throw new ContentException($"{file}:1: {problem}");
        }
    }

    private static IEnumerable<string> Problems(EliminateLevelData level, LevelTerms terms)
    {
        if (level.targets.Length is 0 or > MostGoals)
        {
            yield return $"a level needs from 1 to {MostGoals} goals";
        }

        var goals = level.targets.Select(goal => goal.targetType);
        foreach (var goal in goals.Where(goal => Template.Find(EliminateConstant.TargetPath(goal, false)) is null))
        {
            yield return $"{goal} has no goal icon";
        }

        foreach (var problem in UnweightedGoals(level))
        {
            yield return problem;
        }

        // Every difficulty but Normal needs six scores.
        int stars = terms.Difficulty == LevelDifficulty.Normal ? 3 : 6;
        // Equal only when the scores strictly rise: 100, 200, 200 loses its duplicate and no
        // longer matches, and 200, 100, 300 comes out reordered.
        if (level.scores.Length != stars || !level.scores.Distinct().Order().SequenceEqual(level.scores))
        {
            yield return $"it needs {stars} rising star scores";
        }

        var texts = PerHost.Get<ConfigDataService>().Require<LanguageData>();
        foreach (var wave in level.pages.SelectMany(page => page.tutoralData.waves).Where(wave => wave.info != ""))
        {
            // A wave's info must be a text's ID in digits; words in its place are reported just as
            // an unknown ID is.
            if (!int.TryParse(wave.info, out int id) || texts.GetItem(id) is null)
            {
                yield return $"the tutorial's text '{wave.info}' is not in the text tables";
            }
        }
    }

    /// <summary>
    /// Kinds that count for a goal but that a missile or a rocket would pass over, having no weight, or none when
    /// wanted, after the level's own weights. Exit items are reached by their path down the board instead, and what
    /// nothing can destroy, such as a jigsaw's frame, by what feeds it.
    /// </summary>
    internal static IEnumerable<string> UnweightedGoals(EliminateLevelData level)
    {
        var goals = level.targets.Concat(level.pages.SelectMany(page => page.targets))
            .Select(goal => goal.targetType)
            .ToHashSet();
        // An item counts as its controller type, and as its own item type only where the
        // controller is None.
        var placed = level.pages
            .SelectMany(page => page.grids.SelectMany(grid => grid.items).Concat(page.itemControllers))
            .Select(item => item.controllerType is EliminateItemType.None ? item.itemType : item.controllerType);
        // A kind is wanted if it is a goal, or if its item's target types hold one: with goal B, a
        // placed A that lists B needs weights too.
        var wanted = goals.Concat(placed)
            .Distinct()
            .Where(kind => !CellScores.IsExitKind(kind) && Sample(kind) is { } item && IsHittable(item)
                && (goals.Contains(kind) || item.targetType.Any(goals.Contains)))
            .ToList();
        (string Name, Dictionary<EliminateItemType, int[]> Weights)[] tables =
        [
            ("missiles", EliminateRule.HitWeights(
                level.missleHitTypes, level.missleHitWeights, level.missleHitTargetWeights)),
            ("rockets", EliminateRule.HitWeights(
                level.rocketHitTypes, level.rocketHitWeights, level.rocketHitTargetWeights)),
        ];
        foreach (var kind in wanted)
        {
            // The second of exactly two numbers must be above 0: [5, 0] and a missing kind are
            // reported, [0, 5] passes.
            foreach (var (name, _) in tables.Where(table => table.Weights.GetValueOrDefault(kind) is not [_, > 0]))
            {
                yield return $"{kind} counts for a goal but has no wanted weight for {name}";
            }
        }
    }

    /// <summary>
    /// Null for None and for a kind without an item template, which leaves that kind out of the
    /// weight check.
    /// </summary>
    private static EliminateItem? Sample(EliminateItemType kind) =>
        kind is EliminateItemType.None
            || Template.Find(EliminateConstant.GetItemAssetName(kind, false)) is not { } template
            ? null
            : template.CreateInactive().Require<EliminateItem>();

    /// <summary>
    /// An empty list, or one that holds None alone, means that the item cannot be hit and needs no
    /// weight.
    /// </summary>
    private static bool IsHittable(EliminateItem item) =>
        item.destroyRestrictType.Exists(restriction => restriction != EliminateItemType.None);
}
