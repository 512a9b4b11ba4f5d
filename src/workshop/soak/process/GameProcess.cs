using System.Diagnostics;
using System.Text.Json;
using Mellowpop.Desktop;
using Mellowpop.Engine.Storage;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// The desktop game in a process of its own, with a window that needs no display. Once it is ready it prints what its
/// player has; then it either quits, or saves without a pause and prints the number of each save, how the save went
/// and what notice the screen shows after it.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private const string CommandName = "soak-game";
    private const string Reason = "soak";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan LongestSaving = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="launcher">A command, with its arguments, that starts the game.</param>
    public GameProcess(string dataFolder, bool keepsSaving, params string[] launcher)
    {
        var own = Workbench.OtherProcess([CommandName, dataFolder, $"{keepsSaving}"]);
        string[] line = [.. launcher, own.FileName, .. own.ArgumentList];
        ProcessStartInfo start = new(line[0], line[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        // The game starts as a player's does, not as the soak's long-playing worker that starts it.
        start.Environment.Remove(Workbench.CompilesFully);
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>What it has told the player. Waits for its end.</summary>
    public string Errors => Await(errors).Trim();

    public int ExitCode => Await(process.WaitForExitAsync().ContinueWith(_ => process.ExitCode));

    /// <summary>The saves that were finished before the kill.</summary>
    public IReadOnlyList<SaveSeen> Saves { get; private set; } = [];

    public static Command CreateCommand()
    {
        Argument<string> folder = new("folder");
        Argument<bool> keepsSaving = new("keeps-saving");
        Command command = new(CommandName) { folder, keepsSaving };
        command.Hidden = true;
        command.SetAction(given => DesktopGame.Launch(new(given.GetValue(folder), null, [], null)
        {
            Attach = host => Watch(host, given.GetValue(keepsSaving)),
        }));
        return command;
    }

    /// <summary>What the save of this number holds.</summary>
    public static Belongings Saved(int number) => new(2 + number % 100, number % 3, $"Save {number}", number);

    /// <summary>Waits until the game is ready; null if it ends before.</summary>
    public Belongings? ReadPlayer() => Await(process.StandardOutput.ReadLineAsync()) is { } line
        ? JsonSerializer.Deserialize<Belongings>(line)
        : null;

    /// <summary>Lets it save for a while and kills it. Gives the number of its last finished save.</summary>
    /// <param name="meanwhile">Done once the first save is finished.</param>
    public int KillWhileSaving(TimeSpan wait, Action? meanwhile = null)
    {
        string first = Await(process.StandardOutput.ReadLineAsync())
            ?? throw new FindingException($"The game did not save: {Errors}");
        var rest = process.StandardOutput.ReadToEndAsync();
        meanwhile?.Invoke();
        Thread.Sleep(wait);
        process.Kill();

        // The last line may have been cut off by the kill.
        Saves = [.. Await(rest).Split('\n').SkipLast(1).Prepend(first).Select(SaveSeen.Parse)];
        return Saves[^1].Number;
    }

    /// <summary>Kills it, if it still runs.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static T Await<T>(Task<T> task) =>
        task.Wait(Patience) ? task.Result : throw new FindingException("The game's process hangs.");

    private static void Watch(Host host, bool keepsSaving)
    {
        _ = new Ticker(StepPhase.Posted, Check) { IsAwake = true };

        void Check()
        {
            if (!host.IsQuitRequested && PerHost<GameStart>.Value is { IsReady: true } game)
            {
                host.Quit();
                Console.WriteLine(JsonSerializer.Serialize(Belongings.Of(game)));
                for (var saving = Stopwatch.StartNew(); keepsSaving && saving.Elapsed < LongestSaving;)
                {
                    SaveNext(game);
                }
            }
        }
    }

    private static void SaveNext(GameStart game)
    {
        var next = Saved(game.KnapsackItemMgr.GetCurPlayerCoins() + 1);
        game.KnapsackItemMgr.ComputePlayerCoins(1, next.Level, Reason);
        game.PlayerManager.SetPlayerLevel(next.Level);
        game.PlayerManager.SetPlayerStarNum(1, next.Stars);
        game.PlayerManager.SetPlayerNick(next.Name);
        game.PlayerManager.TriggerSaveData();
        Console.WriteLine(new SaveSeen(next.Coins, Preferences.Trouble, game.PlayerNotices.Shown));
    }
}
