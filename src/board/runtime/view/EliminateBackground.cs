namespace Mellowpop.Board.Runtime;

/// <summary>Finds the picture behind the board.</summary>
internal sealed class EliminateBackground : Component
{
    /// <summary>The name of the picture to fall back on.</summary>
    public string normal = "normal";

    public Picture? BackgroundSprite(string backgroundName) =>
        BoardAssets.Background(backgroundName) ?? BoardAssets.Background(normal);
}
