using Mellowpop.Standins.Publisher;

namespace Mellowpop.Workshop.Soak;

/// <summary>The clock, the publisher and the network around a game. They last through its restarts.</summary>
internal sealed class Surroundings(Trial trial) : TimeProvider
{
    private const float LongestDelaySeconds = 45;
    private const int LongestSecondsBeforeATurn = 150;

    // How far the server's clock may be from the device's, as when a player sets the device's clock by hand.
    private static readonly TimeSpan[] ServerSkews =
    [
        TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, TimeSpan.FromHours(3), TimeSpan.FromHours(-5),
        TimeSpan.FromDays(1),
    ];

    private DateTimeOffset now = new HostOptions().StartTime.AddMinutes(1);
    private FlakyNetwork? network;
    private Connection connection;

    public PublisherScript Publisher { get; } = new();

    /// <summary>Many ads are kept for a player who has never paid.</summary>
    public bool LetsPay { get; init; } = true;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;

    /// <summary>How far the clock of the game's own server runs ahead of the device's.</summary>
    public TimeSpan ServerSkew { get; private set; }

    public GameSetup Around(GameSetup setup) => setup with
    {
        Publisher = Publisher,
        Host = setup.Host with { Clock = this },
        ServerClock = new SkewedClock(this),
        Attach = _ => Attach(),
    };

    /// <summary>Puts both clocks on any date, shortly before a day, a week or a month turns.</summary>
    public void PutOnAnyDate()
    {
        (now, ServerSkew) = (Calendar.AnyDate(trial.Chance), trial.Pick(ServerSkews));
        trial.Note($"the date is {now:u}, the server's clock {ServerSkew} ahead");
        SkipToATurn();
    }

    /// <summary>As when a laptop sleeps: for minutes, or until shortly before a day, a week or a month turns.</summary>
    public void SkipTime()
    {
        if (trial.OneIn(2))
        {
            SkipToATurn();
            return;
        }

        int minutes = trial.Pick(1, 20, 31, 200, 1500);
        trial.Note($"skip {minutes} minutes");
        now = now.AddMinutes(minutes);
    }

    public void PutOn(DateTimeOffset date)
    {
        now = date;
        trial.Note($"the date is {now:u}");
    }

    /// <summary>To a time of the next day on the device's clock.</summary>
    public void SkipToNextDay(TimeSpan timeOfDay)
    {
        now = new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).Add(timeOfDay);
        trial.Note($"skip to {now:u}");
    }

    private void SkipToATurn()
    {
        var (name, isServers, next) = trial.Pick(Calendar.Turns);
        var turn = next(isServers ? now + ServerSkew : now) - (isServers ? ServerSkew : TimeSpan.Zero);
        now = turn.AddSeconds(-trial.Chance.Range(1, LongestSecondsBeforeATurn));
        trial.Count($"Clocks: put before {name}");
        trial.Note($"skip to {now:u}, shortly before {name}");
    }

    public void Change()
    {
        bool isTroubled = trial.OneIn(2);
        (Publisher.Video, Publisher.Interstitial, Publisher.Banner) = (Answer(), Answer(), Answer());
        (Publisher.Purchase, Publisher.ProductList) = (Answer(), Answer());
        (Publisher.Login, Publisher.RemoteConfiguration) = (Answer(), Answer());
        Publisher.Purchase = LetsPay ? Publisher.Purchase : Outcome.Cancel;
        Publisher.AdsAreReady = !isTroubled || !trial.OneIn(4);
        Publisher.DelaySeconds = isTroubled ? trial.Pick(0, 0.3f, 2, trial.Chance.Range(0, LongestDelaySeconds)) : 0;
        connection = isTroubled ? trial.Pick(Enum.GetValues<Connection>()) : Connection.Sound;
        network?.Connection = connection;
        trial.Note($"backend {connection}, video {Publisher.Video}, interstitial {Publisher.Interstitial}, "
            + $"purchase {Publisher.Purchase}, login {Publisher.Login}, {Publisher.DelaySeconds:F1} s late");

        Outcome Answer() => trial.Pick(isTroubled ? Enum.GetValues<Outcome>() : [Outcome.Ask, Outcome.Success]);
    }

    private void Attach()
    {
        network = new FlakyNetwork(new(trial.Seed), operation => trial.Count($"Server took: {operation}"))
        {
            Connection = connection,
        };
        _ = new Ticker(StepPhase.Posted, () => now = now.AddSeconds(Host.StepSeconds)) { IsAwake = true };
    }

    private sealed class SkewedClock(Surroundings device) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => device.now + device.ServerSkew;
    }
}
