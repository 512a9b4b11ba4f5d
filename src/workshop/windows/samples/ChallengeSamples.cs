/*
 * Brings the challenge service into a given state and then opens the window that shows it. Open
 * waits for the activity, Win starts a run on the same service and counts wins, and a delegate may
 * then record a loss or a finished animation. The window is opened last, so that it meets the
 * finished state. The rule window needs no run, so it keeps the plain setup without the backend.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The daily challenge's windows, for a player on whom the server's time has come.</summary>
internal sealed class ChallengeSamples : IWindowSamples
{
    /// <summary>
    /// Serves both as the player's level and as the level of each counted win, so the two agree.
    /// </summary>
    private const int Level = 30;

    public IEnumerable<WindowSample> All =>
    [
        new("CalderaTipWindow", driver =>
        {
            Open(driver);
            driver.Windows.OpenCalderaTipWindow(null);
        })
        {
            Setup = OnTheServersClock(),
        },
        new("CalderaTipWindow.lost", driver =>
        {
            // The loss is counted after two wins, so the run has some progress when it ends.
            Win(Open(driver), 2).GameLoseCalculate();
            driver.Windows.OpenCalderaTipWindow(null);
        })
        {
            Setup = OnTheServersClock(),
        },
        new("CalderaStartActivityWindow", driver =>
        {
            Open(driver);
            driver.Windows.OpenCalderaStartActivityWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            Seconds = 3,
        },
        new("CalderaWindow", driver =>
        {
            // Reports the animation as finished before the window opens. The ".step" sample leaves
            // this call out, so its last win is still to be shown.
            Win(Open(driver), 3).OnPlayAnimFinishListener();
            driver.Windows.OpenCalderaWindow(null);
        })
        {
            Setup = OnTheServersClock(),
        },
        new("CalderaWindow.start", driver =>
        {
            // With zero wins the loop in Win does not run, so the run is started and nothing more.
            Win(Open(driver), 0);
            driver.Windows.OpenCalderaWindow(null);
        })
        {
            Setup = OnTheServersClock(),
        },
        new("CalderaWindow.six", driver =>
        {
            Win(Open(driver), 6).OnPlayAnimFinishListener();
            driver.Windows.OpenCalderaWindow(null);
        })
        {
            Setup = OnTheServersClock(),
        },
        new("CalderaWindow.step", driver =>
        {
            Win(Open(driver), 2);
            driver.Windows.OpenCalderaWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            Seconds = 1,
        },
        new("CalderaWindow.lost", driver =>
        {
            Win(Open(driver), 2).GameLoseCalculate();
            driver.Windows.OpenCalderaWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            Seconds = 1,
        },
        new("CalderaSettlementWindow", driver =>
        {
            // Seven wins are counted before the service updates its number of players, and the
            // settlement window opens after both.
            Win(Open(driver), 7);
            driver.Game.CalderaService.OnChangeResiduePlayerNum();
            driver.Windows.OpenCalderaSettlementWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            Seconds = 2,
        },
        new("CalderaRuleWindow", driver => driver.Windows.OpenCalderaRuleWindow(null)),
    ];

    /// <summary>
    /// Player switches the backend off, so it is switched on again here; without the server's time
    /// the wait in Open would have nothing to end it.
    /// </summary>
    private static GameSetup OnTheServersClock() => WindowSample.Player(Level) with { UsesBackend = true };

    /// <summary>
    /// Returns the service only once its activity is open, so that callers can chain Win onto it.
    /// </summary>
    private static CalderaService Open(GameDriver driver)
    {
        var challenge = driver.Game.CalderaService;
        driver.Await(() => challenge.IsOpenActivity);
        return challenge;
    }

    /// <summary>A run started, with counted wins that the window has not shown but the last.</summary>
    private static CalderaService Win(CalderaService challenge, int wins)
    {
        // Called once and before the loop, since the wins belong to a started run.
        challenge.OnStartActivityListener();
        for (var win = 0; win < wins; win++)
        {
            challenge.GameWinCalculate(Level, new() { isUpgraded = true });
        }

        return challenge;
    }
}
