namespace Mellowpop.Standins.Server.Accounts;

/// <summary>A way to find a user: a device id or a social account.</summary>
internal sealed record Identity(string Category, string Uid);

/// <summary>Users, their identities and their save parts.</summary>
internal sealed class UserStore(Database database, Dice dice)
{
    // The id is the only credential: 128 random bits.
    private const int IdDigits = 32;

    public string Create()
    {
        string userId = dice.Hex(IdDigits);
        database.Execute("INSERT INTO users VALUES ($1)", userId);
        return userId;
    }

    public bool Exists(string userId) => database.Query("SELECT 1 FROM users WHERE id = $1", _ => 1, userId).Count > 0;

    public void Delete(string userId) => database.Execute("DELETE FROM users WHERE id = $1", userId);

    public string? OwnerOf(Identity identity) => database.Query(
        "SELECT user_id FROM identities WHERE category = $1 AND uid = $2",
        row => row.GetString(0),
        identity.Category,
        identity.Uid).FirstOrDefault();

    public void Bind(Identity identity, string userId) =>
        database.Execute("INSERT INTO identities VALUES ($1, $2, $3)", identity.Category, identity.Uid, userId);

    public Dictionary<string, string?> Parts(string userId) => database.Query(
        "SELECT name, value FROM save_parts WHERE user_id = $1 ORDER BY rowid",
        row => (row.GetString(0), row[1] as string),
        userId).ToDictionary();

    public string? Part(string userId, string name) => database.Query(
        "SELECT value FROM save_parts WHERE user_id = $1 AND name = $2",
        row => row[0] as string,
        userId,
        name).FirstOrDefault();

    /// <param name="changed">The change time of the save that the value comes from, if the upload named one.</param>
    public void SetPart(string userId, string name, string? value, long? changed = null)
    {
        database.Execute(
            "INSERT INTO save_parts VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET value = excluded.value",
            userId,
            name,
            value);
        if (changed is not null)
        {
            database.Execute(
                "INSERT INTO save_part_times VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET changed = excluded.changed",
                userId,
                name,
                changed);
        }
    }

    /// <summary>For each part that a timed upload wrote last, the change time that it named.</summary>
    public Dictionary<string, long> PartTimes(string userId) => database.Query(
        "SELECT name, changed FROM save_part_times WHERE user_id = $1",
        row => (row.GetString(0), row.GetInt64(1)),
        userId).ToDictionary();

    /// <summary>The users whose part holds the highest numbers, best first.</summary>
    public List<string> Leaders(string partName, int count) => database.Query(
        "SELECT user_id FROM save_parts WHERE name = $1 ORDER BY CAST(value AS INTEGER) DESC, rowid LIMIT $2",
        row => row.GetString(0),
        partName,
        count);
}
