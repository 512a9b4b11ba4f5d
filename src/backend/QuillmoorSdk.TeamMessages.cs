namespace Mellowpop.Backend;

public sealed partial class QuillmoorSdk
{
    /// <summary>The team's messages, if they have changed since the digest. The first digest is empty.</summary>
    public Task<Res_TeamQueryMsg?> TeamQueryMsg(string? userId, string teamMsgMd5) => Send<Res_TeamQueryMsg>(
        "v3/queryTeamMsg", new Req_TeamQueryMsg(userId, teamMsgMd5), Require.Text(userId, "TeamQueryMsg userId"));

    /// <param name="requestKey">The same key for a line sent again, so that it is posted once.</param>
    public Task<Res_TeamChat?> TeamChat(
        string? userId, string? content, string? param, string? requestKey = null) => Send<Res_TeamChat>(
        "v2/chatInTeam",
        new Req_TeamChat(userId, content, param ?? "", requestKey),
        Require.Text(userId, "TeamChat userId"),
        Require.Text(content, "TeamChat content"));

    /// <param name="requestKey">The same key for a request sent again, so that it is posted once.</param>
    public Task<Res_TeamApplyHelps?> TeamApplyHelps(
        string? userId, int helpLimit, string? param, string? requestKey = null) => Send<Res_TeamApplyHelps>(
        "v3/applyHelpInTeam",
        new Req_TeamApplyHelps(userId, helpLimit, param ?? "", requestKey),
        Require.Text(userId, "TeamApplyHelps userId"));

    /// <param name="requestKey">The same key for a gift sent again, so that it is answered as the first one was.</param>
    public Task<Res_TeamGivingLife?> TeamGivingLife(
        string? userId, string? teamMsgId, string? requestKey = null) => Send<Res_TeamGivingLife>(
        "v1/givingLifeInTeam",
        new Req_TeamGivingLife(userId, teamMsgId, requestKey),
        Require.Text(userId, "TeamGivingLife userId"),
        Require.Text(teamMsgId, "TeamGivingLife teamMsgId"));

    public Task<Res_TeamWelfareMsg?> TeamSendWelfareMsg(string? userId, string? userStrategyId, string? param) =>
        Send<Res_TeamWelfareMsg>(
            "v1/sendTeamWelfareMsg",
            new Req_TeamSendWelfareMsg(userId, userStrategyId, param ?? ""),
            Require.Text(userId, "TeamSendWelfareMsg userId"),
            Require.Text(userStrategyId, "TeamSendWelfareMsg userStrategyId"));

    public Task<Res_TeamWelfareMsg?> TeamReceiveWelfareMsg(string? userId, string? teamMsgId) =>
        Send<Res_TeamWelfareMsg>(
            "v1/receiveWelfareTeamMsg",
            new Req_TeamReceiveWelfareMsg(userId, teamMsgId),
            Require.Text(userId, "TeamReceiveWelfareMsg userId"),
            Require.Text(teamMsgId, "TeamReceiveWelfareMsg teamMsgId"));
}
