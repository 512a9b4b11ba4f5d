namespace Mellowpop.Client.Core;

public sealed class RatotionSpin : Component
{
    /// <summary>Degrees a frame, whatever the time scale.</summary>
    public float speed = 1;

    protected override void OnUpdate() => Node.LocalRotation += speed;
}
