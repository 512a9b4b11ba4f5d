/*
 * Creates, edits, finds, joins and leaves teams, and manages their members and admins. Every
 * operation here tests its arguments through Require, and Send logs the first failure and returns
 * null without contacting the server. The tests refuse null and empty text but not blanks, so " "
 * counts as a valid id or name. Version prefixes belong to single paths, so one operation can move
 * to a new version without the others.
 */
namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>
    /// createTeamParams reaches the request's constructor even when it is null, because the
    /// arguments of Send are evaluated before it reads the tests. That constructor must therefore
    /// not use the object's members without a null check.
    /// </summary>
    public Task<Res_TeamCreate?> TeamCreate(string? userId, CreateTeamParams? createTeamParams) =>
        Send<Res_TeamCreate>(
            "v1/createTeam",
            new Req_TeamCreate(userId, createTeamParams!),
            Require.Text(userId, "TeamCreate userId"),
            Require.Present(createTeamParams, "TeamCreate createTeamParams"));

    /// <summary>
    /// Needs the same tolerance of null in its request as TeamCreate.
    /// </summary>
    public Task<Res_TeamEdit?> TeamEdit(string? userId, EditTeamParams? editTeamParams) => Send<Res_TeamEdit>(
        "v1/editTeam",
        new Req_TeamEdit(userId, editTeamParams!),
        Require.Text(userId, "TeamEdit userId"),
        Require.Present(editTeamParams, "TeamEdit editTeamParams"));

    public Task<Res_TeamJoin?> TeamJoin(string? userId, string? teamId) => Send<Res_TeamJoin>(
        "v2/joinTeam",
        new Req_TeamJoin(userId, teamId),
        Require.Text(userId, "TeamJoin userId"),
        Require.Text(teamId, "TeamJoin teamId"));

    /// <summary>
    /// The request is given no team id, just the user who leaves.
    /// </summary>
    public Task<Res_TeamLeave?> TeamLeave(string? userId) =>
        Send<Res_TeamLeave>("v1/leaveTeam", new Req_TeamLeave(userId), Require.Text(userId, "TeamLeave userId"));

    /// <summary>
    /// Both ids are strings and go into the request in this order, so a swap would compile and name
    /// the wrong member.
    /// </summary>
    public Task<Res_TeamKickMember?> TeamKickMember(string? userId, string? kickMd5UserId) =>
        Send<Res_TeamKickMember>(
            "v1/kickTeamMember",
            new Req_TeamKickMember(userId, kickMd5UserId),
            Require.Text(userId, "TeamKickMember userId"),
            Require.Text(kickMd5UserId, "TeamKickMember kickMd5UserId"));

    public Task<Res_TeamAddAdmin?> TeamAddAdmin(string? userId, string? selectedMd5UserId) => Send<Res_TeamAddAdmin>(
        "v1/addTeamAdmin",
        new Req_TeamAddAdmin(userId, selectedMd5UserId),
        Require.Text(userId, "TeamAddAdmin userId"),
        Require.Text(selectedMd5UserId, "TeamAddAdmin selectedMd5UserId"));

    public Task<Res_TeamRemoveAdmin?> TeamRemoveAdmin(string? userId, string? selectedMd5UserId) =>
        Send<Res_TeamRemoveAdmin>(
            "v1/removeTeamAdmin",
            new Req_TeamRemoveAdmin(userId, selectedMd5UserId),
            Require.Text(userId, "TeamRemoveAdmin userId"),
            Require.Text(selectedMd5UserId, "TeamRemoveAdmin selectedMd5UserId"));

    /// <summary>The teams that the server offers this player.</summary>
    public Task<Res_TeamQuery?> TeamQuery(string? userId) =>
        Send<Res_TeamQuery>("v2/queryTeam", new Req_TeamQuery(userId), Require.Text(userId, "TeamQuery userId"));

    /// <summary>
    /// Searches by name without a userId, unlike TeamQuery, so the request isn't given a player to
    /// match teams to.
    /// </summary>
    public Task<Res_TeamSearch?> TeamSearch(string? searchName) => Send<Res_TeamSearch>(
        "v2/searchTeam", new Req_TeamSearch(searchName), Require.Text(searchName, "TeamSearch searchName"));

    public Task<Res_TeamQueryInfo?> TeamQueryInfo(string? teamId) => Send<Res_TeamQueryInfo>(
        "v3/queryTeamInfo", new Req_TeamQueryInfo(teamId), Require.Text(teamId, "TeamQueryInfo teamId"));
}
