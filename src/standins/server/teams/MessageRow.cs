namespace Mellowpop.Standins.Server.Teams;

/// <param name="About">The member key that a notice is about, or "".</param>
/// <param name="AboutNick">That member's nick when the notice was made, or "".</param>
/// <param name="Text">A chat line's text, stored as it was sent.</param>
/// <param name="Wanted">The lives that a request may collect; 0 for other messages.</param>
/// <param name="Givers">The member keys of those who gave to a request, in the order they gave.</param>
internal sealed record MessageRow(
    long Id,
    MessageCategory Category,
    string Sender,
    string SenderNick,
    string About,
    string AboutNick,
    string Text,
    int Wanted,
    string Param,
    long Created,
    List<string> Givers)
{
    public bool IsOpenRequest => Category == MessageCategory.Help && Givers.Count < Wanted;
}
