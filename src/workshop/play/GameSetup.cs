using Mellowpop.Standins.Publisher;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Workshop.Play;

/// <summary>How a <see cref="GameDriver"/> starts its game. By default, as a new player's first start.</summary>
public sealed record GameSetup
{
    /// <summary>Null for a fresh one that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Above 1, the player has won the levels before this one.</summary>
    public int Level { get; init; } = 1;

    public int? Coins { get; init; }

    /// <summary>The device's language, such as "de".</summary>
    public string Language { get; init; } = "en";

    /// <summary>False stops the boot before the first level or the map, and takes the launch screen away.</summary>
    public bool EntersGame { get; init; } = true;

    public bool UsesBackend { get; init; } = true;

    /// <summary>Whether pictures can be captured.</summary>
    public bool Draws { get; init; }

    /// <summary>Is handed the host of each start before the game boots, to give it a window.</summary>
    public Action<Host>? Attach { get; init; }

    /// <summary>Settings that override the game's, such as <c>["Backend:Address"]</c>.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>How ads, purchases and the login answer. By default they show their cards.</summary>
    public PublisherScript Publisher { get; init; } = new();

    /// <summary>
    /// How long the backend client waits for an answer, in shares of the game's own time-outs. The game's server always
    /// answers, but on a busy machine later than a player would wait; a server that never answers keeps the game from
    /// its next step for the whole time-out.
    /// </summary>
    public double TimeOutScale { get; init; } = 10;

    /// <summary>The clock of the game's own server; by default the host's.</summary>
    public TimeProvider? ServerClock { get; init; }

    /// <summary>The seed, the time and the asset folders.</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>
    /// The least important lines that the driver's log keeps. A long sitting, as a benchmark's, keeps warnings alone:
    /// the lines of information took megabytes that it would measure as the game's own.
    /// </summary>
    public LogLevel Logs { get; init; } = LogLevel.Information;

    /// <summary>Changes the saved player, in a start of its own before the real one.</summary>
    public Action<GameStart>? Prepare { get; init; }
}
