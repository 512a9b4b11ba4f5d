namespace Mellowpop.Client.Events;

/// <summary>How the daily collection's home entry, window and won-window row show the event.</summary>
public static class DailyCollectionShow
{
    /// <summary>Shown when the run has no countdown.</summary>
    public static string NoCountdown => LanguageService.Current.GetLocalText(Texts.CountdownFinish);

    private const string ProgressFormat = "{0}/{1}";
    private const string SeveralRewards = "x1";

    private static GameStart Game => GameStart.Instance;

    public static string CountdownText(DailyCollectionActivitiesService service) =>
        service.ActivityCountdown is { } countdown
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : NoCountdown;

    /// <summary>Of the running chest; a full bar once the chain is complete.</summary>
    public static (string Text, float Rate) Progress(DailyCollectionActivitiesService service) =>
        service.CurrentRunningTask is { } chest
            ? (ProgressText(service.CurrentCollectionTargetNum, chest.TargetNum),
                (float)service.CurrentCollectionTargetNum / chest.TargetNum)
            : (ProgressText(1, 1), 1);

    public static string ProgressText(int collected, int target) =>
        string.Format(CultureInfo.InvariantCulture, ProgressFormat, collected, target);

    /// <summary>The picture of the piece that the run collects.</summary>
    public static Picture? TargetIcon(DailyCollectionActivitiesService service) =>
        Game.ItemTypeData.GetItem(service.GetCollectTargetId()) is { } item
            ? Game.SpriteData.GetSprite(item.IconID)
            : null;

    public static Picture? RewardIcon(DailyCollectionSubTaskItemInfo chest) => Game.SpriteData.GetSprite(chest.IconID);

    /// <summary>The amount of a chest of one item; a chest of several shows as one.</summary>
    public static string RewardText(DailyCollectionSubTaskItemInfo chest) => Rewards(chest) is [var only]
        ? only.AmountText
        : SeveralRewards;

    /// <summary>The amount of a chest of one item, else one.</summary>
    public static int RewardNum(DailyCollectionSubTaskItemInfo chest) => Rewards(chest) is [var only] ? only.num : 1;

    /// <summary>A reward whose item has no row is left out, with a line in the log.</summary>
    public static List<RewardInfo> Rewards(DailyCollectionSubTaskItemInfo chest)
    {
        List<RewardInfo> rewards = [];
        foreach (var (id, num) in chest.RewardId.Zip(chest.RewardNum))
        {
            if (Game.ItemTypeData.GetItem(id) is { } item)
            {
                rewards.Add(new RewardInfo(item, num));
            }
            else
            {
                Log.Error($"The chest {chest.ID} of the daily collection names the item {id}, which has no row.");
            }
        }

        return rewards;
    }
}
