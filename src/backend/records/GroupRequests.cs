namespace Mellowpop.Backend.Records;

/// <summary>The window's times are in milliseconds since 1970.</summary>
public sealed class JoinGroupParams
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public string? data { get; set; }
    public int category { get; set; }
    public int level { get; set; }
}

public sealed class QueryGroupByCodeParams
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public int category { get; set; }
    public int level { get; set; }
}

internal sealed record Req_GroupJoin(JoinGroupParams group) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer
        .Project().Platform().Str(group.userId).Int64(group.startTime).Int64(group.endTime)
        .Str(group.data).Int32(group.category).Int32(group.level);
}

internal sealed record Req_GroupQuery(string? groupId, int category) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Str(groupId).Int32(category);
}

internal sealed record Req_GroupQueryByCode(QueryGroupByCodeParams group) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer
        .Project().Platform().Str(group.userId).Int64(group.startTime).Int64(group.endTime)
        .Int32(group.category).Int32(group.level);
}

internal sealed record Req_GroupSaveData(string? userId, string? groupId, string? data, int category)
    : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Platform().Str(userId).Str(groupId).Str(data).Int32(category);
}
