using Mellowpop.Engine.Text;

namespace Mellowpop.Workshop.Windows;

/// <summary>
/// Finds text that runs into a neighbouring button, or a bar or plate with text of its own, as a long translation of
/// a heading does into the bar or the button beside it: each fits its own room, so only rooms side by side show it.
/// A backdrop that the text stands wholly on, such as a panel, is no neighbour. A ribbon's title is found by the band
/// that carries it, which runs under a close button beside it as the letters alone would not.
/// </summary>
internal static class TextCrossings
{
    // Units of the screen. An outline or a shadow that only grazes the neighbour's edge is no crossing.
    private const float Grazing = 1;

    /// <summary>
    /// The band of a line that its letters fill, about the height of its capitals, in shares of the font's size; the
    /// rest of the line's height, the space between lines and the descenders' few strokes, may touch a neighbour.
    /// </summary>
    private const float InkShare = 0.7f;

    /// <summary>
    /// The least depth, in shares of the font's size, to which a neighbour reaches into the letters: a badge on a
    /// button's corner, round where its room is square, clears letters that its room only grazes.
    /// </summary>
    private const float LeastDepth = 0.25f;

    public static IEnumerable<string> In(Node root, string language) =>
        root.GetAllInChildren<Label>()
            .Where(label => label.Node.ActiveInTree && label.Text.Length > 0)
            .SelectMany(label => Crossed(label).Select(neighbour =>
                $"In {language}, \"{label.Text}\" runs into {neighbour.Parent?.Name}/{neighbour.Name}."))
            .Concat(root.GetAllInChildren<WidensForText>()
                .Where(ribbon => ribbon.Node.ActiveInTree)
                .Where(ribbon => ribbon.Text is { Text.Length: > 0, Node.ActiveInTree: true })
                .SelectMany(ribbon => Under(ribbon).Select(button => $"In {language}, the title "
                    + $"\"{ribbon.Text!.Text}\" runs under {button.Parent?.Name}/{button.Name}.")));

    /// <summary>
    /// The buttons beside a ribbon that its band runs under: those shown, and the one that it keeps clear of when
    /// hidden too, as a close button may show later over the same place.
    /// </summary>
    private static IEnumerable<Node> Under(WidensForText ribbon)
    {
        var band = World(ribbon.Node, ribbon.Band);
        return (ribbon.Node.Parent?.Children ?? [])
            .Where(sibling => sibling != ribbon.Node && sibling.Get<Button>() is not null)
            .Where(sibling => sibling.ActiveInTree || sibling == ribbon.Clear?.Node)
            .Where(sibling => sibling.Get<UiRect>() is { } room && Crosses(band, World(sibling, room.Rect), Grazing));
    }

    private static IEnumerable<Node> Crossed(Label label)
    {
        var ink = World(label.Node, Ink(label));
        float depth = LeastDepth * label.Layout.FontSize * label.Node.WorldScale.Y;
        return (label.Node.Parent?.Children ?? [])
            .Where(sibling => sibling != label.Node && sibling.ActiveInTree && Speaks(sibling))
            .Where(sibling => sibling.Get<UiRect>() is { } room && Crosses(ink, World(sibling, room.Rect), depth));
    }

    /// <summary>Where the letters stand in their label's room, as the label draws them.</summary>
    private static Rect Ink(Label label)
    {
        var (room, layout) = (label.UiRect.Rect, label.Layout);
        var size = layout.Size;
        var text = new Rect(room.Min + ((room.Size - size) * label.Align.Shares()), size);
        float between = MathF.Max(0, (size.Y / Math.Max(1, layout.LineCount)) - (InkShare * layout.FontSize)) / 2;
        return new Rect(text.X, text.Y + between, text.Width, MathF.Max(0, text.Height - (2 * between)));
    }

    // Lines of text above one another touch by their leading alone, so a neighbouring label does not count.
    private static bool Speaks(Node node) =>
        node.Get<Button>() is not null
        || (node.Get<Image>() is not null && node.Children.Any(child => child.ActiveInTree && HasText(child)));

    private static bool HasText(Node node) => node.Get<Label>() is { Text.Length: > 0 };

    /// <summary>Letters that overlap their neighbour without standing wholly on it.</summary>
    private static bool Crosses(Rect ink, Rect neighbour, float depth)
    {
        float across = MathF.Min(ink.Right, neighbour.Right) - MathF.Max(ink.X, neighbour.X);
        float down = MathF.Min(ink.Top, neighbour.Top) - MathF.Max(ink.Y, neighbour.Y);
        bool within = ink.X >= neighbour.X && ink.Right <= neighbour.Right
            && ink.Y >= neighbour.Y && ink.Top <= neighbour.Top;
        return across > Grazing && down > depth && !within;
    }

    private static Rect World(Node node, Rect local)
    {
        var (a, b) = (node.ToWorld(local.Min), node.ToWorld(local.Max));
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Max(a, b) - min);
    }
}
