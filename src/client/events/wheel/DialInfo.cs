namespace Mellowpop.Client.Events;

/// <summary>How the prize wheel's dial moves. Speeds are in degrees a second, the others in degrees a second squared.</summary>
public struct DialInfo
{
    public float acceleratedSpeed;
    public float maxSpeed;
    public float slowDownSpeed;
}
