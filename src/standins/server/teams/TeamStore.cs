/*
 * Keeps teams and their members in two SQLite tables, which the constructor creates before any
 * query runs. Reads build fresh immutable rows, so a TeamRow or MemberRow already in hand does not
 * show a later write and must be read again. The store enforces only what the schema does; who may
 * join, lead or be removed is decided by its callers, chiefly TeamRoom.
 */
using Microsoft.Data.Sqlite;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>Teams and their members.</summary>
internal sealed class TeamStore
{
    /// <summary>
    /// The order here is the order of the values in Add and of the indexes in ReadTeam; a new
    /// column must go into all three and the schema.
    /// </summary>
    private const string TeamColumns =
        "id, logo, name, description, status, min_level, capacity, leader, seed, seeded, simulated_until";

    /// <summary>
    /// Tied in the same way to AddMember and ReadMember.
    /// </summary>
    private const string MemberColumns = "key, team_id, user_id, nick, head, level, gold_name, joined, admin";

    private readonly Database database;

    public TeamStore(Database database)
    {
        this.database = database;
        database.Execute(TeamSchema.Statements);
        // CREATE TABLE IF NOT EXISTS leaves an existing table as it is, so a database whose
        // team_gifts lacks this column gets it here.
        database.AddMissingColumn("team_gifts", "request_key", "TEXT");
    }

    public bool Any() => database.Query("SELECT 1 FROM teams LIMIT 1", _ => 1).Count > 0;

    public TeamRow? Find(string teamId) =>
        database.Query($"SELECT {TeamColumns} FROM teams WHERE id = $1", ReadTeam, teamId).FirstOrDefault();

    public List<TeamRow> All() => database.Query($"SELECT {TeamColumns} FROM teams ORDER BY rowid", ReadTeam);

    /// <summary>Names count as taken whatever their letter case.</summary>
    public bool NameTaken(string name) =>
        All().Any(team => string.Equals(team.Name, name, StringComparison.OrdinalIgnoreCase));

    public void Add(TeamRow team) => database.Execute(
        $"INSERT INTO teams ({TeamColumns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11)",
        team.Id,
        team.Logo,
        team.Name,
        team.Description,
        (int)team.Status,
        team.MinLevel,
        team.Capacity,
        team.Leader,
        team.Seed,
        team.Seeded,
        team.SimulatedUntil);

    /// <summary>
    /// Name, capacity and leader stay, and members below a raised minimum level keep their place.
    /// An unknown id changes no row.
    /// </summary>
    public void Edit(string teamId, string logo, string description, TeamStatus status, int minLevel) =>
        database.Execute(
            "UPDATE teams SET logo = $2, description = $3, status = $4, min_level = $5 WHERE id = $1",
            teamId,
            logo,
            description,
            (int)status,
            minLevel);

    /// <summary>
    /// The leader column has no foreign key, so the caller must pass the key of a member of this
    /// team.
    /// </summary>
    public void SetLeader(string teamId, string key) =>
        database.Execute("UPDATE teams SET leader = $2 WHERE id = $1", teamId, key);

    public void SetSimulatedUntil(string teamId, long time) =>
        database.Execute("UPDATE teams SET simulated_until = $2 WHERE id = $1", teamId, time);

    /// <summary>
    /// Members, messages and gifts go with the team through the schema's ON DELETE CASCADE.
    /// </summary>
    public void Delete(string teamId) => database.Execute("DELETE FROM teams WHERE id = $1", teamId);

    /// <summary>In the order they joined.</summary>
    public List<MemberRow> Members(string teamId) => database.Query(
        $"SELECT {MemberColumns} FROM team_members WHERE team_id = $1 ORDER BY joined, rowid",
        ReadMember,
        teamId);

    /// <summary>
    /// COUNT gives one row even for an unknown team, so the index is valid and the answer is then
    /// 0.
    /// </summary>
    public int MemberCount(string teamId) =>
        database.Query("SELECT COUNT(*) FROM team_members WHERE team_id = $1", row => row.GetInt32(0), teamId)[0];

    /// <summary>
    /// At most one row can match, as user_id is unique; this is what holds a user to one team.
    /// </summary>
    public MemberRow? MemberOf(string userId) => database.Query(
        $"SELECT {MemberColumns} FROM team_members WHERE user_id = $1",
        ReadMember,
        userId).FirstOrDefault();

    /// <summary>
    /// The key is the primary key across all teams, so inserting a member who is still in some team
    /// fails.
    /// </summary>
    public void AddMember(MemberRow member) => database.Execute(
        $"INSERT INTO team_members ({MemberColumns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9)",
        member.Key,
        member.TeamId,
        member.UserId,
        member.Nick,
        member.Head,
        member.Level,
        member.GoldName,
        member.Joined,
        member.Admin);

    /// <summary>
    /// Leaves an empty team or a missing leader behind; TeamRoom.Leave deals with both afterwards.
    /// </summary>
    public void RemoveMember(string key) => database.Execute("DELETE FROM team_members WHERE key = $1", key);

    public void SetAdmin(string key, bool admin) =>
        database.Execute("UPDATE team_members SET admin = $2 WHERE key = $1", key, admin);

    private static TeamRow ReadTeam(SqliteDataReader row) => new(
        row.GetString(0),
        row.GetString(1),
        row.GetString(2),
        row.GetString(3),
        (TeamStatus)row.GetInt32(4),
        row.GetInt32(5),
        row.GetInt32(6),
        row.GetString(7),
        row.GetInt64(8),
        row.GetBoolean(9),
        row.GetInt64(10));

    /// <summary>
    /// A simulated member's user_id is NULL, which the cast turns into null where GetString would
    /// throw.
    /// </summary>
    private static MemberRow ReadMember(SqliteDataReader row) => new(
        row.GetString(0),
        row.GetString(1),
        row[2] as string,
        row.GetString(3),
        row.GetString(4),
        row.GetInt32(5),
        row.GetInt64(6),
        row.GetInt64(7),
        row.GetBoolean(8));
}
