/*
 * Keeps two counts of the key event, each with a time of its own, as four positional values.
 */
namespace Mellowpop.Client.Player;

/// <summary>The key collection event.</summary>
public sealed class PlayerCollectKeyData : SaveRecord
{
    public DateTime LastCollectDateTime;
    public int CollectNum;
    public int WinCollectNum;
    public DateTime WinCollectDateTime;

    public static string ToCollectKeyString(PlayerCollectKeyData data) => Write(data);

    /// <summary>
    /// Reads back what ToCollectKeyString wrote; the result is the key event's record, not the
    /// free-coins one.
    /// </summary>
    public static PlayerCollectKeyData ToFreeCoinsData(string? text) => Read<PlayerCollectKeyData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LastCollectDateTime);
        values.Next(ref CollectNum);
        values.Next(ref WinCollectNum);
        values.Next(ref WinCollectDateTime);
    }
}
