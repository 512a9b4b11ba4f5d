using Mellowpop.Standins.Publisher;

namespace Mellowpop.Workshop.Soak;

/// <summary>A monkey plays the whole game as some player, through restarts and changes in its surroundings.</summary>
internal static class MonkeyTrial
{
    private const int Spells = 30;
    private const int ActsInASpell = 60;
    private const int LastLevel = 171;

    /// <summary>Past every level, as the developer panel can set it: the events no level reaches open.</summary>
    private const int Beyond = 100001;
    private const string Reason = "soak";

    /// <summary>Long enough for a spin, a flight or a reward window to be under way.</summary>
    private const float LongestKillDelay = 1.5f;
    private const int StepsASecond = 60;

    /// <summary>A remote configuration that shows every kind of ad, early and often.</summary>
    private const string AllAds = """
        { "ad_shop": true, "banner_enable": true, "ad_addStep_level": 2, "IS_Level_Control": 2, "IS_Interval_Time": 20 }
        """;

    public static void Run(Trial trial)
    {
        PreparePlayer(trial);
        if (trial.OneIn(2))
        {
            File.WriteAllText(Path.Combine(trial.DataFolder, DesktopPublisher.RemoteConfigFile), AllAds);
        }

        var surroundings = new Surroundings(trial) { LetsPay = trial.OneIn(2) };
        surroundings.PutOnAnyDate();
        surroundings.Change();
        var setup = trial.Setup with { Language = trial.Pick("en", "de-AT", "ja") };
        using var driver = new GameDriver(surroundings.Around(setup));
        var monkey = new Monkey(trial, driver);
        for (int spell = 0; spell < Spells; spell++)
        {
            monkey.Play(ActsInASpell);
            if (!driver.Host.IsQuitRequested && trial.OneIn(6))
            {
                Kill(trial, driver);
                monkey = new Monkey(trial, driver);
            }

            if (driver.Host.IsQuitRequested || trial.OneIn(15))
            {
                Restart(trial, driver);
                monkey = new Monkey(trial, driver);
            }
            else if (trial.OneIn(8))
            {
                surroundings.SkipTime();
            }
            else if (trial.OneIn(2))
            {
                surroundings.Change();
            }
        }
    }

    /// <summary>
    /// Lets the game go on for a moment, in the middle of whatever the last act began, and kills it there. The next
    /// start must hold all that the player held or was owed: what was paid for, or shown as won.
    /// </summary>
    /// <remarks>Half the time at a write of the disk in those steps, as a kill at any instant may come.</remarks>
    public static void Kill(Trial trial, GameDriver driver)
    {
        var run = new SceneRun(driver, new ScreenWatch(driver));
        run.RunFor((int)(trial.Chance.Range(0, LongestKillDelay) * StepsASecond));
        bool isAtAWrite = trial.OneIn(2);
        for (int more = 0; isAtAWrite && run.Writes.Count == 0 && more < LongestKillDelay * StepsASecond; more++)
        {
            run.RunFor(1);
        }

        // A device that has yet to register takes the server's copy when it does.
        bool isKnown = driver.Game.PlayerManager.GetUserId().Length > 0;
        if (isAtAWrite && run.Writes.Count > 0)
        {
            var write = trial.Pick(run.Writes);
            trial.Note($"kill at a write in step {write.Step} of {run.Steps}");
            trial.Count("Player: kills at a write");
            driver.Kill(write.Files);
            if (isKnown)
            {
                write.RequireIn(Goods.Of(driver.Game));
            }

            return;
        }

        trial.Note("kill");
        trial.Count("Player: kills");
        var before = isKnown ? Goods.Of(driver.Game) : null;
        driver.Kill();
        before?.RequireIn(Goods.Of(driver.Game));
    }

    private static void PreparePlayer(Trial trial)
    {
        int anyLevel = trial.Chance.Range(2, LastLevel);
        int level = trial.Pick(
            1, trial.Chance.Range(2, 12), trial.Chance.Range(12, 40), anyLevel, anyLevel, LastLevel, Beyond);
        var (coins, livesLost) = (trial.Pick(1, 700, 1000, 20_000), trial.Pick(0, 0, 3, 5));
        trial.Note($"a player at level {level} with {coins} coins, who has lost {livesLost} lives");
        if (level > 1)
        {
            Belongings.Prepare(trial, Math.Min(level, LastLevel), coins, game =>
            {
                game.PlayerManager.SetPlayerLevel(level);
                game.PlayerLifeService.ChangeLifeNum(-livesLost, level, Reason);
            });
        }
    }

    /// <summary>Ends the game as its window would and starts it again, which must keep what the player has.</summary>
    public static void Restart(Trial trial, GameDriver driver)
    {
        trial.Note("restart");
        trial.Count("Player: restarts");

        // A device that has yet to register takes the server's copy when it does.
        var before = driver.Game.PlayerManager.GetUserId().Length > 0 ? Belongings.Of(driver.Game) : null;
        driver.Restart();
        before?.RequireIn(Belongings.Of(driver.Game));
    }
}
