using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mellowpop.Engine.Hosting;

/// <summary>What a host takes from outside. The defaults suit a repeatable run without a window.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Without one, the clock starts at <see cref="StartTime"/> and advances with the steps.</summary>
    public TimeProvider? Clock { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Searched in order; the game's own folder when empty.</summary>
    public IReadOnlyList<string> AssetFolders { get; init; } = [];

    /// <summary>
    /// Where content files are kept as they were read, for the next process on the same files; nowhere when null. A
    /// tool that starts many processes on the same content sets it.
    /// </summary>
    public string? ParsedContentFolder { get; init; }

    /// <summary>Without one, preferences live in memory.</summary>
    public string? DataFolder { get; init; }

    public IConfiguration Settings { get; init; } = new ConfigurationBuilder().Build();

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Whether an exception in game code is logged and the game goes on, rather than ending the run.</summary>
    public bool SurvivesExceptions { get; init; }

    /// <summary>
    /// Whether an exception that ends the start is a refusal worded for the player, such as a damaged save: that is
    /// no crash, so <see cref="Host.Faulted"/> does not hear of it.
    /// </summary>
    public Func<Exception, bool> IsRefusal { get; init; } = static _ => false;
}
