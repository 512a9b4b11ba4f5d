namespace Mellowpop.Client.Player;

/// <summary>The ad placements, by their id. Remote configuration overwrites some of the values.</summary>
public sealed class AdData : ConfigureDataBase<AdData.Item>
{
    public Item? GetItem(string id) => Array.FindLast(Items, row => row.VideoID == id);

    protected override Dictionary<int, Item> InitDict() => [];

    public sealed class Item : ConfigureParser
    {
        public string VideoID = "";

        /// <summary>The lowest player level at which it is offered; negative for any.</summary>
        public int LevelLimit;
        public int CdLevel;
        public int CdSeconds;
        public int LocalTimesPerEachDay;
        public int GlobalTimesPerEachDay;

        /// <summary>0 for an interstitial, anything else for a rewarded video.</summary>
        public int VideoType;

        internal override int Key => throw new NotSupportedException("A placement has no number.");
    }
}
