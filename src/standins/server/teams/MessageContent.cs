/*
 * Turns a stored message into the content that clients read, with fields that don't apply to its
 * category left empty.
 */
namespace Mellowpop.Standins.Server.Teams;

/// <summary>The content text of a message, with the names that clients read.</summary>
internal sealed record MessageContent(
    string md5UserId,
    string kickedNickname,
    string adminName,
    int sumProgress,
    string[] curProgress,
    string chatContent,
    string strategyId,
    long endTime,
    string param)
{
    private static readonly HashSet<MessageCategory> AboutAdmins =
        [MessageCategory.AddAdmin, MessageCategory.RemoveAdmin];

    /// <summary>
    /// A request for 5 lives with two givers has sumProgress 5 and two keys in curProgress.
    /// </summary>
    public static MessageContent Of(MessageRow message) => new(
        message.About,
        message.Category == MessageCategory.Kick ? message.AboutNick : "",
        AboutAdmins.Contains(message.Category) ? message.AboutNick : "",
        message.Wanted,
        [.. message.Givers],
        message.Text,
        "",
        0,
        message.Param);
}
