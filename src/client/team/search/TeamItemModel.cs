using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Team;

/// <summary>A team that the player may look at and join, as the list of teams shows it.</summary>
public sealed record TeamItemModel(string TeamID, string TeamName, int TeamMaxMembers, int TeamCurrentMembers,
    string TeamLogoUrl)
{
    public static TeamItemModel Of(TeamBaseInfo team) =>
        new(team.id ?? "", team.name ?? "", team.maxMemberCount, team.curMemberCount, team.logo ?? "");
}
