namespace Mellowpop.Engine.UI;

/// <summary>
/// Lines its children up from left to right, or from top to bottom. A row that wraps starts a new line below where
/// the next child would run past its room's width, and aligns each line as it aligns the whole.
/// </summary>
public sealed class RowLayout : Arrangement
{
    private readonly List<(int End, Vector2 Size)> lines = [];

    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Only for a row from left to right.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// The gap between the lines of a row that wraps, when it is not the spacing along them: a row that spreads its
    /// children further apart would otherwise push its lines apart too, out of a room that holds them.
    /// </summary>
    public float? LineSpacing { get; set; }

    private float Between => LineSpacing ?? Spacing;

    private Vector2 Along => Vertical ? Vector2.UnitY : Vector2.UnitX;

    private protected override Vector2 Measure(List<UiRect> items)
    {
        lines.Clear();
        if (!Wrap || Vertical)
        {
            var (sum, largest) = (new Vector2(Spacing * Math.Max(0, items.Count - 1)), Vector2.Zero);
            foreach (var item in items)
            {
                sum += item.ActualSize;
                largest = Vector2.Max(largest, item.ActualSize);
            }

            return Join(sum, largest);
        }

        float room = UiRect.ActualSize.X - Margins.From(Padding).Total.X;
        var line = Vector2.Zero;
        for (var i = 0; i < items.Count; i++)
        {
            var size = items[i].ActualSize;
            if (line.X > 0 && line.X + Spacing + size.X > room)
            {
                lines.Add((i, line));
                line = Vector2.Zero;
            }

            line = new Vector2(line.X + (line.X > 0 ? Spacing : 0) + size.X, MathF.Max(line.Y, size.Y));
        }

        lines.Add((items.Count, line));
        return new Vector2(
            lines.Max(each => each.Size.X), lines.Sum(each => each.Size.Y) + (Between * (lines.Count - 1)));
    }

    private protected override void Place(List<UiRect> items, Vector2 upperLeft)
    {
        if (lines.Count == 0)
        {
            foreach (var item in items)
            {
                Put(item, upperLeft, Join(item.ActualSize, Extent), Align.Shares());
                upperLeft += (item.ActualSize + new Vector2(Spacing)) * Along * new Vector2(1, -1);
            }

            return;
        }

        var start = 0;
        foreach (var (end, size) in lines)
        {
            var corner = upperLeft + new Vector2((Extent.X - size.X) * Align.Shares().X, 0);
            for (var i = start; i < end; i++)
            {
                Put(items[i], corner, items[i].ActualSize with { Y = size.Y }, Align.Shares());
                corner.X += items[i].ActualSize.X + Spacing;
            }

            (start, upperLeft.Y) = (end, upperLeft.Y - size.Y - Between);
        }
    }

    private protected override int Settings() => HashCode.Combine(Vertical, Spacing, Wrap, LineSpacing);

    private Vector2 Join(Vector2 along, Vector2 across) => along * Along + across * (Vector2.One - Along);
}
