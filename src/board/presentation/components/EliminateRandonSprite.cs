namespace Mellowpop.Board.Presentation;

/// <summary>Gives its node's sprite one of several pictures each time it is shown.</summary>
internal sealed class EliminateRandonSprite : Component
{
    public Picture[] sprites = null!;

    protected override void OnEnabled() =>
        Node.Require<Sprite>().Picture = sprites[Chance.Looks.Range(0, sprites.Length)];
}
