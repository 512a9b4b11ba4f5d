using Mellowpop.Backend;
using Mellowpop.Desktop.Startup;
using Mellowpop.Engine.Input;
using Mellowpop.Standins.Publisher;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Workshop.Play;

/// <summary>The whole game without a window, with its own data folder and local server, played by pointer.</summary>
public sealed class GameDriver : IDisposable
{
    private const string ProfileReason = "profile";
    private const int MostStars = 3;
    private const float SaveSeconds = 0.6f;
    private const int ServerSeeds = 1_000_003;

    // Game time for a chain of answers, each of which may wait for a timer of the game before its next request.
    private const float AnswerSeconds = 120;

    /// <summary>The files of the game's own store, with their journals; the server keeps files of its own.</summary>
    private const string StoreFiles = "preferences.db*";

    private const string ServerFiles = "backend.db*";

    /// <summary>The index of the journal, which a start rebuilds; one left by a kill may be stale.</summary>
    private const string JournalIndex = "-shm";

    private readonly GameSetup setup;
    private LocalBackend? backend;
    private int boots;

    /// <summary>Returns when the services are ready; the first level or the map is then still to come.</summary>
    public GameDriver(GameSetup? setup = null)
    {
        this.setup = setup ??= new GameSetup();
        Log = new(setup.Logs);
        TimeOutScale = setup.TimeOutScale;
        DataFolder = setup.DataFolder ?? Directory.CreateTempSubdirectory("mellowpop").FullName;
        try
        {
            if (setup is { Level: > 1 } or { Coins: not null } or { Prepare: not null })
            {
                Boot(entersGame: false, isSeen: false);
                Host.Invoke(PreparePlayer);
            }

            Restart();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataFolder { get; }

    /// <summary>The <see cref="GameSetup.TimeOutScale"/> of the next start.</summary>
    public double TimeOutScale { get; set; }

    /// <summary>Of all starts so far, from the level that the setup keeps.</summary>
    public MemoryLog Log { get; }

    public Host Host { get; private set; } = null!;

    public GameStart Game { get; private set; } = null!;

    public DesktopPublisher Publisher { get; private set; } = null!;

    public UIManager Windows => Game.UIManager;

    /// <summary>Closes the game as its window would, and starts it again on the same data.</summary>
    /// <param name="meanwhile">Runs while the game and its server are down.</param>
    public void Restart(Action? meanwhile = null)
    {
        Stop();
        meanwhile?.Invoke();
        Boot(setup.EntersGame, isSeen: true);
    }

    /// <summary>
    /// Ends the game as a kill at this instant would, and starts it again on the same data: what it had not written
    /// yet is lost. The server keeps all that it was told.
    /// </summary>
    public void Kill() => Kill(ReadWritten());

    /// <summary>As a kill just after these files were read: what the game wrote since is lost.</summary>
    /// <param name="written">Read by <see cref="ReadWritten"/>.</param>
    public void Kill(IReadOnlyDictionary<string, byte[]> written)
    {
        Stop();
        Array.ForEach(Directory.GetFiles(DataFolder, StoreFiles), File.Delete);
        if (written.Keys.Any(path => Path.GetFileName(path).StartsWith(ServerFiles[..^1], StringComparison.Ordinal)))
        {
            Array.ForEach(Directory.GetFiles(DataFolder, ServerFiles), File.Delete);
        }

        foreach (var (path, bytes) in written)
        {
            File.WriteAllBytes(path, bytes);
        }

        Boot(setup.EntersGame, isSeen: true);
    }

    /// <summary>The game's own store as it is on the disk now.</summary>
    /// <param name="withServer">And the local server's, which <see cref="Kill(IReadOnlyDictionary{string, byte[]})"/>
    /// then takes back to this instant as well.</param>
    public IReadOnlyDictionary<string, byte[]> ReadWritten(bool withServer = false) =>
        Directory.GetFiles(DataFolder, StoreFiles)
            .Concat(withServer ? Directory.GetFiles(DataFolder, ServerFiles) : [])
            .Where(path => !path.EndsWith(JournalIndex, StringComparison.Ordinal))
            .ToDictionary(path => path, ReadShared);

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>
    /// Wins a level as the board would report it, with one star, and waits for what the win sends to the server: by
    /// default the player's current level, or the league's round once past the map's last.
    /// </summary>
    public void WinLevel(Func<int>? levelToPlay = null)
    {
        Host.Invoke(() =>
        {
            var player = Game.PlayerManager;
            int level = levelToPlay?.Invoke() ?? (player.GetPlayerLevel() > Game.MaxLevel
                ? Game.LeagueService.GetLeagueCurrentLevel()
                : player.GetPlayerLevel());
            Board.Runtime.Eliminate.instance.Show(1, 0, Board.Runtime.LevelDifficulty.Normal);
            Game.PlayingLevel = level;
            Game.GameStatisticsData = new EliminateStatisticsData { levelSetupInfo = new() { level = level } };
            Game.OnGameStartListener();
            Game.OnGameWinned(0);
            Game.UIManager.WithdrawWindow(UIWindowNameType.SuccessWindow);
        });
        AwaitBackend();
    }

    /// <summary>Steps until something holds that needs only game time.</summary>
    /// <exception cref="TimeoutException">It did not come about.</exception>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30)
    {
        if (!Host.RunUntil(condition, maxSeconds))
        {
            throw GaveUp();
        }
    }

    /// <summary>
    /// Steps until something holds that needs the backend. Its answers come in at the step after their requests, so
    /// this too needs only game time.
    /// </summary>
    /// <exception cref="TimeoutException">It did not come about.</exception>
    public void Await(Func<bool> condition) => RunUntil(condition, AnswerSeconds);

    /// <summary>Lets the save timer fire, and waits until the backend has answered all that it was asked.</summary>
    public void AwaitBackend()
    {
        Await(() => Game.PlayerHttpService.IsIdle);
        Run(SaveSeconds);
        Await(() => Game.PlayerHttpService.IsIdle);
    }

    /// <summary>Runs until no window is loading, coming or going.</summary>
    public void Settle()
    {
        Host.Step();
        RunUntil(() => Windows.IsIdle);
    }

    public bool Shows(UIWindowNameType type) => Windows.FindWindowInShowDictionary(type) is not null;

    /// <summary>Runs until the window has come to rest on the screen.</summary>
    public ZoduzOdivWindowBase WaitFor(UIWindowNameType type, float maxSeconds = 30)
    {
        RunUntil(() => Shows(type) && Windows.IsIdle, maxSeconds);
        return Windows.FindWindowInShowDictionary(type)!;
    }

    /// <summary>
    /// Waits for the window and clicks its child of this name or path, as soon as the pointer can reach it.
    /// </summary>
    public void Click(UIWindowNameType type, string child)
    {
        var window = WaitFor(type).Node;
        var target = window.Find(child) ?? window.FindDeep(child)
            ?? throw new ArgumentException($"{type} has no child '{child}'.", nameof(child));
        RunUntil(() => target.ActiveInTree && target.IsReachable());
        Host.Click(target);
    }

    /// <summary>Waits for a simulated ad, purchase or login, and accepts it or declines it.</summary>
    public void AnswerCard(bool accept)
    {
        RunUntil(() => Publisher.Card is not null);

        // An ad has no button to accept it with: it is watched to its end.
        if (Publisher.Card!.Node.FindDeep(accept ? "accept" : "decline") is { } button)
        {
            Host.Click(button);
        }

        RunUntil(() => Publisher.Card is null);
        Host.Step();
    }

    public void Dispose()
    {
        Stop();
        if (setup.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private void Boot(bool entersGame, bool isSeen)
    {
        var settings = ReadSettings();
        // The server draws ids and rivals of its own; each start of it draws anew, from the game's seed.
        int serverSeed = unchecked((setup.Host.Seed * ServerSeeds) + boots++);
        var clock = setup.ServerClock ?? new StoppedClock(setup.Host);
        backend = setup.UsesBackend ? new LocalBackend(settings, DataFolder, clock, Log, serverSeed) : null;
        Host = new Host(setup.Host with
        {
            DataFolder = DataFolder,
            Settings = backend?.Configuration ?? settings.Configuration,
            Logger = Log,
        });
        if (isSeen && setup.Draws)
        {
            Graphics.Start();
        }

        if (isSeen)
        {
            setup.Attach?.Invoke(Host);
        }

        InstantNetwork.Install(new ScaledTimeOuts(TimeOutScale));
        Publisher = DesktopPublisher.Install(setup.Publisher);
        Host.Invoke(() => Game = Template.Get(GameStart.BootTemplate).Create().Require<GameStart>());
        Game.EntersGame = entersGame;
        Await(() => Game.IsReady);
        if (!entersGame)
        {
            Scene.Find<LaunchLoadingWindow>()?.Close();
            Host.Step();
        }
    }

    private Settings ReadSettings() => new(new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(Assets.GameFolder, ClientSettings.DefaultsFile))
        .AddInMemoryCollection(
        [
            new(LanguageService.DeviceLanguageSetting, setup.Language),
            new(GameStart.UseHttpSetting, $"{setup.UsesBackend}"),
        ])
        .AddInMemoryCollection(setup.Settings)
        .Build());

    private void PreparePlayer()
    {
        var (player, inventory) = (Game.PlayerManager, Game.KnapsackItemMgr);
        if (setup.Level > 1)
        {
            player.SetPlayerLevel(setup.Level);
        }

        for (var level = 1; level < setup.Level; level++)
        {
            player.SetPlayerStarNum(level, MostStars - level / 2 % MostStars);
        }

        if (setup.Coins is { } coins)
        {
            inventory.ComputePlayerCoins(coins - inventory.GetCurPlayerCoins(), setup.Level, ProfileReason);
        }

        setup.Prepare?.Invoke(Game);
    }

    private void Stop()
    {
        Host?.Dispose();
        backend?.Dispose();
        (Host, backend) = (null!, null);
    }

    private static byte[] ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    private TimeoutException GaveUp() => new(
        $"Gave up waiting. Shown: {string.Join(", ", Windows?.ShownWindows.Select(window => window.Name) ?? [])}. "
        + $"Errors: {string.Join(" | ", Log.Errors)}");

    private sealed class ScaledTimeOuts(double scale) : TimeProvider
    {
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            base.CreateTimer(callback, state, dueTime * scale, period);
    }

    /// <summary>Tells the server the time at which the host starts.</summary>
    private sealed class StoppedClock(HostOptions host) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => host.Clock?.GetUtcNow() ?? host.StartTime;
    }
}
