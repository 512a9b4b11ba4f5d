/*
 * Holds one run of the daily collection for storage and for EventRejoins.Collection, which joins
 * the device's record with the server's copy.
 */
namespace Mellowpop.Client.Player;

/// <summary>The daily collection event.</summary>
public sealed class PlayerDailyCollectData : SaveRecord
{
    /// <summary>The end of the double-collection buff.</summary>
    public DateTime DoubleDateTicks;
    public int TargetNum;
    /// <summary>
    /// Two records are of the same run only if this is equal and their LastCollectionDate falls in
    /// the same week.
    /// </summary>
    public int GetTaskID;
    /// <summary>
    /// A join keeps the larger index but sums TargetNum: indexes 2 and 3 give 3.
    /// </summary>
    public int GetSubTaskIndex;
    public DateTime LastCollectionDate;
    public int WinCollectNum;
    public DateTime WinCollectDateTime;
    public int TargetIdIndex;

    public static string ToDailyCollectString(PlayerDailyCollectData data) => Write(data);

    public static PlayerDailyCollectData ToDailyCollectData(string? text) => Read<PlayerDailyCollectData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref DoubleDateTicks);
        values.Next(ref TargetNum);
        values.Next(ref GetTaskID);
        values.Next(ref GetSubTaskIndex);
        values.Next(ref LastCollectionDate);
        values.Next(ref WinCollectNum);
        values.Next(ref WinCollectDateTime);
        values.Next(ref TargetIdIndex);
    }
}
