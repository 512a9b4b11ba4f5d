namespace Mellowpop.Client.Core;

/// <summary>
/// The boot object: it builds every service, takes the player into the game, and is how services are found.
/// </summary>
public sealed partial class GameStart : Component
{
    /// <summary>The template that starts the game.</summary>
    public const string BootTemplate = "boot";
    public const string UseHttpSetting = "Game:UseHttp";

    private const float AssetShare = 0.5f;
    private const float BoardShare = 0.2f;

    private IGameLaunchListener? gameLaunchListener;
    private bool launchHasBegunToGo;

    public static GameStart Instance =>
        PerHost<GameStart>.Value ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Whether the publisher's SDK answers, and not the default one.</summary>
    public bool UseSDK => ClientSettings.RequireTrueOrFalse("Game:UseSDK");

    public bool UseHttp => ClientSettings.RequireTrueOrFalse(UseHttpSetting);

    public bool EnableTrackEvent => ClientSettings.RequireTrueOrFalse("Game:EnableTrackEvent");

    public int MaxLevel => LevelData.ItemCount;

    /// <summary>Whether all services exist and the board has its resources.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Whether the start has come to its screen: the home screen with all of its pages, or a new player's first
    /// level, and the launch screen over it has begun to go. It goes in a clip of its own, whole for a moment and then
    /// fading, that is the same at every start; the start is timed to its beginning.
    /// </summary>
    public bool HasCome => IsOnScreen(launchHasBegunToGo);

    /// <summary>
    /// Whether <see cref="HasCome"/> and nothing is left of the launch screen, which takes every touch until it has
    /// gone.
    /// </summary>
    public bool HasSettled => IsOnScreen(gameLaunchListener is not Component { Node.IsDestroyed: false });

    /// <summary>False stops the boot once it is ready, which leaves an empty screen to try windows on.</summary>
    internal bool EntersGame { get; set; } = true;

    private static Eliminate Board => Eliminate.instance;

    protected override void OnCreated() => PerHost<GameStart>.Value = this;

    protected override void OnStart()
    {
        Host.Current.IsStarting = true;
        gameLaunchListener = Scene.Find<LaunchLoadingWindow>();
        gameLaunchListener?.OnStart();
        ControlViewModel.RequirePassWord(ClientSettings.Current);
        SDKService = new SDKService(UseSDK);
        SDKService.InitialGameAnalytics();
        ResourcesService = new ResourcesService(new BundleResourcesManager());
        ResourcesService.Initialize(OnResourcesCompleted, OnResourcesInitializing);
    }

    private void OnResourcesInitializing(float progress) => gameLaunchListener?.OnProgress(progress * AssetShare);

    private void OnResourcesCompleted(IResourcesManager manager)
    {
        if (manager.ResourcesState != ResourcesState.Completed)
        {
            Log.Error("ResourcesManager初始化失败！");
            return;
        }

        Log.Info("资源加载完成!");
        InitialPreferences(OnHttpFinish);
    }

    private void InitialPreferences(Action callback)
    {
        PlayerPrefService = new PlayerPrefService();
        PlayerPrefService.Init();
        PlayerManager = new PlayerManager(SDKService, RefreshService);
        PlayerNotices = new PlayerNotices(PlayerManager);
        PlayerHttpService = new PlayerHttpService(UseHttp, SDKService);
        PlayerManager.InitialData(PlayerPrefService, PlayerHttpService, callback);
    }

    private void OnHttpFinish()
    {
        InitializeGame();
        InitializeGame2();
    }

    private void InitializeGame()
    {
        LoadTables();
        CreateServices();

        TableChecks.VerifyStarted(ConfigDataService.Loaded);
        PlayerNotices.Ready();
        OnStartApp();
        FirebaseInitial();
        Host.Current.Closing += OnClosing;
    }

    private void OnClosing()
    {
        UIManager.GrantWaitingRewards();
        PlayerManager.TriggerSaveData();
    }

    /// <summary>A level that was left unfinished when the game last ended counts as lost.</summary>
    private void OnStartApp()
    {
        if (PlayerManager.GetPlayerEnterLevel() is >= 1 and var entered)
        {
            PlayerManager.ClearPlayerRushWinLevels();
            if (entered == PlayerManager.GetPlayerLevel())
            {
                CalculateStartUpLoss();
            }

            PlayerManager.AddPlayerContinueLoseLevel();
            Log.Info("上次游戏内杀进程");
        }

        PlayerManager.SetPlayerEnterLevel(0);
    }

    private void FirebaseInitial()
    {
        EventManager.AddEvent(
            MatchEventConst.GameFireBaseParameterChangeEvent, AdsService.OnFireBaseInitFinishListener);
        EventManager.AddEvent(
            MatchEventConst.GameFireBaseParameterChangeEvent, ShopVideoService.OnFireBaseInitFinishListener);
        EventManager.AddEvent(
            MatchEventConst.GameFireBaseParameterChangeEvent, FreeCoinsService.OnFireBaseInitFinishListener);
        PlayerManager.InitialFireBaseParameter();
        AdsService.InitialFireBaseRemoteConfig();
        CrashlyticsInit.Instance?.InitialFireBase(PlayerManager, SDKService);

        // Values that came before the services existed were announced to nobody.
        if (!CrashlyticsInit.IsLocalModel && CrashlyticsInit.Instance?.IsRemoteConfigInitialFinish() == true)
        {
            PlayerManager.OnFireBaseInitFinishListener();
            AdsService.OnFireBaseInitFinishListener();
        }
    }

    private void InitializeGame2()
    {
        MapService = new MapService();
        Board.InitialEliminate(GameResouceLoading);
        ListenToBoard();
        Board.SetTotalLevelNumber(MaxLevel);
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPayVerificationEvent, OnGameInAppPayEvent);
        InitFlowProcessors();
    }

    private void GameResouceLoading(float progress, bool isComplete)
    {
        gameLaunchListener?.OnProgress(AssetShare + BoardShare * (isComplete ? 1 : progress));
        if (!isComplete)
        {
            return;
        }

        (IsReady, Host.Current.IsStarting) = (true, false);
        if (EntersGame)
        {
            OnMapLoadCompleted();
        }
    }

    private void OnMapLoadCompleted()
    {
        if (PlayerManager.GetUserPrivacyPolicyState() || !SDKService.IsEuropeanCountries())
        {
            EnterGame();
            return;
        }

        UIManager.OpenPrivacyPolicyWindow(_ =>
        {
            if (PlayerManager.GetUserPrivacyPolicyState())
            {
                EnterGame();
            }
        });
    }

    private void EnterGame()
    {
        if (IsSpecialGame())
        {
            StartGame(new EliminateLevelSetupInfo(), OnGameLoading);
        }
        else
        {
            OpenMainCity(FinishLaunch);
        }
    }

    private void OnGameLoading()
    {
        gameLaunchListener?.OnProgress(1);
        FinishLaunch();
        TrackEventService.LoadSceneFinish();
    }

    private void FinishLaunch()
    {
        launchHasBegunToGo = true;
        gameLaunchListener?.OnFinshed();
    }

    private bool IsOnScreen(bool launchScreenAllows) => IsReady && launchScreenAllows
        && (GameState == GameState.Game || UIManager.IsWindowDisplaying(UIWindowNameType.MainMenuWindow));
}
