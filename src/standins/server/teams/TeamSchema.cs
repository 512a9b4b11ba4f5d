namespace Mellowpop.Standins.Server.Teams;

/// <summary>
/// Teams, their members, messages and gifts. A member without a user is simulated. Times are milliseconds since 1970.
/// A gift holds the key its giver sent it under, if any, by which a repeat is known once the key itself is forgotten.
/// </summary>
internal static class TeamSchema
{
    public const string Statements = """
        CREATE TABLE IF NOT EXISTS teams (
            id TEXT PRIMARY KEY,
            logo TEXT NOT NULL,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            status INTEGER NOT NULL,
            min_level INTEGER NOT NULL,
            capacity INTEGER NOT NULL,
            leader TEXT NOT NULL,
            seed INTEGER NOT NULL,
            seeded INTEGER NOT NULL,
            simulated_until INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS team_members (
            key TEXT PRIMARY KEY,
            team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
            user_id TEXT UNIQUE REFERENCES users ON DELETE CASCADE,
            nick TEXT NOT NULL,
            head TEXT NOT NULL,
            level INTEGER NOT NULL,
            gold_name INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            admin INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS team_members_by_team ON team_members (team_id);
        CREATE TABLE IF NOT EXISTS team_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
            category INTEGER NOT NULL,
            sender TEXT NOT NULL,
            sender_nick TEXT NOT NULL,
            about TEXT NOT NULL,
            about_nick TEXT NOT NULL,
            text TEXT NOT NULL,
            wanted INTEGER NOT NULL,
            param TEXT NOT NULL,
            created INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS team_messages_by_team ON team_messages (team_id, created);
        CREATE TABLE IF NOT EXISTS team_gifts (
            message_id INTEGER NOT NULL,
            giver TEXT NOT NULL,
            team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
            given INTEGER NOT NULL,
            request_key TEXT,
            PRIMARY KEY (message_id, giver));
        CREATE INDEX IF NOT EXISTS team_gifts_by_team ON team_gifts (team_id, given);
        """;
}
