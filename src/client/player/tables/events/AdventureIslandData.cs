namespace Mellowpop.Client.Player;

/// <summary>The collection tasks of the island event, one for each range of player levels.</summary>
public sealed class AdventureIslandData : ConfigureDataBase<AdventureIslandData.Item>
{
    public sealed class Item : IdRow
    {
        /// <summary>A group for each milestone.</summary>
        public string RewardIdStr = "";
        public string RewardNumStr = "";
        public float MinRange;

        /// <summary>The first level that the task is not for.</summary>
        public float MaxRange;
        public string CollectTargetNumStr = "";

        internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
            GetRewardPropIDs().Select((ids, i) => (ids, GetRewardPropNums().ElementAtOrDefault(i) ?? []));

        public List<int[]> GetRewardPropIDs() => Groups(RewardIdStr);

        public List<int[]> GetRewardPropNums() => Groups(RewardNumStr);

        public int[] GetCollectTargetNums() => Numbers(CollectTargetNumStr);
    }
}
