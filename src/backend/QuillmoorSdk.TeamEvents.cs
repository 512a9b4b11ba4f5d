/*
 * Queries team battles, team treasures and the user's team data, and completes a treasure. None of
 * these operations passes an argument test to Send, so a null answer means that the client wasn't
 * initialised or that no usable reply came, not that an argument was refused.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    public Task<Res_TeamBattleInfo?> QueryTeamBattleInfo(string userId) =>
        Send<Res_TeamBattleInfo>("v1/queryTeamBattleInfo", new Req_QueryTeamBattleInfo(userId));

    /// <summary>
    /// Shares its answer type with the current battle, so one handler can show both. The battle id
    /// comes before the user id, and as both are strings, swapping them would compile.
    /// </summary>
    public Task<Res_TeamBattleInfo?> QueryHistoryTeamBattleInfo(string battleId, string userId) =>
        Send<Res_TeamBattleInfo>("v1/queryHistoryTeamBattleInfo", new Req_QueryHistoryTeamBattleInfo(battleId, userId));

    public Task<Res_TeamTreasureInfo?> QueryTeamTreasureInfo(string userId) =>
        Send<Res_TeamTreasureInfo>("v1/queryTeamTreasureInfo", new Req_QueryTeamTreasureInfo(userId));

    public Task<Res_TeamTreasureInfo?> QueryHistoryTeamTreasureInfo(string treasureId, string userId) =>
        Send<Res_TeamTreasureInfo>(
            "v1/queryHistoryTeamTreasureInfo", new Req_QueryHistoryTeamTreasureInfo(treasureId, userId));

    /// <summary>
    /// Takes the treasure's id explicitly, unlike QueryTeamTreasureInfo, which passes just the
    /// user.
    /// </summary>
    public Task<Res_CompleteTeamTreasure?> CompleteTeamTreasure(string treasureId, string userId) =>
        Send<Res_CompleteTeamTreasure>("v1/completeTeamTreasure", new Req_CompleteTeamTreasure(treasureId, userId));

    public Task<Res_QueryUserTeamData?> QueryUserTeamData(string userId) =>
        Send<Res_QueryUserTeamData>("v1/queryUserTeamData", new Req_QueryUserTeamData(userId));
}
