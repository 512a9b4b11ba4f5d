namespace Mellowpop.Board.Model;

/// <summary>A level text breaks the format. The message says which record and why.</summary>
internal sealed class LevelTextException(string message) : FormatException(message);
