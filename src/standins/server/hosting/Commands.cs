/*
 * Builds the stores and command objects once and maps each request path to the method that answers
 * it. The constructor wires them from the bottom up, with one database, clock and dice shared by
 * all, then adds the team commands to the same table. Gateway asks Find for a path and runs what
 * it gets.
 */
namespace Mellowpop.Standins.Server.Hosting;

/// <summary>Every command that the game calls, by path. Each runs in one transaction.</summary>
internal sealed class Commands
{
    private readonly Database database;
    /// <summary>
    /// Keys have no leading slash, since Gateway cuts its root off first, and they match by exact
    /// case.
    /// </summary>
    private readonly Dictionary<string, Func<Request, Reply>> byPath;

    public Commands(Database database, LocalServerOptions options)
    {
        var clock = options.Clock;
        this.database = database;
        // One instance serves users, groups and teams, so they draw from a single sequence and an
        // extra draw in one shifts what the others get.
        var dice = new Dice(options.Seed);
        var users = new UserStore(database, dice);
        var accounts = new AccountCommands(users);
        var launch = new LaunchCommands(users, clock);
        var groupStore = new GroupStore(database, dice);
        var records = new MemberRecords(groupStore, users, clock, dice);
        var writes = new MemberWrites(users, groupStore, records);
        var groups = new GroupCommands(users, groupStore, records, writes);
        var league = new LeagueCommands(users, groupStore, records, writes);
        launch.Serve(LeagueOffer.LaunchSection, _ => [LeagueOffer.Entry]);
        byPath = new()
        {
            ["v1/queryServerTime"] = launch.QueryServerTime,
            ["v8/launch"] = launch.Launch,
            ["v3/userUidLogin"] = accounts.LoginByIdentity,
            ["v4/userLogin"] = accounts.Login,
            ["v2/userSaveData"] = accounts.Save,
            ["v2/queryUserData"] = accounts.Query,
            ["v1/userBind"] = accounts.Bind,
            ["v2/deleteUser"] = accounts.Delete,
            ["v5/queryTopInfo"] = new LevelRanking(users, clock).Query,
            ["v3/joinGroup"] = groups.Join,
            ["v3/queryGroup"] = groups.Query,
            ["v3/queryGroupByCode"] = groups.QueryByCode,
            ["v2/saveDataToGroup"] = groups.Save,
            ["v1/joinSeniorGroup"] = league.Join,
            ["v1/querySeniorGroup"] = league.Query,
            ["v1/saveDataSeniorGroup"] = league.Save,
            ["v1/completeAwardSeniorGroup"] = league.Award,
        };
        // Comes after the table is filled, because the team commands are added to it.
        var teams = new TeamWorld(database, users, options.Teams, clock, dice);
        teams.ServeLaunch(launch);
        foreach (var (path, command) in teams.Commands)
        {
            // Add throws on a path that is already taken, so a clash stops the start instead of
            // silently replacing a command.
            byPath.Add(path, command);
        }
    }

    /// <summary>
    /// Null means an unknown path. The transaction begins when the returned function is called, not
    /// at the lookup, so none is open while Gateway reads the body.
    /// </summary>
    public Func<Request, Reply>? Find(string path) =>
        byPath.TryGetValue(path, out var command) ? request => database.Transaction(() => command(request)) : null;
}
