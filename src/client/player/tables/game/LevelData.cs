namespace Mellowpop.Client.Player;

public sealed class LevelData : ConfigureDataBase<LevelData.Item>
{
    /// <summary>The rows of a range of levels, short of the last level. Null before the first lookup by id.</summary>
    public List<Item>? GetItems(int id1, int id2) => !IsIndexed || id1 < 1 || id1 > ItemCount
        ? null
        : [.. Enumerable.Range(id1, ItemCount - id1).TakeWhile(id => id <= id2).Select(GetItem).OfType<Item>()];

    public sealed class Item : IdRow
    {
        public int Type;

        /// <summary>Added to the level's moves, despite its name.</summary>
        public int ReduceStep;

        public EliminateLevelType LevelType => (EliminateLevelType)Type;
    }
}
