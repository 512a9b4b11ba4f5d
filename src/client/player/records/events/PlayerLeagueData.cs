/*
 * Saves the league group, its reward flag, the round and the season's start as four positional
 * values.
 */
namespace Mellowpop.Client.Player;

/// <summary>The league.</summary>
public sealed class PlayerLeagueData : SaveRecord
{
    public string rankId = "";
    public bool isReward;
    public int round;

    /// <summary>Ticks; 0 without a season.</summary>
    public long startTime;

    public static string ToLeagueString(PlayerLeagueData data) => Write(data);

    public static PlayerLeagueData ToLeagueData(string? text) => Read<PlayerLeagueData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref rankId);
        values.Next(ref isReward);
        values.Next(ref round);
        // Exchanged as a plain number, so a list that ends before it leaves 0, the mark for no
        // season.
        values.Next(ref startTime);
    }
}
