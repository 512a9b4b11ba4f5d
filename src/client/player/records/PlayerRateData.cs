/*
 * Saves isRate and then lastOpenRateLevel by position alone, so a text that holds one value
 * restores the flag and leaves the level at 0.
 */
namespace Mellowpop.Client.Player;

/// <summary>The rating prompt.</summary>
public sealed class PlayerRateData : SaveRecord
{
    public bool isRate;
    public int lastOpenRateLevel;

    public static string ToRateDataString(PlayerRateData data) => Write(data);

    public static PlayerRateData ToRateData(string? text) => Read<PlayerRateData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref isRate);
        values.Next(ref lastOpenRateLevel);
    }
}
