using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Bench;

/// <summary>One play test of every level. The time is that of all threads, with compiling and collecting.</summary>
internal static class HeadlessBench
{
    public static void Run()
    {
        var orders = LevelFiles.Numbers.Select(level => new RunOrder(level, Seed: 1, RunOrder.UsualContinues));
        var results = Worker.PlayAll([.. orders], jobs: Math.Max(1, Environment.ProcessorCount / 2), []);
        var played = results.Sum(result => (double)result.Frames) / Host.StepsPerSecond;
        var spent = results.Sum(result => result.CpuSeconds);
        Figures.Print("headless_x_realtime", played / spent);
        Figures.Explain($"{results.Count} levels, {played:F0} s of play in {spent:F1} s of the processor");
    }
}
