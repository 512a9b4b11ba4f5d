/*
 * Answers a launch by calling, with the user id, the function held for each section key that the
 * client asked for; Serve puts such functions in place, and the last one for a key wins.
 */
namespace Mellowpop.Standins.Server.Accounts;

internal sealed class LaunchCommands(UserStore users, TimeProvider clock)
{
    private const int MailSection = 3;
    private const int StrategySection = 4;
    private const int TeamSection = 6;
    private const int LeagueSection = 8;

    /// <summary>The sections that the game asks for, by user. Until served otherwise: nothing on offer.</summary>
    private readonly Dictionary<int, Func<string, object[]>> sections = new()
    {
        [MailSection] = _ => [],
        [StrategySection] = _ => [],
        [TeamSection] = _ => [""],
        [LeagueSection] = _ => [],
    };

    public void Serve(int key, Func<string, object[]> section) => sections[key] = section;

    public Reply QueryServerTime(Request request)
    {
        request.Skip(Field.Project);
        return Reply.Ok(clock.GetUtcNow().ToUnixTimeMilliseconds());
    }

    public Reply Launch(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var keys = request.Skip(Field.Language, Field.Platform, Field.Channel).List(request.Int32);
        if (keys.Count > 0)
        {
            // Ranking categories and configuration digests, which are for sections not served here.
            request.List(request.Int32);
            // The result is dropped. The tuple's items are evaluated left to right, which fixes
            // the reading order: header, number, text.
            request.List(() => (request.ArrayHeader(), request.Int32(), request.Text()));
        }

        // Asked keys without a section are left out of the reply, and a section's function runs
        // only when its key was asked for.
        return users.Exists(userId)
            ? Reply.Ok(sections.Where(section => keys.Contains(section.Key)).ToDictionary(
                section => section.Key,
                section => section.Value(userId)))
            : Reply.UnknownUser;
    }
}
