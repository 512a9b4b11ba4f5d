namespace Mellowpop.Board.Rules;

/// <summary>
/// The scale and the drop shadow of an object on a curved flight: the shadow swings out and shrinks towards
/// mid-flight, and lands under the object at full size.
/// </summary>
internal readonly struct FlightLook
{
    public const string ShadowName = "shadow";

    /// <summary>The shadow's control point on a flight to the heads-up display.</summary>
    public static readonly Vector2 WideShadowCorner = new(1.518f, -2.277f);

    public static readonly Vector2 CloseShadowCorner = new(0.152f, -1.14f);

    private readonly Node go;
    private readonly Node? shadow;
    private readonly Vector2 startScale;
    private readonly Vector2 cornerScale;
    private readonly Vector2 shadowCorner;
    private readonly Vector2 shadowStartOffset;
    private readonly Vector2 shadowScale;

    /// <summary>Takes the object's look at take-off.</summary>
    public FlightLook(Node go, float cornerScale, Vector2 shadowCorner)
    {
        this.go = go;
        this.cornerScale = new Vector2(cornerScale);
        this.shadowCorner = shadowCorner;
        startScale = go.LocalScale;
        shadow = go.Find(ShadowName);
        if (shadow is not null)
        {
            shadowStartOffset = shadow.Position - go.Position;
            shadowScale = shadow.LocalScale;
        }
    }

    public static Vector2 ShadowScaleAt(Vector2 restScale, float rate) => EliminateMove.GetBesierRateValue(
        restScale, restScale * EliminateMoveConfig.Instance.targetShadowCornerScale, restScale, rate);

    public void Apply(float rate)
    {
        go.LocalScale = EliminateMove.GetBesierRateValue(startScale, cornerScale, Vector2.One, rate);
        if (shadow is not null)
        {
            var offset = EliminateMove.GetBesierRateValue(shadowStartOffset, shadowCorner, Vector2.Zero, rate);
            shadow.Position = go.Position + offset;
            shadow.LocalScale = ShadowScaleAt(shadowScale, rate);
        }
    }
}
