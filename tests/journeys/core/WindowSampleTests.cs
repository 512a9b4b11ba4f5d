using Mellowpop.Engine.Input;
using Mellowpop.Journeys.Tests.Home;
using Mellowpop.Workshop.Bench;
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

    /// <summary>The benchmark rests on each window over the page that the game opens it from.</summary>
    [Theory]
    [InlineData("LanguageWindow", "settings")]
    [InlineData("TeamJoinWindow", "team")]
    [InlineData("ShopVideoWindow", "shop")]
    [InlineData("RankingView.prompt", "ranking")]
    // The boosters' tips and those bought before a level come over the home page, not over a board.
    [InlineData("PropTutoralWindow", "home")]
    [InlineData("BuyPropWindow.ball", "home")]
    public void ASampleOpensOverThePageThatTheGameOpensItFrom(string name, string page)
    {
        var sample = WindowSample.Named(name);
        using var driver = HomeStage.Open(
            sample.Setup.Level, usesBackend: sample.Setup.UsesBackend, start: sample.StartTime);

        WindowGrounds.OpenOver(driver, Assert.Single(WindowGrounds.Of(sample)), sample);

        // None while the pages still glide.
        var panels = driver.Navigation.Panels;
        var centred = WindowGrounds.Pages.Where(tab =>
            MathF.Abs(panels[(int)tab].Node.ScreenCentre().X - (Screen.Width / 2f)) < 1).Select(WindowGrounds.Tab);
        Assert.Equal((page, true),
            (centred.SingleOrDefault(), driver.Shows(Enum.Parse<UIWindowNameType>(name.Split('.')[0]))));
    }
}
