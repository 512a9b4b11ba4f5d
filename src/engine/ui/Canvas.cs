namespace Mellowpop.Engine.UI;

/// <summary>
/// Draws the UI below its node in tree order. The outermost canvas covers the screen, over all cameras or in front
/// of one, or stands in the world; a canvas inside it takes a place of its own in the sorting order.
/// </summary>
public sealed partial class Canvas : Renderer, IContentSize
{
    /// <summary>The camera whose view it fills, sorted among its sprites. With none it is an overlay.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            Looks.Changed();
            Place();
        }
    }

    /// <summary>Whether it stays where its node is, as a sprite does. Then only clicks need its camera.</summary>
    public bool InWorld
    {
        get;
        set
        {
            field = value;
            Looks.Changed();
            Place();
        }
    }

    /// <summary>When false, an inner canvas is drawn in tree order like any other node.</summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            // Where the canvas is sorted is kept by the drawing queue from one frame to the next.
            Node?.Reshape();
            field = value;
        }
    } = true;

    public Canvas Root => Of(Node.Parent)?.Root ?? this;

    public bool IsRoot => Of(Node.Parent) is null;

    float IContentSize.PreferredWidth => Screen.Width;

    /// <summary>What an outermost canvas is anchored to.</summary>
    internal Rect Surroundings => IsOverlay ? new Rect(0, 0, Screen.Width, Screen.Height) : default;

    protected internal override bool DrawsSubtree => true;

    protected internal override bool SortsItself => OverrideSorting;

    protected internal override bool IsOverlay => Root is { Camera: null, InWorld: false };

    protected internal override bool IsSeenByLayer => false;

    private static List<Canvas> Running => PerHost.Get<List<Canvas>>();

    private Camera? Viewer => Root.Camera;

    /// <summary>The nearest canvas at or above a node.</summary>
    public static Canvas? Of(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    public Vector2 WorldToScreen(Vector2 point) => Viewer?.WorldToScreen(point) ?? point;

    public Vector2 ScreenToWorld(Vector2 point) => Viewer?.ScreenToWorld(point) ?? point;

    float IContentSize.HeightAt(float width) => Screen.Height;

    protected internal override bool IsSeenBy(Camera camera) =>
        Root is { InWorld: false } root ? root.Camera == camera : base.IsSeenBy(camera);

    protected override void OnEnabled()
    {
        Running.Add(this);
        Place();
    }

    protected override void OnLateUpdate() => FollowCamera();

    protected override void OnDisabled() => Running.Remove(this);

    private void Place()
    {
        UiRect.Of(Node).Reanchor();
        FollowCamera();
    }

    private void FollowCamera()
    {
        if (!Camera.IsAlive() || InWorld || !IsRoot)
        {
            return;
        }

        var scale = new Vector2(2 * Camera.Size / Screen.Height) / (Node.Parent?.WorldScale ?? Vector2.One);
        if (Node.LocalScale != scale || Node.Position != Camera.Node.Position)
        {
            (Node.LocalScale, Node.Position) = (scale, Camera.Node.Position);
        }
    }
}
