namespace Mellowpop.Client.Tests;

public sealed class AnswerTests
{
    // A request made between two games (by a timer of the one that ended, say) must not be handled in the next one:
    // its handler would run on a pool thread while that game steps on its own.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnAnswerReachesOnlyTheGameThatAskedOrNoGameWhenNoneAsked(bool gameStartsMeanwhile, bool handled)
    {
        PlayerHttpService http;
        using (new Host(new() { SurvivesExceptions = true }))
        {
            http = new PlayerHttpService(false, null);
        }

        var answer = new TaskCompletionSource<string?>();
        var heard = false;
        http.WhenAnswered(answer.Task, _ => heard = true);
        var next = gameStartsMeanwhile ? new Host(new() { SurvivesExceptions = true }) : null;
        try
        {
            answer.SetResult("answer");
            SpinWait.SpinUntil(() => http.IsIdle, TimeSpan.FromMinutes(2));
            Assert.True(http.IsIdle);
            Assert.Equal(handled, heard);
        }
        finally
        {
            next?.Dispose();
        }
    }
}
