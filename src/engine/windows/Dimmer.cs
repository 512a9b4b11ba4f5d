namespace Mellowpop.Engine.Windows;

/// <summary>
/// The dark screen behind dialogs, held across a hand-over. A window that leaves lends its dim to one dimmer, which
/// stays up until the next window has come in, or lifts once the window has gone and none is on its way; each window
/// would otherwise lift its own dim and the next bring its own back, and the screen would flash bright between them.
/// </summary>
internal sealed class Dimmer
{
    /// <summary>The child of a window's layout that darkens what lies behind it.</summary>
    public const string DimName = "dim";

    // As long as a window's dim takes to lift.
    private const float LiftSeconds = 0.2f;

    private readonly Node node;
    private readonly Image image;
    private readonly Canvas canvas;
    private readonly List<Node> lent = [];

    private float rest;
    private float lifting;
    private bool isHandedOn;

    public Dimmer(Node container)
    {
        node = new Node("dimmer", container) { Layer = container.Layer, Active = false };
        canvas = node.Add(new Canvas { OverrideSorting = false });
        image = node.Add<Image>();
        image.UiRect.FillParent();
    }

    public bool IsHeld => node.Active;

    public static Node? DimOf(Window window) => window.Node.Find(DimName) is { Active: true } dim ? dim : null;

    /// <summary>Takes over the dim of a leaving window, just below it and as dark as it is at rest.</summary>
    public void Hold(Window leaving)
    {
        if (IsHeld || DimOf(leaving) is not { } dim || dim.Get<Image>() is not { } look)
        {
            return;
        }

        // It stops the pointer as the window's own dim did, so nothing behind a leaving window takes a tap.
        (image.Color, image.BlocksPointer) = (look.Color, true);
        rest = image.Alpha;
        (lifting, isHandedOn) = (0, false);
        LieUnder(leaving);
        node.Active = true;
        Lend(dim);
    }

    /// <summary>
    /// Where the window's own dim lies: just before it in the container, and sorted as it is. A window of a canvas of
    /// its own is sorted among the other canvases, such as the pages of a screen under it, and a dim drawn only in the
    /// container's place would leave those bright; one sorted as another window would lie over this one if that
    /// window's order is higher, as the window that left may have had.
    /// </summary>
    private void LieUnder(Window window)
    {
        var index = window.Node.SiblingIndex;
        node.SiblingIndex = node.SiblingIndex < index ? index - 1 : index;
        var own = window.Node.Get<Canvas>() is { OverrideSorting: true } sorted ? sorted : null;
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.Order) =
            (own is not null, own?.SortingLayer ?? SortingLayers.Default, own?.Order ?? 0);
    }

    /// <summary>A coming window leaves its own dim off while it enters over the one that is held.</summary>
    public void Hand(Window coming)
    {
        if (IsHeld && DimOf(coming) is { } dim)
        {
            (lifting, image.Alpha, isHandedOn, image.BlocksPointer) = (0, rest, true, true);
            LieUnder(coming);
            Lend(dim);
        }
    }

    /// <summary>A window has come in: its own dim goes on in place of the held one, or without one, that lifts.</summary>
    public void Settle()
    {
        if (isHandedOn)
        {
            Release();
        }
        else
        {
            Lift();
        }
    }

    /// <summary>No window is coming: the dim lifts, and what lies behind it takes taps again.</summary>
    public void Lift()
    {
        if (IsHeld && lifting <= 0)
        {
            (lifting, image.BlocksPointer) = (LiftSeconds, false);
        }
    }

    /// <summary>Once a frame; does nothing unless the dim is lifting.</summary>
    public void Step()
    {
        if (lifting <= 0)
        {
            return;
        }

        lifting -= Time.Delta;
        image.Alpha = rest * Math.Max(0, lifting) / LiftSeconds;
        if (lifting <= 0)
        {
            Release();
        }
    }

    /// <summary>Gives each window its dim back, which by now is as dark as the held one.</summary>
    public void Release()
    {
        lent.ForEach(dim => dim.Active = true);
        lent.Clear();
        (node.Active, lifting) = (false, 0);
    }

    private void Lend(Node dim)
    {
        dim.Active = false;
        lent.Add(dim);
    }
}
