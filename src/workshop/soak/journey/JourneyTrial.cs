namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Sixty days of the game's time on both clocks, with a player who plays a while each day, wins and loses, and
/// restarts the game every few days. Every event opens and ends a round in its turn, and at the end the save holds
/// what the changes to the player's things came to, here and on the server.
/// </summary>
internal static class JourneyTrial
{
    private const int Days = 60;
    private const int DaysBetweenRestarts = 3;
    private const int LooksADay = 4;
    private const int ActsALook = 40;
    private const int StartLevel = 30;

    /// <summary>From this day on the player stands past every level, as the developer panel can put one.</summary>
    private const int DayPastEveryLevel = 20;
    private const int PastEveryLevel = 100001;

    /// <summary>Sixty days from here hold the Christmas and New Year festivals and all of February's.</summary>
    private static readonly DateTimeOffset FirstDay = new(2026, 12, 17, 0, 0, 0, TimeSpan.Zero);

    private static readonly UIWindowNameType[] Won = [UIWindowNameType.SuccessWindow];

    private static readonly UIWindowNameType[] Lost =
        [UIWindowNameType.FailureWindow, UIWindowNameType.HardFailureWindow];

    public static void Run(Trial trial)
    {
        Belongings.Prepare(trial, StartLevel);
        var surroundings = new Surroundings(trial);
        surroundings.PutOn(FirstDay.AddMinutes(trial.Chance.Range(0, 24 * 60)));
        using var driver = new GameDriver(surroundings.Around(trial.Setup));
        var (watch, booked) = (new EventWatch(trial), new Booked(trial));
        var (wins, losses) = (0, 0);
        for (int day = 1; day <= Days; day++)
        {
            if (day == 1 || day % DaysBetweenRestarts == 0)
            {
                if (day > 1)
                {
                    MonkeyTrial.Restart(trial, driver);
                    booked.RequireIn(driver.Game, $"After the restart of day {day}");
                }

                booked.Listen();
                EventManager.AddEvent(MatchEventConst.GameWindowOpenEvent, () =>
                {
                    wins += Won.Any(driver.Shows) ? 1 : 0;
                    losses += Lost.Any(driver.Shows) ? 1 : 0;
                });
            }

            if (day == DayPastEveryLevel)
            {
                driver.Host.Invoke(() => driver.Game.PlayerManager.SetPlayerLevel(PastEveryLevel));
            }

            PlayADay(trial, driver, watch);
            surroundings.SkipToNextDay(TimeSpan.FromMinutes(trial.Chance.Range(0, 24 * 60)));
        }

        // The morning after, which ends what ran on the last day.
        driver.Run(1);
        watch.Look(driver.Game);

        Trial.Require(wins > 0 && losses > 0, $"The player won {wins} times and lost {losses} times.");
        Trial.Require(!watch.NeverOpened.Any(), $"These events never opened: {string.Join(", ", watch.NeverOpened)}.");
        string unended = string.Join(", ", watch.NeverEnded);
        Trial.Require(unended.Length == 0, $"These events opened and never ended a round: {unended}.");
        RequireSaved(trial, driver, booked);
    }

    private static void PlayADay(Trial trial, GameDriver driver, EventWatch watch)
    {
        var monkey = new Monkey(trial, driver) { DeletesAccount = false };
        watch.Look(driver.Game);
        for (int look = 0; look < LooksADay && !driver.Host.IsQuitRequested; look++)
        {
            monkey.Play(ActsALook);
            watch.Look(driver.Game);
        }

        if (driver.Host.IsQuitRequested)
        {
            MonkeyTrial.Restart(trial, driver);
        }
    }

    /// <summary>The save, and the server's copy of it once the local one is lost, hold what was booked.</summary>
    private static void RequireSaved(Trial trial, GameDriver driver, Booked booked)
    {
        booked.RequireIn(driver.Game, "At the end");
        driver.AwaitBackend();
        var before = Belongings.Of(driver.Game);
        MonkeyTrial.Restart(trial, driver);
        booked.RequireIn(driver.Game, "After the last restart");
        trial.Note("the local store is lost");
        driver.Restart(() => Array.ForEach(Directory.GetFiles(trial.DataFolder, "preferences.db*"), File.Delete));
        before.RequireIn(Belongings.Of(driver.Game));
        booked.RequireIn(driver.Game, "From the server's copy");
    }
}
