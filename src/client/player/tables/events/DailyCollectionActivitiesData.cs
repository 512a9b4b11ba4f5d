namespace Mellowpop.Client.Player;

/// <summary>The runs of the daily collection event; every weekday needs one.</summary>
public sealed class DailyCollectionActivitiesData : WeekdayTable<DailyCollectionActivitiesData.Item>
{
    public sealed class Item : WeekdayRow
    {
        /// <summary>The items of which one is drawn as the target.</summary>
        public string CollectionItemIDStr = "";
        public string SubtasksIDStr = "";

        public int[] GetCollectItemIds() => Numbers(CollectionItemIDStr);

        public int[] GetSubtasksIDs() => Numbers(SubtasksIDStr);
    }
}
