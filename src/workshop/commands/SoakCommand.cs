/*
 * Puts the game through trials and turns the findings into an exit code. Run either repeats one
 * trial inside this process or starts a few jobs, which draw orders from one shared Schedule and
 * add results to one shared SoakReport. Each job runs Work with a worker process and a scratch
 * folder of its own. The command from CreateWorkerCommand is the other end: it receives an order,
 * runs the trial and sends back the result.
 */
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Workshop.Commands;

internal sealed class SoakCommand : Command
{
    /// <summary>
    /// Names the hidden command and is also the first argument that Work passes to a worker, so the
    /// two ends stay matched.
    /// </summary>
    private const string WorkerCommand = "soak-worker";
    private const int MostJobs = 3;

    // The sixty days' journey takes some three minutes of the processor, however busy the machine; a trial that takes
    // far more hangs.
    private static readonly TimeSpan LongestTrial = TimeSpan.FromMinutes(10);

    private readonly Option<double> minutes = new("--minutes")
    {
        HelpName = "M",
        Description = "For how long trials are begun; the game is killed ten times a minute",
        DefaultValueFactory = _ => 20,
    };

    private readonly Option<int> seed = new("--seed")
    {
        HelpName = "S",
        Description = "Decides all trials",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<TrialKind[]> only = new("--only")
    {
        Description = "Runs these kinds of trial alone",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<TrialKind?> repeat = new("--repeat")
    {
        Description = "Runs the one trial of this kind that has the seed, and prints each of its steps",
    };

    public SoakCommand()
        : base(
            "soak",
            "Abuses the game with random input on any date, kills and damaged files, and plays it for sixty days on end "
                + "(--repeat Journey); fails on any finding.")
    {
        Array.ForEach<Option>([minutes, seed, only, repeat], Add);
        SetAction(Run);
    }

    /// <summary>
    /// Work uses the same Json message lines, so a change to the format has to be made at both
    /// ends.
    /// </summary>
    public static Command CreateWorkerCommand()
    {
        Argument<string> scratch = new("scratch");
        Command command = new(WorkerCommand) { scratch };
        command.Hidden = true;
        command.SetAction(given => WorkerProcess<TrialOrder, TrialResult>.Serve(
            MessageLines<TrialOrder, TrialResult>.Json,
            order => Trial.Run(order, given.GetValue(scratch)!, trace: null)));
        return command;
    }

    private int Run(ParseResult given)
    {
        var scratch = Directory.CreateTempSubdirectory("mellowpop-soak");
        var report = new SoakReport();
        // Stays false for a repeated trial, so its report is printed without coverage.
        bool isWhole = false;
        try
        {
            if (given.GetValue(repeat) is { } kind)
            {
                var steps = new StepCount();
                report.Add(Trial.Run(
                    new(kind, given.GetValue(seed)), scratch.FullName, step => Console.WriteLine($"{steps.Now,8} {step}")));
                Console.WriteLine($"{steps.Now} game steps");
            }
            else
            {
                // An absent or empty --only stands for every kind.
                var kinds = given.GetValue(only) is { Length: > 0 } chosen ? chosen : Enum.GetValues<TrialKind>();
                isWhole = kinds.Length == Enum.GetValues<TrialKind>().Length;
                var schedule = new Schedule(TimeSpan.FromMinutes(given.GetValue(minutes)), given.GetValue(seed), kinds);
                // Two processors give two jobs and sixteen give three. Work blocks while its
                // worker is busy, so LongRunning asks for threads apart from the pool. WaitAll
                // rethrows what a job throws, after the others have ended too.
                Task.WaitAll(Enumerable.Range(0, Math.Min(MostJobs, Environment.ProcessorCount))
                    .Select(job => Task.Factory.StartNew(
                        () => Work(schedule, report, Path.Combine(scratch.FullName, $"{job}")),
                        TaskCreationOptions.LongRunning)));
            }
        }
        finally
        {
            // Runs after a failure as well, and takes the folders of the jobs with it.
            scratch.Delete(recursive: true);
        }

        report.Print(withCoverage: isWhole);
        return report.IsClean ? 0 : 1;
    }

    private static void Work(Schedule schedule, SoakReport report, string scratch)
    {
        using WorkerProcess<TrialOrder, TrialResult> worker =
            new(
                [WorkerCommand, scratch],
                LongestTrial,
                MessageLines<TrialOrder, TrialResult>.Json,
                (order, what) => new(order, what, []),
                playsLong: true);
        // One worker serves the job until the schedule answers null. With several jobs, Next and
        // Add are called from different threads.
        while (schedule.Next() is { } order)
        {
            report.Add(worker.Ask(order));
        }
    }

    /// <summary>The game steps of all starts of a trial so far, as a repeated trial prints them before its steps.</summary>
    private sealed class StepCount
    {
        private Host? host;
        /// <summary>
        /// The frames of the hosts before the current one, added up at each change of host.
        /// </summary>
        private int before;

        public int Now
        {
            get
            {
                // The right side is evaluated before either field changes, so the old host's last
                // frame is what gets added. If the first host stopped at frame 500 and the second
                // is at 20, the answer is 520. With no host running, the last one is kept and the
                // count holds.
                if (Host.CurrentOrNone is { } running && running != host)
                {
                    (before, host) = (before + (host?.Frame ?? 0), running);
                }

                return before + (host?.Frame ?? 0);
            }
        }
    }
}
