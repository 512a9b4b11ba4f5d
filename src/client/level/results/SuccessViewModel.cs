/*
 * Runs the level-won window from the statistics of the finished round. SetStatisticsData must come
 * before Show, which derives the flags and texts from them and starts the sequence. The close
 * button then leads through rating, interstitial ad and daily challenge before ClosePanle starts
 * the next game or the main menu. Interaction is shut while another window is awaited, and adLock
 * is taken around ads, so each path that waits has to open the way again or leave.
 */
namespace Mellowpop.Client.Level;

/// <summary>
/// After a win: shows the level's coins, which the win has granted, and the stars, perhaps asks for a rating, and
/// leaves.
/// </summary>
public sealed partial class SuccessViewModel : WindowViewModel
{
    private const string VideoEvents = "video_winreward";
    private const string DoublePlacement = AdsVideoIdType.PAGE_WINDOUBLE;
    private const string DoubleReason = "金币关通关后看视频获得双倍奖励";

    private readonly AdInputLock adLock;
    private EliminateStatisticsData statisticsData = new();
    private bool isPlayInterstitialAd;
    private bool isOpenRate;

    /// <summary>
    /// Built here because a field initializer cannot refer to this.
    /// </summary>
    public SuccessViewModel() => adLock = new AdInputLock(this);

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueText { get; set; } = "";

    [ObservableProperty]
    public partial string DoubleText { get; set; } = "";

    [ObservableProperty]
    public partial int LevelGoldCoinNum { get; set; }

    [ObservableProperty]
    public partial bool GoldCoinLevelVisible { get; set; }

    [ObservableProperty]
    public partial bool IsLeagueActivity { get; set; }

    public SuccessViewEntry SuccessViewEntry { get; set; } = null!;

    public SuccessStarEntry SuccessStarEntry { get; set; } = null!;

    public SuccessBonusLevelEntry BonusLevel { get; set; } = null!;

    public SuccessDailyCollectEntry DailyCollectActivity { get; set; } = null!;

    public SuccessStarRankEntry SuccessStarRankEntry { get; set; } = null!;

    public IRelayCommand DoubleCommand => field ??= CommandFor(OnClickDoubleBtn);

    private static PlayerManager Player => Game.PlayerManager;

    private int Level => statisticsData.levelSetupInfo.level;

    /// <summary>First at a fixed level or every tenth after it; then ten or more levels after the last time.</summary>
    /// <param name="last">The level at which the player was last asked, or 0.</param>
    public static bool IsRateLevel(int level, int last) => level >= ZoduzOdivConst.RateViewStartLevel
        && (last == 0
            ? (level - ZoduzOdivConst.RateViewStartLevel) % ZoduzOdivConst.RateViewSpaceLevel == 0
            : level >= last + ZoduzOdivConst.RateViewSpaceLevel);

    public void SetStatisticsData(EliminateStatisticsData data) => statisticsData = data;

    // The gate stays shut until the sequence shows the button.
    public override void Show()
    {
        Interaction = false;
        Game.GameState = GameState.WinOrLose;
        Game.AdsService.PlayedOneGame(statisticsData);
        (Title, ContinueText, DoubleText) = (Text(Texts.WonTitle), Text(Texts.WonContinue), Text(Texts.WonDouble));
        // Cleared again once the ad is started or a video has doubled the coins, so the player
        // sees at most one interstitial in a showing.
        isPlayInterstitialAd = !statisticsData.HadVideo;
        IsLeagueActivity = statisticsData.isLeagueRound;

        bool isGoldLevel = statisticsData.levelSetupInfo.levelType == EliminateLevelType.GoldCoinLevel;
        LevelGoldCoinNum = statisticsData.collectCoinNum;
        // A gold coin level shows its coins even when none were collected; another level needs at
        // least one.
        GoldCoinLevelVisible = isGoldLevel || LevelGoldCoinNum > 0;
        isOpenRate = !isGoldLevel && IsRateDue();
        if (isGoldLevel && IsDoubleOffered())
        {
            Game.TrackEventService.TrackVideoOffered(VideoEvents);
        }

        StartSequence();
    }

    public override void Hide()
    {
        base.Hide();
        // Set before the parts are hidden, so that a routine or callback still waiting is refused
        // by TryEnter.
        currentAnimStage = AnimStageType.FinishAnim;
        SuccessStarEntry.Hide();
        BonusLevel.Hide();
        DailyCollectActivity.Hide();
        GoldCoinLevelVisible = false;
        SuccessViewEntry.Hide();
        HideStarRank();
        adLock.Cancel();
    }

    /// <summary>
    /// A tap takes just the first step that is due. The rating clears its own flag and returns to
    /// this window, so it takes a second tap to reach the ad or to leave, whereas the ad's answer
    /// goes straight on to ClosePanle.
    /// </summary>
    protected override void OnClickCloseBtn()
    {
        if (isOpenRate)
        {
            OpenRateView();
        }
        else if (isPlayInterstitialAd && Game.AdsService.HasGameInterstitialAd())
        {
            PlayGameInterstitialAd();
        }
        else
        {
            ClosePanle();
        }
    }

    private static bool IsDoubleOffered() =>
        Player.GetPlayerLevel() > ZoduzOdivConst.GOLDCOIN_LEVEL_DOUBLE && Game.AdsService.HasVideo(DoublePlacement);

    /// <summary>
    /// With ten levels between ratings, a player last asked at level 25 is not due at 34 but is at
    /// 35, provided that the win also upgraded the player and no rating is recorded.
    /// </summary>
    private bool IsRateDue() =>
        statisticsData.isUpgraded && !Player.GetUserRateState() && IsRateLevel(Level, Player.GetUserOpenRateLevel());

    private void GrantCoinsAgain()
    {
        if (statisticsData.collectCoinNum > 0)
        {
            Game.KnapsackItemMgr.ComputePlayerCoins(statisticsData.collectCoinNum, Level, DoubleReason);
        }
    }

    private void OpenRateView()
    {
        // Reached from the sequence or from the close button, whichever comes first; clearing the
        // flag keeps the other from asking again.
        Interaction = isOpenRate = false;
        Game.UIManager.OpenRateWindow(_ => Interaction = true);
    }

    private void PlayGameInterstitialAd()
    {
        isPlayInterstitialAd = false;
        adLock.Lock();
        // The wrapper passes on one argument and ClosePanle takes none, so the step to run is
        // itself handed over as the argument.
        var onAnswer = InThisShowing<Action>(goOn => goOn());
        Game.AdsService.PlayGameInterstitialAd(() => onAnswer(ClosePanle));
    }

    /// <summary>
    /// The challenge window's callback calls this method again, and the check is repeated. The game
    /// is left only when the challenge is closed or its two indexes agree; until then the challenge
    /// window opens anew.
    /// </summary>
    private void ClosePanle()
    {
        // A step of the daily challenge that this win made is shown first, with the won window under it.
        var challenge = Game.CalderaService;
        if (challenge.IsOpenActivity && challenge.CurrentPlayAnimIndex != challenge.CurrentPlayLevel)
        {
            Interaction = false;
            Game.UIManager.OpenCalderaWindow(InThisShowing<CalderaViewModel>(_ => ClosePanle()));
            return;
        }

        Close();
        currentAnimStage = AnimStageType.FinishAnim;
        adLock.Cancel();
        if (Game.IsSpecialGame())
        {
            // The next level is the player's current one, but at least 1, so a level of 0 still
            // starts level 1.
            Game.StartGameToGame(new EliminateLevelSetupInfo { level = Math.Max(1, Player.GetPlayerLevel()) });
        }
        else
        {
            Game.StartGameToMainMeun();
        }
    }

    private void OnClickDoubleBtn()
    {
        Game.TrackEventService.TrackVideoTapped(VideoEvents);
        adLock.Lock();
        var onAnswer = InThisShowing<bool>(OnDoubleVideoFinish);
        Game.AdsService.ShowVideo(DoublePlacement, (success, _) => onAnswer(success));
    }

    private void OnDoubleVideoFinish(bool success)
    {
        // Done whatever the outcome: after a failed video the double button is still there, and
        // the player can try again or leave.
        Interaction = true;
        adLock.Cancel();
        if (success)
        {
            GrantCoinsAgain();
            isPlayInterstitialAd = false;
            // The win granted the coins once and the video grants them again, so 40 collected
            // coins show as 80. Counting from the statistics leaves the collected number itself
            // unchanged.
            LevelGoldCoinNum = 2 * statisticsData.collectCoinNum;
            SuccessViewEntry.HideDoubleBtn();
        }
    }
}
