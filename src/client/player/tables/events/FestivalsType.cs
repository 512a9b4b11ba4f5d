/*
 * Tells festivals apart; UIManager opens the New Year window for NewYearPack and the Christmas
 * window for any other value, None included.
 */
namespace Mellowpop.Client.Player;

public enum FestivalsType
{
    None,
    ChristmasPack,
    NewYearPack,
}
