using System.Diagnostics;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Hands out trials: the kills at an even pace, and the other kinds in turn until the time is up or the most trials
/// have been begun.
/// </summary>
internal sealed class Schedule(TimeSpan length, int seed, TrialKind[] kinds, int most = int.MaxValue)
{
    private const int KillsPerMinute = 10;
    private const int SeedsPerRun = 100_000;

    /// <summary>The kills are to be done early, so that no worker is left with them after the end.</summary>
    private const double KillingShare = 0.8;

    /// <summary>
    /// Each kind comes early, so that a short run has them all. The journey, which takes far the longest, comes first:
    /// the others are tried beside it, and a short run on a busy machine, which begins few, still has it.
    /// </summary>
    private static readonly TrialKind[] Round =
    [
        TrialKind.Journey, TrialKind.Monkey, TrialKind.Panel, TrialKind.Team, TrialKind.Midway, TrialKind.Trouble, TrialKind.Folder,
        TrialKind.Settings, TrialKind.Save, TrialKind.Table, TrialKind.Level, TrialKind.Monkey, TrialKind.Level, TrialKind.Trouble,
        TrialKind.Table, TrialKind.Save, TrialKind.Level, TrialKind.Monkey, TrialKind.Panel, TrialKind.Team, TrialKind.Midway,
    ];

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private readonly TrialKind[] round = [.. Round.Where(kinds.Contains)];
    private readonly int killTrials =
        kinds.Contains(TrialKind.Kill) ? (int)Math.Ceiling(length.TotalMinutes * KillsPerMinute / KillTrial.Kills) : 0;

    private int killsBegun;
    private int othersBegun;

    public TrialOrder? Next()
    {
        lock (gate)
        {
            if (killsBegun + othersBegun >= most)
            {
                return null;
            }

            double progress = clock.Elapsed / length;
            if (killsBegun < killTrials && (round.Length == 0 || killsBegun <= killTrials * progress / KillingShare))
            {
                return Order(TrialKind.Kill, killsBegun++);
            }

            return round.Length > 0 && progress < 1 ? Order(round[othersBegun % round.Length], othersBegun++) : null;
        }
    }

    private TrialOrder Order(TrialKind kind, int number) => new(kind, unchecked(seed * SeedsPerRun + number));
}
