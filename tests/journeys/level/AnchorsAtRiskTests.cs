/*
 * Checks the warning that the offer of extra steps gives about the island's anchors. The test
 * builds a streak of wins or losses, may claim all the boxes, then opens the offer and closes it
 * once. Where anchors are at stake, that first close shows their number and does not give up the
 * level; where none are, it gives up at once.
 */
using Mellowpop.Client.Level;
using Mellowpop.Journeys.Events;

namespace Mellowpop.Journeys.Tests.Level;

/// <summary>The island's anchors among the progress that giving up a level would cost, beyond the island's level.</summary>
public sealed class AnchorsAtRiskTests
{
    [Theory]
    [InlineData(0, false, "+1")]
    [InlineData(-2, false, "+1")]
    [InlineData(2, false, "+3")]
    [InlineData(2, true, "")]
    public void TheOffersWarnOfTheAnchorsTheNextWinWouldBringWhileABoxIsLeft(int streak, bool allClaimed, string shown)
    {
        // Saturday noon on the island's clock.
        using var driver = new DeviceClock("2026-03-07T20:00:00Z").Start(level: 100001);
        var island = driver.Game.AdventureIslandService;
        // A negative streak stands for losses, so -2 records two of them. After two wins the next
        // would be the third and is worth 3 anchors; after losses or no games it is worth 1.
        for (var game = 0; game < Math.Abs(streak); game++)
        {
            if (streak > 0)
            {
                driver.Game.PlayerManager.AddPlayerContinueWinLevel();
            }
            else
            {
                driver.Game.PlayerManager.AddPlayerContinueLoseLevel();
            }
        }

        if (allClaimed)
        {
            island.CollectTarget(60);
            // The call in the condition does the claiming, so the body stays empty; the loop ends
            // when nothing is left to claim.
            while (island.ClaimingCurrentRewards().Count > 0)
            {
            }
        }

        bool gaveUp = false;
        driver.Windows.OpenGoldCoinAddStepWindow(new(), (isContinue, _, _, _) => gaveUp = !isContinue);
        var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        // The click waits until the window takes input.
        driver.RunUntil(() => window.ViewModel.Interaction);
        driver.Click(UIWindowNameType.AddStepCountWindow, "close");
        driver.Run(0.6f);

        Assert.Equal(shown.Length == 0, gaveUp);
        Assert.Equal(shown, window.anchorsGo.ActiveInTree ? window.anchorsNumText.Text : "");
    }
}
