/*
 * Turns the gap between two times into a short mark by taking the first rule in a table whose
 * threshold the gap exceeds, and falls back to seconds when none does.
 */
namespace Mellowpop.Client.Team;

/// <summary>How long ago a chat line was written, in the chat's own short marks.</summary>
public static class TeamChatAge
{
    /// <summary>
    /// The longest span must come first, because the search stops at the first match. The
    /// comparison is strict, so a gap of exactly one hour is not over an hour and reads "60min ".
    /// </summary>
    private static readonly (TimeSpan Over, Func<TimeSpan, DateTime, string> Text)[] Rules =
    [
        (TimeSpan.FromDays(60), (_, at) => at.ToString("d", CultureInfo.CurrentCulture)),
        (TimeSpan.FromDays(30), (_, _) => "1moon "),
        (TimeSpan.FromDays(14), (_, _) => "2week "),
        (TimeSpan.FromDays(7), (_, _) => "1week "),
        (TimeSpan.FromDays(1), (span, _) => Whole("{0}day ", span.TotalDays)),
        (TimeSpan.FromHours(1), (span, _) => Whole("{0}h ", span.TotalHours)),
        (TimeSpan.FromMinutes(1), (span, _) => Whole("{0}min ", span.TotalMinutes)),
    ];

    public static string DateStringFromNow(DateTime curTime, DateTime dt)
    {
        var span = curTime - dt;
        foreach (var (over, text) in Rules)
        {
            if (span > over)
            {
                return text(span, dt);
            }
        }

        // A gap of exactly one minute ends here as "60s ". Anything under a second, a negative gap
        // included, reads "1s ".
        return span >= TimeSpan.FromSeconds(1) ? Whole("{0}s ", span.TotalSeconds) : "1s ";
    }

    private static string Whole(string format, double measure) =>
        string.Format(CultureInfo.InvariantCulture, format, (long)Math.Floor(measure));
}
