namespace Mellowpop.Client.Core;

/// <summary>
/// Turns a window's hard skin from violet to the red of a super-hard level, whose board is red: one window serves
/// both kinds of level, so it turns back for a hard one. The skin is the panel's frame and, where the window has
/// one, its close button.
/// </summary>
public sealed class SuperHardSkin : Component
{
    public Picture redFrame = null!;
    public Picture redClose = null!;

    private (Image Image, Picture? Violet, Picture Red)[]? skinned;

    public bool IsRed => Skinned.All(part => part.Image.Picture == part.Red);

    private (Image Image, Picture? Violet, Picture Red)[] Skinned => skinned ??=
    [
        .. new[] { ("panel/frame", redFrame), ("panel/close", redClose) }
            .Select(part => (Image: Node.Find(part.Item1)?.Get<Image>(), Red: part.Item2))
            .Where(part => part.Image is not null)
            .Select(part => (part.Image!, part.Image!.Picture, part.Red)),
    ];

    public void Show(EliminateLevelType levelType)
    {
        bool red = levelType == EliminateLevelType.SuperHardLevel;
        foreach (var (image, violet, crimson) in Skinned)
        {
            image.Picture = red ? crimson : violet;
        }
    }
}
