namespace Mellowpop.Backend.Records;

internal sealed record Req_EmailQuery(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Str(writer.Config.language?.ToLowerInvariant());
}

/// <param name="requestKey">Sent last, and only when there is one: a server that does not know it ignores it.</param>
internal sealed record Req_UserEmailComplete(string? userId, string? emailId, string? data, string? requestKey)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(emailId).Str(data).Key(requestKey);
}

internal sealed record Req_UserEmailMultiComplete(string? userId, List<string>? emailIdlList, string? data)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).StrList(emailIdlList ?? []).Str(data);
}

internal sealed record Req_UserEmailRead(string? userId, string? emailId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(emailId);
}
