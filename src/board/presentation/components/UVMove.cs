namespace Mellowpop.Board.Presentation;

/// <summary>
/// Scrolls the texture of its node's renderer. All objects of one material share a copy of it, and only the first
/// scroller to update in a frame moves its copy, so they scroll in step and no faster for being many.
/// </summary>
internal sealed class UVMove : Component
{
    public bool Run = true;
    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>Texture lengths a frame.</summary>
    public float horizontalSpeed = 0.01f;
    public float verticalSpeed = 0.01f;

    private Material? material;

    private static Shared Holder => PerHost.Get<Shared>();

    /// <summary>Forgets the shared copies, when the board closes.</summary>
    public static void ClearInstance() => Holder.Copies.Clear();

    public static Material GetSharedInstanceMaterial(Material originMaterial) =>
        Holder.Copies.GetValueOrDefault(originMaterial) ?? (Holder.Copies[originMaterial] = originMaterial.Copy());

    protected override void OnEnabled() => Node.Get<Trail>()?.Clear();

    protected override void OnStart()
    {
        if (Node.Get<Renderer>() is { SharedMaterial: { } origin } renderer)
        {
            material = renderer.SharedMaterial = GetSharedInstanceMaterial(origin);
        }
    }

    protected override void OnUpdate()
    {
        if (Holder.LastMovedFrame == Time.Frame)
        {
            return;
        }

        Holder.LastMovedFrame = Time.Frame;
        if (Run && material is { TextureOffset: var offset })
        {
            material.TextureOffset = new(
                horizontal ? Step(offset.X, horizontalSpeed) : offset.X,
                vertical ? Step(offset.Y, verticalSpeed) : offset.Y);
        }
    }

    // The texture repeats, so going back to 1 from either side does not show.
    private static float Step(float offset, float speed) => offset is < 0 or > 2 ? 1 : offset + speed;

    private sealed class Shared
    {
        public Dictionary<Material, Material> Copies { get; } = [];

        public int LastMovedFrame { get; set; } = -1;
    }
}
