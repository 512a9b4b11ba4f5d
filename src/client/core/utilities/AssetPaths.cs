namespace Mellowpop.Client.Core;

/// <summary>The one place that maps the client's asset paths onto the names of the content.</summary>
public static class AssetPaths
{
    public const string TemplateExtension = ".yaml";

    private static readonly (string Folder, string Content)[] Folders =
    [
        (ZoduzOdivConst.Audio, "audio_"),
        (ZoduzOdivConst.Window, ""),
        (ZoduzOdivConst.Data, "tables/"),
        (ZoduzOdivConst.HeadIcon, "heads/head_"),
    ];

    /// <summary>A path below a known folder loses folder and extension; any other is a name already.</summary>
    public static string ToContentName(string path)
    {
        foreach (var (folder, content) in Folders)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal))
            {
                return content + Path.ChangeExtension(path[folder.Length..], null);
            }
        }

        return path;
    }
}
