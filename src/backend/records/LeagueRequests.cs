namespace Mellowpop.Backend.Records;

internal sealed record Req_SeniorGroupJoin(string? userId, string? data, int category) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(userId).Str(data).Int32(category);
}

internal sealed record Req_SeniorGroupQuery(string? userId, string? groupId, int category) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(userId).Str(groupId).Int32(category);
}

internal sealed record Req_SeniorGroupSaveData(string? userId, string? groupId, string? data, int category)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Platform().Str(userId).Str(groupId).Str(data).Int32(category);
}

internal sealed record Req_SeniorGroupAward(string? userId, string? groupId, int category) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(userId).Str(groupId).Int32(category);
}
