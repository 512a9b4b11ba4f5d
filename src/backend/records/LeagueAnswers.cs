namespace Mellowpop.Backend.Records;

/// <summary>A kind of league group. Status 0 means that it is on offer.</summary>
public sealed class SeniorGroupInfo
{
    public int category { get; set; }
    public string? minVersion { get; set; }
    public string? code { get; set; }
    public int status { get; set; }
    public int validTimeInSecond { get; set; }
    public int calculateTimeInSecond { get; set; }

    internal static SeniorGroupInfo Read(WireReader reader) => new()
    {
        category = reader.Int32(),
        minVersion = reader.Str(),
        code = reader.Str(),
        status = reader.Int32(),
        validTimeInSecond = reader.Int32(),
        calculateTimeInSecond = reader.Int32(),
    };
}

/// <summary>A league group. Its valid time is what it still has to run, counted from the answer.</summary>
public sealed class SeniorGroup
{
    public string? id { get; set; }
    public string? code { get; set; }
    public int category { get; set; }
    public int level { get; set; }
    public int maxMemberCount { get; set; }
    public int validTimeInSecond { get; set; }
    public int calculateTimeInSecond { get; set; }
    public Dictionary<string, string?> memberInfoDict { get; set; } = [];
    public Dictionary<string, string?> completedMemberInfoDict { get; set; } = [];
    public Dictionary<string, string?> groupAwardDict { get; set; } = [];

    internal static SeniorGroup Read(WireReader reader) => new()
    {
        id = reader.Str(),
        code = reader.Str(),
        category = reader.Int32(),
        level = reader.Int32(),
        maxMemberCount = reader.Int32(),
        validTimeInSecond = reader.Int32(),
        calculateTimeInSecond = reader.Int32(),
        memberInfoDict = reader.StrMap(),
        completedMemberInfoDict = reader.StrMap(),
        groupAwardDict = reader.StrMap(),
    };
}

public sealed class SeniorGroupTop
{
    public Dictionary<string, string?> memberInfoDict { get; set; } = [];
    public int userTopIndex { get; set; }
    public Dictionary<string, string?> topAwardDict { get; set; } = [];

    internal static SeniorGroupTop Read(WireReader reader) => new()
    {
        topAwardDict = reader.StrMap(),
        memberInfoDict = WireReader.Pairs(reader.ArrayHeader(), () => reader.Record(pair => (pair.Key(), pair.Str()))),
        userTopIndex = reader.Int32(),
    };
}

public sealed class Res_SeniorGroup : Answer
{
    public SeniorGroup? seniorGroup { get; set; }
    public SeniorGroupTop? seniorGroupTop { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        reader.ArrayHeader();
        seniorGroup = reader.Record(SeniorGroup.Read);
        seniorGroupTop = reader.Record(SeniorGroupTop.Read);
    }
}

public sealed class SeniorGroupAwardInfo
{
    public int index { get; set; }
    public string? awardItemId { get; set; }

    internal static SeniorGroupAwardInfo Read(WireReader reader) => new()
    {
        index = reader.Int32(),
        awardItemId = reader.Str(),
    };
}

public sealed class Res_SeniorGroupAward : Answer
{
    public Dictionary<string, SeniorGroupAwardInfo> awardInfoDict { get; set; } = [];

    protected override void ReadPayload(WireReader reader)
    {
        awardInfoDict["group"] = reader.Record(SeniorGroupAwardInfo.Read);
        awardInfoDict["top"] = reader.Record(SeniorGroupAwardInfo.Read);
    }
}
