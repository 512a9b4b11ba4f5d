/*
 * Joins, queries and saves to groups. Each operation pairs a request with its path and its
 * argument tests and leaves the rest to Send, which logs the first failed test and returns null
 * before it looks at initialisation or encodes anything. The category is passed on untested.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>
    /// The request is constructed before Send sees the failed test, so the constructor of
    /// Req_GroupJoin has to accept null. The "!" only quiets the compiler. GroupQueryByCode depends
    /// on the same.
    /// </summary>
    public Task<Res_GroupInfo?> GroupJoin(JoinGroupParams? joinGroupParams) => Send<Res_GroupInfo>(
        "v3/joinGroup", new Req_GroupJoin(joinGroupParams!), Require.Present(joinGroupParams, "JoinGroupParams"));

    public Task<Res_GroupInfo?> GroupQuery(string? groupId, int category) => Send<Res_GroupInfo>(
        "v3/queryGroup", new Req_GroupQuery(groupId, category), Require.Text(groupId, "GroupQuery groupId"));

    public Task<Res_GroupInfo?> GroupQueryByCode(QueryGroupByCodeParams? queryGroupByCodeParams) =>
        Send<Res_GroupInfo>(
            "v3/queryGroupByCode",
            new Req_GroupQueryByCode(queryGroupByCodeParams!),
            Require.Present(queryGroupByCodeParams, "QueryGroupByCodeParams"));

    /// <summary>
    /// With both userId and data missing, only the userId line is logged, as the tests are read in
    /// order.
    /// </summary>
    public Task<Res_GroupSaveData?> GroupSaveData(string? userId, string? groupId, string? data, int category) =>
        Send<Res_GroupSaveData>(
            "v2/saveDataToGroup",
            new Req_GroupSaveData(userId, groupId, data, category),
            Require.Text(userId, "GroupSaveData userId"),
            Require.Text(groupId, "GroupSaveData groupId"),
            Require.Text(data, "GroupSaveData data"));
}
