namespace Mellowpop.Client.Core;

public enum EliminateLevelType
{
    None,
    NormalLevel,
    HardLevel,
    SuperHardLevel,
    GoldCoinLevel,
}
