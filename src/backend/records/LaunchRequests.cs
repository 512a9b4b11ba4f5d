namespace Mellowpop.Backend.Records;

public sealed class LaunchParams
{
    /// <summary>The sections wanted: the <c>launch_key</c> constants.</summary>
    public List<int>? keyList { get; set; }

    public List<int>? topCategoryList { get; set; }

    /// <summary>For each configuration category, the digest of the copy that the caller holds.</summary>
    public Dictionary<int, string>? configMd5Dict { get; set; }
}

internal sealed record Req_Launch(string? userId, LaunchParams launchParams) : ICustomSerialize
{
    public void Serialize(WireWriter writer)
    {
        writer.Project().Str(userId).Language().Platform().Channel().Int32List(launchParams.keyList ?? []);
        if (launchParams.keyList is { Count: > 0 })
        {
            writer.Int32List(launchParams.topCategoryList ?? []).Pairs(launchParams.configMd5Dict ?? []);
        }
    }
}

internal sealed record Req_QueryServerTime : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project();
}

internal sealed record Req_QueryConfigInfo(string? userId, Dictionary<int, string> configMd5Dict) : ICustomSerialize
{
    public void Serialize(WireWriter writer) =>
        writer.Project().Platform().Channel().Version().Str(userId).Language().Pairs(configMd5Dict);
}

internal sealed record Req_QueryVersionUpdateInfo(string? userId) : ICustomSerialize
{
    public void Serialize(WireWriter writer) => writer.Project().Platform().Channel().Version().Str(userId).Language();
}
