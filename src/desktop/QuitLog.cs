using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop;

/// <summary>
/// The log, which from the host's close on says its warnings and errors on the standard error as well, in the words
/// of the log and as a refusal to start is said: what the quit tells, such as that the save did not come through on a
/// full disk, reaches a player who started the game from a terminal, and the log file may have had no room for it.
/// </summary>
public sealed class QuitLog(ILogger log, TextWriter terminal) : ILogger
{
    private bool isClosing;

    /// <summary>Listens first, so that it hears what every other listener of the close says.</summary>
    public void Watch(Host host) => host.Closing += () => isClosing = true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => log.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => log.IsEnabled(logLevel);

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        log.Log(logLevel, eventId, state, exception, formatter);
        if (isClosing && logLevel >= LogLevel.Warning)
        {
            try
            {
                terminal.WriteLine(formatter(state, exception));
            }
            catch (IOException)
            {
                // A standard error that takes no more, such as a file on the full disk, must not stop the quit's save
                // or its cleaning up, which would fail where the logging does; the log has the line.
            }
        }
    }
}
