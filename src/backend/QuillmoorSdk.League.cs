/*
 * Joins, queries, saves to and claims awards from senior groups, each through one call to Send.
 * The tests differ between operations: the query and the award check groupId but not userId, while
 * the save checks userId, groupId and data.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>
    /// The category must be at least 1, so 0 fails as -1 does, and this test is read first. The
    /// request takes userId, data, category, an order unlike this method's, and since two of them
    /// are strings, swapping those would still compile.
    /// </summary>
    public Task<Res_SeniorGroup?> SeniorGroupJoin(int category, string? userId, string? data) => Send<Res_SeniorGroup>(
        "v1/joinSeniorGroup",
        new Req_SeniorGroupJoin(userId, data, category),
        Require.That(category > 0, "SeniorGroupJoin category can not be less than 0"),
        Require.Text(userId, "SeniorGroupJoin userId"),
        Require.Text(data, "SeniorGroupJoin data"));

    public Task<Res_SeniorGroup?> SeniorGroupQuery(string userId, string? groupId, int category) =>
        Send<Res_SeniorGroup>(
            "v1/querySeniorGroup",
            new Req_SeniorGroupQuery(userId, groupId, category),
            Require.Text(groupId, "SeniorGroupQuery groupId"));

    /// <summary>
    /// Answers with a plain operation status, so a caller who needs the group afterwards has to
    /// call SeniorGroupQuery.
    /// </summary>
    public Task<Res_OperationStatus?> SeniorGroupSaveData(
        string? userId, string? groupId, string? data, int category) => Send<Res_OperationStatus>(
        "v1/saveDataSeniorGroup",
        new Req_SeniorGroupSaveData(userId, groupId, data, category),
        Require.Text(userId, "SeniorGroupSaveData userId"),
        Require.Text(groupId, "SeniorGroupSaveData groupId"),
        Require.Text(data, "SeniorGroupSaveData data"));

    public Task<Res_SeniorGroupAward?> SeniorGroupAward(string userId, string? groupId, int category) =>
        Send<Res_SeniorGroupAward>(
            "v1/completeAwardSeniorGroup",
            new Req_SeniorGroupAward(userId, groupId, category),
            Require.Text(groupId, "SeniorGroupAward groupId"));
}
