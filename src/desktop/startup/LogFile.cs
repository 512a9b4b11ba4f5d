using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop.Startup;

/// <summary>A log of bounded size: at half the bound the file replaces its predecessor and a new one begins.</summary>
public sealed class LogFile(string path, long maxBytes) : ILogger, IDisposable
{
    public const string FileName = "mellowpop.log";

    private readonly Lock gate = new();
    private FileStream? stream;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        var text = exception?.ToString() ?? formatter(state, exception);
        var stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{stamp} {logLevel}: {text}{Environment.NewLine}");
        lock (gate)
        {
            try
            {
                Append(line.AsSpan(0, (int)Math.Min(line.Length, maxBytes / 2)));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game, and there is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        if (Open().Length + line.Length > maxBytes / 2)
        {
            Close();
            File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
        }

        Open().Write(line);
    }

    private FileStream Open() => stream ??= new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
