namespace Mellowpop.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>Sprites and particles met since the last UI element. They keep their orders among themselves.</summary>
    private readonly List<Renderer> embedded = [];

    protected internal override void Draw(Painter painter)
    {
        embedded.Clear();
        var alpha = painter.Alpha;
        painter.Alpha *= Color.A * CanvasGroup.Combined(Node.Parent).Alpha;
        DrawTree(Node, painter);
        DrawEmbedded(painter);
        painter.Alpha = alpha;
    }

    private static void Visit(Node node, Painter painter, Action<UiElement, Painter> stage)
    {
        foreach (var component in node.Components)
        {
            if (component is UiElement { Enabled: true } element)
            {
                painter.BeginPart();
                stage(element, painter);
                painter.Painted(node);
            }
        }
    }

    /// <summary>The elements' own pictures, each noted with where it paints.</summary>
    private static void DrawElements(Node node, Painter painter)
    {
        foreach (var component in node.Components)
        {
            if (component is UiElement { Enabled: true } element)
            {
                painter.BeginPart();
                element.Draw(painter);
                painter.Painted(element);
            }
        }
    }

    /// <summary>Whether a child belongs to this canvas's picture, rather than to nobody's or to its own.</summary>
    private static bool IsPart(Node child)
    {
        if (!child.Active)
        {
            return false;
        }

        // One look at each component, by its exact type, since this runs for every node of the UI each frame.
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

    private static bool HasElement(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is UiElement)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawTree(Node node, Painter painter)
    {
        if (!HasElement(node))
        {
            DrawBelow(node, painter);
            return;
        }

        DrawEmbedded(painter);
        var (view, alpha) = (painter.View, painter.Alpha);
        Visit(node, painter, static (element, to) => element.Prepare(to));
        if (painter.Alpha > 0)
        {
            painter.MoveTo(node);
            DrawElements(node, painter);
            Visit(node, painter, static (element, to) => element.BeforeChildren(to));
            DrawBelow(node, painter);
            DrawEmbedded(painter);
            painter.MoveTo(node);
            Visit(node, painter, static (element, to) => element.AfterChildren(to));
        }

        (painter.View, painter.Alpha) = (view, alpha);
    }

    private void DrawBelow(Node node, Painter painter)
    {
        foreach (var component in node.Components)
        {
            if (component is Renderer { Enabled: true, SortsItself: false } renderer and not Canvas)
            {
                Embed(renderer);
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (IsPart(child))
            {
                DrawTree(child, painter);
            }
        }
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
