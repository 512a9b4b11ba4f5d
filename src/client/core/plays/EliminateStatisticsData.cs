namespace Mellowpop.Client.Core;

/// <summary>All that is known of one play of a level, for its result windows, the events and the analytics.</summary>
public sealed class EliminateStatisticsData
{
    public EliminateLevelSetupInfo levelSetupInfo = new();
    public int totalScore;
    public int oneStarScore;
    public int twoStarScore;
    public int threeStarScore;
    public int winStarNum;

    /// <summary>Moves left at the win.</summary>
    public int interactionLeftCount;

    /// <summary>Moves used, despite its name.</summary>
    public int useLeftCount;

    /// <summary>Granted by the level-won window.</summary>
    public int collectCoinNum;
    public int useHammerNum;
    public int useHorizonNum;
    public int useVerticalNum;
    public int useShuffleNum;

    /// <summary>Continues taken after running out of moves, and the videos watched for them.</summary>
    public int reliveNum;
    public int relive_ad_num;

    /// <summary>Real purchases during the play, and their total.</summary>
    public int orderNum;
    public double orderAmount;
    public bool isSmallWin;
    public int residueTargetNum;
    public bool isSmallFail;

    /// <summary>The player quit from the pause window.</summary>
    public bool isExitFinishGame;
    public bool isPlayGiftAd;

    /// <summary>The play was on the player's top level.</summary>
    public bool isUpgraded;

    /// <summary>Game seconds.</summary>
    public float levelStartTime;
    public float levelFinishTime;
    public int dailyCollectActivityCount;

    /// <summary>Losses in a row.</summary>
    public int fail_times;
    public int totalTargetNum;
    public bool isLeagueRound;
    public int LeagueRoundNum;

    /// <summary>The player watched a video for this play, and is therefore spared the interstitial after it.</summary>
    public bool HadVideo => isPlayGiftAd || levelSetupInfo.isWatchVideo || relive_ad_num >= 1;
}
