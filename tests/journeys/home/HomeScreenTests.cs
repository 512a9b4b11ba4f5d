/*
 * Plays the assembled home screen as a player would: its tabs and pages, buttons, top bar, flying
 * coins, map and chapter list. Most tests open it through HomeStage at a given level, act by
 * clicks, drags or game events, run the clock and then read the view models or the nodes. The map
 * and chapter tests start from an empty stage and open just their own part. Page turns are
 * accepted only after the event that ends the popups, so the paging test sends it itself.
 */
using Mellowpop.Client.Account;
using Mellowpop.Engine.Audio;

namespace Mellowpop.Journeys.Tests.Home;

public sealed class HomeScreenTests
{
    /// <summary>
    /// The window that holds the tabs and the pages; the tab paths below are looked up in it.
    /// </summary>
    private const UIWindowNameType Frame = UIWindowNameType.NavigationWindow;

    [Fact]
    public void TabsAndSwipesTurnThePagesOnceThePopupsHaveRunAndTheMapSlidesAlong()
    {
        // With unlocked false the popups have not been reported as done. The tab and the swipe
        // that follow must leave the pager on 3, the home page.
        using var driver = HomeStage.Open(30, unlocked: false);
        var pager = driver.Navigation.ScrollRectBase;
        var level = driver.PointOf(30);
        driver.Click(Frame, "foot/bar/tabs/settings");
        driver.Host.Drag(new Vector2(650, 700), new Vector2(100, 700));
        Assert.Equal(3, pager.currentPage);

        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        // The swipe rises or falls by 40 pixels over 550 sideways, and still counts as a page
        // turn.
        driver.Host.Drag(new Vector2(650, 700), new Vector2(100, 740));
        driver.Run(1);
        Assert.Equal(4, pager.currentPage);
        // The map moves with the pages: one page to the right shifts the level's point 730 pixels
        // to the left.
        Assert.True(Vector2.Distance(level - new Vector2(730, 0), driver.PointOf(30)) < 1);

        driver.Click(Frame, "foot/bar/tabs/settings");
        driver.Run(1);
        Assert.Equal(360, driver.WaitFor(UIWindowNameType.SettingWindow).Node.ScreenCentre().X, 1.0);

        // A request for a window that is not one of the pages leaves the pager on 5. The next
        // request names the home page and turns back to it, bringing the map to its first place.
        EventManager.TriggerEvent(MatchEventConst.GameRequestOpenWindowEvent, UIWindowNameType.PauseWindow);
        Assert.Equal(5, pager.currentPage);
        EventManager.TriggerEvent(MatchEventConst.GameRequestOpenWindowEvent, UIWindowNameType.MainMenuWindow);
        driver.Run(1);
        Assert.True(Vector2.Distance(level, driver.PointOf(30)) < 1);
    }

    [Fact]
    public void TheSettingsPageSwitchesTheMusicAndRenewsItselfWheneverItIsTurnedTo()
    {
        using var driver = HomeStage.Open(25);
        var audio = driver.Game.AudioService;
        audio.PlayBackgroundMusic();
        // Each sound plays on a child of AudioRoot, so this is true for any sound still playing,
        // not just for the music.
        bool IsMusicPlaying() => audio.AudioRoot.Children.Any(copy => copy.Require<AudioSource>().IsPlaying);
        driver.Click(Frame, "foot/bar/tabs/settings");
        var page = driver.WaitFor(UIWindowNameType.SettingWindow).Node;
        var settings = (SettingViewModel)page.Require<SettingWindow>().DataContext!;
        Assert.All(["facebook", "account", "resume"], entry => Assert.False(page.FindDeep(entry)!.Active));

        // Long enough for the click's own sound to end.
        driver.Click(UIWindowNameType.SettingWindow, "music");
        driver.Run(1);
        Assert.Equal((false, false, false), (audio.MusicAble, settings.IsOpenMusic, IsMusicPlaying()));
        driver.Click(UIWindowNameType.SettingWindow, "music");
        driver.Run(1);
        Assert.Equal((true, true), (audio.MusicAble, IsMusicPlaying()));

        // Sound and head picture are changed in the game while the page is in view. Leaving the
        // page and turning to it again must make it read both afresh.
        audio.AudioAble = false;
        driver.Game.PlayerManager.SetPlayerHeadUrl("7");
        driver.Click(Frame, "foot/bar/tabs/home");
        driver.Click(Frame, "foot/bar/tabs/settings");
        driver.Run(1);
        Assert.False(settings.IsOpenSound);
        Assert.Equal(LoadHeadUtil.BuiltIn("7"), settings.ChangeHeadSprite);
    }

    [Fact]
    public void TheBannerShortensTheOuterPagesByItsFirstHeight()
    {
        using var driver = HomeStage.Open(5);
        // The margin without a banner is 130. The first banner adds its 150 to make 280, the
        // second says 50 but the margin stays 280, and hiding it brings back 130. The middle page,
        // home, keeps 0 throughout.
        foreach (var (shown, height, bottom) in new[] { (true, 150, 280f), (true, 50, 280f), (false, 50, 130f) })
        {
            EventManager.TriggerEvent(MatchEventConst.GameBannerAdStateChangeEvent, shown, height);
            var bottoms = driver.Navigation.Panels.Select(page => page.OffsetMin.Y);
            Assert.Equal([bottom, bottom, 0, bottom, bottom], bottoms);
        }
    }

    [Fact]
    public void TheHomeScreenLeavesForALevelAndComesBackWhole()
    {
        using var driver = HomeStage.Open(5);
        driver.Game.HideMainCity();
        driver.Windows.HideAllWindow();
        driver.Settle();
        // Nothing of the first visit may remain: a listener left behind would answer again beside
        // the one that the next visit adds.
        Assert.Empty(driver.Windows.ShownWindows);
        Assert.Null(Scene.Find<Map>());
        Assert.False(EventManager.IsContainsEvent(MatchEventConst.GameMainMenuPushPanelFinish));

        var opened = 0;
        driver.Game.OpenMainCity(() => opened++);
        // The callback alone does not show that the map is up, so the test waits for the map's
        // state before it lets the rest settle.
        driver.RunUntil(() => driver.Game.MapService.MapState == MapStateType.MapShow);
        driver.Settle();
        Assert.Equal(1, opened);
        Assert.Equal(6, driver.Windows.ShownWindows.Count(window => window.UIWindowType != UIWindowType.NormalWindow));
        Assert.True(driver.Home.Interaction && driver.Navigation.Interaction);
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void TheHomeScreensButtonsOpenTheirWindowsAndTheMapWakesAfterEach()
    {
        using var driver = HomeStage.Open(8);
        (Action Tap, UIWindowNameType Opens)[] ways =
        [
            (() => driver.Click(UIWindowNameType.MainMenuWindow, "top/lives/plus"), UIWindowNameType.BuyLifeWindow),
            (() => driver.Click(UIWindowNameType.MainMenuWindow, "crownRush"), UIWindowNameType.CrownRushWindow),
            (() => driver.Host.Click(driver.PointOf(7)), UIWindowNameType.NormalLevelWindow),
        ];
        foreach (var (tap, opens) in ways)
        {
            tap();
            driver.Click(opens, "close");
            // The map takes no taps until it has woken after the window, and the last of the three
            // ways is a tap on the map itself.
            driver.RunUntil(() => driver.Map.Interactable);
        }

        // The plus beside the coins opens no window but turns to page 1. It comes last because it
        // leaves the home page.
        driver.Click(UIWindowNameType.MainMenuWindow, "top/coins/plus");
        Assert.Equal(1, driver.Navigation.ScrollRectBase.currentPage);
    }

    [Fact]
    public void TheTopBarFollowsTheLives()
    {
        using var driver = HomeStage.Open(5);
        var (bar, lives) = (driver.Home.MainMenuTopViewModel, driver.Game.PlayerLifeService);
        Assert.Equal((5, true, "Full"), (bar.Life, bar.LifeDescrEnable, bar.LifeFull));

        lives.ChangeLifeNum(-1, 5, "");
        driver.Run(2);
        Assert.Equal((4, false, true, 30), (bar.Life, bar.LifeDescrEnable, bar.LifeTimeEnable, bar.FontSize));
        // Two seconds into the countdown the text reads about 11:58. Matching only up to the tens
        // of seconds leaves room for small differences in timing.
        Assert.StartsWith(" 11:5", bar.LifeTime);

        // 7200 seconds are two hours, so the text now has hours as well and the font drops from 30
        // to 25.
        lives.ChangeLifeToInifiteState(7200, 5, "");
        driver.Run(2);
        Assert.Equal((true, true, 25), (bar.LifeInifite, bar.LifeTimeEnable, bar.FontSize));
        Assert.StartsWith("01:59:5", bar.LifeTime);

        // Without an end there is no time to count down, and the word takes the place of "Full".
        lives.ChangeLifeToUnlimitInifiteState(5, "");
        Assert.Equal((false, "Unlimited"), (bar.LifeTimeEnable, bar.LifeFull));
    }

    [Fact]
    public void WaitingCoinsWaitNoMoreOnceTheyFlyAndFlightsShareTheirIcons()
    {
        using var driver = HomeStage.Open(5);
        var (inventory, bar) = (driver.Game.KnapsackItemMgr, driver.Home.MainMenuTopViewModel);
        var answers = 0;
        void HandOver() =>
            EventManager.TriggerEvent<Action>(MatchEventConst.GamePreKnapsackChangeEvent, () => answers++);
        // With no coins waiting there is nothing to fly, so the answer comes at once.
        HandOver();
        Assert.Equal(1, answers);

        // The values are the balances before each flight: 1000 at the start, and 1250 after the
        // first 250 have landed.
        foreach (int coins in new[] { 1000, 1250 })
        {
            driver.Game.AddPreKnapsackItem(KnapsackItemType.Coin, 250, 5, "");
            HandOver();
            Assert.Null(inventory.GetPreKnapsackItem(KnapsackItemType.Coin));

            // A second hand-over finds none waiting: the coins on their way fly once.
            int answered = answers;
            HandOver();
            Assert.Equal(answered + 1, answers);
            driver.Run(1.2f);
            // At 1.2 seconds the bar still shows the old balance and is locked; by 2 seconds the
            // coins are added and it is free again.
            Assert.Equal((coins, false), (bar.Coin, bar.Interaction));
            driver.Run(0.8f);
            Assert.Equal((coins + 250, true), (bar.Coin, bar.Interaction));
        }

        // One answer came from the empty hand-over at the start and two from each round, one at
        // once and one from the flight: 1 + 2 * 2 = 5. The second flight reuses the ten icons of
        // the first, so their number does not grow.
        Assert.Equal(5, answers);
        Assert.Equal(10, driver.Home.MainMenuFlyAnimEntry.Node.GetAllInChildren<MainMenuFlyAnimItem>(true).Count());
    }

    // Coins handed over while others of theirs are on the way join them: the store keeps both, the first to land
    // pays both, and the second lands with nothing more.
    [Fact]
    public void CoinsHandedOverWhileOthersFlyJoinThem()
    {
        using var driver = HomeStage.Open(5);
        var player = driver.Game.PlayerManager;
        int before = driver.Coins;
        foreach (int coins in new[] { 250, 100 })
        {
            driver.Game.AddPreKnapsackItem(KnapsackItemType.Coin, coins, 5, "");
            EventManager.TriggerEvent<Action>(MatchEventConst.GamePreKnapsackChangeEvent, () => { });
            driver.Run(0.3f);
        }

        // Coins in the air are still recorded as owed, 250 + 100, and the record is emptied when
        // they are paid.
        Assert.Equal(350, player.GetOwedPreKnapsackData().KnapsackMap[KnapsackItemType.Coin].num);
        driver.Run(3);
        Assert.Equal((before + 350, 0), (driver.Coins, player.GetOwedPreKnapsackData().KnapsackMap.Count));
    }

    [Fact]
    public void AFlightMayStartTheNextFromItsCallback()
    {
        using var driver = HomeStage.Open(5);
        var (home, landings) = (driver.Home, 0);
        var cup = home.MainMenuBottomViewModel.LeagueAnimTrans;
        var cupStart = cup.LocalPosition;
        Action<Action>[] flights =
        [
            done => home.OnPropRewardEvent(KnapsackItemType.InHammer, done),
            done => home.MainMenuFlyAnimEntry.MoveTargetAnim(cup, 0.2f, null, null, done),
            home.OnLeagueWinCollect,
        ];
        foreach (var fly in flights)
        {
            // Each flight is started again from its own callback, and only the second landing is
            // counted, so three kinds give 3. The first must have tidied up before it calls back,
            // or it would disturb the second.
            fly(() => fly(() => landings++));
        }

        driver.Run(8);
        Assert.Equal(3, landings);
        // The cup must end hidden and exactly where it began, since a later flight starts from
        // there.
        Assert.Equal((false, cupStart), (cup.Active, cup.LocalPosition));
    }

    [Fact]
    public void AMapThatIsAskedForTwiceLoadsOnceAndLeavesNoListener()
    {
        using var driver = Stage.Empty(5);
        var answers = 0;
        // The second call comes while the first is still loading. Both callers are answered, but a
        // second map would outlast HideMap and be found below.
        driver.Game.MapService.Initialize(() => answers++);
        driver.Game.MapService.Initialize(() => answers++);
        driver.RunUntil(() => answers == 2);
        driver.Game.MapService.HideMap(true);
        driver.Host.Step();
        Assert.Null(Scene.Find<Map>());
        Assert.False(EventManager.IsContainsEvent(MatchEventConst.LeagueEnterEvent));
    }

    [Fact]
    public void TheChapterListUnfoldsOneReachedChapterAtATime()
    {
        using var driver = Stage.Empty(41);
        var hides = 0;
        driver.Windows.OpenChapterWindow(() => hides++);
        var window = (ChapterView)driver.WaitFor(UIWindowNameType.ChapterView);
        IEnumerable<int> Cells() =>
            window.Node.GetAllInChildren<ChapterLevelItem>().Select(cell => cell.ViewModel!.LevelID);
        void Tap(int row)
        {
            // The row is scrolled into view first, because it is then looked up among the rows
            // shown.
            window.listView.ScrollTo(row);
            driver.Host.Click(window.listView.ShownRows[row].Find("heading")!);
        }

        // At level 41 the list opens on that level's chapter, which holds levels 41 to 60.
        Assert.Equal(Enumerable.Range(41, 20), Cells());
        Tap(0);
        Assert.Equal(Enumerable.Range(1, 20), Cells());
        // Row 3 is a chapter the player has not reached, so the tap changes nothing and chapter 1
        // stays open. Tapping the open chapter again folds it and leaves no cells.
        Tap(3);
        Assert.Equal([1], window.ViewModel.Items.Where(item => item.Open).Select(item => item.ChapterID));
        Tap(0);
        Assert.Empty(Cells());

        // Entering a level closes the list, and its callback must come once.
        EventManager.TriggerEvent(MatchEventConst.GameEnterEliminateGameEvent, 3);
        driver.Settle();
        Assert.Equal(1, hides);
    }
}
