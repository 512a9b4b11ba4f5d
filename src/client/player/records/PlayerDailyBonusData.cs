/*
 * Stores the index and time of the last bonus earned as one record, read back by position, so the
 * order in Exchange must stay as it is.
 */
namespace Mellowpop.Client.Player;

/// <summary>The seven-day login bonus.</summary>
public sealed class PlayerDailyBonusData : SaveRecord
{
    public int LastEarnIndexSevenday;
    public DateTime LastEarnTimeSevenday;

    public static string ToDailyBonusString(PlayerDailyBonusData data) => Write(data);

    public static PlayerDailyBonusData ToDailyBonusData(string? text) => Read<PlayerDailyBonusData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LastEarnIndexSevenday);
        values.Next(ref LastEarnTimeSevenday);
    }
}
