namespace Mellowpop.Client.Events;

/// <summary>The time left in the league's race, as the league window and the home screen's button show it.</summary>
public static class LeagueCountdown
{
    public const string Unknown = "--:--";

    public static string Remaining(LeagueService service) => service.ActivityCountdown is { } countdown
        ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
        : Unknown;
}
