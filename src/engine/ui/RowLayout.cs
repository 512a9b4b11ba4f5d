namespace Mellowpop.Engine.UI;

/// <summary>Lines its children up from left to right, or from top to bottom.</summary>
public sealed class RowLayout : Arrangement
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    private Vector2 Along => Vertical ? Vector2.UnitY : Vector2.UnitX;

    private protected override Vector2 Measure(List<UiRect> items)
    {
        var (sum, largest) = (new Vector2(Spacing * Math.Max(0, items.Count - 1)), Vector2.Zero);
        foreach (var item in items)
        {
            sum += item.ActualSize;
            largest = Vector2.Max(largest, item.ActualSize);
        }

        return Join(sum, largest);
    }

    private protected override void Place(List<UiRect> items, Vector2 upperLeft)
    {
        foreach (var item in items)
        {
            Put(item, upperLeft, Join(item.ActualSize, Extent), Align.Shares());
            upperLeft += (item.ActualSize + new Vector2(Spacing)) * Along * new Vector2(1, -1);
        }
    }

    private protected override int Settings() => HashCode.Combine(Vertical, Spacing);

    private Vector2 Join(Vector2 along, Vector2 across) => along * Along + across * (Vector2.One - Along);
}
