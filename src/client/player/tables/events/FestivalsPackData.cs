namespace Mellowpop.Client.Player;

/// <summary>The festivals that sell gift packs, their dates and their packs.</summary>
public sealed class FestivalsPackData : DatedTable<FestivalsPackData.Item>
{
    public sealed class Item : DatedRow
    {
        public FestivalsType FestivalsType;

        /// <summary>Packs that may be bought in one festival.</summary>
        public int CanBuyPackNum;
        public int TitleID;

        /// <summary>Packs for players who have paid before, and for those who never have.</summary>
        public string PayPackIdStr = "";
        public string FreePackIdStr = "";

        public int[] PayPackIds => Numbers(PayPackIdStr);

        public int[] FreePackIds => Numbers(FreePackIdStr);

        public int[] GetPayPackIds() => PayPackIds;

        public int[] GetFreePackIds() => FreePackIds;
    }
}
