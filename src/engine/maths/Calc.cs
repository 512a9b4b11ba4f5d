namespace Mellowpop.Engine.Maths;

/// <summary>Game arithmetic. Angles are degrees, anticlockwise from the x axis.</summary>
public static class Calc
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * Clamp01(t));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (MathF.Sign(to - from) * maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (Normalized(to - from) * maxStep);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(Vector2 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector2 Rotate(Vector2 vector, float degrees) =>
        Vector2.TransformNormal(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>One step of a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float seconds)
    {
        float stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * seconds);
        float drift = (velocity + (stiffness * (from - to))) * seconds;
        velocity = (velocity - (stiffness * drift)) * decay;
        return to + ((from - to + drift) * decay);
    }
}
