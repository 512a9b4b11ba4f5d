/*
 * Gathers what giving up would cost from the running events' services and settles which warning
 * stages come up. Show calls ShowProgressAtRisk once CrownLevel is set, and the figures stored
 * then feed the bound labels. UnlockToNextStage reads IsProgressAtRisk on leaving the offer, then
 * IsTrackAtRisk for the stage after it. The first works on the stored figures, while the second
 * asks the service anew at each close click.
 */
namespace Mellowpop.Client.Level;

// What a loss would cost in the timed events, shown on the stages after the offer.
public abstract partial class OutOfMovesViewModel
{
    /// <summary>The daily collection's pieces that a loss would cost.</summary>
    [ObservableProperty]
    public partial int CollectTargetNum { get; set; }

    [ObservableProperty]
    public partial Picture? CollectTargetSprite { get; set; }

    [ObservableProperty]
    public partial int SpaceMissionNum { get; set; }

    /// <summary>The island's anchors that a loss would cost: what the next win in the streak would bring.</summary>
    [ObservableProperty]
    public partial int AnchorsNum { get; set; }

    [ObservableProperty]
    public partial bool EnableSuperLollipop { get; set; }

    [ObservableProperty]
    public partial bool EnableCaldera { get; set; }

    [ObservableProperty]
    public partial string CalderaProgress { get; set; } = "";

    [ObservableProperty]
    public partial string PirateTreasureTip1 { get; set; } = "";

    [ObservableProperty]
    public partial string PirateTreasureTip2 { get; set; } = "";

    /// <summary>
    /// CrownLevel comes from Show, the rest from ShowProgressAtRisk. EnableSuperLollipop has no
    /// part in this, so on its own it does not bring up the progress stage.
    /// </summary>
    private bool IsProgressAtRisk =>
        CrownLevel > 0 || CollectTargetNum > 0 || AnchorsNum > 0 || SpaceMissionNum > 0 || EnableCaldera;

    private static bool IsTrackAtRisk
    {
        get
        {
            var track = Game.PirateTreasureService;
            return track.IsOpenActivity && !track.IsUnlockTaskFinish && track.CurrentCollectionTargetNum >= 1;
        }
    }

    private void ShowProgressAtRisk()
    {
        CollectTargetNum = GameData.collectCount;
        // With no pieces or no known item the sprite keeps its earlier value.
        if (CollectTargetNum > 0
            && Game.ItemTypeData.GetItem(Game.DailyCollectionActivitiesService.GetCollectTargetId()) is { } target)
        {
            CollectTargetSprite = Game.SpriteData.GetSprite(target.IconID);
        }

        PirateTreasureTip1 = Text(Texts.TrackAtRisk);
        PirateTreasureTip2 = Text(Texts.TrackAtRiskCount, Game.PirateTreasureService.CurrentCollectionTargetNum);
        var challenge = Game.CalderaService;
        EnableCaldera = challenge.ActivityInProgress;
        CalderaProgress = string.Create(
            CultureInfo.InvariantCulture, $"{challenge.CurrentPlayLevel}/{ZoduzOdivConst.CalderaSuccessPlayLevel}");
        // Outside race time the count is 0, which hides the badge and keeps the mission out of
        // IsProgressAtRisk.
        SpaceMissionNum = Game.SpaceMissionService.ActivityState == RaceStateType.RaceTime
            ? Game.PlayerManager.GetSpaceMissionCollectNum()
            : 0;
        EnableSuperLollipop = Game.PlayerManager.GetSuperLollipopEnable();
        AnchorsNum = GetPlayerCollectAnchorsNum();
    }

    /// <summary>None unless the island is open with a box left to reach.</summary>
    private static int GetPlayerCollectAnchorsNum()
    {
        var island = Game.AdventureIslandService;
        if (!island.IsOpenActivity || island.CurrentGetRewardIndex >= island.CurrentTargetNums.Length)
        {
            return 0;
        }

        // The next win would make the streak one longer: a streak of 3 gives 4. A streak of 0 or
        // below gives 1.
        int streak = Game.PlayerManager.GetPlayerContinueWinLevel();
        return streak <= 0 ? 1 : streak + 1;
    }
}
