/*
 * Plays one device through several runs of the game. Start ends the running host and builds a new
 * one, with new services, over the same folder, clock, network and settings, so that a save can
 * outlive a restart. The services are null until the first Start. Nothing advances by itself:
 * WaitFor steps the host until a condition holds, Settle and Ask build on it, and Pass moves the
 * TestClock.
 */
using Mellowpop.Backend;
using Mellowpop.Standins.Server;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Client.Tests;

/// <summary>A device with a data folder, on which the player's services are started as the boot starts them.</summary>
internal sealed class TestDevice(LocalServer? server = null, string id = "device-1") : IDeviceInfo, IDisposable
{
    public const byte Mask = 42;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;

    public TestClock Clock { get; } = new();

    public TestNetwork Network { get; } = new();

    /// <summary>
    /// Start copies these into the host's configuration, so a change counts from the next Start.
    /// </summary>
    public Dictionary<string, string?> Settings { get; } = new()
    {
        [PlayerHttpService.AddressSetting] = server?.Address.ToString(),
        [PlayerHttpService.ScrambleMaskSetting] = $"{Mask}",
    };

    public string Folder => folder;

    /// <summary>What the player was told of parts of the save that could not be read, since it was made.</summary>
    public List<SaveDamage> Damage { get; } = [];

    public Host Host { get; private set; } = null!;

    public MemoryLog Log { get; private set; } = null!;

    public PlayerPrefService Store { get; private set; } = null!;

    public PlayerHttpService Http { get; private set; } = null!;

    public PlayerManager Player { get; private set; } = null!;

    public PlayerLifeService Lives { get; private set; } = null!;

    public KnapsackItemMgr Inventory { get; private set; } = null!;

    public string GetDeviceUniqueIdentifier() => id;

    public string GetCountryCode() => "NZ";

    /// <summary>Quits the game if it runs, and starts it.</summary>
    public TestDevice Start()
    {
        Quit();
        Host = new Host(new HostOptions
        {
            DataFolder = folder,
            Clock = Clock,
            Logger = Log = new MemoryLog(),
            Settings = new ConfigurationBuilder().AddInMemoryCollection(Settings).Build(),
        });
        // The result is dropped: the call is made so that this host's SDK uses the test network,
        // before the services are built.
        PerHost.Get(() => new QuillmoorSdk(Network, Network.TimeOuts));
        bool isLoaded = false;
        Host.Invoke(() =>
        {
            Store = new PlayerPrefService();
            Store.Init();
            Player = new PlayerManager(this, RefreshServices);
            // Subscribed before InitialData, so that damage found while loading is recorded too.
            Player.SaveDamaged += Damage.Add;
            Http = new PlayerHttpService(isUserHttp: server is not null, this);
            Player.InitialData(Store, Http, () => isLoaded = true);
        });
        WaitFor(() => isLoaded);
        var countdowns = new CountdownService();
        Lives = new PlayerLifeService(Player, countdowns);
        Inventory = new KnapsackItemMgr(Player, countdowns);
        return Settle();
    }

    /// <summary>Lets the save timer fire and every request end.</summary>
    public TestDevice Settle()
    {
        WaitFor(() => Http.IsIdle);
        // The run lets the save timer fire, which may send a request, so the wait for idle is
        // needed again afterwards.
        Host.Run(0.6f);
        WaitFor(() => Http.IsIdle);
        return this;
    }

    public void WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "The answer never came.");
            Thread.Sleep(1);
            Host.Step();
        }
    }

    /// <summary>Makes a request and waits for what its callback is given.</summary>
    public T Ask<T>(Action<Action<T>> request)
    {
        // A list tells an answer of null from no answer, and lets Single catch a callback that was
        // called twice by then.
        List<T> answers = [];
        Host.Invoke(() => request(answers.Add));
        WaitFor(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    /// <summary>Moves the clock on and lets the countdowns notice.</summary>
    public void Pass(double seconds)
    {
        Clock.Now += TimeSpan.FromSeconds(seconds);
        Host.Run(1.1f);
    }

    /// <summary>
    /// Host stays set after it is disposed, so Quit followed by Start disposes of it twice.
    /// </summary>
    public void Quit() => Host?.Dispose();

    public TestDevice Wipe()
    {
        Quit();
        Directory.Delete(folder, recursive: true);
        return this;
    }

    public void Dispose()
    {
        Wipe();
        Network.Dispose();
    }

    /// <summary>
    /// PlayerManager gets this as a callback before Lives and Inventory are made. It reads the
    /// properties when called, so it reaches the latest ones set.
    /// </summary>
    private void RefreshServices()
    {
        Lives.RefreshData();
        Inventory.RefreshData();
    }
}

/// <summary>Stands still until it is set.</summary>
internal sealed class TestClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// Has to match the unit of GetTimestamp, which counts ticks: moving Now by 5 seconds adds
    /// 50,000,000, which is measured as 5 seconds.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;
}
