/*
 * Drives whole journeys around a level: offering it, loading its board, winning, losing, retrying
 * and coming home. Most tests build a driver with Stage.Empty for a player at a given level, act
 * through window clicks or direct calls on the game, then compare lives, stock, windows and logged
 * errors. Steps must be waited for, since windows and boards arrive over several steps of the
 * host. The life counts follow one rule: entering a board takes a life, a retry takes another, and
 * a win gives one back. Two tests run on changed assets through WithAlteredAsset.
 */
using Mellowpop.Engine.Audio;
using Mellowpop.Engine.Content;
using Mellowpop.Standins.Publisher;
using static Mellowpop.Client.Core.UIWindowNameType;
using FailureViewModel = Mellowpop.Client.Level.FailureViewModel;
using LoadingWindow = Mellowpop.Client.Level.GameLoadingWindow;
using GameProcessor = Mellowpop.Client.Level.GameProcessor;
using LevelViewModel = Mellowpop.Client.Level.LevelViewModel;
using LevelWindow = Mellowpop.Client.Level.LevelWindow;
using FreeCoinsWindow = Mellowpop.Client.Store.FreeCoinsWindow;
using LotteryView = Mellowpop.Client.Events.LotteryView;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class LevelRoadTests
{
    [Fact]
    public void TheFirstLevelIsPlayedToItsWinAndTheNextIsOffered()
    {
        using var driver = new GameDriver(new GameSetup { UsesBackend = false });

        driver.WinFirstLevel();
        driver.Click(SuccessWindow, "continue");
        driver.WaitFor(NormalLevelWindow);

        Assert.Equal(2, driver.Windows.FindShown<LevelViewModel>(NormalLevelWindow)!.levelID);
        // The life taken on entry has come back with the win, so the count is full again.
        Assert.Equal(5, driver.Lives);
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void WinLossAndWinReuseTheWindowsAndPayOnce()
    {
        using var driver = Stage.Empty(level: 4);
        int coins = driver.Coins;

        driver.Play(4);
        driver.Game.OnGameWinned(70);
        driver.Click(SuccessWindow, "continue");
        driver.Click(NormalLevelWindow, "play");
        driver.WaitForBoard();
        driver.GiveUp();
        driver.Retry();
        Assert.False(driver.Shows(FailureWindow));
        Assert.True(driver.TryMove());
        // This win is worth no coins, so the reused success window must hide the coins it showed
        // for the first win's 70.
        driver.Game.OnGameWinned(0);

        Assert.False(driver.WaitFor(SuccessWindow).Node.FindDeep("coins")!.Active);
        // Lives go from 5 to 4 on entry, back to 5 with the win, to 4 on the next level, to 3 on
        // the retry and to 4 with the last win.
        Assert.Equal((coins + 70, 4), (driver.Coins, driver.Lives));
        // Two wins lift the player from level 4 to 6; the loss between them adds only to the
        // restart count.
        Assert.Equal((6, 1), (driver.Game.PlayerManager.GetPlayerLevel(), driver.Game.ReStartGameTimesOnThisLaunch));
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void TheWayIntoALevelIsCoveredButARetryIsNot()
    {
        using var driver = Stage.Empty(level: 4);
        // A loading window that isn't shown counts as no shade at all, so the helper can be read
        // at any moment.
        float Shade() => (driver.Windows.FindWindowInShowDictionary(UIWindowNameType.GameLoadingWindow)
            as LoadingWindow)?.rootCanvasGroup.Alpha ?? 0;
        // Returns the highest alpha the cover reaches from the start of the action until the board
        // is up and the cover gone. It samples inside the RunUntil condition, because a look at
        // the end alone would miss a cover that came and went.
        float Darkest(Action begin)
        {
            float darkest = 0;
            begin();
            driver.RunUntil(() =>
            {
                darkest = Math.Max(darkest, Shade());
                return driver.Game.GameState == GameState.Game && !driver.Shows(UIWindowNameType.GameLoadingWindow);
            });
            return darkest;
        }

        Assert.Equal(1, Darkest(() => driver.Game.StartGame(new() { level = 4 })));
        driver.GiveUp();
        // Zero means that the cover was not seen at any sample, not merely that it had gone by the
        // end.
        Assert.Equal(0, Darkest(() => driver.Click(FailureWindow, "retry")));
    }

    [Fact]
    public void TheCoverOverANewBoardLiftsOnlyInTheStepsThatAreSeen()
    {
        using var driver = Stage.Empty(level: 4);
        driver.Game.StartGame(new() { level = 4 });
        var loading = (LoadingWindow)driver.WaitFor(UIWindowNameType.GameLoadingWindow);
        // Loading has to be complete first; before that the cover would stay opaque anyway and the
        // steps below would prove nothing.
        driver.RunUntil(() => loading.ViewModel.Process >= 1);

        // Making the board took a long step: the window loop runs the steps it owes without drawing.
        driver.Host.IsCatchingUp = true;
        // The alpha is checked after every step, so a lift that starts even once during the
        // catching up fails here.
        for (var step = 0; step < 18; step++)
        {
            driver.Host.Step();
            Assert.Equal(1, loading.rootCanvasGroup.Alpha);
        }

        driver.Host.IsCatchingUp = false;
        // Counts the samples in which the cover is partly transparent. Only the two RunUntil
        // conditions add to it, so steps spent catching up are left out.
        var lifting = 0;
        driver.RunUntil(() =>
        {
            lifting += loading.rootCanvasGroup.Alpha is > 0 and < 1 ? 1 : 0;
            // Stops in the middle of the lift, so that the next stretch of catching up meets a
            // half-lifted cover.
            return lifting == 5;
        });

        // Drawing the board under it for the first time took long as well.
        var lifted = loading.rootCanvasGroup.Alpha;
        driver.Host.IsCatchingUp = true;
        for (var step = 0; step < 12; step++)
        {
            driver.Host.Step();
            Assert.Equal(lifted, loading.rootCanvasGroup.Alpha);
        }

        driver.Host.IsCatchingUp = false;
        // The count goes on from 5 and ends when the window is gone.
        driver.RunUntil(() =>
        {
            lifting += loading.rootCanvasGroup.Alpha is > 0 and < 1 ? 1 : 0;
            return !driver.Shows(UIWindowNameType.GameLoadingWindow);
        });
        // The whole lift must take 15 to 20 seen steps. Had the 12 steps of catching up moved it
        // on, fewer would be left to count.
        Assert.InRange(lifting, 15, 20);
    }

    // Levels 16 to 30 lie in summer: 18 is hard and 20 a coin level, each with a picture of its own; 24 is super-hard.
    [Theory]
    [InlineData(17, "_summer")]
    [InlineData(18, "_summer")]
    [InlineData(20, "_summer")]
    [InlineData(24, "_league")]
    public void ABoardPlaysTheMusicOfItsSeasonWhateverItsPicture(int level, string music)
    {
        using var driver = Stage.Empty(level);
        driver.Game.StartGame(new() { level = level });
        driver.WaitForBoard();

        // Inactive sources are searched too, so a piece of the wrong season is found even on a
        // node that is switched off. The pattern also drops sources without a clip, which makes
        // the later use of Clip sound.
        var pieces = Scene.Roots.SelectMany(root => root.GetAllInChildren<AudioSource>(includeInactive: true))
            .Where(source => source is { Channel: AudioChannel.Music, Clip.Name: var name } && name.StartsWith("board_"))
            .Select(source => source.Clip!.Name);
        Assert.All(pieces, name => Assert.EndsWith(music, name));
        // Assert.All passes on an empty list, so without this line a board with no music would
        // pass.
        Assert.NotEmpty(pieces);
    }

    [Fact]
    public void APreLevelWindowWhoseSlotLacksAPartSaysSoAndStillStartsTheLevel() => WithAlteredAsset(
        Path.Combine("windows", "level", "slots.yaml"),
        text => text.Replace("    Gou:", "    Tick:"),
        level: 4,
        driver =>
        {
            // If the text replaced above no longer occurs in the asset, Replace changes nothing,
            // the level starts normally and the missing log entry fails the test.
            driver.Play(4);

            Assert.Contains(
                driver.Log.Errors, error => error.StartsWith("绑定过程发生异常\n", StringComparison.Ordinal));
        });

    /// <summary>
    /// The entry keeps its name and gets a path that leads nowhere, so the error can still be
    /// matched by 'eui'.
    /// </summary>
    [Fact]
    public void ALevelWhoseBoardInterfaceIsMissingSaysSoCostsNothingAndLeadsHome() => WithAlteredAsset(
        "board-preload.yaml",
        text => text.Replace("\n- eui\n", "\n- { name: eui, path: nowhere }\n", StringComparison.Ordinal),
        level: 8,
        driver =>
        {
            driver.Game.StartGame(new() { level = 8 });
            driver.WaitForState(GameState.MainMenu);

            Assert.Equal(5, driver.Lives);
            Assert.Contains(driver.Log.Errors, error => error.Contains("'eui'", StringComparison.Ordinal));
        });

    [Fact]
    public void NoLevelIsOfferedOnceAnotherIsOnItsWay()
    {
        using var driver = Stage.Empty(level: 4);

        driver.Game.StartGame(new() { level = 3 });
        driver.RunUntil(() => driver.Shows(GameLoadingWindow));
        // The request for the level window has to fall while the cover is up and the board is not
        // yet there.
        driver.Run(0.3f);
        driver.Game.OpenCurLevelWindow();
        // Waiting for the board gives a wrongly opened window time to appear before the check.
        driver.WaitForBoard();

        Assert.False(driver.Shows(NormalLevelWindow));
    }

    [Fact]
    public void ALevelThatFailsToLoadCostsNothingAndLeadsHome()
    {
        using var driver = Stage.Empty(level: 8);
        // One bomb is put in stock so that the failed start has something it could wrongly spend.
        driver.Game.GetReward(KnapsackItemType.PreBomb, 1, 8, "");
        var hasAnswered = false;

        driver.Game.StartGame(new() { level = 9999, freeProps = [PrePropType.Bomb] }, () => hasAnswered = true);
        driver.WaitForState(GameState.MainMenu);

        // Both the life and the bomb chosen for the level must still be there after the failure.
        Assert.Equal((5, 1), (driver.Lives, driver.Stock(KnapsackItemType.PreBomb)));
        Assert.Equal(0, driver.Game.PlayerManager.GetPlayerEnterLevel());
        // The caller's callback must run even when the level fails, or whoever waits for it would
        // wait for ever.
        Assert.True(hasAnswered);
        driver.WaitFor(LevelLoadFailedWindow);
    }

    [Fact]
    public void ARetryThatFailsToLoadCostsNothingMoreAndLeadsHome()
    {
        using var driver = Stage.Empty(level: 4);
        driver.Play(4);
        driver.GiveUp();
        // The retry takes its level from the shown window's view model, so changing the number
        // there makes an ordinary click ask for a level that can't load.
        driver.Windows.FindShown<FailureViewModel>(FailureWindow)!.levelID = 9999;

        driver.Click(FailureWindow, "retry");
        driver.WaitForState(GameState.MainMenu);
        // The 4 is what the first entry left of 5; the failed retry must not bring it to 3.
        Assert.Equal((4, false), (driver.Lives, driver.Shows(FailureWindow)));

        driver.WaitFor(LevelLoadFailedWindow);
        driver.Click(LevelLoadFailedWindow, "continue");
        driver.Settle();
        // Playing once more shows that the failure left nothing behind that blocks a later board.
        driver.Play(4);
        Assert.True(driver.TryMove());
    }

    [Theory]
    [InlineData(PauseWindow)]
    [InlineData(BuyPropWindow)]
    public void AResultTakesAwayAWindowThatIsStillOnItsWayButNotItsNextShowing(UIWindowNameType window)
    {
        using var driver = Stage.Empty(level: 4);
        var game = driver.Game;
        // Both openers are brought to one shape, so the same steps serve the pause window and the
        // booster shop.
        Action open = window == PauseWindow ? game.OnPauseEvent : () => game.OnOpenBuyPropWindowEvent(PropType.Hammer);
        driver.Play(4);

        // The window loads the first time, and comes out of hiding the second.
        for (var play = 0; play < 2; play++)
        {
            open();
            // The loss follows in the same step as the opening, before the window has had any time
            // to come up.
            game.OnGameFail();
            driver.WaitFor(FailureWindow);
            // A window that was only delayed, not cancelled, would show itself within these two
            // seconds.
            driver.Run(2);
            Assert.False(driver.Shows(window));
            driver.Retry();
        }

        open();
        driver.Run(2);
        // The cancelling must not outlast the loss: a new opening shows the window. The first
        // entry and two retries have taken three lives, which leaves 2 of 5.
        Assert.Equal((2, true), (driver.Lives, driver.Shows(window)));
    }

    [Fact]
    public void ABoosterTappedWhileItsWindowLeavesLeavesTheBoardTakingMoves()
    {
        using var driver = Stage.Empty(level: 4);
        driver.Play(4);
        driver.Game.OnOpenBuyPropWindowEvent(PropType.Hammer);
        driver.Click(BuyPropWindow, "close");
        // Only one step is run, because settling here would let the window finish leaving and the
        // case would be lost.
        driver.Host.Step();

        // The window has answered its opener and is still on its way out: it won't answer this tap.
        Assert.True(driver.Shows(BuyPropWindow));
        driver.Game.OnOpenBuyPropWindowEvent(PropType.Hammer);
        driver.Settle();

        Assert.False(driver.Shows(BuyPropWindow));
        // A board still waiting for an answer to the second tap would refuse this move.
        Assert.True(driver.TryMove());
    }

    /// <summary>
    /// A win is worth more only when the level equals the player's own. At player level 25, level
    /// 24 still opens the hard window but shows no worth; level 13 is the player's own but not
    /// hard.
    /// </summary>
    [Theory]
    [InlineData(24, 24, HardLevelWindow, "x5 x150")]
    [InlineData(12, 12, HardLevelWindow, "x3 x100")]
    [InlineData(25, 24, HardLevelWindow, "")]
    [InlineData(13, 13, NormalLevelWindow, "")]
    public void OnlyAHardLevelOfOnesOwnTellsWhatItsWinIsWorth(
        int playerLevel, int level, UIWindowNameType window, string worth)
    {
        using var driver = Stage.Empty(playerLevel);
        driver.Game.OpenLevelWindow(level);
        var panel = ((LevelWindow)driver.WaitFor(window)).multipleView;

        // The texts are read only while the panel is visible, so a hidden panel counts as empty
        // whatever its labels hold.
        Assert.Equal(worth, panel.Visible ? $"{panel.rewardMultipText.Text} {panel.rewardGoldNumText![0].Text}" : "");
        Assert.False(panel.DoubleCountdownVisible || panel.StarRankVisible || panel.DailyCollectVisible);
    }

    [Fact]
    public void ASkippedVideoStartsNothingAndAWatchedOneStartsWithFreeBoosters()
    {
        using var driver = Stage.Empty(level: 12);
        driver.Game.PlayerManager.SetPlayInterstitialAdState(isPlay: false, spaceLevel: 1);
        driver.Run(1);
        driver.Game.OpenLevelWindow(11);
        driver.Click(NormalLevelWindow, "video");
        driver.AnswerCard(accept: false);
        // The skipped video must leave the player on the map with the level window still usable,
        // since the same button is clicked again next.
        Assert.Equal(GameState.MainMenu, driver.Game.GameState);

        driver.Click(NormalLevelWindow, "video");
        driver.AnswerCard(accept: true);
        driver.WaitForBoard();

        Assert.Equal((true, 1), (driver.Setup.isWatchVideo, driver.Game.PlayerManager.GetPlayPropsGameBeginAdCount()));
        // A start by video still takes a life, and the free boosters go to the board without
        // passing through the stock.
        Assert.Equal((4, 0), (driver.Lives, driver.Stock(KnapsackItemType.PreBomb)));
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void AGoldLevelNeedsALifeAndTakesTheChosenBoosters()
    {
        using var driver = Stage.Empty(level: Road.GoldLevel);
        driver.Game.GetReward(KnapsackItemType.PreSame, 1, 1, "");
        // Takes all five lives, so that play leads to the refill instead of the board.
        driver.Game.PlayerLifeService.ChangeLifeNum(-5, 1, "");
        driver.Game.OpenCurLevelWindow();
        driver.Click(GoldLevelWindow, "play");
        driver.Click(BuyLifeWindow, "refill");
        driver.Settle();
        // The refill doesn't go on to the level by itself: no window is left, so the level window
        // has to be opened again.
        Assert.Empty(driver.Windows.ShownWindows);

        driver.Game.OpenCurLevelWindow();
        driver.Click(GoldLevelWindow, "ball");
        driver.Click(GoldLevelWindow, "play");
        driver.WaitForBoard();

        Assert.Equal([PrePropType.Exchange], driver.Setup.freeProps);
        Assert.Equal(EliminateLevelType.GoldCoinLevel, driver.Setup.levelType);
        // The refill brought the lives to 5 and the entry took one; the single booster held was
        // spent.
        Assert.Equal((4, 0), (driver.Lives, driver.Stock(KnapsackItemType.PreSame)));
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void ABoosterWithoutAGiftIsStillUnlocked()
    {
        using var driver = Stage.Empty(level: 12);
        driver.Game.PrePropConfigData.GetInPropItem(KnapsackItemType.InHammer)!.RewardNumStr = "";

        driver.Windows.OpenPropTutoralWindow(KnapsackItemType.InHammer, null);
        driver.Click(PropTutoralWindow, "claim");

        // Claiming must enable the hammer even though it adds none to the stock.
        Assert.Equal((true, 0), (driver.Game.PlayerManager.GetEnableHammer(), driver.Stock(KnapsackItemType.InHammer)));
        Assert.Empty(driver.Log.Errors);
    }

    /// <summary>
    /// A streak of 5 still gives the third crown, the highest, and a streak of 2 the second. At
    /// level 5 a streak of 3 gives none, so 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(41, 5, 3)]
    [InlineData(41, 2, 2)]
    [InlineData(5, 3, 0)]
    public void TheCrownOfAStreakFromLevelSixIsShownBeforeAndAtStakeDuringALevel(int level, int streak, int crown)
    {
        using var driver = Stage.Empty(level);
        for (var win = 0; win < streak; win++)
        {
            driver.Game.PlayerManager.AddPlayerRushWinLevels();
        }

        driver.Windows.OpenCommonLevelWindow(level);
        driver.WaitFor(NormalLevelWindow);
        var lit = driver.Windows.FindShown<LevelViewModel>(NormalLevelWindow)!.RushIconVisible;
        driver.Click(NormalLevelWindow, "close");
        driver.Settle();
        driver.Game.StartGame(new() { level = level });
        driver.WaitForBoard();
        driver.Game.OnPauseEvent();
        var pause = driver.WaitFor(PauseWindow).Node;
        // The order matters: the index of an icon is the crown's number, and 0 is the plain life
        // shown when no crown is at stake.
        string[] atStake = ["life", "firstCrown", "secondCrown", "thirdCrown"];
        var shown = atStake.Index().Where(icon => pause.FindDeep(icon.Item)!.ActiveInTree);

        // IndexOf gives -1 when nothing is lit, so adding one turns that into 0 and the first icon
        // into 1.
        Assert.Equal(crown, lit.ToList().IndexOf(true) + 1);
        // Comparing with a list of one also demands that no second icon is active.
        Assert.Equal([crown], shown.Select(icon => icon.Index));
    }

    [Fact]
    public void PlayGoesOnAfterAPauseAndAWinUnderItTakesItAway()
    {
        using var driver = Stage.Empty(level: 8);
        driver.Play(1);
        driver.GiveUp();
        driver.Retry();
        driver.Game.OnPauseEvent();
        // The board must refuse moves as soon as the pause is asked for, before its window is
        // waited for.
        Assert.False(driver.TryMove());
        driver.Click(PauseWindow, "close");
        Assert.True(driver.TryMove());
        driver.Game.OnPauseEvent();
        // Here the window is fully shown before the win, unlike a window that is still loading
        // when the result comes.
        driver.WaitFor(PauseWindow);

        driver.Game.OnGameWinned(0);
        driver.WaitFor(SuccessWindow);

        Assert.False(driver.Shows(PauseWindow));
        // The entry and the retry took two lives and the win gave one back.
        Assert.Equal(4, driver.Lives);
    }

    [Fact]
    public void BoostersUnlockOnceAndTheChoiceIsPaidAndRemembered()
    {
        using var driver = Stage.Empty(level: 6);
        // The boosters are chosen in a window that is then closed without playing, so the later
        // start can only know them from memory.
        driver.Windows.OpenCommonLevelWindow(ZoduzOdivConst.PrePropMinLevel);
        driver.Click(NormalLevelWindow, "ball");
        driver.Click(NormalLevelWindow, "bomb");
        driver.Click(NormalLevelWindow, "close");
        driver.Settle();

        driver.Play(6);

        // The ball was tapped before the bomb, yet the bomb comes first: the order doesn't follow
        // the taps.
        Assert.Equal([PrePropType.Bomb, PrePropType.Exchange], driver.Setup.freeProps);
        // The missiles were not chosen and stay at 3, while the chosen bomb has gone down to 2.
        Assert.Equal((2, 3), (driver.Stock(KnapsackItemType.PreBomb), driver.Stock(KnapsackItemType.PreMissle)));
    }

    [Fact]
    public void ABoosterChosenButNoLongerHeldWhenTheLevelStartsIsNeitherPlacedNorPaid()
    {
        using var driver = Stage.Empty(level: 8);
        driver.Game.GetReward(KnapsackItemType.PreMissle, 1, 8, "");
        driver.Game.OpenLevelWindow(8);
        driver.Click(NormalLevelWindow, "missiles");

        // Another account's data, which holds none, takes the place of this one's.
        driver.Game.PlayerManager.PlayerData.userKnapasack.KnapsackMap.Clear();
        // The window stays open with its choice made while the data under it changes, so the start
        // has to check the stock again.
        driver.Game.RefreshService();
        driver.Click(NormalLevelWindow, "play");
        driver.WaitForBoard();

        Assert.Empty(driver.Setup.freeProps);
        Assert.Equal(0, driver.Stock(KnapsackItemType.PreMissle));
    }

    [Fact]
    public void AnEndlessSupplyIsChosenUntilItEnds()
    {
        using var driver = Stage.Empty(level: 8);
        driver.Game.KnapsackItemMgr.AddInfiniteBufTime(KnapsackItemType.InfinitePreBomb, seconds: 5);
        driver.Game.OpenLevelWindow(6);
        driver.WaitFor(NormalLevelWindow);
        // The same object is read before and after the wait, so the slot itself must change while
        // the window is open.
        var bomb = driver.Windows.FindShown<LevelViewModel>(NormalLevelWindow)!.Tools[0];
        Assert.True(bomb is { Use: true, InfiniteBufEnable: true });

        // Seven seconds outlast the supply of five; the check above has to come before it ends.
        driver.Run(7);

        Assert.True(bomb is { Use: false, InfiniteBufEnable: false });
    }

    [Fact]
    public void AFailedVideoGivesTheLostWindowBackAndAWatchedOneRetries()
    {
        using var driver = Stage.Empty(level: 12);
        driver.AnswerAds(Outcome.Failure);
        driver.Play(6);
        driver.GiveUp();
        driver.Click(FailureWindow, "video");
        driver.AnswerAds(Outcome.Success);
        // After the failed video the game must still be at the lost window, where the same button
        // is pressed again.
        Assert.Equal(GameState.WinOrLose, driver.Game.GameState);

        driver.Retry("video");

        Assert.True(driver.Setup.isWatchVideo);
    }

    /// <summary>
    /// With 4 earlier losses the advertisement is still shown, with 5 it is not. The last row has 5
    /// as well, but the player is at level 21 and loses level 19, which is not their own.
    /// </summary>
    [Theory]
    [InlineData(19, 4, true)]
    [InlineData(19, 5, false)]
    [InlineData(21, 5, true)]
    public void APlayerWhoKeepsLosingTheirOwnLevelIsSparedTheInterstitial(
        int playerLevel, int lossesBefore, bool isShown)
    {
        using var driver = Stage.Empty(playerLevel);
        var player = driver.Game.PlayerManager;
        driver.AnswerAds(Outcome.Success);
        // The flag is cleared first, so finding it set at the end can only come from this journey.
        player.SetPlayInterstitialAdState(isPlay: false, spaceLevel: 0);
        for (var loss = 0; loss < lossesBefore; loss++)
        {
            player.AddPlayerContinueLoseLevel();
        }

        driver.Game.StartGame(new() { level = 19 });
        driver.WaitForBoard();
        driver.GiveUp();
        driver.Click(FailureWindow, "close");
        driver.WaitForState(GameState.MainMenu);

        Assert.Equal(isShown, player.GetIsPlayInterstitialAd());
    }

    [Fact]
    public void TheThirdReplayOffersMovesAndTheLastLifeLeadsToTheRefill()
    {
        using var driver = Stage.Empty(level: 12);
        driver.AnswerAds(Outcome.Success);
        driver.Game.PlayerLifeService.ChangeLifeNum(-1, 12, "");
        driver.Play(6);
        // Stops one short of the constant, so that the next retry is the one that offers more
        // moves.
        for (var replay = 1; replay < ZoduzOdivConst.ReStartTimesAppearAddStepsWindow; replay++)
        {
            driver.GiveUp();
            driver.Retry();
        }

        // Read on a fresh board before any move, so the difference later is exactly what the video
        // added.
        int moves = Eliminate.instance.GetCurrentStepCount();
        driver.GiveUp();
        driver.Click(FailureWindow, "retry");
        driver.Click(MoreStepsWindow, "video");
        driver.WaitForBoard();
        driver.Run(5);
        Assert.Equal(moves + 3, Eliminate.instance.GetCurrentStepCount());

        driver.GiveUp();
        driver.Click(FailureWindow, "retry");
        driver.Click(BuyLifeWindow, "close");
        driver.Click(FailureWindow, "close");
        driver.WaitForState(GameState.MainMenu);
        // With the constant at 3 the lives add up: 5 less the one taken above, the entry, two
        // retries and the retry by video leave 0. A change to the constant upsets this count.
        Assert.Equal(0, driver.Lives);
    }

    [Fact]
    public void ABoosterBoughtFromAnEmptySlotIsChosen()
    {
        using var driver = Stage.Empty(level: 8);
        driver.Game.OpenLevelWindow(6);
        driver.Click(NormalLevelWindow, "bomb");
        driver.Click(BuyPropWindow, "buy");
        driver.Settle();

        // The purchase fills the slot with three and also selects it, without another tap.
        Assert.True(driver.Windows.FindShown<LevelViewModel>(NormalLevelWindow)!.Tools[0] is { Use: true, Num: 3 });
    }

    [Fact]
    public void EachReturnHomeIntroducesOneBoosterAndTheCrownsOnlyOnce()
    {
        using var driver = Stage.Empty(level: 12);
        // The level is raised past several unlocks at once, which leaves more than one booster to
        // introduce.
        driver.Game.PlayerManager.SetPlayerLevel(16);

        // The free coins and the prize wheel have been offered already; they would take the crowns' turn.
        driver.Game.WindowPopupCounter.AddPopupCount<FreeCoinsWindow>(1);
        driver.Game.WindowPopupCounter.AddPopupCount<LotteryView>(1);
        driver.Game.OpenMainCity(null);
        driver.Click(PropTutoralWindow, "claim");
        driver.Click(CrownRushWindow, "play");
        driver.Click(NormalLevelWindow, "close");
        driver.Settle();
        // Only the hammer has been introduced so far; the next booster must wait for another
        // return home.
        Assert.Equal((3, 0), (driver.Stock(KnapsackItemType.InHammer), driver.Stock(KnapsackItemType.InHorizon)));

        driver.Play(6);
        driver.GiveUp();
        driver.AnswerAds(Outcome.Success);
        driver.Click(FailureWindow, "close");
        driver.Click(PropTutoralWindow, "claim");
        driver.Click(DailyBonusWindow, "close");
        driver.WaitFor(NormalLevelWindow);

        // The second return adds the other booster and doesn't hand out the hammer's three again.
        Assert.Equal((3, 3), (driver.Stock(KnapsackItemType.InHammer), driver.Stock(KnapsackItemType.InHorizon)));
    }

    /// <summary>
    /// The first two names are the chosen ones in the order given; the other seven come from the
    /// remaining two arguments. Repeats are kept, not merged.
    /// </summary>
    [Fact]
    public void TheStartBoostersAreTheChosenThenTheVideosThenTheCrowns() => Assert.Equal(
        "Bomb Missle Missle Missle Bomb Bomb Missle Missle Exchange",
        string.Join(' ', GameProcessor.GetActivityProps([PrePropType.Bomb, PrePropType.Missle], 3, true)));

    /// <summary>Plays on a copy of the game's assets in which one file is changed.</summary>
    private static void WithAlteredAsset(string file, Func<string, string> change, int level, Action<GameDriver> play)
    {
        string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        // The changed file may lie in subfolders, which WriteAllText does not create; for a file
        // at the top this does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, file))!);
        File.WriteAllText(Path.Combine(folder, file), change(File.ReadAllText(Path.Combine(Assets.GameFolder, file))));
        try
        {
            // The driver lives inside the try block, so it is disposed before the folder it reads
            // from is deleted.
            using var driver = new GameDriver(new GameSetup
            {
                Level = level,
                EntersGame = false,
                UsesBackend = false,
                Host = new() { AssetFolders = [folder, Assets.GameFolder] },
            });
            play(driver);
        }
        finally
        {
            // Runs after a failed assertion too, so a failing test leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
