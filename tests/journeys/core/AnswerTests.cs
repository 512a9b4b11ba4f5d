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
