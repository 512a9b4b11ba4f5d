namespace Mellowpop.Standins.Server.Teams;

/// <summary>A message about to be posted. Texts are stored as given; their lengths were checked before.</summary>
internal sealed record Notice(MessageCategory Category, string About = "", string AboutNick = "", string Text = "")
{
    public int Wanted { get; init; }

    public string Param { get; init; } = "";
}
