namespace Mellowpop.Client.Team;

/// <summary>The tab that the team page shows.</summary>
public enum ShowWindowType
{
    None = 0,
    SearchTeam = 1,
    CreateTeam = 2,
    DetailTeam = 3,
    ChatTeam = 4,
}
