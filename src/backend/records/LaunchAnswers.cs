namespace Mellowpop.Backend.Records;

public sealed class UserStrategy
{
    public string? id { get; set; }
    public int cycleIndex { get; set; }
    public long remainingTime { get; set; }
    public long createTime { get; set; }
    public long baseStartTime { get; set; }
    public long baseEndTime { get; set; }
    public List<string?> strategyInfoList { get; set; } = [];

    internal static UserStrategy Read(WireReader reader) => new()
    {
        id = reader.Str(),
        cycleIndex = reader.Int32(),
        remainingTime = reader.Int64(),
        createTime = reader.Int64(),
        baseStartTime = reader.Int64(),
        baseEndTime = reader.Int64(),
        strategyInfoList = reader.StrList(),
    };
}

public sealed class ConfigInfo
{
    public int category { get; set; }
    public bool isUpdate { get; set; }
    public string? md5 { get; set; }
    public string? value { get; set; }

    internal static ConfigInfo Read(WireReader reader) => new()
    {
        category = reader.Int32(),
        isUpdate = reader.Bool(),
        md5 = reader.Str(),
        value = reader.Str(),
    };
}

public sealed class Res_QueryServerTime : Answer
{
    /// <summary>Milliseconds since 1970, UTC. It follows any code.</summary>
    public long curServerTime { get; set; }

    protected override bool HasPayload(WireReader reader) => true;

    protected override void ReadPayload(WireReader reader) => curServerTime = reader.Int64();
}

public sealed class Res_QueryConfigInfo : Answer
{
    public List<ConfigInfo> configInfoList { get; set; } = [];

    protected override void ReadPayload(WireReader reader) => configInfoList = reader.Records(ConfigInfo.Read);
}

public sealed class Res_QueryVersionUpdateInfo : Answer
{
    public bool isUpdate { get; set; }
    public int mode { get; set; }
    public string? title { get; set; }
    public string? content { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        isUpdate = reader.Bool();
        mode = reader.Int32();
        title = reader.Str();
        content = reader.Str();
    }
}
