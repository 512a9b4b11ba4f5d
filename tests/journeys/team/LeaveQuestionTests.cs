/*
 * Opens the team sure window with a callback that collects the answers, presses one of its buttons
 * twice and checks that the window closes after a single answer.
 */
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Team;

public sealed class LeaveQuestionTests
{
    [Theory]
    [InlineData("accept", true)]
    [InlineData("decline", false)]
    [InlineData("close", false)]
    public void EachOpeningGivesOneAnswer(string button, bool answer)
    {
        using var driver = Stage.Empty(level: 20);
        List<bool> answers = [];
        driver.Windows.OpenTeamSureWindow(answers.Add);
        var window = driver.WaitFor(UIWindowNameType.TeamSureWindow).Node;

        var pressed = window.FindDeep(button)!;
        driver.Host.Click(pressed);
        // Pressed again before anything settles, so a button answering per press would leave two
        // entries.
        driver.Host.Click(pressed);
        driver.Settle();

        Assert.Equal([answer], answers);
        Assert.False(driver.Shows(UIWindowNameType.TeamSureWindow));
    }
}
