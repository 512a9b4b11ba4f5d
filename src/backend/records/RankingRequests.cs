/*
 * Holds the ranking requests, which write their values in the fixed order of their Serialize
 * chains. They differ in what follows the project: a user, a platform or both.
 */
namespace Mellowpop.Backend.Records;

public sealed class QueryTopItemParams
{
    public int category { get; set; }
    public int index { get; set; }
    public string? md5UserId { get; set; }
}

internal sealed record Req_TopInfo(string? userId, List<int>? topCategoryList) : ICustomSerialize
{
    /// <summary>
    /// A null category list is written as an empty one, so the list keeps its place in the
    /// sequence.
    /// </summary>
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Platform().Int32List(topCategoryList ?? []);
}

internal sealed record Req_QueryCycleTopInfo(string? userId, int category) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Str(userId).Int32(category);
}

internal sealed record Req_QueryTopItemDetailInfo(string? userId, QueryTopItemParams item) : ICustomSerialize
{
    /// <summary>
    /// The item is read when the request is written, not when it is built, so later changes to it
    /// are still sent. It must not be null.
    /// </summary>
    public void Serialize(WireWriter writer) =>
        writer.Project().Str(userId).Int32(item.category).Int32(item.index).Str(item.md5UserId);
}

internal sealed record Req_FameInfo : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform();
}
