/*
 * Saves the festival event's time and then its purchase count; a list with the time alone reads
 * back with BuyActivityPackNum at 0, because missing values are skipped.
 */
namespace Mellowpop.Client.Player;

/// <summary>The festival bundles.</summary>
public sealed class PlayerFestivalsPackData : SaveRecord
{
    public DateTime LastOpenActivityTime;
    public int BuyActivityPackNum;

    public static string ToDataString(PlayerFestivalsPackData data) => Write(data);

    public static PlayerFestivalsPackData ToPlayerData(string? text) => Read<PlayerFestivalsPackData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LastOpenActivityTime);
        values.Next(ref BuyActivityPackNum);
    }
}
