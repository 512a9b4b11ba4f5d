using Mellowpop.Board.Runtime;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Checks;

/// <summary>What the game asks of a level beyond its being well-formed.</summary>
internal static class LevelCheck
{
    private const int MostGoals = 4;

    public static void Verify(int level)
    {
        LevelFiles.VerifyUpToDate(level);
        var variants = EliminateLevelCoverData.ToCoverData(LevelFiles.Compile(level))!.subLevels;
        if (variants.SelectMany(variant => Problems(variant, LevelTerms.Of(level))).FirstOrDefault() is { } problem)
        {
            throw new ContentException($"levels/source/{level}.yaml:1: {problem}");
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

        int stars = terms.Difficulty == LevelDifficulty.Normal ? 3 : 6;
        if (level.scores.Length != stars || !level.scores.Distinct().Order().SequenceEqual(level.scores))
        {
            yield return $"it needs {stars} rising star scores";
        }

        var texts = PerHost.Get<ConfigDataService>().Require<LanguageData>();
        foreach (var wave in level.pages.SelectMany(page => page.tutoralData.waves).Where(wave => wave.info != ""))
        {
            if (!int.TryParse(wave.info, out int id) || texts.GetItem(id) is null)
            {
                yield return $"the tutorial's text '{wave.info}' is not in the text tables";
            }
        }
    }
}
