namespace Mellowpop.Board.Elements;

/// <summary>The pooled objects that fly for items: each has a picture "show" and may have a "shadow".</summary>
internal static class FlyingObject
{
    public const string Show = "show";
    public const string Shadow = "shadow";

    public static Node? TakeFlyingObject(
        this EliminateManager manager, EliminateItemType kind, FlyType purpose,
        EliminateItemType subType = EliminateItemType.None, bool active = false) =>
        EliminateConstant.GetFlyItemName(kind, subType, purpose) is { Length: > 0 } name
            ? manager.GetEffect(name, active)
            : null;

    /// <summary>Takes back a flying object; a kind that has none flies nothing.</summary>
    public static void ReleaseFlyingObject(this EliminateManager manager, Node? flyGO)
    {
        if (flyGO is not null)
        {
            manager.ReleaseEffect(flyGO);
        }
    }

    public static void SetPicture(Node? flyGO, Picture? picture)
    {
        flyGO?.Find(Show)?.Get<Sprite>()?.Picture = picture;
        flyGO?.Find(Shadow)?.Get<Sprite>()?.Picture = picture;
    }

    /// <summary>Shows or hides the picture and its shadow, leaving trails and particles alone.</summary>
    public static void SetVisible(Node? flyGO, bool visible)
    {
        flyGO?.Find(Show)?.Active = visible;
        flyGO?.Find(Shadow)?.Active = visible;
    }
}
