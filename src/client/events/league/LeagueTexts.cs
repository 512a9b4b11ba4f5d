/*
 * Keeps the league's text ids, which view models turn into shown strings through Text.
 */
namespace Mellowpop.Client;

public static partial class Texts
{
    public const int LeagueTitle = 2870;
    public const int LeagueRound = 2871;
    public const int LeagueTip1 = 2872;
    public const int LeagueTip2 = 2873;
    public const int LeagueStart = 2717;
}
