using System.Diagnostics;
using System.Globalization;
using Mellowpop.Workshop.Bench;

namespace Mellowpop.Board.Tests.Tools;

public sealed class FixedMachineTests
{
    /// <summary>
    /// What the frame benchmark measures on is a process that it starts, and the processes that one starts: all keep to
    /// the last few cores of this one, whatever the machine has, with the renderer's threads fixed, while the thread
    /// that started it goes back to all of its own.
    /// </summary>
    [Fact]
    public void AProcessStartedOnTheFixedMachineAndItsOwnChildrenKeepToItsCoresAndRendererThreads()
    {
        var mine = Cores(File.ReadAllText("/proc/thread-self/status"));
        var start = new ProcessStartInfo("sh", ["-c", "grep Cpus_allowed_list /proc/self/status; echo $LP_NUM_THREADS"])
        {
            RedirectStandardOutput = true,
        };
        if (mine.Count < FixedMachine.Cores)
        {
            Assert.Throws<IOException>(() => FixedMachine.Start(start));
            return;
        }

        using var process = FixedMachine.Start(start);
        var seen = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(mine[^FixedMachine.Cores..], Cores(seen));
        Assert.EndsWith($"\n{FixedMachine.RendererThreads}\n", seen, StringComparison.Ordinal);
        Assert.Equal(mine, Cores(File.ReadAllText("/proc/thread-self/status")));
    }

    /// <summary>The cores of a status's list, such as 0-3,8.</summary>
    private static List<int> Cores(string status)
    {
        var list = status.Split('\n').Single(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal));
        return
        [
            .. list.Split(':')[1].Trim().Split(',').SelectMany(range => range.Split('-') switch
            {
                [var one] => [Number(one)],
                [var first, var last] => Enumerable.Range(Number(first), Number(last) - Number(first) + 1),
                _ => throw new FormatException(list),
            }),
        ];
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
