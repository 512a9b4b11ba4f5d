/*
 * Creates the services of the timed events, refreshes their data and passes the outcome of each
 * play on to them. CreateEventServices has to run before the other methods, because the service
 * properties hold null until they are set; it doesn't set LeagueService, which IsLeagueRace and
 * CalculateWin need as well. For a win, NoteDailyCollection first writes its count into the shared
 * Play, and CalculateWin then hands that Play to the services. A loss goes through CalculateLoss,
 * or through CalculateStartUpLoss, where part of the work may wait for the server's time.
 */
namespace Mellowpop.Client.Core;

// What the timed events hear of the end of a play, each in the order in which they hear it.
public sealed partial class GameStart
{
    /// <summary>
    /// The name under which the postponed loss listens to ServerTimeChanged.
    /// </summary>
    private const string StartUpLossListener = "StartUpLoss";

    public DailyCollectionActivitiesService DailyCollectionActivitiesService { get; private set; } = null!;

    public PraloPassService PraloPassService { get; private set; } = null!;

    public CalderaService CalderaService { get; private set; } = null!;

    public SkyRaceService SkyRaceService { get; private set; } = null!;

    public SpaceMissionService SpaceMissionService { get; private set; } = null!;

    public StarRankService StarRankService { get; private set; } = null!;

    public PirateTreasureService PirateTreasureService { get; private set; } = null!;

    public LeagueService LeagueService { get; private set; } = null!;

    public SevenDailyBonusService SevenDailyBonusService { get; private set; } = null!;

    public LotteryService LotteryService { get; private set; } = null!;

    public JungleTreasureService JungleTreasureService { get; private set; } = null!;

    public SuperLollipopService SuperLollipopService { get; private set; } = null!;

    public LuckyDiveService LuckyDiveService { get; private set; } = null!;

    public AdventureIslandService AdventureIslandService { get; private set; } = null!;

    public FreeCoinService FreeCoinsService { get; private set; } = null!;

    public TimeBundleService TimeBundleService { get; private set; } = null!;

    public FestivalsPackService FestivalsPackService { get; private set; } = null!;

    public SeafaringFestivalService SeafaringFestivalService { get; private set; } = null!;

    /// <summary>While the league's race runs, every level won is one of its rounds.</summary>
    public bool IsLeagueRace => LeagueService.LeagueState == LeagueService.LeagueStateType.RaceTime;

    /// <summary>
    /// The managers and data passed on here have to be set before this runs, since the constructors
    /// get their values as they are at this moment.
    /// </summary>
    private void CreateEventServices()
    {
        // The play count is passed as a function, so the service can read the number of the moment
        // instead of the one at creation.
        SevenDailyBonusService = new SevenDailyBonusService(PlayerManager, ADsData, () => PlayTimesOnThisLaunch);
        SeafaringFestivalService = new SeafaringFestivalService(CountdownService, ConfigDataService);
        LotteryService = new LotteryService(PlayerManager, CountdownService, ConfigDataService, ADsData);
        FreeCoinsService = new FreeCoinService(PlayerManager, CountdownService, AdsService, ConfigDataService, ADsData);
        // Has to be created before PraloPassService and StarRankService, which take it as an
        // argument and would otherwise be given null.
        DailyCollectionActivitiesService = new DailyCollectionActivitiesService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
        PraloPassService = new PraloPassService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData, PlayerLifeService,
            DailyCollectionActivitiesService);
        TimeBundleService = new TimeBundleService(PlayerManager, CountdownService, ConfigDataService, ItemTypeData);
        SkyRaceService = new SkyRaceService(PlayerManager, PlayerHttpService, CountdownService);
        SpaceMissionService = new SpaceMissionService(PlayerManager, PlayerHttpService, CountdownService);
        // Unlike the services that get ConfigDataService itself, this one gets its table. Require
        // therefore runs now, and the table has to be available by this point.
        StarRankService = new StarRankService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService.Require<StarRankData>(),
            DailyCollectionActivitiesService, OwedRewards);
        LuckyDiveService = new LuckyDiveService(PlayerManager, CountdownService, ConfigDataService, OwedRewards);
        AdventureIslandService = new AdventureIslandService(
            PlayerManager, CountdownService, ConfigDataService, ItemTypeData);
        SuperLollipopService = new SuperLollipopService(PlayerManager);
        PirateTreasureService = new PirateTreasureService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
        JungleTreasureService = new JungleTreasureService(
            PlayerManager, CountdownService, ConfigDataService, ItemTypeData);
        FestivalsPackService = new FestivalsPackService(
            PlayerManager, CountdownService, ConfigDataService, GiftPackData);
        CalderaService = new CalderaService(PlayerManager, PlayerHttpService, CountdownService);
    }

    /// <summary>
    /// Creating a service doesn't refresh it here: a new one whose data has to be refreshed needs
    /// its own line. DailyCollectionActivitiesService comes before the two services that were given
    /// it.
    /// </summary>
    private void RefreshEventServices()
    {
        SeafaringFestivalService.RefreshData();
        SevenDailyBonusService.RefreshData();
        LotteryService.RefreshData();
        FreeCoinsService.RefreshData();
        DailyCollectionActivitiesService.RefreshData();
        PraloPassService.RefreshData();
        TimeBundleService.RefreshData();
        SkyRaceService.RefreshData();
        SpaceMissionService.RefreshData();
        StarRankService.RefreshData();
        LuckyDiveService.RefreshData();
        AdventureIslandService.RefreshData();
        PirateTreasureService.RefreshData();
        JungleTreasureService.RefreshData();
        FestivalsPackService.RefreshData();
        CalderaService.RefreshData();
    }

    /// <summary>
    /// What a counted win collected for the daily collection, before the player's level is raised: a win that
    /// opens the event counts nothing for it.
    /// </summary>
    private void NoteDailyCollection()
    {
        // Only a play on the player's top level or a league round counts. For others, such as a
        // replay of an old level outside the race, dailyCollectActivityCount keeps its value.
        if (!Play.isUpgraded && !Play.isLeagueRound)
        {
            return;
        }

        // The task's target decides which figure of the play is taken. If it asks for stars, a win
        // with 3 stars counts 3; if it asks for remaining steps, a win with 5 moves left counts 5.
        // An item target takes the board's count of that kind destroyed. A target of kind None, or
        // of another type, falls to the last case and leaves the count unchanged.
        Play.dailyCollectActivityCount = DailyCollectionActivitiesService.ParseTaskTargetType() switch
        {
            (ItemType.WinStars, _) => Play.winStarNum,
            (ItemType.RemainingSteps, _) => Play.interactionLeftCount,
            (ItemType.EliminateItemType, not EliminateItemType.None and var kind) => Board.GetItemDestroyCount(kind),
            _ => Play.dailyCollectActivityCount,
        };
    }

    /// <summary>After the player's level has been raised, with the level just played.</summary>
    private void CalculateWin()
    {
        // Play has to be complete by now, with the count from NoteDailyCollection in it, because
        // most services here read the result from it. PlayingLevel is passed since the player's
        // own level has already moved on: after a first win of level 20, the services must still
        // hear 20.
        PraloPassService.GameWinCalculate(PlayingLevel, Play);
        SuperLollipopService.GameWinCalculate(Play);
        JungleTreasureService.GameWinCalculate(PlayingLevel);
        FestivalsPackService.GameWinCalculate(PlayingLevel);
        CalderaService.GameWinCalculate(PlayingLevel, Play);
        DailyCollectionActivitiesService.GameWinCalculate(PlayingLevel, Play);
        StarRankService.GameWinCalculate(PlayingLevel, Play);
        SkyRaceService.GameCalculate(PlayingLevel, Play);
        SpaceMissionService.GameCalculate(PlayingLevel, Play);
        AdventureIslandService.GameWinCalculate(PlayingLevel, Play);
        PirateTreasureService.GameWinCalculate(PlayingLevel, Play);
        LeagueService.GameCalculate(Play);
    }

    /// <summary>When the level lost was the player's current one.</summary>
    private void CalculateLoss()
    {
        // These calls carry neither level nor Play, so the services learn only that a loss
        // happened. CalculateStartUpLoss reaches the same four by another path; a service that is
        // to hear of every loss has to be added to both.
        SuperLollipopService.GameFailCalculate();
        PirateTreasureService.GameFailedCalculate();
        SpaceMissionService.GameFailCalculate();
        CalderaService.GameLoseCalculate();
    }

    /// <summary>
    /// The loss of a level that was left by ending the game. The events that go by the server's clock are closed
    /// until its time has come, so they hear of it only then.
    /// </summary>
    private void CalculateStartUpLoss()
    {
        // This service is told at once, whatever the server's time: it is built from PlayerManager
        // alone, without PlayerHttpService or CountdownService.
        SuperLollipopService.GameFailCalculate();
        CalculateServerTimedLoss();
    }

    private void CalculateServerTimedLoss()
    {
        // Ticks of 0 mean that no server time is known yet. Any later time is above 0, and the
        // three services can be told directly.
        if (PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0)
        {
            PirateTreasureService.GameFailedCalculate();
            SpaceMissionService.GameFailCalculate();
            CalderaService.GameLoseCalculate();
        }
        else
        {
            // The listener calls this whole method rather than the services, so the clock is
            // tested again when the event comes. If the time were still 0, the loss would go on
            // waiting instead of reaching closed events.
            PlayerHttpService.ServerTimeChanged.AddListener(StartUpLossListener, _ => CalculateServerTimedLoss());
        }
    }
}
