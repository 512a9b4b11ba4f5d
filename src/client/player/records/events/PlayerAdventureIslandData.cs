/*
 * Keeps the island event's progress as five values told apart by position only.
 */
namespace Mellowpop.Client.Player;

/// <summary>The island collection event.</summary>
public sealed class PlayerAdventureIslandData : SaveRecord
{
    public int CollectTaskId;
    public int CollectTargetNum;
    public int WinCollectNum;
    public DateTime LastCollectTime;
    public int GetRewardIndex;

    public static string ToDataString(PlayerAdventureIslandData data) => Write(data);

    public static PlayerAdventureIslandData ToPlayerData(string? text) => Read<PlayerAdventureIslandData>(text);

    /// <summary>
    /// Read starts from a new record, so a list of three values sets the two targets and the win
    /// count and leaves LastCollectTime at DateTime.MinValue and GetRewardIndex at 0.
    /// </summary>
    internal override void Exchange(RecordValues values)
    {
        values.Next(ref CollectTaskId);
        values.Next(ref CollectTargetNum);
        values.Next(ref WinCollectNum);
        values.Next(ref LastCollectTime);
        values.Next(ref GetRewardIndex);
    }
}
