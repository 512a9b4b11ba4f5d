namespace Mellowpop.Engine.Hosting;

internal sealed class TickerList(Host host)
{
    // A ticker that sleeps and wakes again before the list is swept gets a new entry at the end, and its old entry
    // lapses: what an object does in a step must not hang on whether it slept in the same step, or was made anew.
    private readonly List<(Ticker Ticker, int Wake)> tickers = [];

    // An entry lapses only when its ticker sleeps, so the list is swept only after one has.
    private bool hasLapsed;

    public void Add(Ticker ticker) => tickers.Add((ticker, ++ticker.Wakes));

    public void Lapse() => hasLapsed = true;

    public void Run()
    {
        for (int i = 0, count = tickers.Count; i < count; i++)
        {
            try
            {
                if (IsCurrent(tickers[i]))
                {
                    tickers[i].Ticker.Tick();
                }
            }
            catch (Exception exception) when (host.Survives(exception))
            {
            }
        }

        if (hasLapsed)
        {
            hasLapsed = false;
            tickers.RemoveAll(static entry => !IsCurrent(entry));
        }
    }

    private static bool IsCurrent((Ticker Ticker, int Wake) entry) =>
        entry.Ticker.IsAwake && entry.Wake == entry.Ticker.Wakes;
}
