using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Engine.Hosting;

/// <summary>Keeps what was logged, for runs that look at it afterwards.</summary>
public sealed class MemoryLog(LogLevel lowestLevel = LogLevel.Information) : ILogger
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();

    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);

    public IEnumerable<string> Errors =>
        entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowestLevel;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            entries.Enqueue((logLevel, exception?.ToString() ?? formatter(state, exception)));
        }
    }
}
