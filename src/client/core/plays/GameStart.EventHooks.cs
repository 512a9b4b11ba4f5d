namespace Mellowpop.Client.Core;

// What the timed events hear of the end of a play, each in the order in which they hear it.
public sealed partial class GameStart
{
    private const string StartUpLossListener = "StartUpLoss";

    public DailyCollectionActivitiesService DailyCollectionActivitiesService { get; private set; } = null!;

    public PraloPassService PraloPassService { get; private set; } = null!;

    public CalderaService CalderaService { get; private set; } = null!;

    public SkyRaceService SkyRaceService { get; private set; } = null!;

    public SpaceMissionService SpaceMissionService { get; private set; } = null!;

    public StarRankService StarRankService { get; private set; } = null!;

    public PirateTreasureService PirateTreasureService { get; private set; } = null!;

    public LeagueService LeagueService { get; private set; } = null!;

    /// <summary>While the league's race runs, every level won is one of its rounds.</summary>
    public bool IsLeagueRace => LeagueService.LeagueState == LeagueService.LeagueStateType.RaceTime;

    private void CreateEventServices()
    {
        DailyCollectionActivitiesService = new DailyCollectionActivitiesService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
        PraloPassService = new PraloPassService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData, PlayerLifeService,
            DailyCollectionActivitiesService);
        SkyRaceService = new SkyRaceService(PlayerManager, PlayerHttpService, CountdownService);
        SpaceMissionService = new SpaceMissionService(PlayerManager, PlayerHttpService, CountdownService);
        StarRankService = new StarRankService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService.Require<StarRankData>(),
            DailyCollectionActivitiesService);
        PirateTreasureService = new PirateTreasureService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
        CalderaService = new CalderaService(PlayerManager, PlayerHttpService, CountdownService);
    }

    private void RefreshEventServices()
    {
        DailyCollectionActivitiesService.RefreshData();
        PraloPassService.RefreshData();
        SkyRaceService.RefreshData();
        SpaceMissionService.RefreshData();
        StarRankService.RefreshData();
        PirateTreasureService.RefreshData();
        CalderaService.RefreshData();
    }

    /// <summary>
    /// What a counted win collected for the daily collection, before the player's level is raised: a win that
    /// opens the event counts nothing for it.
    /// </summary>
    private void NoteDailyCollection()
    {
        if (!Play.isUpgraded && !Play.isLeagueRound)
        {
            return;
        }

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
        PraloPassService.GameWinCalculate(PlayingLevel, Play);
        CalderaService.GameWinCalculate(PlayingLevel, Play);
        DailyCollectionActivitiesService.GameWinCalculate(PlayingLevel, Play);
        StarRankService.GameWinCalculate(PlayingLevel, Play);
        SkyRaceService.GameCalculate(PlayingLevel, Play);
        SpaceMissionService.GameCalculate(PlayingLevel, Play);
        PirateTreasureService.GameWinCalculate(PlayingLevel, Play);
        LeagueService.GameCalculate(Play);
    }

    /// <summary>When the level lost was the player's current one.</summary>
    private void CalculateLoss()
    {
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
        if (PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0)
        {
            PirateTreasureService.GameFailedCalculate();
            SpaceMissionService.GameFailCalculate();
            CalderaService.GameLoseCalculate();
        }
        else
        {
            PlayerHttpService.ServerTimeChanged.AddListener(StartUpLossListener, _ => CalculateStartUpLoss());
        }
    }
}
