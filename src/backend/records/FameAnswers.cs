namespace Mellowpop.Backend.Records;

public sealed class FameMemberInfo
{
    public string? md5UserId { get; set; }
    public string? data { get; set; }

    /// <summary>A member travels as a map, of which the last pair counts.</summary>
    internal static FameMemberInfo Read(WireReader reader)
    {
        var member = new FameMemberInfo();
        for (int left = reader.MapHeader(); left > 0; left--)
        {
            (member.md5UserId, member.data) = (reader.Str(), reader.Str());
        }

        return member;
    }
}

public sealed class FameInfo
{
    public int index { get; set; }
    public List<FameMemberInfo> fameMemberInfoList { get; set; } = [];

    internal static FameInfo Read(WireReader reader) => new()
    {
        index = reader.Int32(),
        fameMemberInfoList = WireReader.Repeat(reader.ArrayHeader(), () => FameMemberInfo.Read(reader)),
    };
}

public sealed class Res_FameInfo : Answer
{
    public List<FameInfo> fameInfosList { get; set; } = [];

    protected override void ReadPayload(WireReader reader) =>
        fameInfosList = WireReader.Repeat(reader.MapHeader(), () => FameInfo.Read(reader));
}
