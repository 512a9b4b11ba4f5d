namespace Mellowpop.Board.Model;

/// <summary>A level text breaks the format. The message says which record and why.</summary>
internal sealed class LevelTextException(string message) : FormatException(message)
{
    /// <summary>The text of the record at fault, where one is.</summary>
    public string? Record { get; init; }

    /// <summary>Counted from 1: the line of the level text on which the record at fault begins.</summary>
    public int LineIn(string levelText)
    {
        int start = Record is { Length: > 0 } ? levelText.IndexOf(Record, StringComparison.Ordinal) : 0;
        return 1 + levelText.AsSpan(0, Math.Max(0, start)).Count('\n');
    }
}
