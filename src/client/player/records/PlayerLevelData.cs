namespace Mellowpop.Client.Player;

/// <summary>Streaks and level entries.</summary>
public sealed class PlayerLevelData : SaveRecord
{
    public int rushWinLevels;

    /// <summary>Wins in a row when positive, losses in a row when negative.</summary>
    public int continueWinLevel;
    public int enterLevelNum;

    public static string ToLevelString(PlayerLevelData data) => Write(data);

    public static PlayerLevelData ToLevelData(string? text) => Read<PlayerLevelData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref rushWinLevels);
        values.Next(ref continueWinLevel);
        values.Next(ref enterLevelNum);
    }
}
