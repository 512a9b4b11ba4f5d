namespace Mellowpop.Board.Presentation;

/// <summary>The shake and the vibration that answer one kind of event.</summary>
internal sealed class ScreenShakeItem
{
    private const float ShortPulseSeconds = 0.007f;
    private const float NormalPulseSeconds = 0.05f;
    private const float LongPulseSeconds = 0.4f;

    public ScreenShakeArea area;

    /// <summary>A state of the camera's animator.</summary>
    public string shakeName = "";

    public Strength strength;

    /// <summary>It vibrates at most <see cref="frequencyLimit"/> times within this many real seconds.</summary>
    public int frequencyPeriod = 1;
    public int frequencyLimit = 100;

    /// <summary>Seconds, for the custom strength.</summary>
    public float duration = 1;

    private readonly Queue<float> frequencyTimePoints = [];

    public enum Strength { None, Short, Normal, Long, Custom }

    private float PulseSeconds => strength switch
    {
        Strength.Short => ShortPulseSeconds,
        Strength.Normal => NormalPulseSeconds,
        Strength.Long => LongPulseSeconds,
        _ => duration,
    };

    public void Vibrate()
    {
        if (strength == Strength.None || frequencyPeriod <= 0)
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
            PerHost<IVibrator>.Value?.Pulse(PulseSeconds);
            frequencyTimePoints.Enqueue(now);
        }
    }
}
