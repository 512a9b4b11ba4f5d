using System.Text.Json;

namespace Mellowpop.Standins.Server.Mail;

/// <summary>Mails by receiver. A completed mail is listed no more and can't be completed again.</summary>
internal sealed class MailStore
{
    private readonly Database database;

    public MailStore(Database database)
    {
        this.database = database;
        database.Execute(MailSchema.Statements);
        database.AddMissingColumn("mails", "claim_key", "TEXT");
    }

    /// <summary>One life from a team mate, named in the content, which clients show in their own words.</summary>
    public void SendLife(string userId, string giverKey, string giverNick, long now) => database.Execute(
        "INSERT INTO mails (user_id, category, content, status, created) VALUES ($1, $2, $3, $4, $5)",
        userId,
        (int)MailCategory.TeamGiveLife,
        JsonSerializer.Serialize(new Dictionary<string, string> { ["giver"] = giverKey, ["giverNick"] = giverNick }),
        (int)MailStatus.Uncompleted,
        now);

    /// <summary>The mails not yet completed, oldest first, each in its wire form.</summary>
    public object[] Open(string userId) =>
    [
        .. database.Query(
            "SELECT id, category, content, status, created FROM mails WHERE user_id = $1 AND status <> $2 ORDER BY id",
            row => new object[]
            {
                Id(row.GetInt64(0)), row.GetInt32(1), row.GetString(2), row.GetInt32(3), row.GetInt64(4),
            },
            userId,
            (int)MailStatus.Completed),
    ];

    /// <summary>False when the mail is not the user's or was completed already.</summary>
    /// <param name="key">The claim's key, noted with the mail; none from a client that sends none.</param>
    public bool Complete(string userId, string mailId, string? key = null) =>
        Change(userId, mailId, MailStatus.Completed, key);

    /// <summary>Whether the user's mail was completed by a claim under this key.</summary>
    public bool CompletedUnder(string userId, string mailId, string key) =>
        long.TryParse(mailId, NumberStyles.None, CultureInfo.InvariantCulture, out long rowId)
        && database.Query(
            "SELECT 1 FROM mails WHERE id = $1 AND user_id = $2 AND status = $3 AND claim_key = $4",
            _ => 1,
            rowId,
            userId,
            (int)MailStatus.Completed,
            key).Count > 0;

    public bool MarkRead(string userId, string mailId) => Change(userId, mailId, MailStatus.Read);

    private static string Id(long rowId) => rowId.ToString(CultureInfo.InvariantCulture);

    private bool Change(string userId, string mailId, MailStatus status, string? key = null)
    {
        if (!long.TryParse(mailId, NumberStyles.None, CultureInfo.InvariantCulture, out long rowId))
        {
            return false;
        }

        return database.Query(
            "UPDATE mails SET status = $3, claim_key = COALESCE($5, claim_key) "
                + "WHERE id = $1 AND user_id = $2 AND status <> $4 RETURNING 1",
            _ => 1,
            rowId,
            userId,
            (int)status,
            (int)MailStatus.Completed,
            key).Count > 0;
    }
}
