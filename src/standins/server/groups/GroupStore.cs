/*
 * Keeps groups and their members in two SQLite tables, so joins, record writes and later result
 * queries work from the same rows. MemberRecords.Open calls Create and then AddRival for each
 * rival, and the join commands add the player last; a member row refers to its group, so the group
 * has to come first. A filled user_id marks a real player and a null one marks a rival, and the
 * lookups, updates and counts rest on that difference. No method opens a transaction, because
 * Commands.Find wraps the whole command in one.
 */
namespace Mellowpop.Standins.Server.Groups;

/// <summary>Groups and their members. A group outlives its window, since its results are asked for later.</summary>
internal sealed class GroupStore
{
    private const int IdDigits = 32;

    /// <summary>
    /// Every statement is IF NOT EXISTS, so running it on a database that has the tables changes
    /// nothing; an edited column here would not reach an existing table. Both tables keep SQLite's
    /// implicit rowid, which the queries below use as the order of insertion. The key on group and
    /// member stops one member from being in a group twice.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS player_groups (
            id TEXT PRIMARY KEY,
            category INTEGER NOT NULL,
            level INTEGER NOT NULL,
            start_time INTEGER NOT NULL,
            end_time INTEGER NOT NULL,
            opened INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS player_groups_by_window ON player_groups (category, start_time, end_time);
        CREATE TABLE IF NOT EXISTS group_members (
            group_id TEXT NOT NULL REFERENCES player_groups ON DELETE CASCADE,
            member_key TEXT NOT NULL,
            user_id TEXT REFERENCES users ON DELETE CASCADE,
            data TEXT,
            nick TEXT,
            head TEXT,
            seed INTEGER NOT NULL,
            PRIMARY KEY (group_id, member_key));
        CREATE INDEX IF NOT EXISTS group_members_by_user ON group_members (user_id);
        """;

    /// <summary>
    /// ReadGroup reads these by position, so the two must change together. The prefix means each
    /// query has to name player_groups as g.
    /// </summary>
    private const string GroupColumns = "g.id, g.category, g.level, g.start_time, g.end_time, g.opened";

    private readonly Database database;
    private readonly Dice dice;

    public GroupStore(Database database, Dice dice)
    {
        (this.database, this.dice) = (database, dice);
        // Runs before any query can, since every other method expects the tables to exist.
        database.Execute(Schema);
    }

    public Group Create(GroupCategory category, int level, long start, long end, long now)
    {
        var group = new Group(dice.Hex(IdDigits), category, level, start,
            end, now);
        // The values carry no column names, so their order must match the table's: now lands in
        // opened, which FindJoined sorts by.
        database.Execute(
            "INSERT INTO player_groups VALUES ($1, $2, $3, $4, $5, $6)",
            group.Id,
            (int)category,
            level,
            start,
            end,
            now);
        return group;
    }

    /// <summary>
    /// Nick and head stay null, as MemberRecords takes a player's from the user's account when it
    /// reads the group. The seed is 0 only because the column can't be null. Adding the same user
    /// to a group again breaks the primary key, so the star rank's join looks for a joined group
    /// first.
    /// </summary>
    public void AddPlayer(Group group, string userId, string data) => database.Execute(
        "INSERT INTO group_members (group_id, member_key, user_id, data, seed) VALUES ($1, $2, $3, $4, 0)",
        group.Id,
        MemberKey.Of(userId),
        userId,
        data);

    /// <summary>
    /// Leaves user_id and data null: the rival takes no place in FindRoomy's count, and its record
    /// is worked out from the seed at each reading.
    /// </summary>
    public void AddRival(Group group, string key, string nick, string head, long seed) => database.Execute(
        "INSERT INTO group_members (group_id, member_key, nick, head, seed) VALUES ($1, $2, $3, $4, $5)",
        group.Id,
        key,
        nick,
        head,
        seed);

    /// <summary>Only a member's own row changes: a rival has no user id to match.</summary>
    public void SetData(Group group, string userId, string data) => database.Execute(
        "UPDATE group_members SET data = $3 WHERE group_id = $1 AND user_id = $2",
        group.Id,
        userId,
        data);

    /// <summary>
    /// A rival never matches, since a null user_id equals nothing in SQL.
    /// </summary>
    public bool IsMember(Group group, string userId) => database.Query(
        "SELECT 1 FROM group_members WHERE group_id = $1 AND user_id = $2",
        _ => 1,
        group.Id,
        userId).Count > 0;

    /// <summary>
    /// The id alone is not enough: a known id asked for under another category gives null, as an
    /// unknown one does.
    /// </summary>
    public Group? Find(string id, GroupCategory category) => database.Query(
        $"SELECT {GroupColumns} FROM player_groups g WHERE g.id = $1 AND g.category = $2",
        ReadGroup,
        id,
        (int)category).FirstOrDefault();

    /// <summary>The latest group of one window that holds the user.</summary>
    public Group? FindJoined(string userId, GroupCategory category, int level, long start, long end) =>
        database.Query(
            $"""
            SELECT {GroupColumns} FROM player_groups g JOIN group_members m ON m.group_id = g.id
            WHERE m.user_id = $1 AND g.category = $2 AND g.level = $3 AND g.start_time = $4 AND g.end_time = $5
            ORDER BY g.opened DESC, g.rowid DESC LIMIT 1
            """,
            ReadGroup,
            userId,
            (int)category,
            level,
            start,
            end).FirstOrDefault();

    /// <summary>The oldest group of one window that holds fewer real players than the given number.</summary>
    public Group? FindRoomy(GroupCategory category, long start, long end, int players) => database.Query(
        $"""
        SELECT {GroupColumns} FROM player_groups g
        WHERE g.category = $1 AND g.start_time = $2 AND g.end_time = $3 AND (SELECT COUNT(*) FROM group_members m
            WHERE m.group_id = g.id AND m.user_id IS NOT NULL) < $4
        ORDER BY g.rowid LIMIT 1
        """,
        ReadGroup,
        (int)category,
        start,
        end,
        players).FirstOrDefault();

    /// <summary>In the order in which they joined, which stays.</summary>
    public List<Member> Members(Group group) => database.Query(
        "SELECT member_key, user_id, data, nick, head, seed FROM group_members WHERE group_id = $1 ORDER BY rowid",
        row => new Member(
            row.GetString(0),
            row[1] as string,
            row[2] as string,
            row[3] as string,
            row[4] as string,
            row.GetInt64(5)),
        group.Id);

    /// <summary>
    /// Positions follow GroupColumns: 0 is the id, 1 the category, 2 the level, then start, end and
    /// opened.
    /// </summary>
    private static Group ReadGroup(Microsoft.Data.Sqlite.SqliteDataReader row) => new(
        row.GetString(0),
        (GroupCategory)row.GetInt32(1),
        row.GetInt32(2),
        row.GetInt64(3),
        row.GetInt64(4),
        row.GetInt64(5));
}
