/*
 * Reads the answers that carry team messages. A query may report that nothing has changed and
 * leave the list out, while the answers to a change bring the list unconditionally. All of them
 * give the server's time and a digest before the messages; the caller can send that digest with
 * its next query through Req_TeamQueryMsg.
 */
namespace Mellowpop.Backend.Records;

/// <summary>A chat line, request for lives or notice. Its time is in milliseconds since 1970, UTC.</summary>
public sealed class TeamMsg
{
    public string? id { get; set; }
    public int category { get; set; }
    public string? md5SenderId { get; set; }
    public string? senderNickname { get; set; }
    public string? content { get; set; }
    public long createTime { get; set; }

    internal static TeamMsg Read(WireReader reader) => new()
    {
        id = reader.Str(),
        category = reader.Int32(),
        md5SenderId = reader.Str(),
        senderNickname = reader.Str(),
        content = reader.Str(),
        createTime = reader.Int64(),
    };
}

public sealed class Res_TeamQueryMsg : Answer
{
    public long serverTime { get; set; }
    public string? teamMsgMd5 { get; set; }
    public bool isUpdate { get; set; }
    public List<TeamMsg> teamMsgList { get; set; } = [];

    protected override void ReadPayload(WireReader reader)
    {
        serverTime = reader.Int64();
        teamMsgMd5 = reader.Str();
        isUpdate = reader.Bool();
        // Without an update the list is not read, and whatever follows stays unread. An empty list
        // alone therefore does not mean that the team has no messages: isUpdate has to be checked
        // first.
        teamMsgList = isUpdate ? reader.Records(TeamMsg.Read) : [];
    }
}

/// <summary>The team's messages after a change, with their digest.</summary>
public abstract class TeamMessagesAnswer : Answer
{
    public long serverTime { get; set; }
    public string? md5 { get; set; }
    public List<TeamMsg> teamMsgList { get; set; } = [];

    protected override void ReadPayload(WireReader reader)
    {
        serverTime = reader.Int64();
        md5 = reader.Str();
        teamMsgList = reader.Records(TeamMsg.Read);
    }
}

public sealed class Res_TeamChat : TeamMessagesAnswer;

public sealed class Res_TeamApplyHelps : TeamMessagesAnswer;

public sealed class Res_TeamWelfareMsg : TeamMessagesAnswer;

/// <summary>
/// Unlike the other changes, this one brings back no messages, just the code.
/// </summary>
public sealed class Res_TeamGivingLife : CodeAnswer;
