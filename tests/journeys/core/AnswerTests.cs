using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class AnswerTests
{
    [Fact]
    public void AnswersAreTakenInAtTheStepAfterTheirRequestsInTheirOrderHoweverLongTheServerTakes()
    {
        var clock = new LateClock();
        using var driver = new GameDriver(new GameSetup { EntersGame = false, ServerClock = clock });
        driver.AwaitBackend();
        var (http, userId) = (driver.Game.PlayerHttpService, driver.Game.PlayerManager.GetUserId());

        // Each ranking that the server makes now reads its clock a quarter of a second late.
        clock.IsLate = true;
        List<int> answered = [];
        driver.Host.Invoke(() =>
        {
            http.RequestRankingData(userId, _ => answered.Add(1));
            http.RequestRankingData(userId, _ => answered.Add(2));
        });
        Assert.Empty(answered);
        driver.Host.Step();

        Assert.Equal([1, 2], answered);
        Assert.True(http.IsIdle);
    }

    // The server's own draws, of ids and rivals, repeat with the game's seed, so that a driven game does too.
    [Fact]
    public void AGameDrivenTwiceFromOneSeedIsGivenTheSameAccountByItsServer()
    {
        Assert.Equal(UserOf(seed: 3), UserOf(seed: 3));
        Assert.NotEqual(UserOf(seed: 3), UserOf(seed: 4));

        static string UserOf(int seed)
        {
            using var driver = new GameDriver(new GameSetup { EntersGame = false, Host = new() { Seed = seed } });
            driver.AwaitBackend();
            return driver.Game.PlayerManager.GetUserId();
        }
    }

    // The soak's client gives up waiting at the step of its time-out, however long a busy machine takes for the steps.
    [Fact]
    public void TheSoaksTimeOutsFallDueAtTheirStepAlone()
    {
        using var host = new Host(new());
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(15), new SteppedTimeOuts(host));
        for (int step = 1; step < 15 * Host.StepsPerSecond; step++)
        {
            host.Step();
        }

        Assert.False(deadline.IsCancellationRequested);
        host.Step();
        Assert.True(deadline.IsCancellationRequested);
    }

    /// <summary>The server's clock, stopped at the host's start, which can be made slow to read.</summary>
    private sealed class LateClock : TimeProvider
    {
        private static readonly TimeSpan Lag = TimeSpan.FromSeconds(0.25);

        public volatile bool IsLate;

        public override DateTimeOffset GetUtcNow()
        {
            if (IsLate)
            {
                Thread.Sleep(Lag);
            }

            return new HostOptions().StartTime;
        }
    }
}
