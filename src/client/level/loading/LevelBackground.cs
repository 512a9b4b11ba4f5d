namespace Mellowpop.Client.Level;

/// <summary>
/// The picture behind a level's board: a hard, super-hard or coin level has its own, any other shows the season of
/// the map's chapter that the level lies in.
/// </summary>
public static class LevelBackground
{
    private static readonly Dictionary<EliminateLevelType, string> ByType = new()
    {
        [EliminateLevelType.HardLevel] = "hard",
        [EliminateLevelType.SuperHardLevel] = "super_hard",
        [EliminateLevelType.GoldCoinLevel] = "coin",
    };

    /// <summary>Of the chapters in the map's order from the bottom, which hold as many levels as its buttons.</summary>
    private static readonly Dictionary<MapSeasonType, string> BySeason = new()
    {
        [MapSeasonType.Spring] = "normal",
        [MapSeasonType.Summer] = "summer",
        [MapSeasonType.Autumn] = "autumn",
        [MapSeasonType.Winter] = "winter",
    };

    private static readonly int LevelsOfOneRound = ZoduzOdivConst.GameMapBtnNums.Sum();

    public static IEnumerable<string> Names => [.. ByType.Values, .. BySeason.Values];

    public static string Name(int level, EliminateLevelType type) =>
        ByType.TryGetValue(type, out string? name) ? name : BySeason[Season(level)];

    /// <summary>
    /// What the board's music goes by: the season of the level's chapter, on a hard or a coin level too, whose pictures
    /// are their own; a super-hard level, as a league race is, has music of its own.
    /// </summary>
    public static string Music(int level, EliminateLevelType type) =>
        type == EliminateLevelType.SuperHardLevel ? ByType[type] : BySeason[Season(level)];

    /// <summary>The map repeats its chapters, so level 58 lies in spring again.</summary>
    public static MapSeasonType Season(int level)
    {
        int place = (Math.Max(level, 1) - 1) % LevelsOfOneRound;
        var chapter = 0;
        for (; place >= ZoduzOdivConst.GameMapBtnNums[chapter]; chapter++)
        {
            place -= ZoduzOdivConst.GameMapBtnNums[chapter];
        }

        return (MapSeasonType)chapter;
    }
}
