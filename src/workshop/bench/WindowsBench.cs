using System.Diagnostics;
using Mellowpop.Engine.Input;
using Mellowpop.Workshop.Windows;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// Every window that a player may rest on: each page of the home screen, boards, and each window of the catalogue
/// that the pictures are drawn from, over the page or the board that the game opens it over
/// (<see cref="WindowGrounds"/>), turned to or entered as a player does before it opens. Each comes to
/// rest, ten steps a frame; then steps come at a player's pace (<see cref="PlayerPace"/>) until the threads other
/// than the one that steps and draws are quiet, as a game just started may still read pictures and compile code on
/// them, which a window that paints little would count as its own. The processor time of all threads, the sound's
/// among them, over the wall time of the paced steps that follow is the share of a core that resting there costs;
/// the stepping thread's part is told apart, and in a run of the whole list the others took 0.02 of a core at most.
/// Stepped one after another as fast as they go, windows read cheaper than a player pays: the crown streak's 0.13
/// of a core, where at this pace it read 0.27 and the game's own window took 0.18. What lies under a window counts:
/// over the home page, which moves under it, the language window read 0.10-0.12, where over the settings page that
/// opens it, it took 0.03 here and 0.02 in the game's own window.
/// </summary>
internal static class WindowsBench
{
    private const int Level = 30;

    /// <summary>
    /// For the window to have come and its opening to have ended: the longest, a won level's collection, flies its
    /// chest and fills its bar under a dim for about nine seconds, and only what stays after is what a player rests on.
    /// </summary>
    private const float SettleSeconds = 12;

    private const int SettlingStepsPerFrame = 10;

    /// <summary>
    /// The threads other than the stepping one are quiet when over this many paced steps, twice in a row, they take
    /// less than this share of a core and the runtime compiles nothing; the wait for them gives up after the time
    /// given.
    /// </summary>
    private const int QuietSteps = 60;

    private const double QuietCores = 0.03;
    private const int Steps = 180;
    private const int Worst = 3;
    private const double GoalCores = 0.25;
    private const double StillGoalCores = 0.05;

    /// <summary>What moves on no more than this share of the pixels a step counts as still.</summary>
    private const double StillShare = 0.001;

    private static readonly TimeSpan QuietWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// States that pass by themselves, on which nobody rests: the wheel's spin, and the toasts and bursts of rewards,
    /// which leave the bare home screen well before the window would be measured.
    /// </summary>
    private static readonly string[] Passing = ["LotteryView.spinning", "TipsView", "NoticeView", "GetRewardView"];

    /// <summary>
    /// What a rest cost: all threads' cores, and of them the stepping thread's; the methods that the runtime compiled
    /// meanwhile; what the other threads still took when the wait for them to come quiet gave up, if it did, and how
    /// long that wait took.
    /// </summary>
    private readonly record struct Rest(
        string Name, double Cores, double Stepping, long Compiled, double Painted, PlayerPace.Share? Busy,
        TimeSpan Waited);

    /// <summary>Among <see cref="Only"/>, the pages of the home screen and the boards.</summary>
    public const string PagesName = "pages";

    /// <summary>
    /// The windows whose samples alone are measured, without the pages unless <see cref="PagesName"/> is among them;
    /// all when empty.
    /// </summary>
    public static string[] Only { get; set; } = [];

    /// <summary>Whether a name given on the command line names this sample: its window, or the sample itself.</summary>
    private static bool IsNamed(WindowSample sample, string name) =>
        sample.Name == name || sample.Name.Split('.')[0] == name;

    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        var (all, named) = (Only.Length == 0, Only.Where(name => name != PagesName).ToList());
        List<Rest> rests = all || named.Count < Only.Length ? [.. Pages()] : [];
        rests.ForEach(Note);
        var samples = WindowSample.All.Where(sample => !Passing.Any(name => IsNamed(sample, name))
            && (all || named.Any(name => IsNamed(sample, name)))).ToList();
        foreach (var name in named.Where(name => !samples.Any(sample => IsNamed(sample, name))))
        {
            Figures.Explain(WindowSample.All.Any(sample => IsNamed(sample, name))
                ? $"{name} passes by itself and is not measured."
                : $"No window or sample is named {name}.");
        }

        if (rests.Count == 0 && samples.Count > 0)
        {
            // Without the pages first, the first sample would pay for the runtime compiling the game's code on
            // its background threads; measuring it once unreported leaves that behind.
            Measured(samples[0], WindowGrounds.Of(samples[0])[0], tells: false);
        }

        foreach (var (sample, ground) in samples.SelectMany(sample => WindowGrounds.Of(sample).Select(
            ground => (sample, ground))))
        {
            if (Measured(sample, ground, tells: true) is { } rest)
            {
                rests.Add(rest);
                Note(rest);
            }
        }

        if (rests.Count == 0)
        {
            return;
        }

        rests.Sort((a, b) => b.Cores.CompareTo(a.Cores));
        var moving = rests.FindAll(rest => rest.Painted > StillShare);
        var still = rests.FindAll(rest => rest.Painted <= StillShare);
        Figures.Print("window_rest_cores", rests[0].Cores);
        Figures.Print("window_rest_painted", rests.Max(rest => rest.Painted));
        Figures.Print("window_rest_over_goal", moving.Count(rest => rest.Cores > GoalCores)
            + still.Count(rest => rest.Cores > StillGoalCores));
        Figures.Explain($"{rests.Count} windows at rest, at most {GoalCores} of a core each, {StillGoalCores} where "
            + $"nothing moves; {Steps} steps each at a player's pace, {rests.Count(rest => rest.Busy is not null)} "
            + $"of them before the other threads came quiet, in {watch.Elapsed.TotalMinutes:F1} minutes; the worst:");
        rests.Take(Worst).ToList().ForEach(Note);

        if (still.Count > 0)
        {
            var worstStill = still[0];
            Figures.Explain($"of the {still.Count} on which nothing moves, {worstStill.Name} costs most, "
                + $"{worstStill.Cores:F2} of a core");
        }
    }

    private static void Note(Rest rest) => Figures.Explain(FormattableString.Invariant(
        $"{rest.Name}: {rest.Cores:F2} of a core, of which stepping and drawing {rest.Stepping:F2}, ")
        + FormattableString.Invariant($"{rest.Painted:P1} of the pixels painted a step")
        + (rest.Compiled > 0 ? $"; the runtime compiled {rest.Compiled} methods meanwhile" : "")
        + (rest.Busy is { } busy
            ? FormattableString.Invariant($"; measured though the other threads still took {busy.Others:F2}, ")
                + FormattableString.Invariant(
                    $"the runtime compiling {busy.Compiled} methods, after {rest.Waited.TotalSeconds:F0} s")
            : rest.Waited.TotalSeconds >= 3.0 * QuietSteps / Host.StepsPerSecond
                ? FormattableString.Invariant($"; the other threads came quiet after {rest.Waited.TotalSeconds:F1} s")
                : ""));

    /// <summary>The pages of the home screen, bare, and a board of each kind of level, which nobody touches.</summary>
    private static IEnumerable<Rest> Pages()
    {
        List<Rest> rests = [];
        using (var game = new WindowedGame(Level))
        {
            game.CloseAllPopups();

            // The first rest of a process pays for the runtime compiling the game's code on its background threads,
            // as the first sample's does; the home page's, once unreported, leaves that behind.
            Resting(game, "");
            foreach (var page in WindowGrounds.Pages)
            {
                WindowGrounds.TurnTo(game.Driver, page);
                rests.Add(Resting(game, $"the {WindowGrounds.Tab(page)} page"));
            }
        }

        // A hard, a very hard and a gold level's board each stand on a background of their own, where a usual one's
        // follows the season. Each is entered from the home screen.
        foreach (var kind in Enum.GetValues<EliminateLevelType>().Where(kind => kind != EliminateLevelType.None))
        {
            using var game = new WindowedGame(Level);
            game.CloseAllPopups();
            var level = LevelOf(game.Driver.Game, kind);
            game.Load(level);
            game.WaitForBoard();
            rests.Add(Resting(game, $"the board of level {level}"));
        }

        return rests;
    }

    /// <summary>The sample's rest, or none where it could not be measured, which <paramref name="tells"/> says why.</summary>
    private static Rest? Measured(WindowSample sample, Ground ground, bool tells)
    {
        try
        {
            return Measure(sample, ground);
        }
        catch (Exception problem) when (problem is TimeoutException or InvalidOperationException
            or ArgumentException or NullReferenceException or IOException)
        {
            if (tells)
            {
                Figures.Explain($"{Named(sample, ground)} was not measured: {problem.Message}");
            }

            return null;
        }
    }

    private static Rest Measure(WindowSample sample, Ground ground)
    {
        var setup = sample.Setup with { Level = Math.Max(2, sample.Setup.Level) };
        if (sample.StartTime is { } start)
        {
            setup = setup with { Host = setup.Host with { StartTime = start } };
        }

        using var game = new WindowedGame(setup);
        game.CloseAllPopups();
        if (ground == Ground.Board)
        {
            game.Load(LevelOf(game.Driver.Game, KindOfBoard(sample)));
            game.WaitForBoard();
            sample.Open(game.Driver);
            game.Driver.Settle();
        }
        else
        {
            WindowGrounds.OpenOver(game.Driver, ground, sample);
        }

        var window = Enum.TryParse<UIWindowNameType>(sample.Name.Split('.')[0], out var type)
            ? type
            : (UIWindowNameType?)null;
        return Resting(game, Named(sample, ground), () => window is not { } shown || game.Driver.Shows(shown)
            ? null
            : $"{shown} closed by itself before it came to be measured, so that nobody rests on it");
    }

    private static string Named(WindowSample sample, Ground ground) => ground switch
    {
        Ground.Home => sample.Name,
        Ground.Board => $"{sample.Name} over a board",
        _ => $"{sample.Name} over the {WindowGrounds.Tab(ground)} page",
    };

    /// <summary>The kind of level whose board a window opens over: a hard level's skin of one over a hard board.</summary>
    private static EliminateLevelType KindOfBoard(WindowSample sample) =>
        !sample.Name.StartsWith("Hard", StringComparison.Ordinal) ? EliminateLevelType.NormalLevel
        : sample.Name.EndsWith(".superHard", StringComparison.Ordinal) ? EliminateLevelType.SuperHardLevel
        : EliminateLevelType.HardLevel;

    /// <summary>The last level of this kind up to the one that the pages are measured at.</summary>
    private static int LevelOf(GameStart game, EliminateLevelType kind) =>
        game.LevelData.Items.Last(row => row.LevelType == kind && row.ID <= Level).ID;

    /// <summary>
    /// Lets the screen settle, then waits at a player's pace for the other threads to come quiet and takes its paced
    /// steps and frames; unless what is to be measured has gone by then, which <paramref name="gone"/> says why.
    /// </summary>
    private static Rest Resting(WindowedGame game, string name, Func<string?>? gone = null)
    {
        game.StepsPerFrame = SettlingStepsPerFrame;
        game.Driver.Run(SettleSeconds);
        game.StepsPerFrame = 1;
        if (gone?.Invoke() is { } why)
        {
            throw new InvalidOperationException(why);
        }

        var host = game.Driver.Host;
        var (busy, waited) = PlayerPace.Quiet(host, QuietSteps, QuietCores, QuietWait);
        var painted = 0.0;
        game.Drawn += Count;
        var share = PlayerPace.Measure(host, Steps);
        game.Drawn -= Count;
        return new(name, share.Cores, share.Stepping, share.Compiled, painted / Steps, busy, waited);

        void Count(FrameTime frame) => painted += game.PaintedShare;
    }
}
