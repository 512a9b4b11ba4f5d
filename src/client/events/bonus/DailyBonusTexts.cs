/*
 * Holds the ids by which the login bonus asks the language service for words in the language
 * shown.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int DailyBonusTitle = 501;
    public const int DailyBonusTake = 502;
    public const int DailyBonusTaken = 503;
    public const int DailyBonusDouble = 504;
    public const int DailyBonusEntry = 1407;

    /// <summary>A day's tile, with the day's number.</summary>
    public const int DailyBonusDay = 3601;
}
