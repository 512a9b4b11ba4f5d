/*
 * Runs the window shown after a lost level. SetStatisticsData must come before Show, which takes
 * the level, the difficulty and the interstitial decision from that data. Closing and replaying
 * both pass through AfterInterstitial, which may play an ad before going on; the video button
 * plays its own ad instead. All replays meet in Retry, and the window closes once the game reports
 * that the restart has finished. AdInputLock shuts the input during ads, and its timer must be
 * cancelled when an answer comes.
 */
namespace Mellowpop.Client.Level;

/// <summary>After a loss: replay, replay after a video with free boosters, or go home.</summary>
public sealed partial class FailureViewModel : LevelStartViewModel
{
    private const string VideoEvents = "video_lv_tryagain";
    private const string VideoPlacement = AdsVideoIdType.PAGE_LOSE_INTERRUPT;
    private const string MoreStepsPlacement = AdsVideoIdType.PAGE_REVIVE;

    private readonly AdInputLock adLock;
    /// <summary>
    /// The empty default only keeps the field from being null until SetStatisticsData supplies the
    /// lost game.
    /// </summary>
    private EliminateStatisticsData statisticsData = new();
    /// <summary>
    /// True while this showing still owes an interstitial. Show decides it and the first one played
    /// clears it.
    /// </summary>
    private bool isPlayInterstitialAd;

    public FailureViewModel() => adLock = new AdInputLock(this);

    public InteractionRequest OutPanelRequest { get; } = new();

    public InteractionRequest IntoPanelRequest { get; } = new();

    /// <summary>The title.</summary>
    [ObservableProperty]
    public partial string HardLevelText { get; set; } = "";

    [ObservableProperty]
    public partial string FailedText { get; set; } = "";

    [ObservableProperty]
    public partial bool RePlayBtnState { get; set; }

    [ObservableProperty]
    public partial string RePlayText { get; set; } = "";

    [ObservableProperty]
    public partial bool VideoBtnVisible { get; set; }

    [ObservableProperty]
    public partial string VideoText { get; set; } = "";

    [ObservableProperty]
    public partial bool IsHasDoubleBuf { get; set; }

    [ObservableProperty]
    public partial string DoubleCountdownText { get; set; } = "";

    /// <summary>0 while lives are offered in front of the window.</summary>
    [ObservableProperty]
    public partial float PanelAlpha { get; set; }

    public IRelayCommand RePlayCommand => field ??= CommandFor(OnClickReplayBtn);

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    private EliminateLevelType LevelType => statisticsData.levelSetupInfo.levelType;

    /// <summary>A player who keeps losing their own level is spared the interstitial.</summary>
    private bool IsStuck => levelID == Game.PlayerManager.GetPlayerLevel()
        && Game.PlayerManager.GetPlayerConsecutiveLoseLevels()
        >= ZoduzOdivConst.SkipInterstitialAdConsecutiveLoseLevels;

    public void SetStatisticsData(EliminateStatisticsData data) => statisticsData = data;

    public override void Show()
    {
        base.Show();
        Game.GameState = GameState.WinOrLose;
        Game.AudioService.PlayAudio(AudioNames.LevelFailed);
        PanelAlpha = 1;
        var collection = Game.DailyCollectionActivitiesService;
        collection.DoubleCountdownChange.AddListener(OnDoubleCountdownChange);
        collection.DoubleStateChange.AddListener(OnDoubleStateChange);
        SetDoubleStateShow(collection);
        levelID = statisticsData.levelSetupInfo.level;
        // A player who already had a video in the lost game is spared the interstitial, as is one
        // who is stuck.
        isPlayInterstitialAd = !statisticsData.HadVideo && !IsStuck;
        HardLevelText = $"{Text(Texts.LostLevel)} {levelID}";
        FailedText = Text(Texts.LostTitle);
        (RePlayText, VideoText) = (Text(Texts.LostRetry), Text(Texts.LostRetryByVideo));
        RePlayBtnState = true;
        // A life is required as well, since OnVideoFinish goes straight to Retry without checking
        // for one.
        VideoBtnVisible = Game.AdsService.HasVideo(VideoPlacement) && HasLife;
        RefreshToolState(LevelType);
        if (VideoBtnVisible)
        {
            Game.TrackEventService.TrackVideoOffered(VideoEvents);
        }
    }

    public override void Hide()
    {
        var collection = Game.DailyCollectionActivitiesService;
        collection.DoubleCountdownChange.RemoveListener(OnDoubleCountdownChange);
        collection.DoubleStateChange.RemoveListener(OnDoubleStateChange);
        base.Hide();
        // A timer still pending from an ad would otherwise set Interaction to true after the
        // window has gone.
        adLock.Cancel();
    }

    /// <summary>The double-collection buff's row, while the collection has a chest to collect toward.</summary>
    private void SetDoubleStateShow(DailyCollectionActivitiesService collection)
    {
        if (!collection.IsOpenActivity || collection.CurrentRunningTask is null)
        {
            IsHasDoubleBuf = false;
            return;
        }

        IsHasDoubleBuf = collection.IsHasDoubleBUF;
        // Fills the text at once instead of leaving it until the next countdown event.
        OnDoubleCountdownChange(collection);
    }

    private void OnDoubleCountdownChange(DailyCollectionActivitiesService collection)
    {
        if (collection.DoubleCountdown is { } countdown)
        {
            DoubleCountdownText = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }

    private void OnDoubleStateChange(DailyCollectionActivitiesService collection) => SetDoubleStateShow(collection);

    protected override void OnClickCloseBtn() => AfterInterstitial(OnClosePanel);

    /// <summary>
    /// Adding 1 counts the replay now being asked for: if the threshold were 3, the offer would
    /// first appear with 2 restarts already made in this launch.
    /// </summary>
    private static bool IsCanOpenMoreStepsWindow() =>
        Game.ReStartGameTimesOnThisLaunch + 1 >= ZoduzOdivConst.ReStartTimesAppearAddStepsWindow
        && Game.AdsService.HasVideo(MoreStepsPlacement);

    private void OnClickReplayBtn() => AfterInterstitial(OnReStartGame);

    private void OnClickVideoBtn()
    {
        Game.TrackEventService.TrackVideoTapped(VideoEvents);
        // Keeps further taps out while the ad starts. If no answer comes within the lock's 2
        // seconds, its timer gives the input back.
        adLock.Lock();
        var onAnswer = InThisShowing<bool>(OnVideoFinish);
        Game.AdsService.ShowVideo(VideoPlacement, (success, _) => onAnswer(success));
    }

    private void OnVideoFinish(bool success)
    {
        // Cancelled before Interaction is set, or the timer could open the gate again during a
        // successful retry.
        adLock.Cancel();
        // A video that was not completed gives the input back for another try; a completed one
        // keeps it shut while the game restarts.
        Interaction = !success;
        if (success)
        {
            Retry(MakeSetup(isWatchVideo: true));
        }
    }

    private void AfterInterstitial(Action goOn)
    {
        // The gate is shut on both paths, so whatever goOn leads to must open it again if the
        // window is to stay in use.
        Interaction = false;
        if (isPlayInterstitialAd && Game.AdsService.HasGameInterstitialAd())
        {
            PlayGameInterstitialAd(goOn);
        }
        else
        {
            goOn();
        }
    }

    private void PlayGameInterstitialAd(Action goOn)
    {
        // Cleared before the ad plays, so a second press, such as the one after buying lives, goes
        // on without another interstitial.
        isPlayInterstitialAd = false;
        adLock.Lock();
        var onAnswer = InThisShowing<Action>(OnInterstitialAdFinish);
        Game.AdsService.PlayGameInterstitialAd(() => onAnswer(goOn));
    }

    private void OnInterstitialAdFinish(Action goOn)
    {
        adLock.Cancel();
        goOn();
    }

    private void OnClosePanel()
    {
        Close();
        Game.StartGameToMainMeun();
    }

    private void OnReStartGame()
    {
        // AfterInterstitial has shut the gate already, but during a long ad the lock's timer may
        // have opened it again.
        Interaction = false;
        // Only the input and the panel come back after the life dialog, so the player has to press
        // replay again. That press passes this check once there is a life.
        if (!HasLife)
        {
            OpenBuyLifeWindow();
            return;
        }

        var setup = MakeSetup(isWatchVideo: false);
        // The setup is built before the offer and captured by its callback, so accepting changes
        // that same setup and declining retries with it as it was.
        if (IsCanOpenMoreStepsWindow())
        {
            Game.UIManager.OpenMoreStepsWindow(LevelType, offer => OnMoreStepsAnswered(setup, offer.IsCanAddSteps));
        }
        else
        {
            Retry(setup);
        }
    }

    private void OpenBuyLifeWindow()
    {
        // The panel is hidden only if the dialog really opened, since the dialog's callback is
        // what brings it back. Otherwise the panel stays and just the input returns.
        if (Game.UIManager.OpenBuyLifeWindow(_ => (PanelAlpha, Interaction) = (1, true)))
        {
            PanelAlpha = 0;
        }
        else
        {
            Interaction = true;
        }
    }

    private void OnMoreStepsAnswered(EliminateLevelSetupInfo setup, bool isAccepted)
    {
        // Accepted extra steps are marked as a watched video too, so the setup carries both the
        // flag and the step count.
        if (isAccepted)
        {
            (setup.isWatchVideo, setup.giveSteps) = (true, ZoduzOdivConst.ReStartAddStepsNum);
        }

        Retry(setup);
    }

    private void Retry(EliminateLevelSetupInfo setup) => Game.RetryGame(setup, OnReStartFinish);

    // The window stays until the new board is up.
    private void OnReStartFinish() => Close();
}
