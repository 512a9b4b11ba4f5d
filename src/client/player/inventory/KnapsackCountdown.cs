namespace Mellowpop.Client.Player;

/// <summary>The timer of one booster buff, on the device's local clock.</summary>
public sealed class KnapsackCountdown(CountdownService countdownService, KnapsackItemType knapsackItemType)
{
    /// <summary>Raised about once a second while the buff runs.</summary>
    public event Action<KnapsackCountdown>? ActivityCountdownChanged;

    /// <summary>Raised when the buff starts or ends.</summary>
    public event Action<KnapsackCountdown>? ActivityStateChanged;

    public KnapsackItemType KnapsackItemType => knapsackItemType;

    public CountdownInfo? ActivityCountdown { get; private set; }

    public bool IsHasActivityBUF => Time.LocalNow < ActivityEndDateTime;

    public DateTime ActivityEndDateTime
    {
        get;
        set
        {
            bool wasActive = IsHasActivityBUF;
            field = value;
            if (wasActive != IsHasActivityBUF)
            {
                ActivityStateChanged?.Invoke(this);
            }

            ResetActivityCountdown();
        }
    }

    public void SetActivityEndTime(DateTime endTime) => ActivityEndDateTime = endTime;

    public void ResetActivityCountdown()
    {
        if (IsHasActivityBUF)
        {
            CloseActivity();
            ActivityCountdown = countdownService.CreateInstance(ActivityEndDateTime)
                .Run(_ => ActivityCountdownChanged?.Invoke(this), _ => ActivityStateChanged?.Invoke(this));
        }
    }

    /// <summary>Stops the ticking; the end time stays.</summary>
    public void CloseActivity() => ActivityCountdown?.Dispose();
}
