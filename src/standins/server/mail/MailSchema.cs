namespace Mellowpop.Standins.Server.Mail;

/// <summary>
/// The server's messages to one player. Ids are never reused, since clients remember the ones that they claimed. A
/// completed mail holds the key it was claimed under, if any, by which a repeat of that claim is known for good.
/// </summary>
internal static class MailSchema
{
    public const string Statements = """
        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
            category INTEGER NOT NULL,
            content TEXT NOT NULL,
            status INTEGER NOT NULL,
            created INTEGER NOT NULL,
            claim_key TEXT);
        CREATE INDEX IF NOT EXISTS mails_by_user ON mails (user_id, status);
        """;
}
