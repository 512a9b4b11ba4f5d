namespace Mellowpop.Client.Core;

public enum EliminateLevelType
{
    None,
    NormalLevel,
    HardLevel,
    SuperHardLevel,
    GoldCoinLevel,
}

public static class EliminateLevelTypeExtension
{
    /// <summary>Whether it is a hard or a super-hard level.</summary>
    public static bool IsHard(this EliminateLevelType type) =>
        type is EliminateLevelType.HardLevel or EliminateLevelType.SuperHardLevel;
}
