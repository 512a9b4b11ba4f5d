namespace Mellowpop.Board.Runtime;

/// <summary>Finds the picture behind the board.</summary>
internal sealed class EliminateBackground : Component
{
    private const string Folder = "eliminate/map/background/";

    /// <summary>The name of the picture to fall back on.</summary>
    public string normal = "normal";

    public Picture? BackgroundSprite(string backgroundName) => Find(backgroundName) ?? Find(normal);

    private static Picture? Find(string name) => BoardAssets.Find<Picture>(Folder + name);
}
