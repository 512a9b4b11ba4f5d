/*
 * Keeps the bundle's start, end and purchase count as three positional values.
 */
namespace Mellowpop.Client.Player;

/// <summary>The time-limited bundle.</summary>
public sealed class PlayerTimeBundleData : SaveRecord
{
    public DateTime StartDateTime;
    public DateTime EndDateTime;
    public int BuyPackNum;

    public static string ToTimeBundleString(PlayerTimeBundleData data) => Write(data);

    public static PlayerTimeBundleData ToTimeBundleData(string? text) => Read<PlayerTimeBundleData>(text);

    internal override void Exchange(RecordValues values)
    {
        // Both times use the same text form, so swapping these two calls would read a saved start
        // as the end without any error.
        values.Next(ref StartDateTime);
        values.Next(ref EndDateTime);
        values.Next(ref BuyPackNum);
    }
}
