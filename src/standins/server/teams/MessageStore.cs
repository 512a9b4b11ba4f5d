using Microsoft.Data.Sqlite;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>Each team's messages and the lives given to its requests.</summary>
internal sealed class MessageStore(Database database, TeamRules rules)
{
    private const string Written = "category, sender, sender_nick, about, about_nick, text, wanted, param, created";
    private const string Columns = $"id, {Written}";

    /// <summary>
    /// Gifts count toward the week's helps, so they are kept this long; and for as long as the request they answered
    /// is listed, which would look open to them again without them.
    /// </summary>
    private static readonly long GiftsKept = (long)TimeSpan.FromDays(15).TotalMilliseconds;

    /// <summary>Newest first.</summary>
    public List<MessageRow> Newest(string teamId)
    {
        var messages = database.Query(
            $"SELECT {Columns} FROM team_messages WHERE team_id = $1 ORDER BY created DESC, id DESC LIMIT $2",
            Read,
            teamId,
            rules.MessagesKept);
        var givers = database.Query(
            "SELECT message_id, giver FROM team_gifts WHERE team_id = $1 ORDER BY given, rowid",
            row => (row.GetInt64(0), row.GetString(1)),
            teamId).ToLookup(gift => gift.Item1, gift => gift.Item2);
        return messages.ConvertAll(message => message with { Givers = [.. givers[message.Id]] });
    }

    public MessageRow? Find(string teamId, long messageId) => Newest(teamId).Find(message => message.Id == messageId);

    public void Post(string teamId, string sender, string senderNick, Notice notice, long now)
    {
        database.Execute(
            $"INSERT INTO team_messages ({Written}, team_id) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10)",
            (int)notice.Category,
            sender,
            senderNick,
            notice.About,
            notice.AboutNick,
            notice.Text,
            notice.Wanted,
            notice.Param,
            now,
            teamId);
        database.Execute(
            """
            DELETE FROM team_messages WHERE team_id = $1 AND id NOT IN
                (SELECT id FROM team_messages WHERE team_id = $1 ORDER BY created DESC, id DESC LIMIT $2)
            """,
            teamId,
            rules.MessagesKept);
        database.Execute(
            """
            DELETE FROM team_gifts WHERE team_id = $1 AND given < $2
                AND message_id NOT IN (SELECT id FROM team_messages WHERE team_id = $1)
            """,
            teamId,
            now - GiftsKept);
    }

    /// <param name="key">The key the giver sent it under; none from a simulated member or from an older client.</param>
    public void Give(string teamId, long messageId, string giver, long now, string? key = null) => database.Execute(
        "INSERT INTO team_gifts (message_id, giver, team_id, given, request_key) VALUES ($1, $2, $3, $4, $5)",
        messageId,
        giver,
        teamId,
        now,
        key);

    /// <summary>Whether the member gave a life under this key, in a team they may have left since.</summary>
    public bool GivenUnder(string giver, string key) => database.Query(
        "SELECT 1 FROM team_gifts WHERE giver = $1 AND request_key = $2",
        _ => 1,
        giver,
        key).Count > 0;

    /// <summary>Lives given since the start of the week, by giver.</summary>
    public Dictionary<string, int> HelpsSince(string teamId, long weekStart) => database.Query(
        "SELECT giver, COUNT(*) FROM team_gifts WHERE team_id = $1 AND given >= $2 GROUP BY giver",
        row => (row.GetString(0), row.GetInt32(1)),
        teamId,
        weekStart).ToDictionary();

    private static MessageRow Read(SqliteDataReader row) => new(
        row.GetInt64(0),
        (MessageCategory)row.GetInt32(1),
        row.GetString(2),
        row.GetString(3),
        row.GetString(4),
        row.GetString(5),
        row.GetString(6),
        row.GetInt32(7),
        row.GetString(8),
        row.GetInt64(9),
        []);
}
