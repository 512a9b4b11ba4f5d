namespace Mellowpop.Workshop.Playtests;

internal enum Outcome
{
    Won,
    OverBudget,
    Stalled,
    Error,
}

/// <summary>One level to play once. The seed alone decides how it goes.</summary>
internal sealed record RunOrder(int Level, int Seed, int Continues)
{
    public const int UsualContinues = 4;
}

/// <param name="Finding">What went wrong, for a stall or an error.</param>
internal sealed record RunResult(RunOrder Order, Outcome Outcome, string? Finding = null)
{
    /// <summary>The level's type, as the table that the run read gives it; none where the run ended first.</summary>
    public EliminateLevelType? Type { get; init; }

    public int Budget { get; init; }

    public int MovesUsed { get; init; }

    /// <summary>Whether the goals were reached, be it only after continuing.</summary>
    public bool IsCleared { get; init; }

    public int Score { get; init; }

    public int Stars { get; init; }

    public int Frames { get; init; }

    public double CpuSeconds { get; init; }

    /// <summary>What the run's thread allocated; unlike the time, the machine's load does not change it.</summary>
    public long AllocatedBytes { get; init; }
}
