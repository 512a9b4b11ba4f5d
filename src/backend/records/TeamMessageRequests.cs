namespace Mellowpop.Backend.Records;

internal sealed record Req_TeamQueryMsg(string? userId, string? teamMsgMd5) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(teamMsgMd5);
}

/// <param name="requestKey">Sent last, and only when there is one: a server that does not know it ignores it.</param>
internal sealed record Req_TeamChat(string? userId, string? content, string? param, string? requestKey)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Str(content).Str(param).Key(requestKey);
}

/// <param name="requestKey">Sent last, and only when there is one: a server that does not know it ignores it.</param>
internal sealed record Req_TeamApplyHelps(string? userId, int helpLimit, string? param, string? requestKey)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Int32(helpLimit).Str(param).Key(requestKey);
}

/// <param name="requestKey">Sent last, and only when there is one: a server that does not know it ignores it.</param>
internal sealed record Req_TeamGivingLife(string? userId, string? teamMsgId, string? requestKey) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(teamMsgId).Key(requestKey);
}

internal sealed record Req_TeamSendWelfareMsg(string? userId, string? userStrategyId, string? param) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(userStrategyId).Str(param);
}

internal sealed record Req_TeamReceiveWelfareMsg(string? userId, string? teamMsgId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(teamMsgId);
}
