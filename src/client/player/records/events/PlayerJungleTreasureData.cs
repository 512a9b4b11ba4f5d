/*
 * Packs a time and an unlock index by position; reordering Exchange changes reading and writing
 * together, but not the texts that are already saved.
 */
namespace Mellowpop.Client.Player;

/// <summary>The jungle offer chain.</summary>
public sealed class PlayerJungleTreasureData : SaveRecord
{
    public DateTime LastOpenActivityTime;
    public int UnlockTaskIndex;

    public static string ToDataString(PlayerJungleTreasureData data) => Write(data);

    public static PlayerJungleTreasureData ToPlayerData(string? text) => Read<PlayerJungleTreasureData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref LastOpenActivityTime);
        values.Next(ref UnlockTaskIndex);
    }
}
