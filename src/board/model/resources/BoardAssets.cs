namespace Mellowpop.Board.Model;

/// <summary>Maps the board's resource paths onto the asset folder.</summary>
internal static class BoardAssets
{
    private const string LevelFolder = "levels/compiled/";
    private const string BackgroundFolder = "board/backgrounds/";
    private const string PreloadListFile = "tables/board/epreload.json";

    public static Picture? Background(string name) => Assets.Find<Picture>(BackgroundFolder + name);

    /// <summary>The preload list and level texts load as strings; any other path names a template.</summary>
    /// <returns>Null when there is no such resource.</returns>
    public static object? Load(string path)
    {
        if (path == EliminateConstant.PreloadList)
        {
            return Assets.ReadText(PreloadListFile);
        }

        if (path.StartsWith(EliminateConstant.LevelResourceRootPath, StringComparison.Ordinal))
        {
            return Assets.ReadText($"{LevelFolder}{path[EliminateConstant.LevelResourceRootPath.Length..]}.txt");
        }

        return Template.Find(path);
    }
}
