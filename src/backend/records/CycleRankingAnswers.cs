namespace Mellowpop.Backend.Records;

/// <summary>The player's own standing in one scope.</summary>
public sealed class MyCycleTopInfo
{
    public int index { get; set; }
    public string? data { get; set; }

    internal static MyCycleTopInfo Read(WireReader reader) => new()
    {
        index = reader.Int32(),
        data = reader.Str(),
    };
}

public sealed class CycleTopMasterInfo
{
    public int cycleCategory { get; set; }
    public int cycleYear { get; set; }
    public int cycleIndex { get; set; }
    public List<string?> masterList { get; set; } = [];

    internal static CycleTopMasterInfo Read(WireReader reader) => new()
    {
        cycleCategory = reader.Int32(),
        cycleYear = reader.Int32(),
        cycleIndex = reader.Int32(),
        masterList = reader.StrList(),
    };
}

public sealed class CycleTopInfo
{
    public int category { get; set; }
    public long endTime { get; set; }
    public List<string?> globalCycleTopList { get; set; } = [];
    public List<string?> regionCycleTopList { get; set; } = [];
    public MyCycleTopInfo? globalMyCycleTopInfo { get; set; }
    public MyCycleTopInfo? regionMyCycleTopInfo { get; set; }
    public List<CycleTopMasterInfo> masterCycleTopList { get; set; } = [];

    internal static CycleTopInfo Read(WireReader reader)
    {
        var info = new CycleTopInfo { category = reader.Int32(), endTime = reader.Int64() };
        for (int left = reader.ArrayHeader(); left > 0; left--)
        {
            info.ReadScope(reader);
        }

        info.masterCycleTopList = reader.Records(CycleTopMasterInfo.Read);
        return info;
    }

    private void ReadScope(WireReader reader)
    {
        reader.ArrayHeader();
        if (reader.Key() == "global")
        {
            globalCycleTopList.AddRange(reader.StrList());
            globalMyCycleTopInfo = MyCycleTopInfo.Read(reader);
        }
        else
        {
            regionCycleTopList.AddRange(reader.StrList());
            regionMyCycleTopInfo = MyCycleTopInfo.Read(reader);
        }
    }
}

public sealed class Res_QueryCycleTopInfo : Answer
{
    public CycleTopInfo cycleTopInfo { get; set; } = new();

    protected override void ReadPayload(WireReader reader) => cycleTopInfo = reader.Record(CycleTopInfo.Read);
}
