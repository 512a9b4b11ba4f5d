namespace Mellowpop.Engine.Tests.Hosting;

public sealed class PostedWorkTests
{
    [Fact]
    public void WhatAwaitsTheNextStepResumesThereThoughAskedForInTheInputOfThisOne()
    {
        using var host = new Host();
        List<(string Work, int Frame)> done = [];
        async Task AwaitNextStep(string work)
        {
            await host.NextStep();
            done.Add((work, Time.Frame));
        }

        void ClickInTheFirstStep()
        {
            if (Time.Frame == 1)
            {
                host.Post(() => done.Add(("posted", Time.Frame)));
                _ = AwaitNextStep("in the input");
            }
        }

        host.Invoke(() => new Ticker(StepPhase.Input, ClickInTheFirstStep).IsAwake = true);
        host.Run(2 * Host.StepSeconds);
        host.Invoke(() => _ = AwaitNextStep("between steps"));
        Assert.Equal([("posted", 1), ("in the input", 2)], done);
        host.Step();

        Assert.Equal(("between steps", 3), done[^1]);
    }
}
