using System.Text.Json.Nodes;

namespace Mellowpop.Standins.Server.Groups;

/// <summary>What one kind of group is played for, how its rivals play and how their records read.</summary>
/// <param name="Targets">By level: the steps that finish the race; none where the race has no finish.</param>
/// <param name="Rivals">By level: how many rivals a new group gets.</param>
/// <param name="RivalsFromWindowStart">The rivals have been playing since the window opened, not since the join.</param>
/// <param name="Record">A rival's member record, given its progress and whether its name is golden.</param>
internal sealed record Contest(
    GroupCategory Category,
    RivalPace Pace,
    int[] Targets,
    int[] Rivals,
    bool RivalsFromWindowStart,
    Func<RivalProgress, bool, JsonObject> Record)
{
    private const int SkyRaceTarget = 15;

    private static readonly long GoldForever = new DateTimeOffset(2200, 1, 1, 0, 0, 0, default)
        .ToUnixTimeMilliseconds();

    /// <summary>
    /// Every race group has a lane for each member, six at the most: the space mission's levels get fewer rivals
    /// as their streaks get longer. The star rank pays ten places, so it has more members than that.
    /// </summary>
    public static IReadOnlyDictionary<GroupCategory, Contest> All { get; } = new Dictionary<GroupCategory, Contest>
    {
        [GroupCategory.SkyRace] = new(
            GroupCategory.SkyRace, new(0.25, 3, 1), [SkyRaceTarget], [5], false, RaceRecord),
        [GroupCategory.SpaceMission] = new(
            GroupCategory.SpaceMission, new(0.4, 6, 1), [3, 5, 7], [5, 4, 3], false, RaceRecord),
        [GroupCategory.StarRank] = new(GroupCategory.StarRank, new(0.5, 8, 3), [0], [14], true, StarRecord),
        [GroupCategory.League] = new(GroupCategory.League, new(2, 16, 1), [0], [11], false, LeagueRecord),
    };

    public int Levels => Rivals.Length;

    /// <summary>Where the rival stands at a time; it stops at the group's end.</summary>
    public JsonObject RivalRecord(Group group, long seed, long now) => Record(
        Pace.At(seed, RivalsFromWindowStart ? group.Start : group.Opened, Math.Min(now, group.End),
            Targets[Math.Min(group.Level, Targets.Length - 1)]),
        IsGolden(seed));

    // One rival in six has a golden name.
    private static bool IsGolden(long seed) => seed % 6 == 0;

    private static JsonObject RaceRecord(RivalProgress progress, bool golden) => new()
    {
        ["lvNum"] = progress.Steps,
        ["timer"] = progress.Finished ? RaceWeekend.ServerTicks(progress.LastStep) : 0,
        ["teamName"] = null,
        ["goldPass"] = golden,
    };

    private static JsonObject StarRecord(RivalProgress progress, bool golden) => new()
    {
        ["starNum"] = progress.Points,
        ["timer"] = progress.LastStep,
        ["goldNameTime"] = golden ? GoldForever : 0,
    };

    private static JsonObject LeagueRecord(RivalProgress progress, bool golden) => new()
    {
        ["cupNum"] = progress.Steps,
        ["teamName"] = "",
        ["goldNameFinishTime"] = golden ? GoldForever : 0,
    };
}
