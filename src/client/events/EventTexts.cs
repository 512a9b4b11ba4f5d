namespace Mellowpop.Client;

public static partial class Texts
{
    public const int DailyCollectTitle = 1151;
    public const int EventNoCountdown = 1802;

    /// <summary>A countdown of the piggy bank, the daily collection or the pass's token, without a run.</summary>
    public const int CountdownFinish = 3600;

    // The leaderboards' reward windows share these.
    public const int RankingContinue = 1803;
    public const int RankingPrizeTip = 1804;
    public const int RankingPlace = 1805;
    public const int RankingPrize = 1806;
    public const int RankingNoPrizeTip = 1814;
    public const int PassFree = 1202;
    public const int PassToken = 1203;
    public const int PassContinue = 1204;
    public const int PassRule1 = 1208;
    public const int PassClaim = 1212;
    public const int PassRule2 = 1209;
    public const int PassRule3 = 1210;
    public const int PassRule4 = 1211;
    public const int PassBuyTip1 = 1214;
    public const int PassBuyTip2 = 1215;
    public const int PassBuyTip3 = 1216;
    public const int PassBuyTip4 = 1217;
    public const int PassBuyTip5 = 1218;
    public const int PassOpen = 1219;
    public const int PassBankTitle = 1220;
    public const int PassBankClosed = 1221;
    public const int PassBankClosedPremium = 1222;
    public const int PassBankOpen = 1223;
    public const int PassBankOpenPremium = 1224;
    public const int TrackTitle = 2751;
    public const int TrackClaim = 2752;
    public const int TrackTip = 2753;
    public const int TrackFullTip = 2754;
    public const int TrackClosedTip = 2755;
    public const int TrackRule1 = 2756;
    public const int TrackRule2 = 2757;
    public const int TrackRule3 = 2758;
    public const int TrackRule4 = 2759;
    // The claim on a race's own chest, and the close of the login bonus's reward panel.
    public const int Claim = 505;
    public const int RaceStart = 1507;
    public const int SkyRaceTitle = 2711;
    public const int SkyRaceTip = 2712;
    public const int SkyRaceStartTip = 2716;
}
