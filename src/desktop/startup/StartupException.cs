namespace Mellowpop.Desktop.Startup;

/// <summary>A reason why the program cannot start, worded for the player in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
