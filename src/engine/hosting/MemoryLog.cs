using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Engine.Hosting;

/// <summary>Keeps what was logged, for runs that look at it afterwards.</summary>
public sealed class MemoryLog(LogLevel lowestLevel = LogLevel.Information) : ILogger
{
    private readonly ConcurrentQueue<string> lines = new();

    // The errors are kept apart too: a run that looks for them after every step of a long game would otherwise read
    // all the lines logged so far each time.
    private readonly ConcurrentQueue<string> errors = new();

    public IEnumerable<string> Lines => lines;

    public IEnumerable<string> Errors => errors;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowestLevel;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        // An error is in both before either is read alone: whoever sees it among the errors finds it among the lines.
        string text = exception?.ToString() ?? formatter(state, exception);
        lines.Enqueue(text);
        if (logLevel >= LogLevel.Error)
        {
            errors.Enqueue(text);
        }
    }
}
