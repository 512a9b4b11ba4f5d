namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Kills the game at any step of something that it shows the player as theirs, or at any write of the disk within a
/// step: a spin of the prize wheel, a level's win with its coins, the login bonus, a pack bought, lives refilled. The
/// next start must hold all that the screen had shown, and no more than that: nothing shown is lost, and nothing is
/// paid twice.
/// </summary>
internal static class MidwayTrial
{
    private const string Heading = "Killed midway";
    private const int MostStartWindows = 20;
    private const int MostParts = 5;
    private const int StepsIntoAPart = 20;

    private static readonly HashSet<UIWindowNameType> HomeScreen =
    [
        UIWindowNameType.NavigationWindow, UIWindowNameType.MainMenuWindow, UIWindowNameType.NavigationShopWindow,
        UIWindowNameType.RankingView, UIWindowNameType.TeamWindow, UIWindowNameType.SettingWindow,
    ];

    public static void Run(Trial trial)
    {
        var scene = trial.Pick(Scenes.All);
        var (level, coins) = (trial.Pick(scene.Levels), trial.Pick(scene.Coins));
        trial.Note($"{scene.Name} at level {level} with {coins} coins");
        Belongings.Prepare(trial, level, coins, scene.Prepare);
        using var driver = new GameDriver(trial.Setup);
        CloseStartWindows(driver);
        var run = new SceneRun(driver, scene.Begin(trial, driver));

        // Any step of the scene, or one just after it has passed from one part to the next, where a part of what it
        // shows may have gone to the disk without the rest.
        if (trial.OneIn(2))
        {
            run.RunFor(trial.Chance.Range(0, scene.Steps + 1));
        }
        else
        {
            run.RunToPart(scene.Steps, trial.Chance.Range(1, MostParts), trial.Chance.Range(0, StepsIntoAPart));
        }

        var after = run.Writes.Count > 0 && trial.OneIn(2)
            ? KillAtAWrite(trial, driver, scene, trial.Pick(run.Writes))
            : KillBetweenSteps(trial, driver, scene, run);

        // What the start showed as owed is paid once, and stays paid after another kill.
        driver.Settle();
        driver.Run(Scenes.RewardWindowSeconds);
        driver.Kill();
        after.RequireOnce(Goods.Of(driver.Game));
    }

    /// <summary>The last frame showed what the next start must hold, and no more.</summary>
    private static Goods KillBetweenSteps(Trial trial, GameDriver driver, KilledScene scene, SceneRun run)
    {
        var (shown, what) = run.Watch.Shown();
        trial.Note($"kill after {run.Steps} steps, {what} shown: {shown}");
        trial.Count($"{Heading}: {scene.Name}, {what}");
        driver.Kill();
        var later = Soak.Shown.Of(driver.Game);
        trial.Note($"the next start holds {later}");
        shown.Goods.RequireOnce(later.Goods);
        RequireProgress(shown, later);
        return later.Goods;
    }

    /// <summary>
    /// Within a step, at a write of the disk, as a kill at any instant may: the next start must hold what the frame
    /// before showed, or all that the step comes to, and no more than either.
    /// </summary>
    private static Goods KillAtAWrite(Trial trial, GameDriver driver, KilledScene scene, SceneRun.Write write)
    {
        trial.Note($"kill at a write in step {write.Step}, between {write.Before} and {write.After}");
        trial.Count($"{Heading}: {scene.Name}, at a write");
        driver.Kill(write.Files);
        var later = Soak.Shown.Of(driver.Game);
        trial.Note($"the next start holds {later}");
        write.RequireIn(later.Goods);
        write.Before.Goods.AtLeast(write.After.Goods).RequireNoMoreIn(later.Goods);
        RequireProgress(write.Before, later);
        return later.Goods;
    }

    private static void RequireProgress(Shown shown, Shown later) => Trial.Require(
        later.Belongings.Level >= shown.Belongings.Level && later.Belongings.Stars >= shown.Belongings.Stars,
        $"The screen showed {shown.Belongings}, and the next start holds {later.Belongings}.");

    /// <summary>As a player who has seen what the start offers: on the home screen, with nothing over it.</summary>
    private static void CloseStartWindows(GameDriver driver)
    {
        for (int windows = 0; windows < MostStartWindows; windows++)
        {
            driver.Settle();
            driver.Run(1);
            if (driver.Windows.ShownWindows.FirstOrDefault(window => !HomeScreen.Contains(window.UIWindowNameType))
                is not { } other)
            {
                return;
            }

            driver.Windows.HideWindow(other.UIWindowNameType);
        }
    }
}

/// <summary>What the screen shows the player as theirs: their goods, with what they are owed, and their progress.
/// </summary>
internal sealed record Shown(Goods Goods, Belongings Belongings)
{
    public static Shown Of(GameStart game) => new(Goods.Of(game), Belongings.Of(game));

    public override string ToString() => $"{Goods}, {Belongings}";
}

/// <summary>Follows one scene step by step, to tell what it shows at the kill.</summary>
internal abstract class SceneWatch
{
    public virtual void Step()
    {
    }

    /// <returns>What the screen showed as the player's, and in a word which part of the scene it was.</returns>
    public abstract (Shown Shown, string What) Shown();
}

/// <summary>The screen shows no more than the player has, or is owed.</summary>
internal sealed class ScreenWatch(GameDriver driver) : SceneWatch
{
    public override (Shown Shown, string What) Shown() => (Soak.Shown.Of(driver.Game),
        driver.Publisher.Card is not null ? "during the video"
        : driver.Shows(UIWindowNameType.RewardGetCommonWindow) ? "the reward window" : "after it");
}

/// <param name="Steps">The most steps that the scene takes before it hands back to the player.</param>
internal sealed record KilledScene(
    string Name, int[] Levels, int[] Coins, Action<GameStart>? Prepare, int Steps,
    Func<Trial, GameDriver, SceneWatch> Begin);
