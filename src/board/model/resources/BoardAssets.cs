namespace Mellowpop.Board.Model;

/// <summary>Maps the board's resource paths onto the asset folder.</summary>
internal static class BoardAssets
{
    /// <summary>What a board loads as it starts: content, whose reader a new process has at hand already.</summary>
    public const string PreloadListFile = "board-preload.yaml";

    private const string LevelFolder = "levels/compiled/";
    private const string BackgroundFolder = "board/backgrounds/";

    /// <summary>The templates that are first made in the middle of a move: effects and flights.</summary>
    public static IEnumerable<string> Effects => Template.NamesWhere(static name =>
        name.StartsWith("ef_", StringComparison.Ordinal) || name.EndsWith("_fly", StringComparison.Ordinal));

    public static Picture? Background(string name) => Assets.Find<Picture>(BackgroundFolder + name);

    /// <summary>The preload list's entries, or null when there is none.</summary>
    public static ContentNode? PreloadList() => Assets.ReadYaml(PreloadListFile);

    /// <summary>Level texts load as strings; any other path names a template.</summary>
    /// <returns>Null when there is no such resource.</returns>
    public static object? Load(string path)
    {
        if (path.StartsWith(EliminateConstant.LevelResourceRootPath, StringComparison.Ordinal))
        {
            return Assets.ReadText($"{LevelFolder}{path[EliminateConstant.LevelResourceRootPath.Length..]}.txt");
        }

        return Template.Find(path);
    }

    /// <summary>The file of a level text's resource path, for messages; null when there is none.</summary>
    public static string? LevelFile(string path) =>
        Assets.Locate($"{LevelFolder}{path[EliminateConstant.LevelResourceRootPath.Length..]}.txt");
}
