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

    /// <summary>A record of a group that the user is not in.</summary>
    NotMember = 1004,

    /// <summary>The group's window is not open: a record comes too late, or a join outside it.</summary>
    WindowClosed = 1005,
    LeagueClosed = 1006,

    /// <summary>Awards are given when the group has ended.</summary>
    GroupRunning = 1007,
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
