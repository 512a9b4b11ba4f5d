namespace Mellowpop.Client.Events;

/// <summary>The countdown to the end of an offer's window on the device's clock.</summary>
public sealed class OfferCountdown(CountdownService countdowns)
{
    /// <summary>None until the first one is made; a disposed or completed one stays until the next.</summary>
    public CountdownInfo? Countdown { get; private set; }

    /// <summary>Whether a new end puts now on the other side of it than the old end did.</summary>
    public static bool Crosses(DateTime oldEnd, DateTime newEnd) => Time.LocalNow < oldEnd != Time.LocalNow < newEnd;

    /// <summary>Replaces the countdown by one to the end, while now lies in the window; otherwise leaves it.</summary>
    /// <param name="onTick">Each second.</param>
    /// <param name="onOver">Once the end has passed.</param>
    public void Arm(DateTime start, DateTime end, Action onTick, Action onOver)
    {
        var now = Time.LocalNow;
        if (start <= now && now < end)
        {
            Countdown?.Dispose();
            Countdown = countdowns.CreateInstance(end).Run(_ => onTick(), _ => onOver());
        }
    }

    public void Dispose() => Countdown?.Dispose();
}
