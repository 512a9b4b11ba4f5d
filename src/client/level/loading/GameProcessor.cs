namespace Mellowpop.Client.Level;

/// <summary>A way into a level: it shows the board and hands it the player's boosters and settings.</summary>
/// <param name="setupInfo">Shared with the play's statistics, which see the type and moves written here.</param>
public abstract class GameProcessor(EliminateLevelSetupInfo setupInfo, Action? onCallback) : TransitionProcessor
{
    private const float WindowsLeaveSeconds = 0.3f;

    /// <summary>The board's picture while a run of the daily challenge is under way.</summary>
    private const int ChallengeBackground = 1801;
    private const int LeagueBackground = 1802;

    private static readonly PrePropType[] VideoBoosters = [PrePropType.Missle, PrePropType.Bomb];

    private static readonly PrePropType[][] BoostersByRushLevel =
    [
        [],
        [PrePropType.Missle, PrePropType.Bomb],
        [PrePropType.Bomb, PrePropType.Line, PrePropType.Missle],
        [PrePropType.Bomb, PrePropType.Missle, PrePropType.Missle, PrePropType.Exchange],
    ];

    private static readonly Dictionary<LoadingState, string> Failures = new()
    {
        [LoadingState.LEVEL_DATA_ERROR] = "此关无数据？或数据加载出错",
        [LoadingState.RESOURCE_NOT_READY] = "关卡资源还在加载，稍后再试",
        [LoadingState.AREADY_SHOWING] = "当前已有一关在运行了",
    };

    /// <summary>All that is put on the board at the start. One missile booster is a pair of missiles.</summary>
    public static PrePropType[] GetActivityProps(PrePropType[] selectPreProps, int rushLevel, bool isWatchVideo) =>
    [
        .. selectPreProps.SelectMany(booster => Enumerable.Repeat(booster, booster == PrePropType.Missle ? 2 : 1)),
        .. isWatchVideo ? VideoBoosters : [],
        .. BoostersByRushLevel.ElementAtOrDefault(rushLevel) ?? [],
    ];

    /// <summary>The cover begins to lift from a board that is made: the board comes in.</summary>
    public override void OnExit()
    {
        EventManager.TriggerEvent(MatchEventConst.GameLevelBuiltEvent);
        Board.ShowEntrance();
    }

    protected virtual LoadingState ShowBoard(int level, LevelDifficulty difficulty) =>
        Board.Show(level, times: 1, difficulty);

    /// <summary>Clears the screen and starts a level that is not a replay.</summary>
    protected IEnumerator<Wait> EnterLevel()
    {
        Game.UIManager.HideAllWindow();
        yield return Wait.Seconds(WindowsLeaveSeconds);
        Game.GameState = GameState.Game;
        Game.PlayTimesOnThisLaunch++;
        Game.ReStartGameTimesOnThisLaunch = 0;
        LoadWhenReady();
    }

    protected void LoadWhenReady()
    {
        if (!Board.LoadLastHalfResource(OnResourcesLoading))
        {
            LoadGame();
        }
    }

    protected override void Finish()
    {
        base.Finish();
        onCallback?.Invoke();
    }

    private static LevelDifficulty GetLevelDifficultyType(EliminateLevelType levelType) => levelType switch
    {
        EliminateLevelType.HardLevel => LevelDifficulty.Hard,
        EliminateLevelType.SuperHardLevel => LevelDifficulty.SuperHard,
        _ => LevelDifficulty.Normal,
    };

    private static void SetInPropInfo()
    {
        var player = Game.PlayerManager;
        bool hasLines = player.GetEnableHorizon();
        Board.SetUIPropUsable(player.GetEnableHammer(), hasLines, hasLines, player.GetEnableFilter());
        Game.SetInPropInfo();
    }

    private void OnResourcesLoading(float progress, bool isComplete)
    {
        if (isComplete)
        {
            LoadGame();
        }
    }

    private void LoadGame()
    {
        SetLevelTypeInfo();
        var state = ShowBoard(setupInfo.level, GetLevelDifficultyType(setupInfo.levelType));
        if (state == LoadingState.OK)
        {
            SetSetupInfo();
            OnGameLoadFinish();
        }
        else
        {
            OnGameLoadFailed(state);
        }
    }

    private void OnGameLoadFinish()
    {
        Game.OnGameStartListener();
        Finish();
    }

    // The start is never reported, so it costs neither a life nor a booster.
    private void OnGameLoadFailed(LoadingState state)
    {
        Log.Error(Failures[state]);
        Game.LevelLoadFailed = true;
        Game.UIManager.HideAllWindow();
        ReturnHome(Finish);
    }

    private void SetLevelTypeInfo()
    {
        var row = Game.LevelData.GetItem(setupInfo.level);
        setupInfo.levelType = Game.IsLeagueRace ? EliminateLevelType.SuperHardLevel
            : row?.LevelType ?? EliminateLevelType.NormalLevel;
        setupInfo.giveSteps += row?.ReduceStep ?? 0;
        Board.SetBackground(LevelBackground.Name(setupInfo.level, setupInfo.levelType));
        Board.SetMusic(LevelBackground.Music(setupInfo.level, setupInfo.levelType));
        if (Game.DailyCollectionActivitiesService.ParseTaskTargetType() is (ItemType.EliminateItemType, var piece)
            && piece != EliminateItemType.None)
        {
            Board.SetPopShow([piece]);
        }

        // A running event's own picture wins over the name; the daily challenge's over the league's.
        Board.SetBackground(Game.CalderaService.ActivityInProgress ? Game.SpriteData.GetSprite(ChallengeBackground)
            : Game.IsLeagueRace ? Game.SpriteData.GetSprite(LeagueBackground)
            : null);
    }

    private void SetSetupInfo()
    {
        Board.SetMusicAndSound(Game.AudioService.AudioAble, Game.AudioService.MusicAble);
        Board.SetLanguage(EliminateLanguage.EN);
        int playerLevel = Game.PlayerManager.GetPlayerLevel();
        bool maySkipBonusTime = playerLevel > ZoduzOdivConst.JumpWinAnimMinLevel;
        Board.SetTapToContinue(enable: maySkipBonusTime, show: maySkipBonusTime);

        int streak = Game.PlayerManager.GetPlayerRushWinLevels();
        int rushLevel = ZoduzOdivUtil.GetRushLevel(streak, setupInfo.level, playerLevel, Game.IsLeagueRace);
        Game.KeepHeldBoosters(setupInfo);
        var boosters = GetActivityProps(setupInfo.freeProps, rushLevel, setupInfo.isWatchVideo);
        Board.SetPreProps(boosters, watched: false, ActivityPropSendShowStyle.None, activityProps: null);
        if (setupInfo.giveSteps != 0)
        {
            Board.AddSteps(setupInfo.giveSteps, silent: false);
        }

        SetInPropInfo();
        // A league round is a hard level played as a super-hard one, and its bonus time pays as a normal level's.
        Board.SetBonusCount(ZoduzOdivUtil.GetHardLevelWinRewardGoldNum(
            Game.IsLeagueRace ? EliminateLevelType.NormalLevel : setupInfo.levelType));
    }
}
