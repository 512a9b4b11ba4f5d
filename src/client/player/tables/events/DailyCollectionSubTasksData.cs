namespace Mellowpop.Client.Player;

/// <summary>The chests of the daily collection event.</summary>
public sealed class DailyCollectionSubTasksData : ConfigureDataBase<DailyCollectionSubTasksData.Item>
{
    public sealed class Item : RewardRow
    {
        public int TargetNum;
        public int IconID;
    }
}
