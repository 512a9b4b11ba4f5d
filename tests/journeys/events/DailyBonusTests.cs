/*
 * Drives the seven-day bonus service through a real game on a device clock that the tests move by
 * hand. A take is two calls: DailyBonusDisplayAuto tells the step to pay, and SetActivityTime
 * stores the time of the take and the next step. HasDailyBonus then compares that stored time with
 * the clock. It also needs a level started in this launch, so the tests raise
 * PlayTimesOnThisLaunch first.
 */
using System.Reflection;
using Mellowpop.Client.Events;

namespace Mellowpop.Journeys.Events;

public sealed class DailyBonusTests
{
    [Fact]
    public void TheBonusWaitsForALevelStartedInThisLaunchAndAPlayerPastItsPlacementsLevel()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 6);
        var bonus = driver.Game.SevenDailyBonusService;
        Assert.False(bonus.HasDailyBonus());

        driver.Game.PlayTimesOnThisLaunch++;
        Assert.True(bonus.HasDailyBonus());

        // The placement's level is 5, and the test is strict.
        driver.Game.PlayerManager.SetPlayerLevel(5);
        Assert.False(bonus.HasDailyBonus());
    }

    [Fact]
    public void EachDayPaysTheNextStepMissedDaysSkipNoneAndTheSeventhWrapsToTheFirst()
    {
        var clock = new DeviceClock("2026-03-04T23:59:00Z");
        using var driver = clock.Start(level: 20);
        var bonus = driver.Game.SevenDailyBonusService;
        driver.Game.PlayTimesOnThisLaunch = 1;
        int heard = 0;
        bonus.DailyBonusStateChange.AddListener(_ => heard++);

        List<int> shown = [];
        for (var day = 0; day < 8; day++)
        {
            Assert.True(bonus.HasDailyBonus());
            shown.Add(Take(bonus, clock));
            Assert.False(bonus.HasDailyBonus());

            // Takes at 23:59 and at 00:01 the next day, in turn; after the third, three days pass.
            clock.Move(day % 2 == 0 ? TimeSpan.FromMinutes(2) : TimeSpan.FromDays(2) - TimeSpan.FromMinutes(2));
            clock.Move(TimeSpan.FromDays(day == 2 ? 3 : 0));
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], shown);
        Assert.Equal(8, heard);
    }

    [Fact]
    public void AClockSetBackBeforeTheTakeGivesNoBonusUntilItIsPastTheTakesDayAndARestartKeepsTheStep()
    {
        var clock = new DeviceClock("2026-03-04T12:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.PlayTimesOnThisLaunch = 1;
        Take(driver.Game.SevenDailyBonusService, clock);
        Take(driver.Game.SevenDailyBonusService, clock, nextDay: true);
        driver.Run(1);

        // The takes were at noon on the 4th and 5th, so the clock now reads noon on the 3rd.
        clock.Move(TimeSpan.FromDays(-2));
        driver.Restart();
        var bonus = driver.Game.SevenDailyBonusService;
        driver.Game.PlayTimesOnThisLaunch = 1;
        Assert.False(bonus.HasDailyBonus());
        // Now 11:00 on the 5th, still the day of the last take; 13 hours more reach the first
        // moment of the 6th.
        clock.Move(TimeSpan.FromDays(2) - TimeSpan.FromHours(1));
        Assert.False(bonus.HasDailyBonus());
        clock.Move(TimeSpan.FromHours(13));
        Assert.True(bonus.HasDailyBonus());
        bonus.DailyBonusDisplayAuto(out int step, out int days);
        Assert.Equal((2, 7), (step, days));
    }

    [Fact]
    public void ATakeWithNobodyListeningMakesNoEvent()
    {
        var clock = new DeviceClock("2026-03-04T12:00:00Z");
        using var driver = clock.Start(level: 20);
        var bonus = driver.Game.SevenDailyBonusService;

        bonus.SetActivityTime(clock.LocalNow, 7);

        // Steps run from 0 to 6, so a stored 7 comes back as 0.
        Assert.Equal(0, bonus.GetCurrentIndexFunc());
        Assert.Equal(clock.LocalNow, bonus.GetLastEarnTimeFunc());
        // Reading the private field leaves the DailyBonusStateChange property untouched by the
        // check itself. The name is a string, so renaming the field breaks this test at run time.
        var field = typeof(SevenDailyBonusService)
            .GetField("dailyBonusStateChange", BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.Null(field!.GetValue(bonus));
    }

    /// <returns>The step shown and paid, as the bonus window takes it.</returns>
    private static int Take(SevenDailyBonusService bonus, DeviceClock clock, bool nextDay = false)
    {
        if (nextDay)
        {
            clock.Move(TimeSpan.FromDays(1));
        }

        bonus.HasDailyBonus();
        bonus.DailyBonusDisplayAuto(out int step, out _);
        // The stored value is the step to pay next, hence one more than the step just taken.
        bonus.SetActivityTime(clock.LocalNow, step + 1);
        return step;
    }
}
