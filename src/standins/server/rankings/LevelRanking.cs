/*
 * Answers a ranking request by merging real players with the simulated ones, sorting by level and
 * cutting the result to one list.
 */
namespace Mellowpop.Standins.Server.Rankings;

/// <summary>The global ranking by level: the real players among the simulated ones.</summary>
internal sealed class LevelRanking(UserStore users, TimeProvider clock)
{
    private const int GlobalCategory = 1;
    private const int Length = 200;
    private const int RefreshSeconds = 60;

    public Reply Query(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var categories = request.Skip(Field.Platform).List(request.Int32);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        // Intersect drops unknown and repeated categories, so ToDictionary never meets a key
        // twice: [1, 1, 7] yields one list, under 1.
        var lists = categories.Intersect([GlobalCategory]).ToDictionary(category => category, _ => Top());
        return Reply.Ok(RefreshSeconds, lists, clock.GetUtcNow().ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// The sort is stable, so at equal levels real players, put first, stay ahead of simulated
    /// ones.
    /// </summary>
    private string[][] Top() =>
    [
        .. users.Leaders(RankedPlayer.LevelPart, Length)
            .Select(userId => RankedPlayer.Of(userId, users))
            .Concat(SimulatedPlayers.All)
            .OrderByDescending(player => player.Level)
            .Take(Length)
            .Select(player => player.ToWire()),
    ];
}
