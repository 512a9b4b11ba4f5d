using System.Diagnostics;
using Mellowpop.Workshop;

namespace Mellowpop.Board.Tests.Tools;

public sealed class HangWatchTests
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A worker read every five seconds for an hour, which uses the processor at a share of a core after its first
    /// minute's full one. The load of the machine only lowers the share; a trial that hangs spins or waits.
    /// </summary>
    [Theory]
    [InlineData("a three-minute trial on a quiet machine", 1.0, 3, null)]
    [InlineData("the same trial given a twentieth of a core", 0.05, 60, null)]
    [InlineData("a trial that spins", 1.0, 60, 11)]
    [InlineData("a trial that spins on a busy machine", 0.2, 60, 47)]
    [InlineData("a trial that waits for ever", 0, 60, 6)]
    [InlineData("a trial that waits, woken now and then by the runtime", 0.002, 60, 6)]
    public void AnOrderHangsWhenItSpinsOrWaitsHoweverBusyTheMachine(
        string worker, double share, int minutes, int? hungInMinute)
    {
        var watch = new HangWatch(Longest, TimeSpan.FromSeconds(40));
        var used = TimeSpan.FromSeconds(40);
        int? hung = null;
        for (var at = TimeSpan.FromSeconds(5); at <= TimeSpan.FromMinutes(minutes) && hung is null;
            at += TimeSpan.FromSeconds(5))
        {
            used += TimeSpan.FromSeconds(at <= TimeSpan.FromMinutes(1) ? 5 : 5 * share);
            hung = watch.Hangs(at, used) ? (int)Math.Ceiling(at.TotalMinutes) : null;
        }

        Assert.True(hungInMinute == hung, $"{worker}: hung in minute {hung?.ToString() ?? "none"}.");
    }

    // A soak worker that kills and starts games waits for them, and does little itself.
    [Fact]
    public void AWorkersProcessorTimeHoldsThatOfTheProcessesThatItStartedAndSawEnd()
    {
        const string Counting = "i=0; while [ $i -lt 300000 ]; do i=$((i+1)); done";
        using var worker = WorkerLink.Start(new ProcessStartInfo("sh", ["-c", $"sh -c '{Counting}'; read line"]));

        Assert.True(
            SpinWait.SpinUntil(() => worker.ProcessorTime > TimeSpan.FromSeconds(0.1), TimeSpan.FromMinutes(2)),
            $"The worker used {worker.ProcessorTime.TotalSeconds} s.");
    }
}
