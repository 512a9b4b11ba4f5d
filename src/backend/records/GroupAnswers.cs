namespace Mellowpop.Backend.Records;

public sealed class Res_GroupInfo : Answer
{
    public string? groupId { get; set; }
    public int level { get; set; }

    /// <summary>Each member's data text, by the MD5 of the member's user id.</summary>
    public Dictionary<string, string?>? memberInfoDict { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        groupId = reader.Str();
        memberInfoDict = reader.StrMap();
        level = reader.Int32();
    }
}

public sealed class Res_GroupSaveData : CodeAnswer;
