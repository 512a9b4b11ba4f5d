/*
 * Keeps the dive's end, its join count and the last video's time in that order; a list of two
 * values restores the first two and leaves lastWatchVideoTime at DateTime.MinValue.
 */
namespace Mellowpop.Client.Player;

/// <summary>The box-chain dive.</summary>
public sealed class PlayerLuckyDiveData : SaveRecord
{
    public DateTime activityEndTime;
    public int joinActivityNum;
    public DateTime lastWatchVideoTime;

    public static string ToLuckyDiveDataString(PlayerLuckyDiveData data) => Write(data);

    public static PlayerLuckyDiveData ToLuckyDiveData(string? text) => Read<PlayerLuckyDiveData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref activityEndTime);
        values.Next(ref joinActivityNum);
        values.Next(ref lastWatchVideoTime);
    }
}
