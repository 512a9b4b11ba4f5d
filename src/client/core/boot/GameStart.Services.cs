/*
 * Holds the services and tables that the rest of the client reaches through GameStart.Instance,
 * and builds most of them. Once the player's data is in, InitializeGame calls LoadTables and then
 * CreateServices, whose constructors take tables and earlier services as arguments. A property is
 * null until its step has run, so the order of the assignments matters. RefreshService later
 * brings the same objects up to date for another player instead of building them again.
 */
namespace Mellowpop.Client.Core;

public sealed partial class GameStart
{
    /// <summary>
    /// Made in OnStart, like SDKService. The player's manager, notices, preferences and HTTP
    /// service follow in InitialPreferences, all before the tables load.
    /// </summary>
    public ResourcesService ResourcesService { get; private set; } = null!;

    public WindowService WindowService { get; private set; } = null!;

    public UIManager UIManager { get; private set; } = null!;

    public ConfigDataService ConfigDataService { get; private set; } = null!;

    /// <summary>
    /// Its item count is MaxLevel, the last level that IsOutOfLevelRange accepts.
    /// </summary>
    public LevelData LevelData { get; private set; } = null!;

    public LanguageData LanguageData { get; private set; } = null!;

    public GameLanguageData GameLanguageData { get; private set; } = null!;

    public SpriteData SpriteData { get; private set; } = null!;

    public ItemTypeData ItemTypeData { get; private set; } = null!;

    public ShopItemData ShopItemData { get; private set; } = null!;

    public DailyBonusData DailyBonusData { get; private set; } = null!;

    public InAppPurchaseData InAppPurchaseData { get; private set; } = null!;

    public AdData ADsData { get; private set; } = null!;

    public PrePropConfigData PrePropConfigData { get; private set; } = null!;

    public GiftPackData GiftPackData { get; private set; } = null!;

    public AudioService AudioService { get; private set; } = null!;

    public SDKService SDKService { get; private set; } = null!;

    public PlayerManager PlayerManager { get; private set; } = null!;

    public PlayerHttpService PlayerHttpService { get; private set; } = null!;

    public PlayerNotices PlayerNotices { get; private set; } = null!;

    public PlayerPrefService PlayerPrefService { get; private set; } = null!;

    public PlayerLifeService PlayerLifeService { get; private set; } = null!;

    public KnapsackItemMgr KnapsackItemMgr { get; private set; } = null!;

    public OwedRewards OwedRewards { get; private set; } = null!;

    public LanguageService LanguageService { get; private set; } = null!;

    public InPayService InPayService { get; private set; } = null!;

    public AdsService AdsService { get; private set; } = null!;

    public ShopVideoService ShopVideoService { get; private set; } = null!;

    public LoadingService LoadingService { get; private set; } = null!;

    public TrackEventService TrackEventService { get; private set; } = null!;

    public WindowPopupCounter WindowPopupCounter { get; private set; } = null!;

    /// <summary>
    /// Made in InitializeGame2, after CreateServices, so no constructor called there can use it.
    /// RefreshService needs it to exist.
    /// </summary>
    public MapService MapService { get; private set; } = null!;

    public CountdownService CountdownService { get; private set; } = null!;

    public TradeUnionService TradeUnionService { get; private set; } = null!;

    /// <summary>Reloads every service's state, after the player has changed.</summary>
    public void RefreshService()
    {
        // The backend may answer a switch after a level has begun, and that play still needs its result.
        if (GameState == GameState.MainMenu)
        {
            (GameStatisticsData, PlayingLevel) = (null, 0);
        }

        PlayTimesOnThisLaunch = ReStartGameTimesOnThisLaunch = 0;
        // A win of the previous player must not make the new player's icon jump on the map.
        IsUpgraded = false;
        OwedRewards.ChangeAccount();
        PlayerLifeService.RefreshData();
        KnapsackItemMgr.RefreshData();
        if (GameState == GameState.Game)
        {
            // Or the board would spend boosters that the new player does not hold.
            SetInPropInfo();
        }

        ShopVideoService.RefreshData();
        RefreshEventServices();
        TradeUnionService.RefreshData();
        LeagueService.RefreshData();
        // On the home screen PlayingLevel was just set to 0, so a player at level 12 gives (0,
        // 12). During play of level 12, a new player at level 5 gives (12, 5).
        MapService.ShowMap(PlayingLevel, PlayerManager.GetPlayerLevel());
        MapService.MoveToMapCurLevel();
        // Does nothing when the home window is not shown, as its view model is then null.
        UIManager.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow)?.RefreshUI();
        // The event that otherwise ends the popups is raised here directly, without running their
        // flow.
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
    }

    private void LoadTables()
    {
        ConfigDataService = new ConfigDataService();
        LanguageData = ConfigDataService.Require<LanguageData>();
        GameLanguageData = ConfigDataService.Require<GameLanguageData>();
        SpriteData = ConfigDataService.Require<SpriteData>();
        ItemTypeData = ConfigDataService.Require<ItemTypeData>();
        DailyBonusData = ConfigDataService.Require<DailyBonusData>();
        ShopItemData = ConfigDataService.Require<ShopItemData>();
        InAppPurchaseData = ConfigDataService.Require<InAppPurchaseData>();
        ADsData = ConfigDataService.Require<AdData>();
        PrePropConfigData = ConfigDataService.Require<PrePropConfigData>();
        GiftPackData = ConfigDataService.Require<GiftPackData>();
        LevelData = ConfigDataService.Require<LevelData>();
        // A table required above is covered by this check only if it is also listed here.
        TableChecks.VerifyLoaded(
            LanguageData, GameLanguageData, SpriteData, ItemTypeData, DailyBonusData, ShopItemData, InAppPurchaseData,
            ADsData, PrePropConfigData, GiftPackData, LevelData);
    }

    // A service may use those before it in its constructor, and none after it.
    private void CreateServices()
    {
        TrackEventService = new TrackEventService(SDKService, PlayerManager, ConfigDataService, EnableTrackEvent);
        CountdownService = new CountdownService();
        WindowPopupCounter = new WindowPopupCounter(PlayerPrefService);
        PlayerLifeService = new PlayerLifeService(PlayerManager, CountdownService);
        AudioService = new AudioService(ResourcesService, PlayerPrefService);
        // The constructor does not listen for coin changes. Without this call a drop from 500 to
        // 400 coins would make no purchase sound.
        AudioService.HearPurchases();
        KnapsackItemMgr = new KnapsackItemMgr(PlayerManager, CountdownService);
        OwedRewards = new OwedRewards(PlayerManager);
        LanguageService = new LanguageService();
        // Needs the language table and the preferences, both ready by now.
        LanguageService.Initialize(LanguageData, PlayerPrefService);
        InPayService = new InPayService(SDKService, KnapsackItemMgr, PlayerManager, UseSDK);
        WindowService = new WindowService();
        WindowService.SetUIViewLocator(new BundleUIViewLocator());
        UIManager = new UIManager(WindowService, ResourcesService.ResourcesManager);
        // Neither this object nor the next is kept in a property; they are created for what their
        // constructors do.
        _ = new BackKey(UIManager);
        _ = new LinkNotice(App.Current);
        LoadingService = new LoadingService(UIManager);
        AdsService = new AdsService(SDKService, PlayerManager);
        ShopVideoService = new ShopVideoService(PlayerManager, CountdownService, AdsService, ADsData);
        CreateEventServices();
        // The callback reads the player's level when a reward is given, not now, so it follows
        // later level changes and a switch of player.
        TradeUnionService = new TradeUnionService(
            PlayerManager,
            PlayerHttpService,
            CountdownService,
            (item, num, reason) => GetReward(item, num, PlayerManager.GetPlayerLevel(), reason));
        // Comes after the trade union service, which it takes as an argument. MaxLevel is passed
        // as a number, read from the level table at this moment.
        LeagueService = new LeagueService(
            PlayerManager, PlayerHttpService, CountdownService, TradeUnionService, LevelData, MaxLevel);
    }
}
