using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Desktop.Startup;

/// <summary>
/// A log of bounded size across sessions: each session, and each file that reaches its share of the bound, begins a
/// new file, and the older ones move down to mellowpop.1.log (the newest) to mellowpop.4.log (the oldest kept).
/// </summary>
public sealed class LogFile(string path, long maxBytes) : ILogger, IDisposable
{
    public const string FileName = "mellowpop.log";

    /// <summary>The files kept, the current one among them.</summary>
    public const int Kept = 5;

    private readonly long fileBytes = maxBytes / Kept;
    private bool begun;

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
                Append(line.AsSpan(0, (int)Math.Min(line.Length, fileBytes)));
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
        if (!begun || Open().Length + line.Length > fileBytes)
        {
            begun = true;
            Close();
            Rotate();
        }

        Open().Write(line);
    }

    /// <summary>The name of the file this many sessions or fills back; 0 is the current one.</summary>
    public static string Older(string path, int back) =>
        back == 0 ? path : Path.ChangeExtension(path, $".{back}{Path.GetExtension(path)}");

    private void Rotate()
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return;
        }

        for (var back = Kept - 1; back > 0; back--)
        {
            if (File.Exists(Older(path, back - 1)))
            {
                File.Move(Older(path, back - 1), Older(path, back), overwrite: true);
            }
        }
    }

    private FileStream Open() => stream ??= new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
