namespace Mellowpop.Board.Model;

partial class EliminateResource
{
    private const string MainFolder = "main";

    private LoadLevelABDataDelegate? LoadLevelABData;

    /// <summary>Answers the level text at a path such as "Level/main/12.txt", or no text.</summary>
    public delegate string? LoadLevelABDataDelegate(string levelPath);

    /// <summary>Installs a source of level texts that is asked before the shipped ones; null removes it.</summary>
    public void SetLoadLevelABData(LoadLevelABDataDelegate? LoadLevelABData) => this.LoadLevelABData = LoadLevelABData;

    /// <summary>Reads the variant of a level that this play count and player group get.</summary>
    /// <returns>Null when the level has no text or a malformed one.</returns>
    internal EliminateLevelData? LoadLevelData(int level, int times, PlayerType playerType, out int subLevelIndex)
    {
        var cover = FindLevelText(level, playerType) is var (text, source) ? ReadCover(level, text, source) : null;
        subLevelIndex = cover?.VariantFor(times) ?? 0;
        return cover?.subLevels[subLevelIndex];
    }

    private static EliminateLevelCoverData? ReadCover(int level, string text, string source)
    {
        try
        {
            // Editors like to end a file with a line break, which would read as a variant index.
            return EliminateLevelCoverData.ToCoverData(text.TrimEnd('\r', '\n'));
        }
        catch (LevelTextException fault)
        {
            Log.Error(
                $"The text of level {level} is malformed, in {source} line {fault.LineIn(text)}. {fault.Message}");
            return null;
        }
    }

    /// <returns>The text and where it came from: a file, or the installed source's path.</returns>
    private (string Text, string Source)? FindLevelText(int level, PlayerType playerType)
    {
        string[] folders = playerType is >= PlayerType.A and <= PlayerType.G
            ? [playerType.ToString().ToLowerInvariant(), MainFolder]
            : [MainFolder];
        var installed = folders
            .Select(folder => $"Level/{folder}/{level}.txt")
            .Select(path => (Text: LoadLevelABData?.Invoke(path), Source: path))
            .FirstOrDefault(found => !string.IsNullOrEmpty(found.Text));
        if (installed.Text is { } text)
        {
            return (text, installed.Source);
        }

        return folders
            .Select(folder => $"{EliminateConstant.LevelResourceRootPath}{folder}/{level}")
            .Select(path => (Text: BoardAssets.Load(path) as string, Source: BoardAssets.LevelFile(path)))
            .FirstOrDefault(found => found.Text is not null) is { Text: { } shipped, Source: var file }
            ? (shipped, file ?? $"level {level}")
            : null;
    }
}
