namespace Mellowpop.Engine.Input;

/// <summary>Plays as a person would, for tests and tools: each call queues input and steps the host past it.</summary>
public static class InputDriver
{
    private const int DefaultDragFrames = 10;

    public static void Press(this Host host, Vector2 point)
    {
        InputQueue.Current.Press(point);
        host.Step();
    }

    public static void MoveTo(this Host host, Vector2 point)
    {
        InputQueue.Current.Move(point);
        host.Step();
    }

    public static void Release(this Host host)
    {
        InputQueue.Current.Release(Pointer.Position);
        host.Step();
    }

    public static void Click(this Host host, Vector2 point)
    {
        host.Press(point);
        host.Release();
    }

    /// <summary>Clicks where the node is on the screen; whatever covers it gets the click instead.</summary>
    public static void Click(this Host host, Node node) => host.Click(node.ScreenCentre());

    public static void Click(this Host host, Component component) => host.Click(component.Node);

    public static void Drag(this Host host, Vector2 from, Vector2 to, int frames = DefaultDragFrames)
    {
        host.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        host.Release();
    }

    public static void Drag(this Host host, Node node, Vector2 by, int frames = DefaultDragFrames) =>
        host.Drag(node.ScreenCentre(), node.ScreenCentre() + by, frames);

    public static void TurnWheel(this Host host, Vector2 point, float notches)
    {
        InputQueue.Current.Move(point);
        InputQueue.Current.TurnWheel(new Vector2(0, notches));
        host.Step();
    }

    public static void Type(this Host host, string text)
    {
        InputQueue.Current.Type(text);
        host.Step();
    }

    public static void PressKey(this Host host, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputQueue.Current.PressKey(key, modifiers);
        host.Step();
    }

    /// <summary>Whether a click on the node would reach it or something inside it.</summary>
    public static bool IsReachable(this Node node) =>
        Canvas.HitTest(node.ScreenCentre())?.Node.IsWithin(node) ?? false;

    /// <summary>The middle of a UI node in screen units.</summary>
    public static Vector2 ScreenCentre(this Node node)
    {
        var canvas = Canvas.Of(node) ?? throw new InvalidOperationException($"'{node.Name}' is not in a canvas.");
        return canvas.WorldToScreen(node.ToWorld(node.Get<UiRect>()?.Centre ?? Vector2.Zero));
    }
}
