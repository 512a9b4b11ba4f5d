using Mellowpop.Board.Runtime;

namespace Mellowpop.Workshop.Levels;

/// <summary>The kinds of one level, and whether it has a tutorial.</summary>
internal sealed record LevelUse(int Level, EliminateLevelType Type, SortedSet<string> Kinds, bool HasTutorial)
{
    public bool IsHard => Type is EliminateLevelType.HardLevel or EliminateLevelType.SuperHardLevel;
}
