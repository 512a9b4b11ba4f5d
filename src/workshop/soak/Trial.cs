namespace Mellowpop.Workshop.Soak;

internal enum TrialKind
{
    Monkey,
    Kill,
    Level,
    Save,
    Table,
    Settings,
    Folder,
    Trouble,
    Journey,
    Panel,
    Team,
    Midway,
}

internal sealed record TrialOrder(TrialKind Kind, int Seed);

/// <param name="Counts">How often what happened.</param>
internal sealed record TrialResult(TrialOrder Order, string? Finding, Dictionary<string, int> Counts);

/// <summary>The game did what it must never do.</summary>
internal sealed class FindingException(string message) : Exception(message);

/// <summary>One abuse of the game, from a fresh data folder. Its kind and its seed decide all that it does.</summary>
internal sealed class Trial
{
    private const int RememberedSteps = 12;

    private static readonly Dictionary<TrialKind, Action<Trial>> Kinds = new()
    {
        [TrialKind.Monkey] = MonkeyTrial.Run,
        [TrialKind.Kill] = KillTrial.Run,
        [TrialKind.Level] = ContentTrials.DamageLevel,
        [TrialKind.Save] = SaveTrial.Run,
        [TrialKind.Table] = ContentTrials.DamageTable,
        [TrialKind.Settings] = StartTrials.DamageSettings,
        [TrialKind.Folder] = StartTrials.ObstructFolder,
        [TrialKind.Trouble] = TroubleTrials.Run,
        [TrialKind.Journey] = JourneyTrial.Run,
        [TrialKind.Panel] = PanelTrial.Run,
        [TrialKind.Team] = TeamTrial.Run,
        [TrialKind.Midway] = MidwayTrial.Run,
    };

    private readonly Dictionary<string, int> counts = [];
    private readonly Queue<string> lastSteps = [];
    private readonly Action<string>? trace;

    private Trial(int seed, string scratch, Action<string>? trace)
    {
        (Seed, Chance, this.trace) = (seed, new Chance(seed), trace);
        (DataFolder, Overlay) = (Fresh(scratch, "data"), Fresh(scratch, "assets"));
    }

    public int Seed { get; }

    public Chance Chance { get; }

    public string DataFolder { get; }

    /// <summary>Files in here take the place of the game's assets.</summary>
    public string Overlay { get; }

    /// <summary>Settings of the trial's game, in every start of it.</summary>
    public Dictionary<string, string?> Settings { get; } = [];

    public GameSetup Setup => new()
    {
        DataFolder = DataFolder,
        Host = new() { Seed = Seed, AssetFolders = [Overlay, Assets.GameFolder] },
        Settings = Settings,
    };

    /// <param name="scratch">Best the same for all trials of a process, which then share the loaded assets.</param>
    public static TrialResult Run(TrialOrder order, string scratch, Action<string>? trace)
    {
        var trial = new Trial(order.Seed, scratch, trace);
        try
        {
            Kinds[order.Kind](trial);
            return new(order, null, trial.counts);
        }
        catch (Exception exception)
        {
            string what = exception is FindingException ? exception.Message : exception.ToString();
            return new(order, $"{what}\n  after: {string.Join("; ", trial.lastSteps)}", trial.counts);
        }
    }

    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new FindingException(otherwise);
        }
    }

    public bool OneIn(int times) => Chance.Range(0, times) == 0;

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Chance.Range(0, choices.Count)];

    public void Note(string step)
    {
        trace?.Invoke(step);
        lastSteps.Enqueue(step);
        if (lastSteps.Count > RememberedSteps)
        {
            lastSteps.Dequeue();
        }
    }

    /// <param name="what">A heading of the report, a colon and a name.</param>
    /// <remarks>The network may count from another thread than the game's.</remarks>
    public void Count(string what)
    {
        lock (counts)
        {
            counts[what] = counts.GetValueOrDefault(what) + 1;
        }
    }

    private static string Fresh(string scratch, string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(scratch, name));
        folder.Delete(recursive: true);
        folder.Create();
        return folder.FullName;
    }
}
