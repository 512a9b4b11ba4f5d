namespace Mellowpop.Client;

public static partial class Texts
{
    public const int LeagueTitle = 2870;
    public const int LeagueRound = 2871;
    public const int LeagueTip1 = 2872;
    public const int LeagueTip2 = 2873;
    public const int LeagueStart = 2717;

    // Of the leaderboards' reward windows.
    public const int LeaderboardContinue = 1803;
    public const int LeaderboardPrizeTip = 1804;
    public const int LeaderboardRank = 1805;
    public const int LeaderboardPrize = 1806;
    public const int LeaderboardNoPrizeTip = 1814;
}
