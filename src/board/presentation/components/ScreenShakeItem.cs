namespace Mellowpop.Board.Presentation;

/// <summary>The shake and the vibration that answer one kind of event.</summary>
internal sealed class ScreenShakeItem
{
    public ScreenShakeArea area;

    /// <summary>A state of the camera's animator.</summary>
    public string shakeName = "";

    public VibrateType strength;

    /// <summary>It vibrates at most <see cref="frequencyLimit"/> times within this many real seconds.</summary>
    public int frequencyPeriod = 1;
    public int frequencyLimit = 100;

    /// <summary>Seconds, for the custom strength.</summary>
    public float duration = 1;

    private readonly Queue<float> frequencyTimePoints = [];

    public void Vibrate()
    {
        if (strength == VibrateType.None || frequencyPeriod <= 0)
        {
            return;
        }

        var now = Time.RealSeconds;
        while (frequencyTimePoints.TryPeek(out var oldest) && oldest < now - frequencyPeriod)
        {
            frequencyTimePoints.Dequeue();
        }

        if (frequencyTimePoints.Count < frequencyLimit)
        {
            Vibration.Vibrate(strength, duration);
            frequencyTimePoints.Enqueue(now);
        }
    }
}
