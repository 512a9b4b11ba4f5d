/*
 * Holds one run of the win-streak track, as it is stored and as EventRejoins.Track joins it.
 */
namespace Mellowpop.Client.Player;

/// <summary>The win-streak track.</summary>
public sealed class PlayerPirateTreasureData : SaveRecord
{
    public int CollectTargetNum;
    public int WinCollectNum;
    /// <summary>
    /// The season stamp: while it is DateTime.MinValue, a rejoin takes the server's copy whole.
    /// </summary>
    public DateTime LastCollectTime;
    public int UnlockTaskIndex;
    public int PlayAnimCollectTargetIndex;
    /// <summary>
    /// Fewer entries than UnlockTaskIndex, such as 1 against 2, means a reward waits, which keeps
    /// an earlier run over a later one.
    /// </summary>
    public List<int> GetRewardTaskIds = [];

    public static string ToDataString(PlayerPirateTreasureData data) => Write(data);

    public static PlayerPirateTreasureData ToPlayerData(string? text) => Read<PlayerPirateTreasureData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref CollectTargetNum);
        values.Next(ref WinCollectNum);
        values.Next(ref LastCollectTime);
        values.Next(ref UnlockTaskIndex);
        values.Next(ref PlayAnimCollectTargetIndex);
        values.Next(ref GetRewardTaskIds);
    }
}
