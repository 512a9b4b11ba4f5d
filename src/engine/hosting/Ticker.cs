namespace Mellowpop.Engine.Hosting;

/// <summary>
/// Work done once a step while awake. A sleeping ticker costs nothing. Tickers of a phase run in the order in which
/// they last woke; one that wakes during its own phase first runs in the next step.
/// </summary>
public sealed class Ticker(StepPhase phase, Action tick)
{
    private readonly TickerList list = Host.Current.Tickers(phase);

    public bool IsAwake
    {
        get;
        set
        {
            bool wakes = value && !field;
            bool sleeps = field && !value;
            field = value;
            if (wakes)
            {
                list.Add(this);
            }
            else if (sleeps)
            {
                list.Lapse();
            }
        }
    }

    /// <summary>Counts the wakes, so that the list knows its entry for the latest one.</summary>
    internal int Wakes { get; set; }

    internal void Tick() => tick();
}
