namespace Mellowpop.Board.Elements;

/// <summary>
/// The drop shadow of a flying object, on its "shadow" beside its picture "show". The flights swing the shadow out from
/// under the picture as it rises and bring it back as it lands; it is drawn the fainter the farther it lies from the
/// picture, and not at all from half the picture's width away, so that it only ever shows close under the picture as
/// the picture's own and never as a second shape beside it.
/// </summary>
internal sealed class FlightShadow : Component
{
    /// <summary>How far from the picture the shadow is gone, in the picture's widths.</summary>
    public float reach = 0.5f;

    // What a renderer below the shadow draws with the shadow right under the picture. A fragstone hangs its own
    // shadow in before it flies and takes it away when it lands.
    private Dictionary<Renderer, float> restAlphas = [];
    private Node? show;

    protected override void OnStart()
    {
        show = Node.Parent?.Find(FlyingObject.Show);
        Collect();
    }

    protected override void OnChildrenChanged() => Collect();

    protected override void OnLateUpdate()
    {
        if (show is null)
        {
            return;
        }

        // A picture that is not one sprite, a figure or a hung-in stone, counts as a cell wide at its own scale.
        var width = show.Get<Sprite>()?.Size.X ?? EliminateConstant.GRID_SIDE_SIZE;
        var span = reach * width * MathF.Abs(show.WorldScale.X);
        var near = span > 0 ? Calc.Clamp01(1 - (Vector2.Distance(Node.Position, show.Position) / span)) : 0;
        foreach (var (renderer, alpha) in restAlphas)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha * near);
        }
    }

    private void Collect()
    {
        Dictionary<Renderer, float> kept = [];
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            kept[renderer] = restAlphas.GetValueOrDefault(renderer, renderer.Color.A);
        }

        restAlphas = kept;
    }
}
