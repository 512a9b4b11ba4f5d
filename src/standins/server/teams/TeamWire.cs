using System.Security.Cryptography;
using System.Text.Json;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>Teams, members and messages as the clients read them.</summary>
internal sealed class TeamWire(UserStore users, MessageStore messages, TeamRules rules, TimeProvider clock)
{
    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The values of a team, which follow the result code without a header of their own; with its admins when
    /// <paramref name="withAdmins"/>.
    /// </summary>
    public object?[] Team(TeamRow team, List<MemberRow> members, bool withAdmins)
    {
        var helps = messages.HelpsSince(team.Id, ServerCalendar.WeekStart(Now));
        var shown = members.ConvertAll(member => Shown(member, helps.GetValueOrDefault(member.Key)));
        int weekHelps = helps.Where(gift => members.Exists(member => member.Key == gift.Key)).Sum(gift => gift.Value);
        int score = (shown.Sum(member => member.PlayerLevel) * rules.ScorePerLevel) + (weekHelps * rules.ScorePerHelp);
        object?[] values =
        [
            team.Id, team.Logo, team.Name, team.Description, team.Capacity, team.MinLevel, score, weekHelps,
            team.Leader, (int)team.Status,
            shown.ToDictionary(member => member.md5UserID, member => JsonSerializer.Serialize(member)),
        ];
        return withAdmins ? [.. values, members.Where(member => member.Admin).Select(member => member.Key).ToArray()]
            : values;
    }

    /// <summary>An entry of a team list.</summary>
    public static object[] Entry(TeamRow team, int memberCount) =>
        [team.Id, team.Logo, team.Name, team.Capacity, memberCount];

    /// <summary>The server time, the digest and the list, newest first.</summary>
    public object[] Messages(List<MessageRow> list) => [Now, Digest(list), List(list)];

    public static object[] List(List<MessageRow> list) => [.. list.ConvertAll(Message)];

    /// <summary>Over what a client shows: which messages there are and how far each request has come.</summary>
    public static string Digest(List<MessageRow> list) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(
        string.Join(';', list.Select(message => $"{message.Id}:{message.Givers.Count}")))));

    /// <summary>The member as a player looks to others, from their save; a simulated one as stored.</summary>
    public MemberInfo Shown(MemberRow member, int weeklyHelps)
    {
        var player = member.UserId is { } userId ? RankedPlayer.Of(userId, users) : null;
        return new(
            member.Key,
            player?.Nick ?? member.Nick,
            player?.Head ?? member.Head,
            weeklyHelps,
            player?.Level ?? member.Level,
            (player?.GoldNameEnd ?? member.GoldName).ToString(CultureInfo.InvariantCulture));
    }

    private static object[] Message(MessageRow message) =>
    [
        message.Id.ToString(CultureInfo.InvariantCulture), (int)message.Category, message.Sender,
        message.SenderNick, JsonSerializer.Serialize(MessageContent.Of(message)), message.Created,
    ];
}
