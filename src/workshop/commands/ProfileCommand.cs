using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Commands;

internal sealed class ProfileCommand : Command
{
    private readonly Argument<string> folder = new("DIR");

    private readonly Option<int> level = new("--level")
    {
        HelpName = "N",
        Description = "The level that the player has reached",
        Required = true,
    };

    private readonly Option<int?> coins = new("--coins") { HelpName = "C", Description = "The player's coins" };

    public ProfileCommand()
        : base("profile", "Makes a data folder that holds a player at some level, for play --data-dir DIR.")
    {
        Add(folder);
        Add(level);
        Add(coins);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        if (given.GetValue(level) < 1 || given.GetValue(coins) < 0)
        {
            Console.Error.WriteLine("The level must be at least 1, and the coins at least 0.");
            return 1;
        }

        string path = given.GetRequiredValue(folder);
        if (Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any())
        {
            Console.Error.WriteLine($"{path} is not empty. A profile is only made in a new folder, to spare saves.");
            return 1;
        }

        using var data = DataFolder.Open(path);
        using var driver = new GameDriver(new GameSetup
        {
            DataFolder = data.Path,
            Level = given.GetValue(level),
            Coins = given.GetValue(coins),
            EntersGame = false,
            Host = new Workbench(given).Options with { Clock = TimeProvider.System },
        });
        Console.WriteLine(
            $"{data.Path}: level {driver.Game.PlayerManager.GetPlayerLevel()}, "
            + $"{driver.Game.KnapsackItemMgr.GetCurPlayerCoins()} coins.");
        return 0;
    }
}
