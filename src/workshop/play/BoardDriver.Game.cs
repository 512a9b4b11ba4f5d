namespace Mellowpop.Workshop.Play;

// Apart from the rest, which the board's tests compile without the client.
partial class BoardDriver
{
    /// <summary>Plays the board that a running game has set up.</summary>
    public BoardDriver(GameDriver game) => Host = game.Host;
}
