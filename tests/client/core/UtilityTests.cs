namespace Mellowpop.Client.Tests;

/// <summary>
/// Tests the client's event hub, countdowns, time and amount texts, week check and list-backed
/// dictionary. Time moves on two tracks: clock.Now is the wall clock, set by hand, and host.Run
/// lets frames pass, so the countdown tests move both. Callbacks write to the shared heard list,
/// whose content and order are then compared.
/// </summary>
public sealed class UtilityTests : IDisposable
{
    private readonly TestClock clock = new();
    private readonly Host host;
    private readonly List<string> heard = [];

    /// <summary>
    /// The host has to survive exceptions because one of the countdowns throws from its tick.
    /// </summary>
    public UtilityTests() => host = new Host(new() { Clock = clock, SurvivesExceptions = true });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stands in for the language lookup that the text helpers take; an id outside this list
    /// throws, so asking for an unexpected text fails the test.
    /// </summary>
    private static string German(int id) => id switch
    {
        Texts.AmountMinutes => "x{0} Min.",
        Texts.AmountHours => "x{0} Std.",
        Texts.AmountDays => "x{0} Tg.",
        Texts.CountdownDays => "{0} T.",
        Texts.CountdownDaysHours => "{0} T. {1} h",
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    [Fact]
    public void ATriggerCallsTheListenersThatItBeganWith()
    {
        EventManager.AddEvent<string>("news", Replace);
        EventManager.AddEvent("news", Hear);
        EventManager.AddEvent("news", Hear);

        EventManager.TriggerEvent("news", "a");
        EventManager.TriggerEvent("news", "b");
        // On "a" Replace takes out itself and one of the two Hear entries and adds heard.Add, yet
        // both Hear entries still run, as they were there when the trigger began. On "b" the Hear
        // that is left and heard.Add answer once each.
        Assert.Equal(["a", "a", "b", "b"], heard);

        EventManager.RemoveEvent("news", Hear);
        // This is a new delegate, but it equals the one added in Replace, having the same target
        // and method.
        EventManager.RemoveEvent<string>("news", heard.Add);
        Assert.False(EventManager.IsContainsEvent("news"));

        void Replace(string text)
        {
            EventManager.RemoveEvent<string>("news", Replace);
            EventManager.RemoveEvent("news", Hear);
            EventManager.AddEvent<string>("news", heard.Add);
        }
    }

    [Fact]
    public void ACountdownFollowsRealTimeAndCompletesOnceItIsPastItsEnd()
    {
        var service = new CountdownService();
        var end = Time.LocalNow.AddSeconds(3);
        // Never run, so it must still show its full three seconds at the end.
        var paused = service.CreateInstance(end);
        service.CreateInstance(end).Run(_ => Hear("disposed"), _ => Hear("disposed")).Dispose();
        // A tick that throws must not keep the countdown started after it from ticking.
        service.CreateInstance(end).Run(_ => throw new InvalidOperationException(), _ => { });
        service.CreateInstance(end).Run(tick => Hear($"{tick.RemainTimeSpan.TotalSeconds}"), _ => Hear("done"));

        foreach (double seconds in new[] { 1.0004, 2, 1, 1 })
        {
            clock.Now += TimeSpan.FromSeconds(seconds);
            host.Run(1);
        }

        // The time left is 1.9996, -0.0004 and then -1.0004 seconds, heard as whole seconds.
        // Reaching zero is not yet the end: "done" comes only after a tick below it.
        Assert.Equal(["2", "0", "-1", "done"], heard);
        Assert.Equal(3, paused.RemainTimeSpan.TotalSeconds);
    }

    [Fact]
    public void ACountdownMadeAfterTheClockJumpedCountsFromItsMakingAndOneMadeInAPassWaitsForTheNext()
    {
        var service = new CountdownService();
        service.CreateInstance(Time.LocalNow.AddHours(1)).Run(_ => { }, _ => Hear("first"));
        host.Run(1);

        // As when the device's clock is moved six days on while the game runs.
        clock.Now += TimeSpan.FromDays(6);
        // Made after the jump but before the next pass. If the six days were counted against it,
        // it would end in this run along with the first.
        Renew(Time.LocalNow.AddSeconds(3));
        host.Run(1.5f);
        Assert.Equal(["first"], heard);

        foreach (int second in new[] { 1, 1, 1, 1 })
        {
            clock.Now += TimeSpan.FromSeconds(second);
            host.Run(1);
        }

        // A single "renewed" shows that the countdown made by that completion, though already a
        // day past its end, was left for a later pass.
        Assert.Equal(["first", "renewed"], heard);

        // Each completion makes one more that ends at once: a pass must still end.
        void Renew(DateTime end) => service.CreateInstance(end).Run(_ => { }, _ =>
        {
            Hear("renewed");
            Renew(Time.LocalNow.AddDays(-1));
        });
    }

    [Fact]
    public void ACountdownStartedByAnotherAfterALongPauseIsNotGivenThePausedTime()
    {
        var service = new CountdownService();
        // Each completion starts another countdown of an hour. With the three paused days counted
        // against it, that one would end at once and start yet another.
        void Chain(CountdownInfo done) =>
            service.CreateInstance(Time.LocalNow, Time.LocalNow.AddHours(1)).Run(_ => { }, next => Chain(next));
        service.CreateInstance(Time.LocalNow, Time.LocalNow.AddSeconds(2)).Run(_ => { }, _ => Hear("first"));
        service.CreateInstance(Time.LocalNow, Time.LocalNow.AddSeconds(2)).Run(_ => { }, Chain);

        clock.Now += TimeSpan.FromDays(3);
        host.Run(2.5f);

        Assert.Equal(["first"], heard);
    }

    /// <summary>
    /// Fractions are cut, not rounded, and a negative span shows as zero. From a day on only days
    /// and hours are named: 190,800 seconds are 53 hours, so 2 days and 5 hours, while 88,200 are
    /// 24.5 hours, whose zero hours are left out.
    /// </summary>
    [Theory]
    [InlineData(-1, "00:00")]
    [InlineData(3599.9, "59:59")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(88_200, "1 T.")]
    [InlineData(190_800, "2 T. 5 h")]
    public void CountdownTexts(double seconds, string text) =>
        Assert.Equal(text, ZoduzOdivUtil.TimeSpanToCountdownStr(TimeSpan.FromSeconds(seconds), German));

    // A countdown of days asks for its text each second, and made it anew each time.
    [Fact]
    public void ACountdownOfDaysMakesNoGarbageUntilItsHourChanges()
    {
        var left = TimeSpan.FromHours(53.5);
        // The first call may build the text; only the second is measured. 53.5 hours less a second
        // is still 2 days and 5 hours, so the text can be used again.
        ZoduzOdivUtil.TimeSpanToCountdownStr(left, German);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = ZoduzOdivUtil.TimeSpanToCountdownStr(left - TimeSpan.FromSeconds(1), German);
        Assert.Equal((0, "2 T. 5 h"), (GC.GetAllocatedBytesForCurrentThread() - before, again));
        Assert.Equal("2 T. 4 h", ZoduzOdivUtil.TimeSpanToCountdownStr(left - TimeSpan.FromHours(1), German));
    }

    /// <summary>
    /// Timed items count in minutes and move to a larger unit once they fill one: 80 / 60 gives
    /// 1.33 hours, and 1620 / 1440 is 1.125 days, shown as 1.12.
    /// </summary>
    [Theory]
    [InlineData(KnapsackItemType.Coin, 250, "x250")]
    [InlineData(KnapsackItemType.InfiniteLife, 59, "x59 Min.")]
    [InlineData(KnapsackItemType.InfinitePreSame, 80, "x1.33 Std.")]
    [InlineData(KnapsackItemType.DoubleCollection, 1620, "x1.12 Tg.")]
    [InlineData(KnapsackItemType.UnlimitedInfiniteLife, 1, "∞")]
    public void AmountTextsNameTheirUnitInTheLanguageShown(KnapsackItemType kind, int amount, string text) =>
        Assert.Equal(text, ZoduzOdivUtil.KnapsackItemNumToString(kind, amount, German));

    [Fact]
    public void WeeksRunFromMondayAndADateThatWasNeverSetIsFarAway()
    {
        var monday = new DateTime(2026, 3, 2);
        // 6.9 days after Monday's midnight is late on Sunday, still the same week; a second before
        // that midnight belongs to the week before.
        Assert.True(TimeUtil.CheckTheSameWeek(monday, monday.AddDays(6.9)));
        Assert.False(TimeUtil.CheckTheSameWeek(monday, monday.AddSeconds(-1)));
        // An unset date shares no week, not even with another unset one.
        Assert.False(TimeUtil.CheckTheSameWeek(default, default));
        Assert.Equal(int.MaxValue, TimeUtil.ComputeDeltaTime(default, monday));
    }

    [Fact]
    public void TheListBackedDictionaryKeepsItsOrderAndFindsKeysAfterARemoval()
    {
        SerializableDictionary<string, int> map = new() { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["a"] = 4 };
        // Setting "a" again kept its place and changed its value to 4. Removing "b" moves "c" up
        // one place, so its lookup has to follow.
        map.Remove("b");
        Assert.Throws<ArgumentException>(() => map.Add("c", 5));
        Assert.Equal([4, 3], map.Keys.Select(key => map[key]));
    }

    private void Hear(string text) => heard.Add(text);
}
