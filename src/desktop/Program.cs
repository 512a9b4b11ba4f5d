/*
 * Turns the command line into one launch of the desktop game. The options are declared first, then
 * gathered into a root command whose help text also documents the settings files and environment
 * variables. Parsing runs last, and the action hands the parsed values to DesktopGame.Launch,
 * whose result becomes the exit code. A request for help or a command line with errors is answered
 * by the library without reaching the action.
 */
using System.CommandLine;
using Mellowpop.Desktop;

// Before the window, the sound and the thread pool bring threads that would take C heaps of their own.
NativeHeap.Limit();

Option<string?> dataFolder = new("--data-dir")
{
    HelpName = "DIR",
    Description = $"The folder for saves, settings and the log [default: {DataFolder.DefaultPath}]",
};
Option<string?> template = new("--template")
{
    HelpName = "NAME",
    Description = "For development: shows this template instead of the game",
};
Option<bool> boardDebug = new("--board-debug")
{
    Description = "For development: opens the board's debug scene, with the play tester",
};
// May be repeated: --assets a --assets b gives both folders, in that order.
Option<string[]> assets = new("--assets")
{
    HelpName = "DIR",
    Description = "For development: an asset folder to search before the game's own",
};
// Nullable, so that a seed of 0 differs from none given.
Option<int?> seed = new("--seed") { HelpName = "N", Description = "For development: the seed of all chance" };

// File names and the variable prefix come from the constants that the loading code uses, so the
// help follows them. A double underscore stands for the colon of a key:
// MELLOWPOP_Window__Height=900 sets Window:Height.
RootCommand command = new($"""
    Mellowpop, a match-three puzzle game.

    Settings come from {Settings.FileName} beside the program. A file of the same name in the data folder overrides
    them, and environment variables of the form {Settings.VariablePrefix}Section__Key override both:
      Window:Height         the height to open with; by default it suits the display
      Window:Drawing        Auto, Gl or Cpu
      Window:VSync          true or false
      Audio:Enabled         true or false
      Device:Language       a tag such as de; by default the system's, until the player picks a language
      Game:UseSDK           false switches the simulated ads, purchases and login off
      Game:UseHttp          false plays without any backend
      Game:EnableTrackEvent false writes no analytics
      Links:Privacy, Links:Terms, Links:SupportMail
      Backend:Address       another server (HTTPS, or HTTP on loopback); by default the game runs its own
      Backend:ScrambleMask  0 to 255, the same for the game and its server
      Backend:TestAddress   the server that the developer panel's switch turns to at the next start
      Backend:Teams:Capacity, :MaxNameLength, :MaxDescriptionLength, :MaxChatLength,
        :MaxHelpLimit, :ScorePerLevel, :ScorePerHelp, :Succession (LongestServing or HighestLevel)
                            what the game's own server allows of teams
      Developer:AccessCode  the six digits that open the developer panel
      Log:MaxKilobytes      the most that {LogFile.FileName} and its four predecessors take in the data folder
      Clocks:DeviceOffset   a span such as -3.12:00:00 that the game's clock runs ahead of the real time
      Clocks:ServerOffset   the same for the clock of the server that the game runs; ./workshop profile --date
                            sets both

    Only one instance at a time may use a data folder.
    """)
{
    dataFolder, boardDebug, template, assets, seed,
};
command.SetAction(given =>
{
    // The debug scene wins when both options are given; with neither the scene is null, which
    // means the game itself.
    var scene = given.GetValue(boardDebug) ? "board_debug" : given.GetValue(template);
    // Missing asset folders become an empty list, while a missing data folder or seed stays null.
    return DesktopGame.Launch(
        new(given.GetValue(dataFolder), scene, given.GetValue(assets) ?? [], given.GetValue(seed)));
});
return command.Parse(args).Invoke();
