/*
 * Checks in which frame, and on which thread, work handed to the Host by Post and NextStep runs,
 * by noting each piece with Time.Frame as it happens.
 */
namespace Mellowpop.Engine.Tests.Hosting;

public sealed class PostedWorkTests
{
    [Fact]
    public void WhatAwaitsTheNextStepResumesThereOnTheMainThreadThoughAskedForInTheInputOfThisOne()
    {
        using var host = new Host();
        int mainThread = Environment.CurrentManagedThreadId;
        List<(string Work, int Frame, bool OnTheMainThread)> done = [];
        void Note(string work) => done.Add((work, Time.Frame, Environment.CurrentManagedThreadId == mainThread));
        async Task AwaitNextStep(string work)
        {
            await host.NextStep();
            Note(work);
        }

        void ClickInTheFirstStep()
        {
            if (Time.Frame == 1)
            {
                host.Post(() => Note("posted"));
                _ = AwaitNextStep("in the input");
            }
        }

        host.Invoke(() => new Ticker(StepPhase.Input, ClickInTheFirstStep).IsAwake = true);
        // Two steps: what was posted in the input of frame 1 still runs in frame 1, while the
        // await begun beside it resumes only in frame 2.
        host.Run(2 * Host.StepSeconds);
        Assert.Equal([("posted", 1, true), ("in the input", 2, true)], done);

        // Outside the game's context, as a tool that calls game code directly.
        _ = AwaitNextStep("between steps");
        host.Step();
        Assert.Equal(("between steps", 3, true), done[^1]);
    }
}
