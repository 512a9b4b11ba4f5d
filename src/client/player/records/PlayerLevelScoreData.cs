namespace Mellowpop.Client.Player;

/// <summary>The stars of every level, stored as a letter each.</summary>
public sealed class PlayerLevelScoreData
{
    /// <summary>Level 1 comes first.</summary>
    public List<int> levelWinStarNum = [];

    public static string ToLevelScoreString(PlayerLevelScoreData data) =>
        ZoduzOdivUtil.GZipCompressString(string.Concat(data.levelWinStarNum.Select(EliminateUtility.NumberToWord)));

    /// <exception cref="FormatException">A character is not a letter, so the text was not written here.</exception>
    public static PlayerLevelScoreData ToLevelScoreData(string? text) => new()
    {
        levelWinStarNum = [.. ZoduzOdivUtil.GZipDecompressString(text).Select(ToStars)],
    };

    private static int ToStars(char letter) => char.IsAsciiLetter(letter)
        ? EliminateUtility.WordToNumber(letter)
        : throw new FormatException($"'{letter}' is not the letter of a star count.");
}
