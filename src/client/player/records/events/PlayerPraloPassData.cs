/*
 * Holds one month of the pass, both for storage and for EventRejoins.Pass. That join compares
 * LastCollectTime to see whether two records share a month. If they do, it merges progress and
 * claims; if not, it normally keeps the later month.
 */
namespace Mellowpop.Client.Player;

/// <summary>The monthly pass.</summary>
public sealed class PlayerPraloPassData : SaveRecord
{
    public int CollectStarNum;
    /// <summary>
    /// With 3 here and 2 entries in UnlockFreeReward, the month counts as unclaimed and is kept
    /// over a later one.
    /// </summary>
    public int UnlockTaskIndex;

    /// <summary>The tasks whose free reward was claimed.</summary>
    public List<int> UnlockFreeReward = [];

    /// <summary>The tasks whose paid reward was claimed.</summary>
    public List<int> UnlockTokenReward = [];
    /// <summary>
    /// DateTime.MinValue marks a record the device has not used, which the server's copy replaces.
    /// </summary>
    public DateTime LastCollectTime;
    public bool BuyTokenReward;
    public int WinCollectNum;
    public DateTime WinCollectDateTime;
    public int BuyTokenNum;
    public DateTime LastBuyTokenTime;
    public int PlayAnimTaskIndex;
    /// <summary>
    /// Above 0 with BuyTokenReward set, it also counts as unclaimed; a join takes the larger side,
    /// not the sum.
    /// </summary>
    public int CollectCoinNum;
    public int PlayAnimCollectCoinIndex;

    public static string ToPraloPassString(PlayerPraloPassData data) => Write(data);

    public static PlayerPraloPassData ToPraloPassData(string? text) => Read<PlayerPraloPassData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref CollectStarNum);
        values.Next(ref UnlockTaskIndex);
        values.Next(ref UnlockFreeReward);
        values.Next(ref UnlockTokenReward);
        values.Next(ref LastCollectTime);
        values.Next(ref BuyTokenReward);
        values.Next(ref WinCollectNum);
        values.Next(ref WinCollectDateTime);
        values.Next(ref BuyTokenNum);
        values.Next(ref LastBuyTokenTime);
        values.Next(ref PlayAnimTaskIndex);
        values.Next(ref CollectCoinNum);
        values.Next(ref PlayAnimCollectCoinIndex);
    }
}
