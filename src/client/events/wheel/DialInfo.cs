namespace Mellowpop.Client.Events;

/// <summary>How the prize wheel's dial moves: speeds in degrees a second, changes of speed in degrees a second squared.
/// </summary>
public struct DialInfo
{
    public float acceleratedSpeed;
    public float maxSpeed;
    public float slowDownSpeed;
}
