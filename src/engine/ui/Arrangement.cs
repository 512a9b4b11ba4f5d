namespace Mellowpop.Engine.UI;

/// <summary>
/// Places the active children that have a rectangle, again whenever they or their sizes change. A side of its own
/// rectangle that is left open fits around them.
/// </summary>
public abstract class Arrangement : UiElement, IContentSize
{
    private readonly List<UiRect> items = [];
    private Margins padding;
    private int arranged;

    /// <summary>[all], [across, down] or [left, top, right, bottom].</summary>
    public float[] Padding
    {
        get => [padding.Left, padding.Top, padding.Right, padding.Bottom];
        set => padding = Margins.From(value);
    }

    public Alignment Align { get; set; } = Alignment.Centre;

    /// <summary>
    /// Whether children that together are larger than the room shrink as one, about its centre, to fit inside it.
    /// </summary>
    public bool Shrink { get; set; }

    float IContentSize.PreferredWidth => Extent.X + padding.Total.X;

    /// <summary>The size of the children together, as last arranged.</summary>
    private protected Vector2 Extent { get; private set; }

    float IContentSize.HeightAt(float width) => Extent.Y + padding.Total.Y;

    /// <summary>Arranges at once, for code that reads the result in the same frame.</summary>
    public void Arrange()
    {
        Gather();
        if (Signature() == arranged)
        {
            return;
        }

        Extent = Measure(items);
        UiRect.ContentChanged();
        var room = UiRect.ActualSize - padding.Total;
        var lowerLeft = UiRect.PointAt(Vector2.Zero) + new Vector2(padding.Left, padding.Bottom);
        float scale = Shrink ? ScaleToFit(room) : 1;
        if (Shrink)
        {
            Node.LocalScale = new Vector2(scale);
        }

        // Shrunk, the children lie about the centre of the room, which the scale about the node's origin keeps.
        var start = scale < 1
            ? (lowerLeft + (room / 2)) / scale - (Extent / 2)
            : lowerLeft + ((room - Extent) * Align.Shares());
        Place(items, start + Extent with { X = 0 });
        arranged = Signature();
    }

    /// <summary>Puts an item in a cell, which is given by its upper left corner.</summary>
    private protected static void Put(UiRect item, Vector2 corner, Vector2 cell, Vector2 shares) =>
        item.Node.LocalPosition =
            corner - cell with { X = 0 } + (cell - item.ActualSize) * shares + item.ActualSize * item.Pivot;

    private protected abstract Vector2 Measure(List<UiRect> items);

    private float ScaleToFit(Vector2 room)
    {
        static float Share(float length, float needed) => needed > length && length > 0 ? length / needed : 1;
        return MathF.Min(Share(room.X, Extent.X), Share(room.Y, Extent.Y));
    }

    private protected abstract void Place(List<UiRect> items, Vector2 upperLeft);

    private protected abstract int Settings();

    protected override void OnEnabled() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    private void Gather()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.Active && child.Get<UiRect>() is { Floating: false } item)
            {
                child.Get<Arrangement>()?.Arrange();
                items.Add(item);
            }
        }
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add((UiRect.Rect, padding, Align, Shrink, Settings()));
        foreach (var item in items)
        {
            hash.Add((item, item.Rect));
        }

        return hash.ToHashCode();
    }
}
