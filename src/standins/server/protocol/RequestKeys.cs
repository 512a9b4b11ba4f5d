namespace Mellowpop.Standins.Server.Protocol;

/// <summary>
/// The results of requests that a client sent under a key of its own. A client whose answer was lost sends the
/// request again under the same key, and is given the first result instead of having it act twice.
/// </summary>
internal sealed class RequestKeys
{
    /// <summary>Long past any client's time-out, and past the wait before a player asks for lives again.</summary>
    private static readonly long Kept = (long)TimeSpan.FromDays(2).TotalMilliseconds;

    private readonly Database database;

    public RequestKeys(Database database)
    {
        this.database = database;
        database.Execute("""
            CREATE TABLE IF NOT EXISTS request_keys (
                user_id TEXT NOT NULL,
                key TEXT NOT NULL,
                code INTEGER NOT NULL,
                made INTEGER NOT NULL,
                PRIMARY KEY (user_id, key));
            CREATE TABLE IF NOT EXISTS done_requests (
                user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE,
                key TEXT NOT NULL,
                code INTEGER NOT NULL,
                made INTEGER NOT NULL,
                PRIMARY KEY (user_id, key));
            """);
    }

    /// <summary>Acts once for each key. A request without one, from a client that sends none, always acts.</summary>
    /// <param name="repeat">The answer to a repeat, from the first one's result.</param>
    public Reply Once(string userId, string? key, long now, Func<Reply> act, Func<ResultCode, Reply> repeat) =>
        Once(userId, key, now, act, repeat, forGood: false);

    /// <summary>
    /// Acts once for each key, and keeps the result for as long as the user is known: for a request that pays once,
    /// which its client sends again at any age, when what it made, a gift or a mail, may be gone.
    /// </summary>
    public Reply OnceForGood(string userId, string? key, long now, Func<Reply> act, Func<ResultCode, Reply> repeat) =>
        Once(userId, key, now, act, repeat, forGood: true);

    private Reply Once(
        string userId, string? key, long now, Func<Reply> act, Func<ResultCode, Reply> repeat, bool forGood)
    {
        if (key is null)
        {
            return act();
        }

        var answered = database.Query(
            """
            SELECT code FROM request_keys WHERE user_id = $1 AND key = $2
            UNION ALL SELECT code FROM done_requests WHERE user_id = $1 AND key = $2
            """,
            row => (ResultCode)row.GetInt32(0),
            userId,
            key);
        if (answered is [var code, ..])
        {
            return repeat(code);
        }

        var reply = act();
        database.Execute(
            "INSERT INTO request_keys (user_id, key, code, made) VALUES ($1, $2, $3, $4)",
            userId,
            key,
            (int)reply.Code,
            now);
        if (forGood)
        {
            // An unknown user's request, refused as such, has nobody to be kept with.
            database.Execute(
                """
                INSERT INTO done_requests (user_id, key, code, made)
                SELECT $1, $2, $3, $4 WHERE EXISTS (SELECT 1 FROM users WHERE id = $1)
                """,
                userId,
                key,
                (int)reply.Code,
                now);
        }

        database.Execute("DELETE FROM request_keys WHERE made < $1", now - Kept);
        return reply;
    }
}
