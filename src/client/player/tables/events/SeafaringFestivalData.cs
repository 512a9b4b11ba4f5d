namespace Mellowpop.Client.Player;

/// <summary>The dates of the seafaring festival.</summary>
public sealed class SeafaringFestivalData : DatedTable<SeafaringFestivalData.Item>
{
    public sealed class Item : DatedRow;
}
