namespace Mellowpop.Client.Events;

/// <summary>The countdown that the race windows and the home entry show alike.</summary>
public static class RaceCountdown
{
    public static string Text<TSelf>(GroupRaceService<TSelf> service)
        where TSelf : GroupRaceService<TSelf>
    {
        bool counts = service.State is RaceStateType.ActivityTime or RaceStateType.RaceTime
            or RaceStateType.RaceFinishUnReward;
        return counts && service.ActivityCountdown is { } countdown
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : LanguageService.Current.GetLocalText(Texts.EventNoCountdown);
    }
}
