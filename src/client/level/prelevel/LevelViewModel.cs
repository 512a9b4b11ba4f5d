/*
 * Runs the window in which a level is named, boosters are picked and play begins, directly or
 * after a video. Show settles the difficulty first, then the video button, the booster unlock, the
 * slots and the events, and later steps use what earlier ones set. Both start buttons pass through
 * EnsureLife and end in StartGame, which hands the setup to the game. This part of the class also
 * calls on the festival, race and star rank parts' shared view model state.
 */
namespace Mellowpop.Client.Level;

/// <summary>Names a level, lets the player choose boosters, and starts it.</summary>
public sealed partial class LevelViewModel : PreLevelViewModel
{
    internal const string VideoEvents = "video_play";

    private const string VideoPlacement = AdsVideoIdType.PROPS_GAME_BEGIN;
    private const string UnlockGiftReason = "开启前置道具时赠送数量";

    /// <summary>
    /// Set by OpenHardLevelWindow. It puts the league round in the title instead of the level
    /// number and makes the level super hard whatever the level data says.
    /// </summary>
    public bool isLeagueMode;

    public LevelViewModel()
    {
        // Touching an unlocked slot closes the tutorial, just as its own close button does.
        foreach (var tool in Tools)
        {
            tool.OnClickToolsEvent = OnClickTools;
        }
    }

    [ObservableProperty]
    public partial EliminateLevelType LevelType { get; private set; }

    /// <summary>Which of the win-streak crowns is lit; at most one is.</summary>
    [ObservableProperty]
    public partial IReadOnlyList<bool> RushIconVisible { get; private set; } =
        new bool[ZoduzOdivConst.CrownRushMaxLevel];

    [ObservableProperty]
    public partial bool TutoralEnable { get; set; }

    [ObservableProperty]
    public partial string TutoralText { get; set; } = "";

    [ObservableProperty]
    public partial string LevelText { get; set; } = "";

    [ObservableProperty]
    public partial string HardLevelTip { get; set; } = "";

    [ObservableProperty]
    public partial string VideoBtnText { get; set; } = "";

    [ObservableProperty]
    public partial bool IsHasVideo { get; set; }

    public LevelMultipleCollectView MultipleCollectView { get; set; } = null!;

    public IRelayCommand VideoCommand => field ??= CommandFor(OnClickVideoBtn);

    public IRelayCommand TutoralCloseCommand => field ??= new RelayCommand(OnClickTools);

    private static PlayerManager Player => Game.PlayerManager;

    public override void Show()
    {
        base.Show();
        VideoBtnText = Text(Texts.PlayByVideo);
        UpdateLevelHardState();
        SetVideoBtnState();
        // Comes before the slots are refreshed, so that they can count the gifts given here, and
        // after UpdateLevelHardState, which sets the LevelType passed on below.
        UnlockBoostersIfDue();
        RefreshToolState(LevelType);
        ShowEvents();
    }

    public override void Hide()
    {
        // The base method ends by calling the opener's OnWindowHide, so the events are taken down
        // before that callback runs.
        HideEvents();
        base.Hide();
    }

    protected override void OnClickPlayBtn()
    {
        if (EnsureLife())
        {
            StartGame(isWatchVideo: false);
        }
    }

    private void UpdateLevelHardState()
    {
        int rushLevel = Player.GetRushLevel();
        // Steps count from 1 and the list from 0: a rush level of 2 lights index 1 alone, and a
        // level of 0 lights none.
        RushIconVisible = [.. Enumerable.Range(1, ZoduzOdivConst.CrownRushMaxLevel).Select(step => step == rushLevel)];
        LevelText = isLeagueMode ? $"{Text(Texts.LeagueRound)} {Game.LeagueService.GetLeagueCurrentRound()}"
            : $"{Text(Texts.LevelTitle)}  {levelID}";
        LevelType = isLeagueMode
            ? EliminateLevelType.SuperHardLevel
            : Game.LevelData.GetItem(levelID)?.LevelType ?? EliminateLevelType.NormalLevel;
        HardLevelTip = LevelType switch
        {
            EliminateLevelType.HardLevel => Text(Texts.HardLevelTip),
            EliminateLevelType.SuperHardLevel => Text(Texts.SuperHardLevelTip),
            _ => "",
        };
    }

    private void SetVideoBtnState()
    {
        bool justSawInterstitial = Player.GetIsPlayInterstitialAd() && Player.GetPlayInterstitialAdSpaceLevel() < 1;
        // The limit itself is excluded: with a LevelLimit of 10, level 10 has no video and level
        // 11 may. A missing ad row gives null, and a comparison with null is false, so the button
        // stays hidden.
        IsHasVideo = levelID > Game.ADsData.GetItem(VideoPlacement)?.LevelLimit
            && !justSawInterstitial
            && Game.AdsService.HasPropsGameBeginAd();
        if (IsHasVideo)
        {
            Game.TrackEventService.TrackVideoOffered(VideoEvents);
        }
    }

    private void UnlockBoostersIfDue()
    {
        // The unlock level is included: with an UnlockLevel of 8, level 7 returns here and level 8
        // goes on to the gifts.
        if (Player.GetEnablePreProp() || Game.PrePropConfigData.GetPrePropItem() is not { } row
            || levelID < row.UnlockLevel)
        {
            return;
        }

        foreach (var gift in RewardInfo.Of(row.GetRewardPropIDs(), row.GetRewardPropNums()))
        {
            Game.KnapsackItemMgr.ComputePlayerPropNum(
                gift.item.KnapsackItemType, gift.num, Player.GetPlayerLevel(), UnlockGiftReason);
        }

        TutoralText = Text(row.LanguageNo);
        TutoralEnable = true;
        // The first check above reads this flag. Without it, each showing from the unlock level on
        // would give the gifts again.
        Player.SetEnablePreProp(true);
    }

    private void OnClickTools() => TutoralEnable = false;

    private void OnClickVideoBtn()
    {
        // Lives are checked before the ad, so that nobody watches a video and then cannot start
        // the level.
        if (EnsureLife())
        {
            Game.TrackEventService.TrackVideoTapped(VideoEvents);
            Game.AdsService.ShowVideo(VideoPlacement, (isWatched, _) => GoOn(isWatched, OnVideoWatched));
        }
    }

    private void OnVideoWatched()
    {
        Player.SetPlayPropsGameBeginAdState();
        StartGame(isWatchVideo: true);
    }

    /// <summary>Offers lives to a player who has none, who then presses the button again.</summary>
    private bool EnsureLife()
    {
        if (HasLife)
        {
            return true;
        }

        // A dialog that is open already, beneath this window, would never give the input back.
        Interaction = !Game.UIManager.OpenBuyLifeWindow(_ => Interaction = true);
        // The dialog's callback only gives the input back and does not resume the start, so
        // callers must stop on false.
        return false;
    }

    private void StartGame(bool isWatchVideo)
    {
        Interaction = false;
        Game.StartGame(MakeSetup(isWatchVideo));
    }
}
