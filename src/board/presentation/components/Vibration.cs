namespace Mellowpop.Board.Presentation;

public enum VibrateType { None = 0, Short = 1, Normal = 2, Long = 3, Custom = 4 }

/// <summary>The device's vibration. On a platform without any, nobody listens and nothing happens.</summary>
public sealed class Vibration
{
    private static readonly Dictionary<VibrateType, float> Seconds = new()
    {
        [VibrateType.Short] = 0.007f,
        [VibrateType.Normal] = 0.05f,
        [VibrateType.Long] = 0.4f,
    };

    /// <summary>Asks the platform for one pulse of this many seconds.</summary>
    public event Action<float>? Pulsed;

    public static Vibration Device => PerHost.Get<Vibration>();

    /// <summary>Only the custom type uses, and needs, a length.</summary>
    public static void Vibrate(VibrateType type, float customSeconds = 0)
    {
        var seconds = type == VibrateType.Custom ? customSeconds : Seconds.GetValueOrDefault(type);
        if (seconds > 0)
        {
            Device.Pulsed?.Invoke(seconds);
        }
    }
}
