namespace Mellowpop.Client.Home;

/// <summary>What stands in for the map while a league race runs. It is made at first use.</summary>
public sealed class MainMenuBackgroundEntry : Component
{
    public Node backgroundParent = null!;
    public Template league = null!;

    private Node? leagueGo;

    public void ShowLeagueBackground() => (leagueGo ??= league.Create(backgroundParent)).Active = true;

    public void HideLeagueBackground() => leagueGo?.Active = false;
}
