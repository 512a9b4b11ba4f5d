namespace Mellowpop.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>Sprites and particles met since the last UI element. They keep their orders among themselves.</summary>
    private readonly List<Renderer> embedded = [];

    /// <summary>
    /// The UI elements of a node at each depth of the walk, sorted out of its components in one look: the walk asks
    /// for them at four stages, and a type test of each component at each stage cost more than the stages did.
    /// </summary>
    private readonly List<List<UiElement>> elementsAt = [];
    private int depth;

    protected internal override void Draw(Painter painter)
    {
        embedded.Clear();
        depth = 0;
        var alpha = painter.Alpha;
        painter.Alpha *= Color.A * CanvasGroup.Combined(Node.Parent).Alpha;
        var elements = Lend();
        try
        {
            Sort(Node, elements, out var embeds);
            DrawTree(Node, elements, embeds, painter);
        }
        finally
        {
            depth--;
        }

        DrawEmbedded(painter);
        painter.Alpha = alpha;
    }

    private static void Visit(Node node, List<UiElement> elements, Painter painter, Action<UiElement, Painter> stage)
    {
        foreach (var element in elements)
        {
            if (element.Enabled)
            {
                painter.BeginPart();
                stage(element, painter);
                painter.Painted(node);
            }
        }
    }

    /// <summary>The elements' own pictures, each noted with where it paints.</summary>
    private static void DrawElements(List<UiElement> elements, Painter painter)
    {
        foreach (var element in elements)
        {
            if (element.Enabled)
            {
                painter.BeginPart();
                element.Draw(painter);
                painter.Painted(element);
            }
        }
    }

    /// <summary>
    /// Gathers a node's UI elements, and tells whether the node belongs to this canvas's picture, rather than to
    /// nobody's or to its own, and whether it holds a renderer that may be drawn among the elements.
    /// </summary>
    private static bool Sort(Node node, List<UiElement> elements, out bool embeds)
    {
        elements.Clear();
        embeds = false;

        // One look at each component, since this runs for every node of the UI each frame.
        var (isPart, canvas) = (true, (Canvas?)null);
        foreach (var component in node.Components)
        {
            // Every node of the interface has its rectangle, whose exact type is quickest to tell.
            switch (component)
            {
                case UiRect:
                    break;
                case UiElement element:
                    elements.Add(element);
                    break;
                case Canvas inner:
                    canvas ??= inner;
                    break;
                case Renderer:
                    embeds = true;
                    break;
                case OutsideCanvas:
                    isPart = false;
                    break;
            }
        }

        return isPart && (canvas is null or { Enabled: true, OverrideSorting: false });
    }

    /// <summary>Whether a child belongs to this canvas's picture, rather than to nobody's or to its own.</summary>
    private static bool IsPart(Node child)
    {
        if (!child.Active)
        {
            return false;
        }

        Canvas? canvas = null;
        foreach (var component in child.Components)
        {
            if (component is OutsideCanvas)
            {
                return false;
            }

            canvas ??= component as Canvas;
        }

        return canvas is null or { Enabled: true, OverrideSorting: false };
    }

    private void DrawTree(Node node, List<UiElement> elements, bool embeds, Painter painter)
    {
        if (elements.Count == 0)
        {
            DrawBelow(node, embeds, painter);
            return;
        }

        DrawEmbedded(painter);
        var (view, alpha) = (painter.View, painter.Alpha);
        Visit(node, elements, painter, static (element, to) => element.Prepare(to));
        if (painter.Alpha > 0)
        {
            painter.MoveTo(node);
            DrawElements(elements, painter);
            Visit(node, elements, painter, static (element, to) => element.BeforeChildren(to));
            DrawBelow(node, embeds, painter);
            DrawEmbedded(painter);
            painter.MoveTo(node);
            Visit(node, elements, painter, static (element, to) => element.AfterChildren(to));
        }

        (painter.View, painter.Alpha) = (view, alpha);
    }

    private void DrawBelow(Node node, bool embeds, Painter painter)
    {
        // Under a clip that leaves no pixel of the target, as a list's on a page beside the screen's, nothing that
        // lies below can paint: it is not walked, in the frame's fingerprint as in its drawing. Nor are the world
        // matrices of its nodes read, so that their moves count for nothing until something reads them again.
        if (painter.IsClippedAway)
        {
            return;
        }

        if (embeds)
        {
            foreach (var component in node.Components)
            {
                if (component is Renderer { Enabled: true, SortsItself: false } renderer and not Canvas)
                {
                    Embed(renderer);
                }
            }
        }

        var children = node.ChildSpan;
        if (children.IsEmpty)
        {
            return;
        }

        var elements = Lend();
        try
        {
            foreach (var child in children)
            {
                if (child.Active && Sort(child, elements, out var childEmbeds))
                {
                    DrawTree(child, elements, childEmbeds, painter);
                }
            }
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>The list of elements for the next depth of the walk, until the matching decrease of the depth.</summary>
    private List<UiElement> Lend()
    {
        if (depth == elementsAt.Count)
        {
            elementsAt.Add([]);
        }

        return elementsAt[depth++];
    }

    private void Embed(Renderer renderer)
    {
        var place = embedded.Count;
        while (place > 0 && embedded[place - 1].Order > renderer.Order)
        {
            place--;
        }

        embedded.Insert(place, renderer);
    }

    private void DrawEmbedded(Painter painter)
    {
        foreach (var renderer in embedded)
        {
            painter.BeginPart();
            painter.DrawEmbedded(renderer);
        }

        embedded.Clear();
    }
}
