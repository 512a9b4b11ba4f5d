namespace Mellowpop.Standins.Server.Groups;

/// <summary>How far a rival has come by a time.</summary>
/// <param name="Steps">Levels won, or cups.</param>
/// <param name="Points">Stars, where a step can bring more than one.</param>
/// <param name="LastStep">Milliseconds since 1970 of the latest step, or of the start when none has come.</param>
/// <param name="Finished">The target was reached.</param>
internal readonly record struct RivalProgress(int Steps, int Points, long LastStep, bool Finished);

/// <summary>
/// A rival's play, made up from its seed alone: the same seed and time always give the same progress, so a restart
/// or a moved clock shows what a test expects.
/// </summary>
/// <param name="FastestHours">The shortest average wait between two steps of the quickest rival.</param>
/// <param name="SlowestHours">The same for the slowest rival.</param>
/// <param name="MostPoints">The points that one step brings at the most; at least one.</param>
internal sealed record RivalPace(double FastestHours, double SlowestHours, int MostPoints)
{
    private const long MillisecondsAnHour = 3_600_000;

    /// <param name="from">When the rival starts, in milliseconds since 1970.</param>
    /// <param name="until">The time asked about: now, or the group's end when that is earlier.</param>
    /// <param name="target">The steps after which the rival stops; zero for none.</param>
    public RivalProgress At(long seed, long from, long until, int target)
    {
        var stream = new SeedStream(seed);
        double averageHours = FastestHours + ((SlowestHours - FastestHours) * stream.Next());
        var progress = new RivalProgress(0, 0, from, false);
        for (long time = from + Wait(stream, averageHours); time <= until; time += Wait(stream, averageHours))
        {
            int points = 1 + (int)(stream.Next() * MostPoints);
            progress = new RivalProgress(progress.Steps + 1, progress.Points + points, time, false);
            if (progress.Steps == target)
            {
                return progress with { Finished = true };
            }
        }

        return progress;
    }

    // Between half and one and a half times the average, so that a rival now spurts and now dawdles.
    private static long Wait(SeedStream stream, double averageHours) =>
        Math.Max(1, (long)(averageHours * (0.5 + stream.Next()) * MillisecondsAnHour));
}
