/*
 * Looks up a level's row in the level table, keeps its type and step count, and derives the
 * difficulty from the type.
 */
using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Playtests;

/// <summary>What the game adds to a level when it starts it.</summary>
internal sealed record LevelTerms(EliminateLevelType Type, int ExtraMoves)
{
    /// <summary>
    /// Types other than the two hard ones count as normal.
    /// </summary>
    public LevelDifficulty Difficulty => Type switch
    {
        EliminateLevelType.HardLevel => LevelDifficulty.Hard,
        EliminateLevelType.SuperHardLevel => LevelDifficulty.SuperHard,
        _ => LevelDifficulty.Normal,
    };

    /// <summary>
    /// A missing row throws instead of yielding default terms.
    /// </summary>
    public static LevelTerms Of(int level) =>
        PerHost.Get<ConfigDataService>().Require<LevelData>().GetItem(level) is { } row
            ? new(row.LevelType, row.ReduceStep)
            : throw new ContentException($"The table {nameof(LevelData)} has no row for level {level}.");
}
