namespace Mellowpop.Engine.Hosting;

/// <summary>
/// Work done once a step while awake. A sleeping ticker costs nothing. Tickers of a phase run in the order in which
/// they woke; one that wakes during its own phase first runs in the next step.
/// </summary>
public sealed class Ticker(StepPhase phase, Action tick)
{
    private readonly TickerList list = Host.Current.Tickers(phase);

    public bool IsAwake
    {
        get;
        set
        {
            field = value;
            if (value && !IsListed)
            {
                list.Add(this);
            }
        }
    }

    internal bool IsListed { get; set; }

    internal void Tick() => tick();
}
