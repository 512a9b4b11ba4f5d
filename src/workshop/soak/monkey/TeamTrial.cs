namespace Mellowpop.Workshop.Soak;

/// <summary>
/// A monkey that cares most for the team page: it joins and makes teams, chats, asks for lives and gives them, and
/// takes the gifts in its inbox, while the server's simulated team mates act as the clocks move on by minutes and
/// hours. The monkey's checks hold throughout: nothing is paid twice and no count is negative.
/// </summary>
internal static class TeamTrial
{
    private const int Spells = 16;
    private const int ActsInASpell = 50;
    private const int LastLevel = 171;
    private const string Reason = "soak";

    public static void Run(Trial trial)
    {
        int level = trial.Chance.Range(ZoduzOdivConst.TeamStartLevel, LastLevel);
        int livesLost = trial.Pick(0, 3, 5);
        trial.Note($"a player at level {level}, who has lost {livesLost} lives");
        Belongings.Prepare(trial, level, coins: trial.Pick(100, 1000, 20_000), game =>
            game.PlayerLifeService.ChangeLifeNum(-livesLost, level, Reason));
        var surroundings = new Surroundings(trial);
        surroundings.PutOnAnyDate();
        using var driver = new GameDriver(surroundings.Around(trial.Setup));
        var monkey = NewMonkey(trial, driver);
        for (int spell = 0; spell < Spells; spell++)
        {
            monkey.Play(ActsInASpell);
            if (!driver.Host.IsQuitRequested && trial.OneIn(3))
            {
                MonkeyTrial.Kill(trial, driver);
                monkey = NewMonkey(trial, driver);
            }

            if (driver.Host.IsQuitRequested)
            {
                MonkeyTrial.Restart(trial, driver);
                monkey = NewMonkey(trial, driver);
            }
            else if (trial.OneIn(4))
            {
                surroundings.Change();
            }
            else
            {
                // The mates answer asks for lives in minutes, and come and chat over hours. A player who comes back
                // later starts the game again, whose home screen asks for the gifts in the inbox.
                surroundings.SkipTime();
                if (trial.OneIn(2))
                {
                    MonkeyTrial.Restart(trial, driver);
                    monkey = NewMonkey(trial, driver);
                }
            }
        }

        trial.Count(driver.Game.TradeUnionService.IsExistSelfTeam() ? "Teams: ended in a team" : "Teams: ended alone");
    }

    private static Monkey NewMonkey(Trial trial, GameDriver driver) =>
        new(trial, driver) { DeletesAccount = false, Prefers = IsOfTeams };

    /// <summary>The team's page and windows, and the way to the inbox: the lives' plus, and its team button.</summary>
    private static bool IsOfTeams(string path) =>
        path.Contains("Team", StringComparison.Ordinal) || path.Contains("InBox", StringComparison.Ordinal)
        || path.EndsWith("tabs/team", StringComparison.Ordinal) || path.EndsWith("lives/plus", StringComparison.Ordinal)
        || path.EndsWith("BuyLifeWindow/panel/content/rows/team", StringComparison.Ordinal);
}
