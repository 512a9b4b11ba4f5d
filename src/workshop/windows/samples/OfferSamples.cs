/*
 * Lists the windows that offer a player something, such as more steps, boosters, lives, videos and
 * gifts, along with the mini game's windows. No level is played for them: each sample hands its
 * window made-up pause or result data, or changes the player's lives first. Skins turns one
 * opening call into three samples, for a normal, a hard and a super hard level. The Show methods
 * open a window and then press a button or set a flag on it, which needs the window to exist.
 */
using Mellowpop.Client.Level;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class OfferSamples : IWindowSamples
{
    /// <summary>
    /// The setup is shared, but its Prepare is a delegate, so the streak is raised in each game
    /// handed to it and not when this field is initialised.
    /// </summary>
    private static readonly GameSetup OnAStreak = WindowSample.Player(level: 30) with
    {
        Prepare = game =>
        {
            game.PlayerManager.AddPlayerRushWinLevels();
            game.PlayerManager.AddPlayerRushWinLevels();
        },
    };

    /// <summary>
    /// The six Skins calls spread into eighteen samples, three each; the rest are listed singly.
    /// </summary>
    public IEnumerable<WindowSample> All =>
    [
        .. Skins("AddStepCountWindow", (windows, play) => windows.OpenGoldCoinAddStepWindow(play, null)),
        .. Skins("NotStepWindow", (windows, play) => windows.OpenVideoAddStepWindow(play, null)),
        .. Skins("VideoStepWindow", (windows, play) => windows.OpenVideoRewardStepWindow(play, null)),
        .. Skins("VideoStepNextWindow", (windows, play) => windows.OpenVideoRewardStepFinishWindow(play, null)),
        .. Skins("MoreStepsWindow", (windows, play) => windows.OpenMoreStepsWindow(play.levelType, null)),
        .. Skins("BuyPropWindow", (windows, play) =>
            windows.OpenBuyPropWindow(KnapsackItemType.InVertical, play.levelType, null)),
        new("BuyPropWindow.ball", driver =>
            driver.Windows.OpenBuyPropWindow(KnapsackItemType.PreSame, default, null)),
        new("AddStepCountWindow.warning", ShowWarning) { Setup = OnAStreak, Seconds = 0.7f },
        new("AddStepCountWindow.collection", driver =>
        {
            // Like ShowWarning, but the pause data holds twelve collected pieces, so the closing
            // click puts these at stake as well.
            driver.Windows.OpenGoldCoinAddStepWindow(new() { collectCount = 12 }, null);
            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
        })
        {
            Setup = OnAStreak,
            Seconds = 0.7f,
        },
        // Giving up hands the dimmed screen over to the loss.
        new("AddStepCountWindow.givingUp", driver =>
        {
            // The callback ignores its four arguments and opens the loss window, so the loss
            // follows from the offer's own closing.
            driver.Windows.OpenGoldCoinAddStepWindow(new(), (_, _, _, _) => driver.Windows.OpenLosedWindow(new()));
            var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
            // Waits until the window takes input; a click made earlier could be lost while it is
            // still coming in.
            driver.RunUntil(() => window.ViewModel.Interaction);
            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
        }),
        new("NotStepWindow.pass", ShowPass),
        new("BuyLifeWindow.pack", ShowLifePack),
        new("BuyLifeWindow", driver => ShowLives(driver, lost: 5)),
        new("BuyLifeWindow.some", driver => ShowLives(driver, lost: 2)),
        new("BuyLifeWindow.full", driver => ShowLives(driver, lost: 0)),
        new("BuyLifeWindow.infinite", driver =>
        {
            // Comes first, so the window opens on endless lives; the zero passed below then takes
            // none away.
            driver.Game.PlayerLifeService.ChangeLifeToInifiteState(3600, 1, "");
            ShowLives(driver, lost: 0);
        }),
        new("NoVideoTipsWindow", driver => driver.Windows.OpenNoVideoTipsWindow(null)),
        new("FreeGiftsWindow", driver => driver.Windows.OpenFreeGiftsWindow(null)) { Seconds = 1 },
        new("FreeRewardWindow", driver => driver.Windows.OpenFreeRewardWindow(null)),
        new("NotGiveUpGiftWindow", driver => driver.Windows.OpenNotGiveUpGiftWindow(new(), null)),
        new("MiniGameLevelWindow", driver => driver.Windows.OpenMiniGameLevelWindow(null)),
        new("MiniGameSuccessWindow", driver => driver.Windows.OpenMiniGameSuccessWindow(new())),
        new("MiniGameFailureWindow", driver => driver.Windows.OpenMiniGameFailureWindow(new())),
    ];

    /// <summary>
    /// Skins("MoreStepsWindow", ...) gives MoreStepsWindow, HardMoreStepsWindow and
    /// HardMoreStepsWindow.superHard. The first leaves the pause data at its defaults; the hard two
    /// set the level type and two added steps. The delegate must pass on the data, or at least its
    /// level type, or the three would look alike.
    /// </summary>
    private static WindowSample[] Skins(string name, Action<UIManager, EliminatePauseData> open) =>
    [
        new(name, driver => open(driver.Windows, new())),
        new($"Hard{name}", driver =>
            open(driver.Windows, new() { levelType = EliminateLevelType.HardLevel, addStepNumAfterFailled = 2 })),
        new($"Hard{name}.superHard", driver =>
            open(driver.Windows, new() { levelType = EliminateLevelType.SuperHardLevel, addStepNumAfterFailled = 2 })),
    ];

    /// <summary>
    /// The closing click brings the warning for a player with a streak to lose, so this goes with
    /// the OnAStreak setup.
    /// </summary>
    private static void ShowWarning(GameDriver driver)
    {
        driver.Windows.OpenGoldCoinAddStepWindow(new(), null);
        driver.Click(UIWindowNameType.AddStepCountWindow, "close");
    }

    /// <summary>
    /// The pass is switched on directly in the view once the window is up, so no pass has to be
    /// running in the game.
    /// </summary>
    private static void ShowPass(GameDriver driver)
    {
        driver.Windows.OpenVideoAddStepWindow(new(), null);
        ((NotStepWindow)driver.WaitFor(UIWindowNameType.NotStepWindow)).praloPassItem.Visible = true;
    }

    private static void ShowLifePack(GameDriver driver)
    {
        // The window has to be open before its view model can be told to show the pack.
        ShowLives(driver, lost: 5);
        ((BuyLifeWindow)driver.WaitFor(UIWindowNameType.BuyLifeWindow)).ViewModel.PraloFavorVisible = true;
    }

    /// <summary>
    /// The count is a change, not a total: 5 is passed on as -5, 2 as -2, and 0 leaves the lives as
    /// they are. It is made before the window opens, so the window shows the lives that remain.
    /// </summary>
    private static void ShowLives(GameDriver driver, int lost)
    {
        driver.Game.PlayerLifeService.ChangeLifeNum(-lost, 1, "");
        driver.Windows.OpenBuyLifeWindow(null);
    }
}
