using System.Buffers;
using MessagePack;
using MessagePack.Formatters;

namespace Mellowpop.Standins.Server.Protocol;

internal enum ResultCode
{
    /// <summary>The identity belongs to another user, whose record follows.</summary>
    OtherUser = 100,
    Ok = 200,
    UnknownUser = 1001,
    UnknownGroup = 1002,
    AlreadyBound = 1003,

    // Teams and mail.
    NotInTeam = 1004,

    /// <summary>The player is where the request would take them: in a team when making one, in none to leave.</summary>
    AlreadyThere = 1005,
    TeamFull = 1006,
    InAnotherTeam = 1007,
    TeamClosed = 1008,
    LevelTooLow = 1009,
    NoRight = 1010,
    BadText = 1011,
    NoSuchThing = 1012,
    AlreadyGiven = 1013,
    NameTaken = 1015,
    OwnRequest = 1016,
    RequestFilled = 1017,

    // Groups. The codes that the game tells apart are 1002 for a group that is gone and 1006 for a league that is
    // closed; the others only say why a request was refused.
    NotMember = 1018,

    /// <summary>The group's window is not open: a record comes too late, or a join outside it.</summary>
    WindowClosed = 1019,
    LeagueClosed = TeamFull,

    /// <summary>Awards are given when the group has ended.</summary>
    GroupRunning = 1020,
}

/// <summary>One MessagePack array: the code, then the payload's values, or nil when there are none.</summary>
/// <param name="Payload">Texts, numbers, arrays and dictionaries of these.</param>
internal sealed record Reply(ResultCode Code, object?[] Payload)
{
    public static Reply UnknownUser { get; } = Of(ResultCode.UnknownUser);

    public static Reply Of(ResultCode code) => new(code, [null]);

    public static Reply Ok(params object?[] payload) => new(ResultCode.Ok, payload);

    public byte[] Encode()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        object?[] values = [(int)Code, .. Payload];
        PrimitiveObjectFormatter.Instance.Serialize(ref writer, values, MessagePackSerializerOptions.Standard);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
