namespace Mellowpop.Engine.Content;

/// <summary>
/// Does ahead of time what would make a first use stutter. It changes nothing but when the work is done, and only a
/// game that somebody watches has one.
/// </summary>
public sealed class Preparation : IDisposable
{
    /// <summary>Keeps the templates out of the way of the start.</summary>
    private const int FirstStep = Host.StepsPerSecond / 2;

    private readonly ConcurrentExclusiveSchedulerPair workers =
        new(TaskScheduler.Default, maxConcurrencyLevel: Math.Max(1, Environment.ProcessorCount / 2));

    private readonly CancellationTokenSource ending = new();
    private readonly Queue<string> templates = [];

    /// <summary>Lists of names are only gone through when planning begins, as naming can mean reading files.</summary>
    private readonly Queue<IEnumerable<string>> lists = [];

    private readonly Ticker planner;

    private Preparation() => planner = new Ticker(StepPhase.Destruction, PlanNext);

    public static Preparation? Current => PerHost<Preparation>.Value;

    public static void Start() => PerHost.Get(() => new Preparation());

    /// <summary>
    /// While held, planned templates wait, so that a start that takes longer than the first half second is not kept
    /// from the screen by them. Pictures are still read on the other threads.
    /// </summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            planner.IsAwake = HasWork && !value;
        }
    }

    /// <summary>Whether templates wait to be planned.</summary>
    public bool HasWork => templates.Count > 0 || lists.Count > 0;

    /// <summary>Plans these templates, one a step, and so has their pictures read.</summary>
    public void Plan(IEnumerable<string> names)
    {
        lists.Enqueue(names);
        planner.IsAwake = !IsHeld;
    }

    public void Dispose()
    {
        ending.Cancel();
        workers.Complete();
        workers.Completion.Wait();
        ending.Dispose();
    }

    /// <summary>Does work on another thread that whoever needs it sooner does too, and meets its failure.</summary>
    internal void Make(Action work) =>
        Task.Factory.StartNew(work, ending.Token, TaskCreationOptions.None, workers.ConcurrentScheduler);

    /// <summary>Makes something on another thread for whoever waits for it; cancelled if the game ends first.</summary>
    internal Task<T> Make<T>(Func<T> work) =>
        Task.Factory.StartNew(work, ending.Token, TaskCreationOptions.None, workers.ConcurrentScheduler);

    private void PlanNext()
    {
        if (Time.Frame < FirstStep)
        {
            return;
        }

        while (templates.Count == 0 && lists.TryDequeue(out var names))
        {
            foreach (string each in names)
            {
                templates.Enqueue(each);
            }
        }

        if (templates.TryDequeue(out var name))
        {
            Template.Find(name)?.Prepare();
        }

        planner.IsAwake = HasWork;
    }
}
