using Mellowpop.Client.Events;

namespace Mellowpop.Client.Tests;

public sealed class JoinWaitTests
{
    // A join answered as it is sent waits not at all; one answered later cuts the wait short there; one never
    // answered waits out all ten half-seconds and is told so.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(9, 9, true)]
    [InlineData(-1, 10, false)]
    public void TheWaitEndsWithTheJoinOrAfterFiveSeconds(int answeredAfter, int waits, bool joined)
    {
        Action? answer = null;
        bool? told = null;
        using var run = JoinWait.Run(
            send =>
            {
                answer = send;
                if (answeredAfter == 0)
                {
                    send();
                }
            },
            result => told = result);

        int count = 0;
        while (run.MoveNext())
        {
            count++;
            Assert.True(count <= 10, "the wait runs on past five seconds");
            if (count == answeredAfter)
            {
                answer!();
            }
        }

        Assert.Equal((waits, (bool?)joined), (count, told));
    }
}
