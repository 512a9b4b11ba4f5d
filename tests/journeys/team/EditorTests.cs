/*
 * Edits a led team through the editor window and checks both the values saved on the server and
 * the limits of the level stepper. The constructor founds the team first, since the editor needs
 * one to work on. Each test opens the window through a helper whose list receives the window's
 * answer by callback.
 */
using Mellowpop.Client.Team;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 40 leads a team that opens from level 10 to all.</summary>
public sealed class EditorTests : IDisposable
{
    private readonly GameDriver driver = new(new GameSetup { Level = 40, EntersGame = false });

    public EditorTests() => TeamMates.Lead(driver, "Owls", "Night birds.");

    private TradeUnionService Teams => driver.Game.TradeUnionService;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void WhatIsTypedAndSavedAtOnceReachesTheServerWithTheOtherChanges()
    {
        var answers = Open();
        driver.Click(UIWindowNameType.TeamEditorWindow, "higher");
        driver.Click(UIWindowNameType.TeamEditorWindow, "typeOn");
        driver.Click(UIWindowNameType.TeamEditorWindow, "badge");
        driver.Click(UIWindowNameType.TeamSelectLogoWindow, "logo107");
        driver.Settle();
        // Emptied first, so that the typed text replaces the old description instead of joining
        // it.
        driver.WaitFor(UIWindowNameType.TeamEditorWindow).Node.GetInChildren<InputField>()!.Text = "";
        driver.Click(UIWindowNameType.TeamEditorWindow, "describe");
        driver.Host.Type("Late <b>birds</b>");
        // The click on save also ends the edit, so the text typed just before must be taken up
        // before the request is sent.
        driver.Click(UIWindowNameType.TeamEditorWindow, "save");
        driver.AwaitBackend();
        driver.Settle();

        Assert.Equal([true], answers);
        // Asks the backend itself, so the check does not rest on the client's own copy, which is
        // compared last.
        var saved = Answer(driver.Game.PlayerHttpService.Backend.TeamQueryInfo(Teams.CurrentTradeUnionInfo!.id)).team;
        Assert.Equal(("107", "Late <b>birds</b>"), (saved.logo, saved.description));
        Assert.Equal((2, 39), (saved.status, saved.minJoinLevel));
        Assert.Equal(saved.description, Teams.CurrentTradeUnionInfo.description);
    }

    [Fact]
    public void TheLevelStepsByFiftyWithinWhatThePlayerCouldJoin()
    {
        Open();
        var window = (TeamEditorWindow)driver.WaitFor(UIWindowNameType.TeamEditorWindow);
        List<int> levels = [];
        foreach (string step in new[] { "lower", "lower", "higher", "higher", "lower" })
        {
            driver.Click(UIWindowNameType.TeamEditorWindow, step);
            levels.Add(window.ViewModel.TeamMinLevel);
        }

        // From 0 a step of 50 is cut to 39, one below the player's level of 40, and from 39 a step
        // down stops at 0.
        Assert.Equal([0, 0, 39, 39, 0], levels);
    }

    private static T Answer<T>(Task<T?> request)
        where T : class => request.GetAwaiter().GetResult()!;

    private List<bool> Open()
    {
        List<bool> answers = [];
        driver.Windows.OpenTeamEditorWindow(vm => answers.Add(vm.IsChangeTeamInfo));
        driver.WaitFor(UIWindowNameType.TeamEditorWindow);
        return answers;
    }
}
