/*
 * Keeps the team id and the help cooldown as two positional values; a text that unpacks to null
 * gives a record with the defaults of a new one.
 */
namespace Mellowpop.Client.Player;

/// <summary>Team membership.</summary>
public sealed class PlayerTradeUnionData : SaveRecord
{
    public string teamId = "";
    public DateTime NextRequestHelpTime;

    public static string ToTradeUnionString(PlayerTradeUnionData data) => Write(data);

    public static PlayerTradeUnionData ToTradeUnionData(string? text) => Read<PlayerTradeUnionData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref teamId);
        values.Next(ref NextRequestHelpTime);
    }
}
