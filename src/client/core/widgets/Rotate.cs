namespace Mellowpop.Client.Core;

/// <summary>Turns its node about the upright axis, like a coin. On a flat screen that is a change of width.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float angle;
    private float fullWidth;

    protected override void OnStart() => fullWidth = Node.LocalScale.X;

    protected override void OnUpdate()
    {
        angle += Time.Delta * DegreesPerSecond;
        Node.LocalScale = Node.LocalScale with { X = fullWidth * MathF.Cos(float.DegreesToRadians(angle)) };
    }
}
