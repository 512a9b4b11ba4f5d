namespace Mellowpop.Standins.Server.Accounts;

internal sealed class LaunchCommands(UserStore users, TimeProvider clock)
{
    private const int MailSection = 3;
    private const int StrategySection = 4;
    private const int TeamSection = 6;
    private const int LeagueSection = 8;

    /// <summary>The sections that the game asks for: no mail, no strategies and no team, and the league's round.</summary>
    private static readonly Dictionary<int, object[]> Sections = new()
    {
        [MailSection] = [],
        [StrategySection] = [],
        [TeamSection] = [""],
        [LeagueSection] = [LeagueOffer.Entry],
    };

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
            request.List(() => (request.ArrayHeader(), request.Int32(), request.Text()));
        }

        return users.Exists(userId)
            ? Reply.Ok(Sections.Where(section => keys.Contains(section.Key)).ToDictionary())
            : Reply.UnknownUser;
    }
}
