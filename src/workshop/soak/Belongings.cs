namespace Mellowpop.Workshop.Soak;

/// <summary>What a player would miss. Each value lies in a part of the save of its own.</summary>
internal sealed record Belongings(int Level, int Stars, string Name, int Coins)
{
    /// <summary>The account was deleted: the next start is a new player's.</summary>
    public bool WasDeleted => Name.Length == 0;

    public static Belongings Of(GameStart game)
    {
        var player = game.PlayerManager;
        return new(
            player.GetPlayerLevel(), player.PlayerData.userLevelScore.levelWinStarNum.Sum(), player.GetPlayerNick(),
            game.KnapsackItemMgr.GetCurPlayerCoins());
    }

    /// <summary>Leaves a player in the trial's data folder and on its server.</summary>
    public static Belongings Prepare(Trial trial, int level, int coins = 5000, Action<GameStart>? more = null) =>
        Read(trial.Setup with { Level = level, Coins = coins, Prepare = more });

    /// <summary>Wins the player their level and coins in a start whose server is out of reach: its copy lacks them.
    /// </summary>
    public Belongings PlayOutOfReach(Trial trial, int coins)
    {
        using var driver = new GameDriver(trial.Setup with
        {
            EntersGame = false,
            Attach = _ => new FlakyNetwork(new(0)) { Connection = Connection.Down },
        });
        var game = driver.Game;
        driver.Host.Invoke(() =>
        {
            game.PlayerManager.SetPlayerStarNum(Level, 1);
            game.PlayerManager.SetPlayerLevel(Level + 1);
            game.KnapsackItemMgr.ComputePlayerCoins(coins, Level, "soak");
        });
        driver.Run(1);
        return Of(game);
    }

    /// <summary>Starts the undamaged game on the trial's folder, where the player must still have all this.</summary>
    public void RequireSaved(Trial trial) => RequireIn(Read(trial.Setup with { Host = new() }));

    /// <summary>There may be more coins: those still on their way are granted when the game ends.</summary>
    public void RequireIn(Belongings later)
    {
        Trial.Require(
            WasDeleted || (later.Coins >= Coins && later with { Coins = Coins } == this),
            $"The save held {this}, and now {later}.");
    }

    private static Belongings Read(GameSetup setup)
    {
        using var driver = new GameDriver(setup with { EntersGame = false, Attach = _ => new FlakyNetwork(new(0)) });
        return Of(driver.Game);
    }
}
