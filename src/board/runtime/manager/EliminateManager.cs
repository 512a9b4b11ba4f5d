namespace Mellowpop.Board.Runtime;

/// <summary>
/// The level controller. It owns the board's long-lived services, builds and tears down each level, and is the one
/// routing point between a level's parts. There is no state machine: the parts raise flags, and the frame loop polls.
/// </summary>
internal sealed partial class EliminateManager : Component
{
    public delegate string? GetStringAndReturnString(int localizastionID);

    // Services that outlive a level
    public Node poolRoot = null!;
    public EliminatePool pool = null!;
    public EliminateResource resources = null!;
    public EliminateSound? sounds;
    public EliminateSyntheticCounter syntheticCounter = null!;
    public EliminateScore score = null!;
    public Camera baseCamera = null!;

    // The parts of the level. They are null between levels, which only the client's entry points have to expect.
    public EliminateLevelData currentLevelData = null!;
    public EliminatePage[] pages = [];
    public EliminatePage currentPage = null!;
    public Node pageRoot = null!;
    public Node effectRoot = null!;
    public EliminateInteraction interaction = null!;
    public EliminateRule rules = null!;
    public EliminateReact reactions = null!;
    public EliminateMove mover = null!;
    public Node uiRoot = null!;
    public Node uiCover = null!;
    public EliminateGamingUI gamingUI = null!;
    public Camera maskCamera = null!;
    public Camera uiCamera = null!;
    public EliminateTutoral tutoral = null!;
    public EliminatePop pop = null!;
    public Node? grabPassGO;
    public EliminateMiniGame? miniGame;

    // Which level this is
    public int currentLevel = -1;
    public int currentLevelPlayTimes = -1;
    public int currentLevelRetryTimes;
    public int subLevelIndex;
    public LevelDifficulty levelDifficulty;
    public bool isShowing;

    // Moves
    public bool enableInteraction = true;
    public int interactionTotalCount;
    public int interactionUsedCount;
    public int interactionLeftCount;
    public int interactionIndexWidth;
    public int interactionIndexHeight;
    public int comboCount;
    public int refreshCount;
    public Dictionary<EliminateItemType, bool> destroyedTypes = [];

    // Requests to the frame loop
    public bool shouldCheckGridReaction;
    public bool shouldCheckFall;
    public bool isLastCheckFall;
    public bool shouldHint;
    public bool shouldRefresh;
    public bool shouldDynamicStrategyRehearsal;
    public int waitToGenerateCount;

    // What the frame loop knows
    public bool lastStateIsBusy;
    public bool lastStateIsIdle = true;
    public bool isPageMove;
    public bool isConveyBeltMoving;
    public bool isMissleLockChangedLast;
    public bool isWin;
    public bool isWinBonusTimeEnd;
    public bool isLose;
    public bool existSomeReactionClearAllTarget;

    // The client's settings
    public bool muteMusic;
    public bool muteSound;
    public bool enableLog = true;
    public bool enableVibration = true;
    public bool enableExchangeChargeCountPop;
    public bool isSuperExchangeMode;
    public bool tapToContinueEnable = true;
    public bool tapToContinueShow;
    public bool enableTargetFly = true;
    public bool downSizeGrid;
    public int settingButtonShowMinLevel = -1;
    public DevicePerformanceLevel devicePerformanceLevel = DevicePerformanceLevel.Middle;
    public PlayerType playerType;
    public PlayerType playerSubType;

    // The dynamic strategy
    public DynamicStrategy dynamicStrategyType;
    public int dynamicStrategyLevel;
    public EliminateDynamicStrategy? dynamicStrategyData;
    public DynamicStrategyGeneratePropInfor dynamicStrategyGeneratePropInfor = null!;
    public List<EliminateStrategyGeneratePropInforItem> dynamicStrategyPropExecuteInforList = [];
    public float dynamicStrategyPropGenerateRate;
    public float dynamicStrategyPropGenerateSubRate;
    public float dynamicStrategyPropGenerateLevelDifficultyRate;
    public int totalLevelNumber = 100;
    public int[] dynamicStrategyPropNumbers = [0];
    public bool dynamicStrategyPropEnable = true;

    // By level, then by player group
    public Dictionary<int, LevelDifficulty[]> defaultLevelDifficultyMap = [];
    public Dictionary<int, int[]> interactionIncreaseOrDecreaseMap = [];

    // Boosters that wait to be placed
    public List<EliminateItemType> preSendProps = [];
    public List<EliminateItemType> activitySendProps = [];
    public ActivityPropSendShowStyle activityPropSendShowStyle;
    public int preSendPropCount;
    public bool isSetPreProps;
    public int openVideoPropChestInteractionCountDown = 10;

    // The client's callbacks. They survive a level, except the listeners of completed moves.
    public Action? OnOneInteractionDoneListener;
    public Action<EliminateItemType, EliminateItemType>? OnPropGroupTriggered;
    public Action<EliminateItemType, EliminateItemType>? OnPropGenerateBySwitch;
    public Action? OnBackButtonClicked;
    public Action? OnSetButtonClicked;
    public Action? OnBonusTime;
    public Action<int>? OnGameWinned;
    public Action<Node[], int[]>? OnGameLosed;
    public Action<PropType>? OnPropUsed;
    public Action<PropType>? OnBuyProp;
    public Action<int>? RefreshToMany;
    public Action<Vector2>? OpenVideoPropChest;
    public Action<bool, bool>? OnMusicAndSoundChanged;
    public Action<int>? OnTutoralFinishStep;
    public Action<EliminateStrategyGeneratePropInforItem>? OneStepDynamicStrategyPropInfor;
    public Action<string[]>? ReleaseAssetBundleAssetFunction;
    public GetStringAndReturnString? GetLocalizationTextEvent;
}
