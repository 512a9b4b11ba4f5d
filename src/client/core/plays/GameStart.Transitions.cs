namespace Mellowpop.Client.Core;

// The ways into and out of a level. A request that comes in the wrong state is ignored.
public sealed partial class GameStart
{
    public GameState GameState { get; set; }

    /// <summary>The level of the current or the last play.</summary>
    public int PlayingLevel { get; set; }

    /// <summary>Levels started since the launch, replays aside.</summary>
    public int PlayTimesOnThisLaunch { get; set; }

    /// <summary>Replays in a row.</summary>
    public int ReStartGameTimesOnThisLaunch { get; set; }

    /// <summary>Of the current or the last play; null before the first.</summary>
    public EliminateStatisticsData? GameStatisticsData { get; set; }

    public void OpenCurLevelWindow() => OpenLevelWindow(PlayerManager.GetPlayerLevel());

    public void OpenLevelWindow(int level)
    {
        if (!MayOffer(level) || LevelData.GetItem(level) is not { } row)
        {
            return;
        }

        if (row.LevelType.IsHard())
        {
            UIManager.OpenHardLevelWindow(level, isLeagueMode: false);
        }
        else if (row.LevelType != EliminateLevelType.GoldCoinLevel)
        {
            UIManager.OpenCommonLevelWindow(level);
        }
        else if (level == PlayerManager.GetPlayerLevel())
        {
            // A gold level pays once.
            UIManager.OpenGoldLevelWindow(level);
        }
    }

    public void OpenLeagueRoundWindow(int level)
    {
        if (MayOffer(level))
        {
            UIManager.OpenHardLevelWindow(level, isLeagueMode: true);
        }
    }

    public void StartGame(EliminateLevelSetupInfo setupInfo, Action? onCallback = null)
    {
        if (GameState == GameState.MainMenu)
        {
            BeginLevel(setupInfo);
            UIManager.OpenGameLoadingWindow(new MainMenuToGameProcessor(setupInfo, onCallback), isHide: false);
            EventManager.TriggerEvent(MatchEventConst.GameEnterEliminateGameEvent, setupInfo.level);
        }
    }

    public void RetryGame(EliminateLevelSetupInfo setupInfo, Action? onCallback = null)
    {
        if (GameState == GameState.WinOrLose)
        {
            BeginPlay(setupInfo);
            UIManager.OpenGameLoadingWindow(new RetryGameProcessor(setupInfo, onCallback), isHide: true);
        }
    }

    /// <summary>From a result window straight into a level.</summary>
    public void StartGameToGame(EliminateLevelSetupInfo setupInfo, Action? onCallback = null)
    {
        if (GameState == GameState.WinOrLose)
        {
            BeginLevel(setupInfo);
            UIManager.OpenGameLoadingWindow(new GameToGameProcessor(setupInfo, onCallback), isHide: false);
        }
    }

    public void StartGameToMainMeun()
    {
        if (GameState == GameState.WinOrLose)
        {
            UIManager.OpenGameLoadingWindow(new GameToMainMeunProcessor(), isHide: false);
        }
    }

    // A window that came up once a level is on its way would stay over the board, with nothing left to start.
    private bool MayOffer(int level) =>
        GameState == GameState.MainMenu && !IsOutOfLevelRange(level) && level <= PlayerManager.GetPlayerLevel();

    private void BeginLevel(EliminateLevelSetupInfo setupInfo)
    {
        IsUpgraded = false;
        PlayingLevel = setupInfo.level;
        BeginPlay(setupInfo);
    }

    private void BeginPlay(EliminateLevelSetupInfo setupInfo) =>
        GameStatisticsData = new EliminateStatisticsData { levelSetupInfo = setupInfo };
}
