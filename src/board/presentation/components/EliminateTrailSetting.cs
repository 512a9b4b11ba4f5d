namespace Mellowpop.Board.Presentation;

/// <summary>Keeps a trail's length, tint and width at values that a clip can animate.</summary>
internal sealed class EliminateTrailSetting : Component
{
    public Trail trailRenderer = null!;
    public float time = 1;

    /// <summary>Multiplies the trail's gradient.</summary>
    public Color color = Color.White;

    public float widthScale = 1;

    protected override void OnUpdate() =>
        (trailRenderer.Width, trailRenderer.Lifetime, trailRenderer.Color) = (widthScale, time, color);
}
