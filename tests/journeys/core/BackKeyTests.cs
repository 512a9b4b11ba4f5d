using Mellowpop.Journeys.Tests.Level;
using Mellowpop.Workshop.Windows;
using Window = Mellowpop.Client.Core.UIWindowNameType;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class BackKeyTests
{
    public enum Outcome
    {
        Leaves,
        Stays,
        ClosesBubble,
        OpensAnother,
        Quits,
    }

    /// <summary>The home screen and its pages, from which Escape leads nowhere, and the loading screens.</summary>
    private static readonly HashSet<string> WithoutWayOut =
    [
        "MainMenuWindow", "NavigationWindow", "NavigationShopWindow", "SettingWindow", "RankingView", "TeamWindow",
        "GameLoadingWindow", "LoadingWindow",
    ];

    /// <summary>
    /// What Escape does on a window's sample where the window does not simply leave. Every other sample's window leaves
    /// by Escape, whatever its way out is called.
    /// </summary>
    private static readonly Dictionary<string, Outcome> NotLeaving = new()
    {
        // No way out shows yet: before a chest is picked, while a spin, a chest, a bank or the stars are at work, and
        // while a guide points at what to do.
        ["DailyVideoWindow"] = Outcome.Stays,
        ["LotteryView.spinning"] = Outcome.Stays,
        ["JungleTreasureWindow.take"] = Outcome.Stays,
        ["LuckyDiveWindow.opened"] = Outcome.Stays,
        ["PraloPassWindow.bank"] = Outcome.Stays,
        ["SuccessWindow.collection"] = Outcome.Stays,
        ["SuccessWindow.starrank"] = Outcome.Stays,
        ["SuccessWindow.starrank.collection"] = Outcome.Stays,
        ["PraloPassWindow.guide"] = Outcome.Stays,
        ["NormalLevelWindow.unlock"] = Outcome.Stays,

        // A bubble closes first, as a tap beside it does.
        ["HardLevelWindow.rules"] = Outcome.ClosesBubble,
        ["NormalLevelWindow.doubled"] = Outcome.ClosesBubble,
        ["PraloPassWindow.details"] = Outcome.ClosesBubble,
        ["SkyRaceWindow.prizes"] = Outcome.ClosesBubble,
        ["SpaceMissionWindow.prizes"] = Outcome.ClosesBubble,
        ["AdventureIslandWindow.details"] = Outcome.ClosesBubble,

        // The way out hands over what was won, or asks whether to take the haul.
        ["AdventureIslandWindow"] = Outcome.OpensAnother,
        ["AdventureIslandWindow.claim"] = Outcome.OpensAnother,
        ["LeagueRewardWindow"] = Outcome.OpensAnother,
        ["ShopVideoWindow"] = Outcome.OpensAnother,
        ["LuckyDiveWindow.deeper"] = Outcome.OpensAnother,

        // Declining the consent ends the game.
        ["PrivacyPolicyWindow"] = Outcome.Quits,
    };

    public static TheoryData<string> WindowSamples => [
        .. WindowSample.All.Select(sample => sample.Name).Where(name => Enum.TryParse<Window>(TypeOf(name), out _)),
    ];

    [Theory]
    [MemberData(nameof(WindowSamples))]
    public void EscapeDoesWhatTheWindowsWayOutDoesAtThatMoment(string name)
    {
        var expected = WithoutWayOut.Contains(TypeOf(name)) ? Outcome.Stays
            : NotLeaving.GetValueOrDefault(name, Outcome.Leaves);
        var outcome = WindowSample.Named(name).Show(new HostOptions(), "en", draws: false, seconds: null, driver =>
        {
            var before = Topmost(driver);
            var others = driver.Windows.ShownWindows.ToHashSet();

            // A close button that shows is the window's way out, not one beside it that leads nowhere.
            if (before[0].Node.FindDeep(ZoduzOdivWindowBase.CloseButtonName) is { ActiveInTree: true } close)
            {
                Assert.Same(close, before[0].WayOut?.Node);
            }

            bool bubbled = HasBubble(before[0]);
            PressEscape(driver);
            if (driver.Publisher.Card is not null)
            {
                // A way out may show an ad before it leads on.
                driver.AnswerCard(accept: true);
                driver.Settle();
            }

            return driver.Host.IsQuitRequested ? Outcome.Quits
                : !driver.Windows.ShownWindows.Contains(before[0]) ? Outcome.Leaves
                : driver.Windows.ShownWindows.Any(window => !others.Contains(window)) ? Outcome.OpensAnother
                : bubbled && !HasBubble(before[0]) ? Outcome.ClosesBubble
                : Outcome.Stays;
        });
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void EscapeClosesTheTopmostWindowOnlyAndNoneThatIsCovered()
    {
        using var driver = Stage.Empty();
        driver.Windows.OpenLanguageWindow();
        driver.WaitFor(Window.LanguageWindow);
        driver.Windows.OpenShopWindow(null);
        driver.WaitFor(Window.ShopWindow);
        driver.Run(2);

        PressEscape(driver);
        Assert.Equal((false, true), (driver.Shows(Window.ShopWindow), driver.Shows(Window.LanguageWindow)));

        driver.Game.LoadingService.OpenLoadingWindow(isShowMask: false);
        driver.WaitFor(Window.LoadingWindow);
        PressEscape(driver);
        Assert.True(driver.Shows(Window.LanguageWindow));

        driver.Windows.HideWindow(Window.LoadingWindow);
        driver.Settle();
        PressEscape(driver);
        Assert.Empty(driver.Windows.ShownWindows);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void OnTheBoardEscapeIsTheExitWhereTheLevelMayBeLeft(int level, bool leaves)
    {
        using var driver = Stage.Empty(level);
        driver.Play(level);
        driver.Run(3);

        PressEscape(driver);
        Assert.Equal(leaves, driver.Shows(Window.PauseWindow));
        if (leaves)
        {
            driver.WaitFor(Window.PauseWindow);
            PressEscape(driver);
            Assert.Equal((false, GameState.Game), (driver.Shows(Window.PauseWindow), driver.Game.GameState));
        }
    }

    private static string TypeOf(string sample) => sample.Split('.')[0];

    private static List<ZoduzOdivWindowBase> Topmost(GameDriver driver) =>
    [
        .. driver.Windows.ShownWindows.Where(window => window.Visibility)
            .OrderByDescending(window => window.Canvas?.Order ?? 0),
    ];

    // A bubble lies on a button that covers its window, to close it by a tap anywhere beside it.
    private static bool HasBubble(ZoduzOdivWindowBase window) =>
        window.Node.SelfAndDescendants(includeInactive: false).Any(node => node.Name == "outside");

    private static void PressEscape(GameDriver driver)
    {
        driver.Host.PressKey(Key.Escape);
        driver.Run(1);
        driver.Settle();
    }
}
