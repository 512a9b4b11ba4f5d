namespace Mellowpop.Engine.Windows;

/// <summary>
/// The dark screen behind dialogs, held across a hand-over. When a window leaves while a window that dims the screen
/// too is waiting to come, one dimmer stays up from the first window's exit until the next one has come in; each
/// window would otherwise lift its own dim and the next bring its own back, and the screen would flash bright
/// between them.
/// </summary>
internal sealed class Dimmer
{
    /// <summary>The child of a window's layout that darkens what lies behind it.</summary>
    public const string DimName = "dim";

    private readonly Node node;
    private readonly Image image;
    private readonly List<Node> lent = [];

    public Dimmer(Node container)
    {
        node = new Node("dimmer", container) { Layer = container.Layer, Active = false };
        image = node.Add<Image>();
        image.BlocksPointer = false;
        image.UiRect.FillParent();
    }

    public bool IsHeld => node.Active;

    public static Node? DimOf(Window window) => window.Node.Find(DimName) is { Active: true } dim
        && dim.Get<Image>() is not null ? dim : null;

    /// <summary>Takes over the dim of a leaving window, just below it and as dark as it is at rest.</summary>
    public void Hold(Window leaving)
    {
        if (IsHeld || DimOf(leaving) is not { } dim)
        {
            return;
        }

        image.Color = dim.Require<Image>().Color;
        node.SiblingIndex = leaving.Node.SiblingIndex;
        node.Active = true;
        Lend(dim);
    }

    /// <summary>A coming window leaves its own dim off while it enters over the one that is held.</summary>
    public void Hand(Window coming)
    {
        if (IsHeld && DimOf(coming) is { } dim)
        {
            Lend(dim);
        }
    }

    /// <summary>Gives each window its dim back, which by now is as dark as the held one.</summary>
    public void Release()
    {
        lent.ForEach(dim => dim.Active = true);
        lent.Clear();
        node.Active = false;
    }

    private void Lend(Node dim)
    {
        dim.Active = false;
        lent.Add(dim);
    }
}
