/*
 * Drives the game's windows through a GameDriver and checks how they open, stack, take clicks,
 * answer their callers and close. A test asks for a window through driver.Windows or a game
 * service, which only starts the opening, then lets game time pass with Run, RunUntil, WaitFor or
 * Settle before it looks at the result. Clicks go in by pointer, either through driver.Click with
 * a window and node name or straight through driver.Host. The later tests do the same for the
 * loading mask, for toasts and for the burst of reward icons, whose outcomes depend on how many
 * seconds have run.
 */
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class WindowTests : IDisposable
{
    private const UIWindowNameType Rewards = UIWindowNameType.RewardGetCommonWindow;
    private const UIWindowNameType Mask = UIWindowNameType.LoadingWindow;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no windows, coins or settings
    /// pass from one case to the next, and Dispose ends the game of that case alone.
    /// </summary>
    private readonly GameDriver driver = Stage.Empty();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AWindowTakesNoClickBeforeItHasComeIn()
    {
        driver.Game.OpenLevelWindow(1);
        driver.RunUntil(() => driver.Shows(UIWindowNameType.NormalLevelWindow));
        var window = driver.Windows.FindWindowInShowDictionary(UIWindowNameType.NormalLevelWindow)!;
        var play = window.Node.FindDeep("play")!;
        // The button can already be hit while the window is still entering, so a click that does
        // nothing below is refused because of the entry and not because it missed.
        driver.RunUntil(() => play.IsReachable());

        Assert.True(window.IsEntering);
        driver.Host.Click(play);
        driver.Run(1);
        Assert.Equal((true, 0), (driver.Shows(UIWindowNameType.NormalLevelWindow), driver.Game.PlayTimesOnThisLaunch));

        // The same button now starts one play. A count of 2 would mean that the early click had
        // been kept and carried out late.
        driver.Click(UIWindowNameType.NormalLevelWindow, "play");
        driver.Run(1);
        Assert.Equal(1, driver.Game.PlayTimesOnThisLaunch);
    }

    [Fact]
    public void AWindowIsMadeOnceAndLiesAboveThoseBeforeIt()
    {
        driver.Windows.OpenLanguageWindow();
        // The second request comes while the first is still under way and must not make a second
        // window. The count of 2 below is this window and the mask.
        driver.Windows.OpenLanguageWindow();
        var first = driver.WaitFor(UIWindowNameType.LanguageWindow);
        driver.Game.LoadingService.OpenLoadingWindow(isShowMask: false);
        var second = driver.WaitFor(Mask);
        Assert.Equal((201, 202, 2), (first.Canvas!.Order, second.Canvas!.Order, driver.Windows.GetShowNormalWindow()));
        // A loading window opened without its visible mask still lies over the language window and
        // keeps the pointer from its close button.
        Assert.False(first.Node.FindDeep("close")!.IsReachable());

        driver.Windows.HideAllWindow();
        driver.Settle();
        Assert.Empty(driver.Windows.ShownWindows);

        driver.Windows.OpenLanguageWindow();
        // Hiding keeps the window for reuse: the same object comes back, and the container still
        // holds two. Its order is worked out anew, 201 again, because nothing else is shown.
        Assert.Same(first, driver.WaitFor(UIWindowNameType.LanguageWindow));
        Assert.Equal((201, 2), (first.Canvas.Order, driver.Game.WindowService.WindowContainer.Windows.Count));
    }

    [Fact]
    public void AWindowLiesOnTopAlsoWhenOneHasLeftFromBelow()
    {
        driver.Windows.OpenLanguageWindow();
        driver.WaitFor(UIWindowNameType.LanguageWindow);
        driver.Windows.OpenShopWindow(null);
        var middle = driver.WaitFor(UIWindowNameType.ShopWindow);
        // With orders given as 201 and 202, taking the lower window away leaves one shown at 202.
        // An order counted from the number of shown windows would give the next one 202 as well, a
        // tie with the shop, so it has to come from the highest order in use.
        driver.Windows.HideWindow(UIWindowNameType.LanguageWindow);
        driver.Settle();

        driver.Game.LoadingService.OpenLoadingWindow(isShowMask: false);

        Assert.True(driver.WaitFor(Mask).Canvas!.Order > middle.Canvas!.Order);
    }

    [Fact]
    public void AWindowThatWaitsForItsTurnToShowIsNotOpenedAgain()
    {
        var asked = 0;
        // The condition runs again and again until the window shows. Only the first pass may find
        // it not displaying; from then on the pending request has to count as displaying, though
        // Shows is still false, or asked would go past 1.
        driver.RunUntil(() =>
        {
            asked += driver.Windows.IsWindowDisplaying(UIWindowNameType.LanguageWindow) ? 0 : 1;
            driver.Windows.OpenLanguageWindow();
            return driver.Shows(UIWindowNameType.LanguageWindow);
        });

        Assert.Equal(1, asked);
    }

    [Fact]
    public void AFailedLoadCallsBackWithNoWindowAndIsForgotten()
    {
        List<ZoduzOdivWindowBase?> answers = [];
        // There is no window to load for None, so the load fails. The caller must still get
        // exactly one answer, a null, or whatever waits on the callback would hang.
        driver.Windows.OpenWindow<ZoduzOdivWindowBase>(UIWindowNameType.None, new object(), answers.Add);
        Assert.True(driver.Windows.IsWindowDisplaying(UIWindowNameType.None));

        driver.Settle();

        Assert.Null(Assert.Single(answers));
        // If the failed request stayed on record, the type would go on counting as displaying and
        // callers that ask first would not open it again.
        Assert.False(driver.Windows.IsWindowDisplaying(UIWindowNameType.None));
    }

    [Fact]
    public void RewardsThatComeWhileTheWindowIsBusyAreShownAfterIt()
    {
        int before = driver.Coins;
        List<int> answered = [];
        void Give(int coins) => driver.GiveCoins(coins, answered);

        Give(1);
        Give(10);
        var window = driver.WaitFor(Rewards);
        Give(100);
        // This click comes as soon as the window shows. Afterwards only the first coin has been
        // granted and nobody answered, so the click closed nothing and did not bring the next
        // reward forward.
        driver.Host.Click(new Vector2(360, 640));
        driver.Settle();
        Assert.Equal((before + 1, 0), (driver.Coins, answered.Count));

        for (var shown = 1; shown <= 3; shown++)
        {
            driver.WaitFor(Rewards);
            // The window object found at first serves all three rewards. A single item view each
            // time shows that the one from the reward before has been cleared away.
            Assert.Single(window.Node.GetAllInChildren<KnapsackItemView>());
            driver.Click(Rewards, "background");
            driver.RunUntil(() => answered.Count == shown);
        }

        // The answers keep the order of the requests, and the coins add up to 1 + 10 + 100 = 111.
        Assert.Equal([1, 10, 100], answered);
        Assert.Equal(before + 111, driver.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void RewardsThatStillWaitWhenTheGameClosesAreGrantedOnce(float secondsShown)
    {
        int before = driver.Coins;
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 1)], 1, "");
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 10)], 1, "");
        // With 0 the game closes before the window has had any time to show, with 1 while the
        // rewards are under way. Either way the sum is 1 + 10 = 11; a lost reward would leave 1 or
        // 10, a repeated one 12 or 21.
        driver.Run(secondsShown);

        driver.Restart();

        Assert.Equal(before + 11, driver.Coins);
    }

    [Fact]
    public void OnlyAVideoThatIsWatchedDoublesTheRewards()
    {
        int before = driver.Coins;
        driver.Windows.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, 3)], 1, "", videoKey: "lifeReward");
        // The 3 coins are granted without the video. Breaking it off leaves them as they are and
        // the button ready for another try; watching it to the end adds 3 more, so both totals are
        // measured from the same starting sum.
        foreach (var (watches, granted) in new[] { (false, 3), (true, 6) })
        {
            driver.Click(Rewards, "video");
            driver.AnswerCard(watches);
            Assert.Equal(before + granted, driver.Coins);
        }

        Assert.Equal("x6", driver.WaitFor(Rewards).Node.GetInChildren<KnapsackItemView>()!.Count.Text);
        driver.Click(Rewards, "close");
        driver.WaitUntilGone(Rewards);
    }

    // With no video offered, or once it is watched, the line under the rewards stands where its button stood.
    [Fact]
    public void TheLineUnderTheRewardsTakesThePlaceOfAVideoThatIsNotOffered()
    {
        driver.Windows.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, 3)], 1, "", videoKey: "lifeReward");
        var window = (RewardGetCommonWindow)driver.WaitFor(Rewards);
        var (hint, video) = (window.tapToContinueText.Node, window.videoBtn.Node);
        Assert.True(video.Active);
        // While the button is there, the line must stand more than 60 units below it so that the
        // two do not cover each other.
        Assert.True(hint.Position.Y < video.Position.Y - 60, $"{hint.Position} under {video.Position}");

        driver.Click(Rewards, "video");
        driver.AnswerCard(true);
        Assert.False(video.Active);
        Assert.Equal(video.Position, hint.Position);
        driver.Click(Rewards, "close");
        driver.WaitUntilGone(Rewards);

        // This opening comes after one that had a video, so the button and the line have to be set
        // again from the new request and not left as the last one had them.
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 3)], 1, "");
        window = (RewardGetCommonWindow)driver.WaitFor(Rewards);
        Assert.False(window.videoBtn.Node.Active);
        Assert.Equal(window.videoBtn.Node.Position, window.tapToContinueText.Node.Position);
    }

    [Fact]
    public void PickingALanguageRetitlesItsWindowAtOnce()
    {
        driver.Windows.OpenLanguageWindow();
        var window = (LanguageWindow)driver.WaitFor(UIWindowNameType.LanguageWindow);
        // Opening the window is enough to mark the language as set; nothing has been picked yet.
        Assert.True(driver.Game.PlayerPrefService.HadSetLanguage());

        driver.Click(UIWindowNameType.LanguageWindow, "French");

        Assert.Equal("Langue", window.title.Text);
        // The toggles are keyed by language, and exactly one may be on, so picking French must
        // also switch off the one that was on before.
        Assert.Equal(SystemLanguage.French, Assert.Single(window.toggles, toggle => toggle.Value.IsOn).Key);
    }

    [Fact]
    public void TheMaskHeedsAnEarlyCloseAndEndsByItself()
    {
        var loading = driver.Game.LoadingService;
        loading.OpenLoadingWindow(isShowMask: true);
        // The close comes in the same moment as the opening, before the mask can have shown. It
        // must be remembered, or the mask would come up later with nobody left to close it.
        loading.CloseLoadingWindow();
        driver.Run(0.5f);
        Assert.False(driver.Shows(Mask));

        loading.OpenLoadingWindow(isShowMask: true);
        driver.Run(10);
        // Opening the mask again restarts its time limit and applies the new transparency. After
        // 29 more seconds it is 39 seconds from the first opening and still there; after another
        // 1.5, about 30.5 from the second, it has ended by itself.
        loading.OpenLoadingWindow(isShowMask: false);
        driver.Run(29);
        Assert.Equal(0, ((LoadingWindow)driver.WaitFor(Mask)).maskImage.Color.A);
        driver.Run(1.5f);
        Assert.False(driver.Shows(Mask));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void AMaskOpenedAgainRightAfterACloseStaysUntilTheNextClose(float secondsShown)
    {
        var loading = driver.Game.LoadingService;
        loading.OpenLoadingWindow(isShowMask: true);
        driver.Run(secondsShown);
        // The close belongs to the first opening, whether that is still pending (0) or has had
        // half a second (0.5). It must not take the second one with it, and the alpha of 0 shows
        // that the second opening's own setting is in force.
        loading.CloseLoadingWindow();
        loading.OpenLoadingWindow(isShowMask: false);
        driver.Run(0.5f);
        Assert.Equal(0, ((LoadingWindow)driver.WaitFor(Mask)).maskImage.Color.A);

        loading.CloseLoadingWindow();
        driver.Run(0.5f);
        Assert.False(driver.Shows(Mask));
    }

    [Fact]
    public void ToastsOverlapAndLeaveEachInItsTime()
    {
        // The first toast ends at 1.5 seconds and the second, shown at 0.5, at 2.0. The checks
        // fall at 1.7, between the two, and at 2.2, after both.
        var first = TipsToast.Show("one", 1.5f);
        driver.Run(0.5f);
        var second = TipsToast.Show("two", 1.5f);
        driver.Run(1.2f);
        Assert.Equal((false, true), (first.View.IsAlive(), second.View.IsAlive()));

        // The first toast has already gone, so this checks that a late Cancel is harmless.
        first.Cancel();
        driver.Run(0.5f);
        Assert.False(second.View.IsAlive());
    }

    [Fact]
    public void ABurstOfRewardsEndsWithItsOwnLastIcon()
    {
        var root = driver.Game.WindowService.WindowContainer.Node;
        var view = Template.Get(nameof(GetRewardView)).Create(root).Require<GetRewardView>();
        var coin = RewardInfo.Of(KnapsackItemType.Coin, 5);
        List<string> ended = [];

        view.GetReward([coin, coin, coin], Vector2.Zero, () => ended.Add("three"));
        view.GetReward([coin], Vector2.Zero, () => ended.Add("one"));
        driver.Run(0.5f);
        var icons = view.Node.GetAllInChildren<GetRewardItem>();
        // The icons are spread about the middle within their own burst: three at -100, 0 and 100,
        // and the single one at 0, not in line after the others.
        Assert.Equal([-100, 0, 100, 0], icons.Select(icon => icon.Node.LocalPosition.X));

        driver.RunUntil(() => !view.Node.Active);
        // The shorter burst started second but ends first, so a callback waits only for the icons
        // of its own burst. The view may go inactive only when both are done.
        Assert.Equal(["one", "three"], ended);
    }
}
