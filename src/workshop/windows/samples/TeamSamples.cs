/*
 * Shows the team page, its editor and dialogs, the inbox and the life window, most of them for a
 * player with a backend. Samples that need a team, chat or gifts first build them through
 * TeamMates, then open the window, so that the data is there when the window asks for it.
 * TurnToTeamPage brings up the page with its lists loaded, and TurnToTeamDetail goes on from there
 * to the team tab.
 */
using Mellowpop.Client.Team;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class TeamSamples : IWindowSamples
{
    /// <summary>As long as a description may be.</summary>
    private static readonly string LongDescription = string.Join(' ', Enumerable.Repeat("Wonderful", 12));

    /// <summary>
    /// Shared by the samples that go through TeamMates or the team page, since those steps wait on
    /// backend answers.
    /// </summary>
    private static readonly GameSetup Member = WindowSample.Player(level: 30) with { UsesBackend = true };

    public IEnumerable<WindowSample> All =>
    [
        new("InBoxWindow", driver => driver.Windows.OpenInBoxWindow(null)),
        new("TeamWindow.search", TurnToTeamPage) { Setup = Member },
        new("TeamWindow.chat", driver =>
        {
            TeamMates.Lead(driver, "Sweet Tooth", "We play every evening.");
            // The text holds bold tags on purpose, so the sample shows what the chat makes of
            // markup in a player's message.
            TeamMates.Talk(driver, "I am! Level 41 has three chocolate walls <b>and</b> two bombs, any tips?");
            TurnToTeamPage(driver);
        }) { Setup = Member },
        new("TeamWindow.detail", driver =>
        {
            TeamMates.Lead(driver, "Sweet Tooth", "We play every evening and help each other with lives.");
            // The others join after Lead, because there must be a team for them to join.
            TeamMates.JoinPlayersTeam(driver, count: 5);
            TurnToTeamDetail(driver);
        }) { Setup = Member },
        new("TeamWindow.detail.kicked", driver =>
        {
            TeamMates.Lead(driver, "Sweet Tooth", "We play every evening and help each other with lives.");
            TeamMates.JoinPlayersTeam(driver, count: 5);
            TurnToTeamDetail(driver);
            var tab = ((TeamWindow)driver.WaitFor(UIWindowNameType.TeamWindow)).DetailTab;
            // Picks the first member who is not the player. The index found in Items is used on
            // ShownRows, so both must run in the same order and that row must be on show. Without
            // the joined members FindIndex would give -1 and the lookup would throw.
            driver.Host.Click(tab.listView.ShownRows[tab.Items.FindIndex(member => !member.IsMySelf)]);
            driver.Settle();
            // The kick button belongs to the member selected above, so the click on the row has to
            // come first. The wait then lets the backend answer before the list settles.
            driver.Click(UIWindowNameType.TeamWindow, "detail/kick/buttons/kick");
            driver.AwaitBackend();
            driver.Settle();
        }) { Setup = Member },
        new("TeamWindow.detail.long", driver =>
        {
            // Wide letters in the name and twelve nine-letter words in the description, 12 * 9 +
            // 11 spaces = 119 characters, try the layout at its fullest.
            TeamMates.Lead(driver, "WWWWWWWWWWWWWWWW", LongDescription);
            TurnToTeamDetail(driver);
        }) { Setup = Member },
        new("TeamWindow.detail.chinese", driver =>
        {
            TeamMates.Lead(driver, "甜蜜糖果小队好朋友", "我们每天一起闯关，互相送生命，欢迎新朋友加入！");
            TurnToTeamDetail(driver);
        }) { Setup = Member },
        new("TeamWindow.create", driver =>
        {
            TurnToTeamPage(driver);
            // The path starts at search because this player leads no team; with a team, the page's
            // tabs are reached under chat.
            driver.Click(UIWindowNameType.TeamWindow, "search/tabs/create");
            driver.Settle();
        }) { Setup = Member },
        new("TeamEditorWindow", driver =>
        {
            TeamMates.Lead(driver, "Sweet Tooth", "We play every evening and help each other with lives.");
            driver.Windows.OpenTeamEditorWindow(null);
        }) { Setup = Member },
        new("TeamEditorWindow.long", driver =>
        {
            TeamMates.Lead(driver, "WWWWWWWWWWWWWWWW", LongDescription);
            driver.Windows.OpenTeamEditorWindow(null);
        }) { Setup = Member },
        new("TeamSettingNameWindow", driver => driver.Windows.OpenTeamSettingNameWindow(null)),
        // At a level that opens the team page, over which a player leaves a team or picks its badge.
        new("TeamSureWindow", driver => driver.Windows.OpenTeamSureWindow(null)) { Setup = Member },
        new("TeamSelectLogoWindow", driver => driver.Windows.OpenTeamSelectLogoWindow(106, null)) { Setup = Member },
        new("TeamJoinWindow", driver =>
            driver.Windows.OpenTeamJoinWindow(TeamMates.Find(driver, "Sugar Rush"), null)) { Setup = Member },
        new("TeamJoinWindow.long", driver => driver.Windows.OpenTeamJoinWindow(
            TeamMates.Make(driver, "WWWWWWWWWWWWWWWW", LongDescription), null)) { Setup = Member },
        new("TeamJoinWindow.chinese", driver => driver.Windows.OpenTeamJoinWindow(
            TeamMates.Make(driver, "甜蜜糖果小队好朋友", "我们每天一起闯关，互相送生命，欢迎新朋友加入！"), null)) { Setup = Member },
        new("InBoxWindow.gifts", driver =>
        {
            TeamMates.GiveLives(driver, count: 4);
            // Lives are taken away before the window opens, so that the player is short of them
            // when the gifts are shown.
            driver.Game.PlayerLifeService.ChangeLifeNum(-3, 30, "");
            driver.Windows.OpenInBoxWindow(null);
        }) { Setup = Member },
        new("BuyLifeWindow.team", driver =>
        {
            TeamMates.GiveLives(driver, count: 2);
            driver.Game.PlayerLifeService.ChangeLifeNum(-5, 30, "");
            driver.Windows.OpenBuyLifeWindow(null);
        }) { Setup = Member },
    ];

    /// <summary>A member's team beside the chat, which the page shows first.</summary>
    private static void TurnToTeamDetail(GameDriver driver)
    {
        // The player must be in a team by now, since the tab clicked next lies under chat.
        TurnToTeamPage(driver);
        driver.Click(UIWindowNameType.TeamWindow, "chat/tabs/team");
        driver.Settle();
    }

    /// <summary>The page as the player finds it on turning to it from the bottom bar.</summary>
    private static void TurnToTeamPage(GameDriver driver)
    {
        // Lets requests left over from building the team finish before the page opens.
        driver.AwaitBackend();
        driver.Host.Invoke(() => driver.Windows.OpenTeamWindow(null));

        // Between steps, as the bottom bar turns to it: the lists it asks for are then filled in a step.
        var window = (TeamWindow)driver.WaitFor(UIWindowNameType.TeamWindow);
        driver.Host.Invoke(window.ScrollViewShowPanel);
        // Returns once the lists have been answered, so callers can click on what they hold.
        driver.AwaitBackend();
    }
}
