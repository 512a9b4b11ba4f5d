/*
 * Makes a player's data folder or changes an existing one, in one of three ways. Run checks the
 * options and then picks Make for --level, Win for --wins alone, or Move for the clocks only. Each
 * opens the folder and saves any new clocks first; Make and Win then start a game on it with
 * GameDriver and end in Tell, which wins the levels and prints where the player stands.
 */
using System.Globalization;
using System.Security.Cryptography;
using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Commands;

internal sealed class ProfileCommand : Command
{
    private readonly Argument<string> folder = new("DIR");

    private readonly Option<int?> level = new("--level")
    {
        HelpName = "N",
        Description = "The level that the player has reached; without it, only the clocks of DIR are moved",
    };

    private readonly Option<int?> coins = new("--coins") { HelpName = "C", Description = "The player's coins" };

    private readonly Option<int?> wins = new("--wins")
    {
        HelpName = "W",
        Description = "Then wins W levels as the board would report them, with one star each, so that the events "
            + "that count wins can be brought to their prizes: the player's level, or the league's round past the map; "
            + "in a new profile or an existing one, whose game must be closed",
    };

    private readonly Option<string?> date = new("--date")
    {
        HelpName = "TIME",
        Description = "Puts the device's clock and the server's on this time, such as 2027-01-31T23:59:50, in UTC "
            + "unless an offset follows (-08:00 is the server's day); from there they run on",
    };

    public ProfileCommand()
        : base(
            "profile",
            "Makes a data folder that holds a player at some level, for ./play --data-dir DIR, or moves its clocks.")
    {
        Add(folder);
        Add(level);
        Add(coins);
        Add(wins);
        Add(date);
        SetAction(Run);
    }

    /// <summary>
    /// Answers null without a text. A time without an offset counts as UTC, and one with an offset
    /// keeps its moment: 23:59:50 at -08:00 is 07:59:50 UTC on the next day. Run catches the
    /// exception and prints its message.
    /// </summary>
    private static DateTimeOffset? ReadDate(string? text) =>
        text is null ? null
        : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : throw new ArgumentException($"'{text}' is not a time such as 2027-01-31T23:59:50.");

    private int Run(ParseResult given)
    {
        // A comparison with null is false, so an option that was not given passes.
        if (given.GetValue(level) < 1 || given.GetValue(coins) < 0 || given.GetValue(wins) < 0)
        {
            Console.Error.WriteLine("The level must be at least 1, and the coins and the wins at least 0.");
            return 1;
        }

        DateTimeOffset? time;
        try
        {
            time = ReadDate(given.GetValue(date));
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }

        string path = given.GetRequiredValue(folder);
        // Stays null without --date, and the clocks saved in a folder are then left as they are.
        var clocks = time is { } moved ? ClockSettings.At(moved, TimeProvider.System) : null;
        // --level is asked first, so together with --wins it makes the profile and then wins in
        // it. Only Make reads --coins.
        return given.GetValue(level) is { } reached ? Make(given, path, reached, clocks)
            : given.GetValue(wins) is { } count ? Win(given, path, clocks, count)
            : Move(path, clocks);
    }

    private int Make(ParseResult given, string path, int reached, ClockSettings? clocks)
    {
        // A folder that exists but holds nothing is accepted.
        if (Directory.Exists(path) && Directory.EnumerateFileSystemEntries(path).Any())
        {
            Console.Error.WriteLine($"{path} is not empty. A profile is only made in a new folder, to spare saves.");
            return 1;
        }

        using var data = DataFolder.Open(path);
        clocks?.SaveTo(data.Path);
        var clock = clocks?.Device(TimeProvider.System) ?? TimeProvider.System;
        var host = new Workbench(given).Options with { Clock = clock };
        // Declared after the data folder and so disposed before it: the game ends while its folder
        // is still open.
        using var driver = new GameDriver(Setup(data.Path, reached, given.GetValue(coins), host));
        return Tell(driver, data.Path, clocks, given.GetValue(wins) ?? 0);
    }

    private int Win(ParseResult given, string path, ClockSettings? clocks, int count)
    {
        // Tested before the folder is opened and its clocks are saved, so a wrong path ends here.
        if (!File.Exists(Path.Combine(path, Engine.Storage.Preferences.FileName)))
        {
            Console.Error.WriteLine($"{path} holds no player. Give --level to make one.");
            return 1;
        }

        using var data = DataFolder.Open(path);
        clocks?.SaveTo(data.Path);
        // Read back after the save above, so this is the clock of --date if one was given, and
        // otherwise the one that the folder already had.
        var clock = ClockSettings.Read(Settings.Load(data.Path)).Device(TimeProvider.System);
        var host = new Workbench(given).Options with { Clock = clock };
        // Sets neither level nor coins, so that the player goes on from what the folder holds.
        using var driver = new GameDriver(new GameSetup { DataFolder = data.Path, EntersGame = false, Host = host });
        return Tell(driver, data.Path, clocks, count);
    }

    private static int Tell(GameDriver driver, string path, ClockSettings? clocks, int wins)
    {
        // Wins come before the line is printed, so the level and coins shown include them. With 0
        // wins the player is only reported.
        for (int i = 0; i < wins; i++)
        {
            driver.WinLevel();
        }

        Console.WriteLine(
            $"{path}: level {driver.Game.PlayerManager.GetPlayerLevel()}, "
            + $"{driver.Game.KnapsackItemMgr.GetCurPlayerCoins()} coins"
            + Boosters(driver.Game.KnapsackItemMgr)
            + (wins > 0 ? $", {wins} levels won" : "")
            + (clocks is null ? "." : $", its clocks {clocks.DeviceOffset:c} off the real time."));
        return 0;
    }

    /// <summary>
    /// How a profile's player is made. Each gets a seed of its own, so that two profiles are two players, with ids
    /// and names of their own, when their games share a server.
    /// </summary>
    internal static GameSetup Setup(string folder, int reached, int? coins, HostOptions host) => new()
    {
        DataFolder = folder,
        Level = reached,
        Coins = coins,
        EntersGame = false,
        Host = host with { Seed = RandomNumberGenerator.GetInt32(1, int.MaxValue) },
    };

    /// <summary>
    /// Counts both ends, hence the + 1: ends of 5 and 10 would need 6 values. It relies on the
    /// boosters lying together in the enum, from PreBomb to InShuffle. Those the player has none of
    /// are left out.
    /// </summary>
    private static string Boosters(KnapsackItemMgr inventory) => string.Concat(
        Enumerable.Range((int)KnapsackItemType.PreBomb, KnapsackItemType.InShuffle - KnapsackItemType.PreBomb + 1)
            .Select(type => (Type: (KnapsackItemType)type, Count: inventory.GetPropCountByItemType((KnapsackItemType)type)))
            .Where(booster => booster.Count > 0)
            .Select(booster => $", {booster.Count} {booster.Type}"));

    private static int Move(string path, ClockSettings? clocks)
    {
        // Comes here without --level and --wins, so --coins alone also ends with this message. The
        // folder has to exist, since clocks are only moved for a profile that was made before.
        if (clocks is null || !Directory.Exists(path))
        {
            Console.Error.WriteLine("Give --level to make a profile, or --date to move the clocks of an existing one.");
            return 1;
        }

        using var data = DataFolder.Open(path);
        clocks.SaveTo(data.Path);
        Console.WriteLine($"{data.Path}: its clocks {clocks.DeviceOffset:c} off the real time.");
        return 0;
    }
}
