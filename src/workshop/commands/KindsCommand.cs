/*
 * Gathers the type, kinds and tutorial of each level into a list that KindPacing judges. It prints
 * a CSV row for each taught kind, then each rule with its failures, and the exit code is 1 if any
 * rule has one.
 */
using Mellowpop.Workshop.Levels;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Commands;

internal sealed class KindsCommand()
    : WorkbenchCommand(
        "kinds",
        "Lists the levels that use each kind of element, and fails when the levels bring them badly.")
{
    protected override int Run()
    {
        var levels = LevelFiles.Numbers
            .Select(level => new LevelUse(level, LevelTerms.Of(level).Type, LevelKinds.Of(level), HasTutorial(level)))
            .ToList();
        var pacing = new KindPacing(levels);
        var tutorials = levels.Where(level => level.HasTutorial).Select(level => level.Level).ToHashSet();

        Console.WriteLine("kind,taught,tutorial,mixed_returns,levels");
        // Rows follow the level at which a kind is taught, and kinds taught at the same level
        // follow their own order.
        foreach (var (kind, taught) in pacing.Taught.OrderBy(pair => pair.Value).ThenBy(pair => pair.Key))
        {
            var uses = levels.Where(level => level.Kinds.Contains(kind)).Select(level => level.Level);
            // The tutorial column asks whether the level that teaches the kind has any tutorial,
            // not whether a later level does.
            Console.WriteLine(
                $"{kind},{taught},{(tutorials.Contains(taught) ? "yes" : "no")},{pacing.MixedReturns(kind).Count},"
                + string.Join(' ', uses));
        }

        Console.WriteLine();
        var rules = pacing.Rules;
        foreach (var (rule, failures) in rules)
        {
            Console.WriteLine($"{(failures.Count == 0 ? "holds" : "FAILS")}: {rule}");
            failures.ForEach(failure => Console.WriteLine($"  {failure}"));
        }

        return rules.All(rule => rule.Failures.Count == 0) ? 0 : 1;
    }

    /// <summary>
    /// A single page with a wave, in any variant of the level, is enough.
    /// </summary>
    private static bool HasTutorial(int level) =>
        Board.Model.EliminateLevelCoverData.ToCoverData(LevelFiles.Compile(level))!.subLevels
            .Any(variant => variant.pages.Any(page => page.tutoralData.waves.Length > 0));
}
