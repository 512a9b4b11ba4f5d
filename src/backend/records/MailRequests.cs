namespace Mellowpop.Backend.Records;

internal sealed record Req_EmailQuery(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Str(writer.Config.language?.ToLowerInvariant());
}

internal sealed record Req_UserEmailComplete(string? userId, string? emailId, string? data) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Str(emailId).Str(data);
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
