/*
 * Checks that RunLines writes results and orders as single lines and reads them back unchanged,
 * and that it refuses malformed orders.
 */
using Mellowpop.Client.Core;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Board.Tests.Tools;

public sealed class RunLinesTests
{
    private static readonly RunResult[] Results =
    [
        new RunResult(new RunOrder(12, 5001, 0), Outcome.Won)
        {
            // The sum is not exactly 0.3 as a double, so a rounded number would not come back
            // equal, and the byte count is too large for 32 bits.
            Type = EliminateLevelType.HardLevel, Budget = 30, MovesUsed = 27, IsCleared = true, Score = 48210, Stars = 3,
            Frames = 4125, CpuSeconds = 0.1 + 0.2, AllocatedBytes = 5L << 33,
        },
        new RunResult(new RunOrder(7, -3, 4), Outcome.Stalled, "reshuffling gives no move\n\tflags: a\\b\r\n"),
        new RunResult(new RunOrder(1, 1, 4), Outcome.Error, ""),
    ];

    [Fact]
    public void AResultComesBackAsItWasOnOneLine()
    {
        foreach (var result in Results)
        {
            var line = RunLines.Write(result);

            // The stalled result's finding holds line breaks, a tab and a backslash, which must be
            // escaped to keep to one line and still return.
            Assert.DoesNotContain('\n', line);
            Assert.Equal(result, RunLines.ReadResult(line));
            Assert.Equal(result.Order, RunLines.ReadOrder(RunLines.Write(result.Order)));
        }
    }

    [Theory]
    [InlineData("12\t5001")]
    [InlineData("12\t5001\t0\t0")]
    [InlineData("12\tfive\t0")]
    public void ALineThatIsNoOrderIsRefused(string line) =>
        Assert.Throws<FormatException>(() => RunLines.ReadOrder(line));
}
