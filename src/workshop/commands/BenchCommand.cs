/*
 * Runs the chosen benchmarks in one of two roles. Without --here, Run starts the program again for
 * each name through RunApart, one after the other, and fails if a child does. With --here, which
 * RunApart gives to each child, the benchmarks run in this process and Limits decides the exit
 * code. What a benchmark needs from the options has to be handed on in RunApart's arguments, or
 * the child measures without it.
 */
using System.Diagnostics;
using System.Globalization;
using Mellowpop.Workshop.Bench;

namespace Mellowpop.Workshop.Commands;

internal sealed class BenchCommand : Command
{
    /// <summary>
    /// The keys are also the values that --only accepts, and their order is that of a run without
    /// --only.
    /// </summary>
    private static readonly OrderedDictionary<string, Action> Benchmarks = new()
    {
        ["frame"] = FrameBench.Run,
        ["headless"] = HeadlessBench.Run,
        ["idle"] = IdleBench.Run,
        ["windows"] = WindowsBench.Run,
        ["start"] = StartBench.Run,
        ["map"] = MapBench.Run,
        ["levels"] = LevelsBench.Run,
        ["first"] = FirstLevelBench.Run,
    };

    /// <summary>
    /// Those set against a floor in the same process, whose figures follow the cores and the renderer's threads that
    /// the machine gives: they run on the same few of both on any machine, and on a display of their own there.
    /// </summary>
    private static readonly HashSet<string> OnFixedMachine = ["frame"];

    private readonly Option<string[]> only = new("--only")
    {
        Description = "Only these; \"levels\" gives level_load_ms, peak_mb, growth_mb and those of repeated levels",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<string[]> windows = new("--window")
    {
        Description = "Of \"windows\", only these windows' samples, or these samples, such as SuccessWindow or "
            + $"PraloPassWindow.bank, and not the pages and boards unless \"{WindowsBench.PagesName}\" is among them",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> inTurn = new("--in-turn")
    {
        Description = "Of \"levels\", plays this many levels in turn, all and then again, and gives late_growth_mb",
        HelpName = "N",
    };

    private readonly Option<bool> here = new("--here")
    {
        Description = "Measures in this process and on the present display, as a profiler needs it",
    };

    public BenchCommand()
        : base(
            "bench",
            "Measures speed and memory: a \"name value\" line a figure, and details as errors; fails when a figure is "
            + "past its limit.")
    {
        Add(only.AcceptOnlyFromAmong([.. Benchmarks.Keys]));
        Add(windows);
        Add(inTurn);
        Add(here);
        SetAction(Run);
    }

    /// <summary>A process of its own makes each benchmark pay for its first uses and its memory.</summary>
    private static bool RunApart(string name, string[] windows, int inTurn, VirtualDisplay? display)
    {
        // --here keeps the child from starting children of its own. --in-turn is passed even when
        // it was not given, as 0.
        var start = Workbench.OtherProcess(
            ["bench", "--here", "--only", name, .. windows.Length > 0 ? ["--window", .. windows] : (string[])[],
                "--in-turn", inTurn.ToString(CultureInfo.InvariantCulture)]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Desktop.NativeHeap.LimitIn(start);
        if (!OnFixedMachine.Contains(name))
        {
            display?.Receive(start);
            return Ends(Process.Start(start)!);
        }

        Figures.Explain($"{name} runs {FixedMachine.Planned}");
        using var own = OperatingSystem.IsLinux() ? new VirtualDisplay(FixedMachine.Start) : null;
        own?.Receive(start);
        return Ends(FixedMachine.Start(start));
    }

    /// <summary>
    /// Waits for the end, so that two benchmarks never share the machine, and takes any exit code
    /// but 0 as a failure.
    /// </summary>
    private static bool Ends(Process process)
    {
        using (process)
        {
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    private int Run(ParseResult given)
    {
        // The pattern matches neither null nor an empty array, so both mean every benchmark.
        string[] names = given.GetValue(only) is [_, ..] chosen ? chosen : [.. Benchmarks.Keys];
        var shown = given.GetValue(windows) ?? [];
        if (given.GetValue(here))
        {
            // Measured as the game runs, whose heap is set up before its threads come.
            Desktop.NativeHeap.Limit();
            // These are static, so they have to be set before the first benchmark runs.
            WindowsBench.Only = shown;
            LevelsBench.InTurn = given.GetValue(inTurn);
            Array.ForEach(names, name => Benchmarks[name]());
            return Limits.AreKept() ? 0 : 1;
        }

        // One display serves the benchmarks that are not on the fixed machine. With "--only frame"
        // none is started here, as RunApart gives that one its own.
        using var display = OperatingSystem.IsLinux() && !names.All(OnFixedMachine.Contains)
            ? new VirtualDisplay()
            : null;
        // Count goes through all names, where Any would stop at the first failure and leave the
        // rest unmeasured.
        return names.Count(name => !RunApart(name, shown, given.GetValue(inTurn), display)) == 0 ? 0 : 1;
    }
}
