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
    private bool isHandedOn;

    // Seconds left of an ease from the held depth to the target's: the depth of the window that takes over, or none
    // as the dim lifts.
    private float easing;
    private float target;

    // The dim of the window that takes over.
    private Node? handedTo;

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
        (easing, isHandedOn) = (0, false);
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

    /// <summary>
    /// A coming window leaves its own dim off while it enters over the one that is held. A window that comes again
    /// as it has just left, as the rewards for the next in line, lent its dim as it left.
    /// </summary>
    public void Hand(Window coming)
    {
        if (IsHeld && (DimOf(coming) ?? lent.Find(dim => dim.IsWithin(coming.Node))) is { } dim)
        {
            (easing, image.Alpha, isHandedOn, image.BlocksPointer) = (0, rest, true, true);
            LieUnder(coming);
            Lend(dim);
            handedTo = dim;
        }
    }

    /// <summary>
    /// A window has come in: its own dim goes on in place of the held one, once the held one has eased to its depth,
    /// as the rewards' deeper dim; without one, the held one lifts.
    /// </summary>
    public void Settle()
    {
        if (!isHandedOn)
        {
            Lift();
        }
        else if (handedTo?.Get<Image>() is { } own && Math.Abs(own.Alpha - rest) > 1 / 255f)
        {
            (easing, target) = (LiftSeconds, own.Alpha);
        }
        else
        {
            Release();
        }
    }

    /// <summary>No window is coming: the dim lifts, and what lies behind it takes taps again.</summary>
    public void Lift()
    {
        if (IsHeld && easing <= 0)
        {
            (easing, target, image.BlocksPointer) = (LiftSeconds, 0, false);
        }
    }

    /// <summary>Once a frame; does nothing unless the dim is easing.</summary>
    public void Step()
    {
        if (easing <= 0)
        {
            return;
        }

        easing -= Time.Delta;
        image.Alpha = target + ((rest - target) * Math.Max(0, easing) / LiftSeconds);
        if (easing <= 0)
        {
            Release();
        }
    }

    /// <summary>Gives each window its dim back, which by now is as dark as the held one.</summary>
    public void Release()
    {
        lent.ForEach(dim => dim.Active = true);
        lent.Clear();
        (node.Active, easing, handedTo) = (false, 0, null);
    }

    private void Lend(Node dim)
    {
        dim.Active = false;
        if (!lent.Contains(dim))
        {
            lent.Add(dim);
        }
    }
}
