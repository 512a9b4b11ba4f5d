/*
 * Checks the chain of popups that FlowProcessService runs: each step starts when the one before it
 * reports its finish, and the callback given to StartFlow hears of the end. The first test uses
 * Step, which records its runs and finishes only when told to; others use the game's own
 * processors where they have nothing to show and must not block the chain. The last test covers
 * the popup counts kept across game starts.
 */
using Mellowpop.Client.Level;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class PopupFlowTests
{
    [Fact]
    public void StepsRunInTurnAndAreToldWhenTwoHaveCounted()
    {
        Step[] steps = [new(), new(), new(), new()];
        // This step doesn't count as a popup. Steps 1 and 2 do, so step 3 is the first to be told
        // that two have come.
        steps[0].SetIsAddWindowCount(false);
        var (flow, ends) = Start(steps);

        foreach (var step in steps)
        {
            Assert.Empty(ends);
            step.TrigeFlowProcessorFinishEvent();
            // A repeated finish must be ignored; otherwise it would end the next step too, and
            // that step's callback would come early.
            step.TrigeFlowProcessorFinishEvent();
        }

        Assert.Equal([false, false, false, true], steps.Select(step => Assert.Single(step.Runs)));
        Assert.Equal([false], ends);

        flow.StartFlow(ends.Add);
        steps[0].TrigeFlowProcessorFinishEvent();
        // Clearing while step 1 runs cuts the chain: its late finish must not start step 2, which
        // keeps its single run from the first flow.
        flow.ClearAllFlowProcessor();
        steps[1].TrigeFlowProcessorFinishEvent();
        Assert.Single(steps[2].Runs);

        flow.StartFlow(ends.Add);
        flow.ClearAllFlowProcessor();
        steps[0].TrigeFlowProcessorFinishEvent();
        // Step 1 ran once in each of the first two flows and not in the third, which was cleared
        // during step 0. Neither cleared flow reports an end.
        Assert.Equal(2, steps[1].Runs.Count);
        Assert.Single(ends);
    }

    [Fact]
    public void AStepWhoseWindowIsUpAlreadyLetsTheChainGoOn()
    {
        using var driver = Stage.Empty(level: 13);
        driver.Windows.OpenCrownRushWindow(isCanOpenLevelPanel: true, null);
        driver.Windows.OpenPropTutoralWindow(KnapsackItemType.InHammer, null);

        var (_, ends) = Start([new PropTutoralProcessor(), new CrownRushFlowProcessor()]);

        // The game isn't run between the start and this check, so both steps must give way within
        // StartFlow itself.
        Assert.Equal([false], ends);
    }

    [Fact]
    public void WaitingItemsWithoutTheHomeScreenToShowThemLetTheChainGoOn()
    {
        using var driver = Stage.Empty();
        driver.Game.AddPreKnapsackItem(KnapsackItemType.Coin, 50, 1, "");

        var (_, ends) = Start([new DailyBonusFlowProcessor()]);
        driver.Run(0.6f);

        Assert.Equal([false], ends);
    }

    [Fact]
    public void PopupCountsAreKeptAndTodaysStartsAnewEachDay()
    {
        // Each call starts a game on the same folder, adds one popup and closes it, so the next
        // call sees only what was saved. Two starts on day 0 give (1, 1) and (2, 2); on day 1 the
        // total goes on to 3 and today's count is 1.
        var folder = Directory.CreateTempSubdirectory();
        (int Ever, int Today) CountOnDay(int day)
        {
            var host = new HostOptions();
            using var driver = new GameDriver(new GameSetup
            {
                DataFolder = folder.FullName,
                EntersGame = false,
                UsesBackend = false,
                Host = host with { StartTime = host.StartTime.AddDays(day) },
            });
            var counter = driver.Game.WindowPopupCounter;
            counter.AddPopupCount<LoadingWindow>(1);
            return (counter.GetPopupCount<LoadingWindow>(), counter.GetPopupCountToday<LoadingWindow>());
        }

        Assert.Equal([(1, 1), (2, 2), (3, 1)], [CountOnDay(0), CountOnDay(0), CountOnDay(1)]);
        folder.Delete(recursive: true);
    }

    private static (FlowProcessService Flow, List<bool> Ends) Start(FlowProcessor[] steps)
    {
        var (flow, ends) = (new FlowProcessService(), new List<bool>());
        Array.ForEach(steps, step => flow.AddFlowProcessor(step));
        flow.StartFlow(ends.Add);
        return (flow, ends);
    }

    private sealed class Step : FlowProcessor
    {
        /// <summary>For each run, whether it was told that enough popups had come.</summary>
        public List<bool> Runs { get; } = [];

        /// <summary>
        /// The step always takes its turn, and Process leaves it unfinished, so the test decides
        /// when the chain moves on.
        /// </summary>
        public override bool NeedToProcess() => true;

        public override void Process() => Runs.Add(isExceedOpenWindow);
    }
}
