using System.Diagnostics;
using Mellowpop.Workshop.Bench;

namespace Mellowpop.Workshop.Commands;

internal sealed class BenchCommand : Command
{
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

    private readonly Option<string[]> only = new("--only")
    {
        Description = "Only these; \"levels\" gives level_load_ms, peak_mb, growth_mb and those of repeated levels",
        AllowMultipleArgumentsPerToken = true,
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
        Add(here);
        SetAction(Run);
    }

    /// <summary>A process of its own makes each benchmark pay for its first uses and its memory.</summary>
    private static bool RunApart(string name, VirtualDisplay? display)
    {
        var start = Workbench.OtherProcess(["bench", "--here", "--only", name]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        display?.Receive(start);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private int Run(ParseResult given)
    {
        string[] names = given.GetValue(only) is [_, ..] chosen ? chosen : [.. Benchmarks.Keys];
        if (given.GetValue(here))
        {
            Array.ForEach(names, name => Benchmarks[name]());
            return Limits.AreKept() ? 0 : 1;
        }

        using var display = OperatingSystem.IsLinux() ? new VirtualDisplay() : null;
        return names.Count(name => !RunApart(name, display)) == 0 ? 0 : 1;
    }
}
