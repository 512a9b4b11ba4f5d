namespace Mellowpop.Client.Player;

/// <summary>The stars of every level, stored as a letter each.</summary>
public sealed class PlayerLevelScoreData
{
    /// <summary>Level 1 comes first.</summary>
    public List<int> levelWinStarNum = [];

    public static string ToLevelScoreString(PlayerLevelScoreData data) =>
        ZoduzOdivUtil.GZipCompressString(string.Concat(data.levelWinStarNum.Select(EliminateUtility.NumberToWord)));

    public static PlayerLevelScoreData ToLevelScoreData(string? text) => new()
    {
        levelWinStarNum = [.. ZoduzOdivUtil.GZipDecompressString(text).Select(EliminateUtility.WordToNumber)],
    };
}
