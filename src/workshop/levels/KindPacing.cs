/*
 * Checks the order in which levels introduce their kinds and words each breach as a line of text.
 * The constructor sorts the levels and derives from them the level that teaches each kind, and the
 * checks compare against that table. Rules pairs the text of each rule with its breaches, and an
 * empty list means that the rule holds. Kinds are looked up in Taught without a test, which works
 * because both come from the same levels.
 */
namespace Mellowpop.Workshop.Levels;

/// <summary>
/// How the levels bring in their kinds: each is taught once, comes back mixed with those known before, new ones come
/// slowly at first, and a hard level asks only for kinds that the player has had time to learn.
/// </summary>
internal sealed class KindPacing
{
    /// <summary>
    /// The limit itself is excluded: a kind taught at 149 is checked, one taught at 150 is not. The
    /// rule texts are built from these constants, so text and check change together.
    /// </summary>
    public const int ReturnsTaughtBefore = 150;
    public const int LeastReturns = 4;
    public const int MixedFrom = 30;
    /// <summary>
    /// This limit is included, so a kind first seen at level 60 still counts, whereas MixedFrom
    /// starts its check at level 31.
    /// </summary>
    public const int SlowTeachingUntil = 60;
    public const int ShortestGap = 4;
    public const int LongestGap = 8;
    public const int HardKnownFor = 3;

    private readonly List<LevelUse> levels;

    public KindPacing(IEnumerable<LevelUse> levels)
    {
        this.levels = [.. levels.OrderBy(level => level.Level)];
        Taught = this.levels
            .SelectMany(level => level.Kinds.Select(kind => (kind, level.Level)))
            .GroupBy(use => use.kind, use => use.Level)
            .ToDictionary(group => group.Key, group => group.Min());
    }

    /// <summary>The level that brings each kind first.</summary>
    public Dictionary<string, int> Taught { get; }

    /// <summary>
    /// The checks run anew at each read, so a caller that needs the result twice should keep it.
    /// </summary>
    public (string Rule, List<string> Failures)[] Rules =>
    [
        ($"every kind taught before level {ReturnsTaughtBefore} returns in {LeastReturns} later levels, "
            + "mixed with a kind taught earlier", [.. Unreturned()]),
        ($"after level {MixedFrom}, most levels combine two or more kinds known before them", [.. Unmixed()]),
        ($"until level {SlowTeachingUntil}, new kinds come every {ShortestGap} to {LongestGap} levels", [.. Hurried()]),
        ($"hard levels use only kinds taught {HardKnownFor} levels before them or earlier", [.. Unlearned()]),
    ];

    /// <summary>The levels after the kind's first that have it together with another kind known by then.</summary>
    public List<int> MixedReturns(string kind) =>
    [
        .. from level in levels
           where level.Level > Taught[kind] && level.Kinds.Contains(kind)
               && level.Kinds.Any(other => other != kind && Taught[other] < level.Level)
           select level.Level,
    ];

    /// <summary>
    /// A kind that this very level teaches is not known yet, as the comparison is strict.
    /// </summary>
    private int KnownKinds(LevelUse level) => level.Kinds.Count(kind => Taught[kind] < level.Level);

    /// <summary>
    /// The later sort by teaching level is stable, so kinds taught at the same level stay in order
    /// of name.
    /// </summary>
    private IEnumerable<string> Unreturned() =>
        from kind in Taught.Keys.Order()
        where Taught[kind] < ReturnsTaughtBefore
        let returns = MixedReturns(kind).Count
        where returns < LeastReturns
        orderby Taught[kind]
        select $"{kind} (taught {Taught[kind]}) returns mixed in {returns} levels";

    private IEnumerable<string> Unmixed()
    {
        var late = levels.Where(level => level.Level > MixedFrom).ToList();
        var unmixed = late.Where(level => KnownKinds(level) < 2).Select(level => level.Level).ToList();
        // Exactly half is already a breach: of 10 late levels, 5 unmixed ones fail and 4 pass.
        // Without the count test, an empty list would fail too, as 0 >= 0.
        if (late.Count > 0 && unmixed.Count * 2 >= late.Count)
        {
            yield return $"{unmixed.Count} of {late.Count} levels have fewer than two known kinds: "
                + string.Join(' ', unmixed);
        }
    }

    private IEnumerable<string> Hurried()
    {
        // One group for each level that teaches something, in order of level. A gap that ends
        // beyond the limit is not looked at.
        var firsts = Taught.Where(pair => pair.Value <= SlowTeachingUntil)
            .GroupBy(pair => pair.Value, pair => pair.Key)
            .OrderBy(group => group.Key)
            .ToList();
        // Pairs each teaching level with the next. Levels 5, 9 and 20 give gaps of 4, which
        // passes, and 11, which is reported. A single group has no pair.
        foreach (var (earlier, later) in firsts.Zip(firsts.Skip(1)))
        {
            int gap = later.Key - earlier.Key;
            if (gap is < ShortestGap or > LongestGap)
            {
                yield return $"level {later.Key} brings {string.Join(", ", later)} {gap} levels after {earlier.Key}";
            }
        }

        // Kinds taught at the same level share a group and show no gap between them, so they need
        // this check of their own.
        foreach (var crowded in firsts.Where(group => group.Count() > 1))
        {
            yield return $"level {crowded.Key} brings {crowded.Count()} kinds at once: {string.Join(", ", crowded)}";
        }
    }

    /// <summary>
    /// For a hard level 20, kinds taught at 18 or later are too fresh, and one taught at 17 is
    /// accepted.
    /// </summary>
    private IEnumerable<string> Unlearned() =>
        from level in levels
        where level.IsHard
        let fresh = level.Kinds.Where(kind => Taught[kind] > level.Level - HardKnownFor).ToList()
        where fresh.Count > 0
        select $"{level.Type} {level.Level} uses {string.Join(", ", fresh.Select(kind => $"{kind} ({Taught[kind]})"))}";
}
