/*
 * Adds the prize wheel's text ids to Texts.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int LotteryTitle = 801;
    public const int LotteryFree = 802;
    public const int LotteryEntry = 1406;
}
