/*
 * Tells which features a soak has missed by looking for the names of its counts. Each feature
 * lists one or more names, and NotReached gives back, in the table's order, those features for
 * which the dictionary has none of them. Only the presence of a name matters, not its number, so a
 * name entered with a count of zero would pass as reached. The answer is worked out as it is
 * enumerated, and so reflects the counts at that moment.
 */
namespace Mellowpop.Workshop.Soak;

/// <summary>What a soak's players are to reach: every event, the teams and the developer panel.</summary>
internal static class Coverage
{
    /// <summary>
    /// Must match, to the letter and the space, the start of the names in the counts: a difference
    /// compiles, but reports the features as missed.
    /// </summary>
    private const string Shown = "Windows shown: ";
    /// <summary>
    /// Followed by the name of the request, as in "Server took: joinTeam".
    /// </summary>
    private const string Took = "Server took: ";

    /// <summary>Each by the counts of which one at least tells that it was reached.</summary>
    private static readonly (string Name, string[] Counts)[] Features =
    [
        ("the developer panel", ["Panel: opened by ten quick taps"]),
        ("a team joined", [$"{Took}joinTeam"]),
        ("a team made", [$"{Took}createTeam"]),
        ("a team's chat", [$"{Took}chatInTeam"]),
        ("lives asked of a team", [$"{Took}applyHelpInTeam"]),
        ("lives given to a team mate", [$"{Took}givingLifeInTeam"]),
        ("lives taken from the inbox", [$"{Took}completeUserEmail", $"{Took}multiCompleteUserEmail"]),
        ("the league", Windows(UIWindowNameType.LeagueStartWindow, UIWindowNameType.LeagueWindow)),
        ("the sky race", Windows(UIWindowNameType.SkyRaceStartWindow, UIWindowNameType.SkyRaceWindow)),
        ("the space mission", Windows(UIWindowNameType.SpaceMissionStartWindow, UIWindowNameType.SpaceMissionWindow)),
        ("the star rank", Windows(UIWindowNameType.StarRankWindow, UIWindowNameType.SeafaringFestivalStarRankWindow)),
        ("the daily collection", Windows(UIWindowNameType.TreasureView)),
        ("the pass", Windows(UIWindowNameType.PraloPassWindow)),
        ("the challenge", Windows(UIWindowNameType.CalderaStartActivityWindow, UIWindowNameType.CalderaWindow)),
        ("the track", Windows(UIWindowNameType.PirateTreasureWindow)),
        ("the login bonus", Windows(UIWindowNameType.DailyBonusWindow)),
        ("the wheel", Windows(UIWindowNameType.LotteryView)),
        ("the video chest", Windows(UIWindowNameType.DailyVideoWindow)),
        ("the offer chain", Windows(UIWindowNameType.JungleTreasureWindow)),
        ("the crown", Windows(UIWindowNameType.CrownRushWindow)),
        ("the free coins", Windows(UIWindowNameType.FreeCoinsWindow)),
        ("the bundle", Windows(UIWindowNameType.TimeBundleWindow)),
        ("the festival packs", Windows(UIWindowNameType.ChristmasPackWindow, UIWindowNameType.NewYearPackWindow)),
        ("the lucky dive", Windows(UIWindowNameType.LuckyDiveWindow, UIWindowNameType.LuckyDiveOpenWindow)),
        ("the treasure island", Windows(UIWindowNameType.AdventureIslandWindow)),
        ("the lollipop bonus", Windows(UIWindowNameType.SuperLollipopWindow)),
    ];

    /// <summary>The features that nothing counted has reached.</summary>
    public static IEnumerable<string> NotReached(IReadOnlyDictionary<string, int> counts) =>
        Features.Where(feature => !feature.Counts.Any(counts.ContainsKey)).Select(feature => feature.Name);

    /// <summary>
    /// Uses the enum member's own name, so LeagueWindow becomes "Windows shown: LeagueWindow".
    /// Renaming a member changes the name looked for. Where several windows are given, any one of
    /// them is enough.
    /// </summary>
    private static string[] Windows(params UIWindowNameType[] windows) =>
        [.. windows.Select(window => $"{Shown}{window}")];
}
