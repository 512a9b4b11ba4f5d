/*
 * Reads and writes the team id and the next help time of one record; both setters mark
 * UserTradeUnionData, and neither touches the other's field.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public string GetTradeUnionTeamId() => PlayerData.userTradeUnionData.teamId;

    public void SetTradeUnionTeamId(string value) =>
        Set(out PlayerData.userTradeUnionData.teamId, value, UserDataType.UserTradeUnionData);

    public DateTime GetNextRequestHelpTime() => PlayerData.userTradeUnionData.NextRequestHelpTime;

    public void SetNextRequestHelpTime(DateTime value) =>
        Set(out PlayerData.userTradeUnionData.NextRequestHelpTime, value, UserDataType.UserTradeUnionData);
}
