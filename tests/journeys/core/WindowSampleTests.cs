using Mellowpop.Workshop.Windows;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class WindowSampleTests
{
    [Fact]
    public void WhatASampleAwaitsComesBackInALaterStepOnTheGamesThread()
    {
        int game = Environment.CurrentManagedThreadId;
        int resumedOn = 0;
        var sample = new WindowSample("Probe", driver =>
        {
            // An answer that comes in on another thread after it was awaited, as a slow server's does.
            var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _ = Resume();
            Task.Run(answer.SetResult).Wait();
            driver.RunUntil(() => Volatile.Read(ref resumedOn) != 0);

            async Task Resume()
            {
                await answer.Task;
                Volatile.Write(ref resumedOn, Environment.CurrentManagedThreadId);
            }
        });

        sample.Show(new HostOptions(), "en", draws: false, seconds: 0, _ => 0, settles: false);

        Assert.Equal(game, resumedOn);
    }
}
