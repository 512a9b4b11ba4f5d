/*
 * Passes each line to the logger in the running host's options; while no host runs, the line is
 * dropped.
 */
using Microsoft.Extensions.Logging;

namespace Mellowpop.Engine.Hosting;

public static class Log
{
    public static void Info(string text) => Write(LogLevel.Information, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    /// <summary>
    /// The formatter returns the text alone, so a logger has to read the exception itself.
    /// </summary>
    private static void Write(LogLevel level, string text, Exception? exception = null) =>
        Host.CurrentOrNone?.Options.Logger.Log(level, default, text, exception, static (line, _) => line);
}
