/*
 * Checks how BusyFlag.Hold turns seconds into steps, by running a routine on a bare host and
 * counting the steps on which the flag is up.
 */
using Mellowpop.Board.Common;
using Mellowpop.Engine.Routines;

namespace Mellowpop.Board.Tests.Common;

public sealed class HoldTests
{
    /// <summary>
    /// There are sixty steps to a second. Products such as 1f / 60 * 7 may miss the whole number
    /// slightly and must not gain a step, while 0.66 s is 39.6 steps and takes 40.
    /// </summary>
    public static TheoryData<float, int> Holds => new()
    {
        { 0.25f, 15 },
        { 0.5f, 30 },
        { 1f / 60, 1 },
        { 1f / 60 * 7, 7 },
        { 1f / 60 * 33, 33 },
        { 1f / 60 * 90, 90 },
        { 0.66f, 40 },
    };

    /// <summary>A hold of a whole number of steps raises its flag on that many steps, not one more.</summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void AHoldEndsOnItsStep(float seconds, int steps)
    {
        using var host = new Host();
        var flag = new BusyFlag();
        Routine.Start(Holding());
        int raised = 0;
        // Five steps beyond the expected end reveal a hold that lasts too long.
        for (int step = 0; step < steps + 5; step++, host.Step())
        {
            raised += flag.Take() ? 1 : 0;
        }

        Assert.Equal(steps, raised);

        IEnumerator<Wait> Holding()
        {
            yield return flag.Hold(seconds);
        }
    }
}
