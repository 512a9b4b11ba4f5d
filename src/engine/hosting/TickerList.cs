namespace Mellowpop.Engine.Hosting;

internal sealed class TickerList(Host host)
{
    private readonly List<Ticker> tickers = [];

    public void Add(Ticker ticker)
    {
        ticker.IsListed = true;
        tickers.Add(ticker);
    }

    public void Run()
    {
        for (int i = 0, count = tickers.Count; i < count; i++)
        {
            try
            {
                if (tickers[i].IsAwake)
                {
                    tickers[i].Tick();
                }
            }
            catch (Exception exception) when (host.Survives(exception))
            {
            }
        }

        tickers.RemoveAll(static ticker => !(ticker.IsListed = ticker.IsAwake));
    }
}
