namespace Mellowpop.Client.Core;

// What the timed events hear of the end of a play, each in the order in which they hear it.
public sealed partial class GameStart
{
    private const string StartUpLossListener = "StartUpLoss";

    public DailyCollectionActivitiesService DailyCollectionActivitiesService { get; private set; } = null!;

    public PirateTreasureService PirateTreasureService { get; private set; } = null!;

    private void CreateEventServices()
    {
        DailyCollectionActivitiesService = new DailyCollectionActivitiesService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
        PirateTreasureService = new PirateTreasureService(
            PlayerManager, PlayerHttpService, CountdownService, ConfigDataService, ItemTypeData);
    }

    private void RefreshEventServices()
    {
        DailyCollectionActivitiesService.RefreshData();
        PirateTreasureService.RefreshData();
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
        DailyCollectionActivitiesService.GameWinCalculate(PlayingLevel, Play);
        PirateTreasureService.GameWinCalculate(PlayingLevel, Play);
    }

    /// <summary>When the level lost was the player's current one.</summary>
    private void CalculateLoss() => PirateTreasureService.GameFailedCalculate();

    /// <summary>
    /// The loss of a level that was left by ending the game. The events that go by the server's clock are closed
    /// until its time has come, so they hear of it only then.
    /// </summary>
    private void CalculateStartUpLoss()
    {
        if (PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0)
        {
            PirateTreasureService.GameFailedCalculate();
        }
        else
        {
            PlayerHttpService.ServerTimeChanged.AddListener(StartUpLossListener, _ => CalculateStartUpLoss());
        }
    }
}
