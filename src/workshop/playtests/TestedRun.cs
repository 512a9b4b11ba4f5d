/*
 * Plays one order from start to end on a host of its own and turns whatever happens, an exception
 * included, into a RunResult. The static Play makes the host and the run, and the instance's Play
 * calls Begin once and then PlayOneMove until an outcome is set. That outcome is the state shared
 * by the event handlers, the stall checks and the move loop: the first to set it wins, and the
 * loops end on it.
 */
using Mellowpop.Tools.BoardDebug;
using Mellowpop.Tools.Tester;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// One level played by the play tester. The tester never gives up and can get stuck on a move that the board refuses,
/// so this caps the continues, and steps in with the tutorial's move or the hint.
/// </summary>
internal sealed class TestedRun : BoardDriver
{
    private const int TesterPatienceFrames = 3 * Host.StepsPerSecond;
    private const int FallbackPauseFrames = Host.StepsPerSecond / 2;
    private const int MostFallbacksInARow = 12;
    /// <summary>
    /// Counted over one whole move: quiet frames in between do not start it again.
    /// </summary>
    private const int LongestBusyFrames = 120 * Host.StepsPerSecond;

    // A level that hands out extra moves might never end.
    private const int MostMoves = 300;

    /// <summary>
    /// Field initialisers run before the base constructor, so this node is made before BoardDriver
    /// gets the host, which Play has already created by then.
    /// </summary>
    private readonly AIMatching tester = new Node(AIMatching.ObjectName).Add<AIMatching>();
    private readonly RunOrder order;
    private Outcome? outcome;
    private LevelTerms? terms;
    private string? finding;
    private int budget;
    private int continues;

    private TestedRun(Host host, RunOrder order)
        : base(host) => this.order = order;

    private int MovesUsed => Facade.GetInteractionUsedCount();

    /// <param name="prepare">Runs on the new board before the level is shown.</param>
    public static RunResult Play(RunOrder order, HostOptions options, Action<BoardDriver>? prepare = null)
    {
        var cpuBefore = Environment.CpuUsage.TotalTime;
        // Counts the calling thread alone, whereas the processor time is that of the whole
        // process.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var log = new MemoryLog(LogLevel.Error);
        try
        {
            using var host = new Host(options with { Seed = order.Seed, Logger = log });
            var run = new TestedRun(host, order);
            prepare?.Invoke(run);
            var result = run.Play();
            // An error logged during play overrides even a win, but the moves, score and stars of
            // the run are kept.
            if (log.Errors.FirstOrDefault() is { } error)
            {
                result = result with { Outcome = Outcome.Error, Finding = error };
            }

            return result with
            {
                CpuSeconds = (Environment.CpuUsage.TotalTime - cpuBefore).TotalSeconds,
                AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
            };
        }
        catch (Exception exception)
        {
            // Budget, moves and timings stay at zero here, and the type stays null.
            return new RunResult(order, Outcome.Error, exception.ToString());
        }
    }

    private RunResult Play()
    {
        Begin();
        while (outcome is null)
        {
            PlayOneMove();
        }

        Facade.Score(out _, out int score, out int stars);
        return new RunResult(order, outcome.Value, finding)
        {
            Type = terms?.Type,
            Budget = budget,
            MovesUsed = MovesUsed,
            IsCleared = Manager.isWin,
            Score = score,
            Stars = stars,
            Frames = Host.Frame,
        };
    }

    private void Begin()
    {
        Host.Step();
        tester.UIToggleChange();
        // A win after any continue counts as over budget, while IsCleared still tells that the
        // goals were reached.
        Facade.AddGameWinnedEvent(_ => outcome ??= continues == 0 ? Outcome.Won : Outcome.OverBudget);
        Facade.AddGameLosedEvent((_, _) => Continue());
        Facade.AddRefreshTooManyEvent(_ => Stall("reshuffling gives no move"));

        // Played in full, the bonus time is tested too, and the score is the one that a player gets.
        Facade.AddBonusTimeEvent(() => tester.isAutoMatching = false);

        terms = LevelTerms.Of(order.Level);
        Show(order.Level, difficulty: terms.Difficulty);
        if (terms.ExtraMoves != 0)
        {
            Facade.AddSteps(terms.ExtraMoves, silent: true);
        }

        // Read after the extra moves are added, so it includes them, but not those that continuing
        // gives later.
        budget = Facade.GetCurrentStepCount();
    }

    private void Continue()
    {
        // With four continues allowed, the fifth loss ends the run; with none, the first does.
        if (continues++ < order.Continues)
        {
            Facade.ContinueAfterFailled(EliminateDemo.MovesPerContinue);
        }
        else
        {
            outcome ??= Outcome.OverBudget;
        }
    }

    private void PlayOneMove()
    {
        int movesBefore = MovesUsed;
        int waited = 0, quiet = 0, busy = 0, fallbacks = 0;
        while (outcome is null && MovesUsed == movesBefore)
        {
            // The frames waited are not reset within a move, so once patience runs out the tester
            // stays stopped until a move is counted.
            tester.isTestStopping = Manager.ShouldTutoral() || waited > TesterPatienceFrames;
            Host.Step();
            (waited, quiet, busy) = IsQuiet && !IsOver ? (waited + 1, quiet + 1, busy) : (waited, 0, busy + 1);
            if (busy > LongestBusyFrames)
            {
                Stall("the board does not come to rest");
            }
            else if (tester.isTestStopping && quiet > FallbackPauseFrames)
            {
                // Makes the next fallback wait for another half second of rest; the thirteenth in
                // one move stalls the run.
                quiet = 0;
                FallBack(++fallbacks);
            }
        }

        // Checked between moves, so the 301st move ends a run that has no outcome yet.
        outcome ??= MovesUsed > MostMoves ? Outcome.OverBudget : null;
    }

    private void FallBack(int attempt)
    {
        if (attempt > MostFallbacksInARow)
        {
            Stall("the board rests, but takes no move and does not reshuffle");
        }
        else
        {
            StartHintedMove();
        }
    }

    private void Stall(string what)
    {
        if (outcome is null)
        {
            (outcome, finding) = (Outcome.Stalled, $"{what} after {MovesUsed} moves\n{BoardReport.Describe(Manager)}");
        }
    }
}
