/*
 * Answers requests to browse teams: recommendations, a search by name and the description of one
 * team. Both lists start from Listed, which prepares each team before counting its members, and
 * end in ListOf, which cuts them to the allowed length.
 */
namespace Mellowpop.Standins.Server.Teams;

internal sealed partial class TeamCommands
{
    /// <summary>Teams that the player may join come first, the fuller first; the player's own is left out.</summary>
    public Reply Recommend(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        if (!world.Users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        int level = world.Candidate(userId).Level;
        // Null for a player without a team, which matches no id, so nothing is left out.
        string? own = world.Mine(userId)?.Team.Id;
        // Sorting comes before the cut in ListOf, so joinable teams are not lost behind others;
        // true sorts above false.
        var listed = Listed()
            .Where(entry => entry.Team.Id != own)
            .OrderByDescending(entry => IsJoinable(entry.Team, entry.Members, level))
            .ThenByDescending(entry => entry.Members);
        return new(ResultCode.Ok, [ListOf(listed)]);
    }

    /// <summary>By a part of the name, in any letter case.</summary>
    public Reply Search(Request request)
    {
        string searchName = request.Skip(Field.Project, Field.Platform).Name();
        // Evaluated lazily: ListOf stops at its limit, so teams after the last one taken are not
        // prepared.
        var found = Listed().Where(entry => entry.Team.Name.Contains(searchName, StringComparison.OrdinalIgnoreCase));
        return new(ResultCode.Ok, [ListOf(found)]);
    }

    public Reply Describe(Request request)
    {
        string teamId = request.Skip(Field.Project, Field.Platform).Name();
        return world.Prepare(teamId) is { } team
            ? TeamReply(ResultCode.Ok, team, withAdmins: true)
            : Reply.Of(ResultCode.NoSuchThing);
    }

    private static bool IsJoinable(TeamRow team, int members, int level) =>
        team.Status == TeamStatus.Open && members < team.Capacity && level > team.MinLevel;

    private object[] ListOf(IEnumerable<(TeamRow Team, int Members)> entries) =>
        [.. entries.Take(rules.ListLength).Select(entry => TeamWire.Entry(entry.Team, entry.Members))];

    /// <summary>
    /// Prepare may return null for a team, and OfType drops those before their members are counted.
    /// </summary>
    private IEnumerable<(TeamRow Team, int Members)> Listed() =>
        Teams.All()
            .Select(team => world.Prepare(team.Id))
            .OfType<TeamRow>()
            .Select(team => (team, Teams.MemberCount(team.Id)));
}
