/*
 * Checks the steps that offer event windows on the home screen, in two ways. Some tests build a
 * step themselves, ask whether it needs to run and start it through Run, which collects its end.
 * The others open the home screen and watch what it offers or shows. The device clock sets the
 * game's time and can be moved, so a day or a wait passes without running the driver through it.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Core;

/// <summary>
/// The free coins and the island on the home screen: when their popups offer their windows, that closing one ends its
/// step, and what the free coins' entry shows.
/// </summary>
public sealed class EventPopupStepTests
{
    [Fact]
    public void TheFreeCoinsAreOfferedOnceADayAboveTheirPlacementsLevelWhileAVideoIsReady()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 16);
        driver.Settle();
        var step = new FreeCoinsFlowProcessor();
        Assert.True(step.NeedToProcess());
        // The same step is asked again after each change, so it must look at the ads' readiness
        // anew each time.
        driver.Publisher.Script.AdsAreReady = false;
        Assert.False(step.NeedToProcess());
        driver.Publisher.Script.AdsAreReady = true;

        var ends = Run(step);
        driver.WaitFor(UIWindowNameType.FreeCoinsWindow);
        // The step has started and its window shows, but it may end only when the window closes,
        // since the end is what lets the flow go on.
        Assert.Empty(ends);
        driver.Click(UIWindowNameType.FreeCoinsWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.FreeCoinsWindow);
        Assert.Single(ends);
        // Today's offer is used up, and moving the clock by a day brings it back.
        Assert.False(step.NeedToProcess());

        clock.Move(TimeSpan.FromDays(1));
        Assert.True(step.NeedToProcess());
        var placement = driver.Game.ADsData.GetItem(AdsVideoIdType.PAGE_BANK_FREECOIN)!;
        // The count is set to the placement's daily limit and dated today, so that it holds for
        // the current day. The step must then refuse, though the window has not been offered yet
        // that day.
        driver.Game.PlayerManager.SetFreeCoinsWatchVideoTimesPerDay(placement.GlobalTimesPerEachDay);
        driver.Game.PlayerManager.SetFreeCoinsLastDateWatchFreeSpinVideo(clock.LocalNow);
        Assert.False(step.NeedToProcess());
    }

    [Fact]
    public void TheHomeScreenOffersTheFreeCoinsBeforeTheWheel()
    {
        using var driver = new DeviceClock("2026-03-04T10:00:00Z").Start(level: 16);
        driver.Game.OpenMainCity(null);

        driver.WaitFor(UIWindowNameType.FreeCoinsWindow);
        // The wheel must wait until the free coins' window has closed.
        Assert.False(driver.Shows(UIWindowNameType.LotteryView));
        driver.Click(UIWindowNameType.FreeCoinsWindow, "close");
        driver.WaitFor(UIWindowNameType.LotteryView);
    }

    [Fact]
    public void TheFreeCoinsEntryShowsAVideoBadgeWhileFreeAndAClockWithTheWaitAfterAVideo()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 16);
        // Counting one popup for each window beforehand keeps both from opening over the home
        // screen, so the entry can be watched undisturbed.
        driver.Game.WindowPopupCounter.AddPopupCount<FreeCoinsWindow>(1);
        driver.Game.WindowPopupCounter.AddPopupCount<LotteryView>(1);
        driver.Game.OpenMainCity(null);
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/freeCoins")!;
        driver.Run(1);
        Assert.Equal((true, "Gifts", false, true), State());

        // This starts the wait as a watched video does, without playing one.
        driver.Game.FreeCoinsService.FreeCoinSuccessfully();
        driver.Run(1.5f);
        // About five minutes remain, so the clock reads just around 05:00 and the pattern leaves
        // the seconds open.
        Assert.Matches("^0[45]:[0-5][0-9]$", State().Text);
        Assert.Equal((true, true, false), (State().Shown, State().Waiting, State().Ready));

        // The whole wait passes at once, and the two seconds after it give the entry time to
        // change back.
        clock.Move(TimeSpan.FromMinutes(5));
        driver.Run(2);
        Assert.Equal((true, "Gifts", false, true), State());

        (bool Shown, string Text, bool Waiting, bool Ready) State() => (entry.Active,
            entry.Find("caption/text")!.Require<Label>().Text, entry.Find("waiting")!.Active,
            entry.Find("ready")!.Active);
    }

    [Fact]
    public void TheFreeCoinsWaitForAPlayerAboveTheirPlacementsLevel()
    {
        // Level 15 is refused where 16 is accepted in the tests above, so the placement's level
        // itself is not enough.
        using var driver = new DeviceClock("2026-03-04T10:00:00Z").Start(level: 15);
        driver.Settle();

        Assert.False(new FreeCoinsFlowProcessor().NeedToProcess());
    }

    /// <summary>
    /// The tenth anchor reaches a chest and the ninth does not, so these two cases lie on either
    /// side of the limit.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void TheIslandIsShownWhileAReachedChestWaits(int anchors, bool shown)
    {
        // Saturday 12:00 on the island's clock, for a player beyond its start level.
        using var driver = new DeviceClock("2026-03-07T20:00:00Z").Start(level: 100001);
        driver.Settle();
        driver.Game.AdventureIslandService.CollectTarget(anchors);
        var step = new AdventureIslandProcessor();
        Assert.Equal(shown, step.NeedToProcess());
        if (!shown)
        {
            return;
        }

        var ends = Run(step);
        driver.WaitFor(UIWindowNameType.AdventureIslandWindow);
        driver.Run(1);
        // Going on hands over the chest's reward, and closing the reward lets the island go too.
        // With the chest taken, the step has no more reason to run.
        driver.Click(UIWindowNameType.AdventureIslandWindow, "panel/content/continue");
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.AdventureIslandWindow);
        Assert.Single(ends);
        Assert.False(step.NeedToProcess());
    }

    /// <summary>
    /// The handler is set before the step starts, so that an end during Process is not missed. The
    /// returned list stays live: it fills when the step ends later, which lets a test find it empty
    /// first and then holding one entry.
    /// </summary>
    private static List<FlowProcessor> Run(FlowProcessor step)
    {
        List<FlowProcessor> ends = [];
        step.SetFlowProcessorEvent(ends.Add);
        step.Process();
        return ends;
    }
}
