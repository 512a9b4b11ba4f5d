namespace Mellowpop.Board.Presentation;

/// <summary>A device that can vibrate. A platform that has one puts it into <see cref="PerHost{T}"/>.</summary>
public interface IVibrator
{
    void Pulse(float seconds);
}
