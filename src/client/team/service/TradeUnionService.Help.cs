namespace Mellowpop.Client.Team;

/// <summary>The wait between requests for lives, on the device's clock.</summary>
public sealed partial class TradeUnionService
{
    public const int HelpIntervalSeconds = 10_800;

    /// <summary>Requests for lives are refused while this many gift mails wait.</summary>
    public const int MaxWaitingGifts = 10;

    /// <summary>Running while the player must wait to ask for lives again.</summary>
    public CountdownInfo? HelpCountdown { get; private set; }

    /// <summary>Whether the player may ask for lives now; a time never set has passed.</summary>
    public bool HasHelp => Time.LocalNow >= HelpNextDate;

    public DateTime HelpNextDate
    {
        get => playerManager.GetNextRequestHelpTime();
        private set
        {
            bool had = HasHelp;
            playerManager.SetNextRequestHelpTime(value);
            if (HasHelp != had)
            {
                TradeUnionChanged.Invoke(this);
            }

            ResetHelpCountdown();
        }
    }

    /// <summary>Raised when the player may, or may no longer, ask for lives.</summary>
    public TradeUnionStateChanged TradeUnionChanged { get; } = new();

    /// <summary>Raised on every tick of the help countdown.</summary>
    public TradeUnionStateChanged CountdownChanged { get; } = new();

    private void ResetHelpCountdown()
    {
        if (HasHelp)
        {
            return;
        }

        HelpCountdown?.Dispose();
        HelpCountdown = countdownService.CreateInstance(HelpNextDate);
        HelpCountdown.CountdownAction = _ => CountdownChanged.Invoke(this);
        HelpCountdown.CountdownCompleteAction = _ => TradeUnionChanged.Invoke(this);
        HelpCountdown.Run();
    }
}
