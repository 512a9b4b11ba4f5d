using Mellowpop.Standins.Publisher;
using static Mellowpop.Client.Core.UIWindowNameType;
using SuccessViewModel = Mellowpop.Client.Level.SuccessViewModel;
using WonWindow = Mellowpop.Client.Level.SuccessWindow;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class LevelWonTests
{
    private const int MovesToSpare = 30;
    private const int MostGestures = 100;
    private const float BonusTimeLock = 2.2f;

    [Theory]
    [InlineData(33, false)]
    [InlineData(53, true)]
    public void TheRatingIsAskedForOnceEvenOfAPlayerWhoHurriesOn(int level, bool hurries)
    {
        using var driver = Stage.Empty(level);
        driver.AnswerAds(Outcome.Success);
        driver.Win(level);
        if (hurries)
        {
            driver.Click(SuccessWindow, "continue");
        }

        driver.Click(RateWindow, "close");
        driver.Run(2);
        Assert.Equal((GameState.WinOrLose, false), (driver.Game.GameState, driver.Shows(RateWindow)));

        driver.Click(SuccessWindow, "continue");
        driver.WaitForState(GameState.MainMenu);
        Assert.Equal(level, driver.Game.PlayerManager.GetUserOpenRateLevel());
    }

    [Theory]
    [InlineData(12, 100)]
    [InlineData(13, 0)]
    public void AHardLevelPaysItsPromisedCoinsForTheFirstWinOnly(int playerLevel, int paid)
    {
        using var driver = Stage.Empty(playerLevel);
        int coins = driver.Stock(KnapsackItemType.Coin);
        driver.Game.OpenLevelWindow(12);
        driver.Click(HardLevelWindow, "play");
        driver.WaitForBoard();

        driver.Game.OnGameWinned(0);
        driver.WaitFor(SuccessWindow);

        Assert.Equal(coins + paid, driver.Stock(KnapsackItemType.Coin));
    }

    [Fact]
    public void AnInterstitialThatNeverAnswersLetsThePlayerLeave()
    {
        using var driver = Stage.Empty(level: 18);
        driver.AnswerAds(Outcome.NoAnswer);
        driver.Game.PlayerManager.SetPlayInterstitialAdState(isPlay: false, spaceLevel: 0);
        driver.Win(18);
        driver.Click(SuccessWindow, "continue");
        driver.Run(1);
        Assert.Equal(GameState.WinOrLose, driver.Game.GameState);

        driver.Run(1.1f);
        driver.Click(SuccessWindow, "continue");

        driver.WaitForState(GameState.MainMenu);
    }

    [Fact]
    public void TheBonusRowLeadsFromAWinStraightIntoTheGoldLevel()
    {
        using var driver = Stage.Empty(level: Road.GoldLevel - 1);
        driver.Win(Road.GoldLevel - 1);
        var window = (WonWindow)driver.WaitFor(SuccessWindow);
        driver.Run(0.3f);
        window.bonusLevel.bonusLevel.Visible = true;

        driver.Click(GoldLevelWindow, "play");
        driver.WaitForBoard();

        Assert.Equal((Road.GoldLevel, 2), (driver.Game.PlayingLevel, driver.Game.PlayTimesOnThisLaunch));
        Assert.Empty(driver.Windows.ShownWindows);

        // The first touch may only send the level's tutorial away.
        Assert.True(driver.TryMove() || driver.TryMove());
        Assert.Empty(driver.Log.Errors);
    }

    // The memory of a level is given back when it is left, behind the loading screen, whichever way the player goes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelLeftSaysSoOnceBehindTheLoadingScreen(bool intoTheGoldLevel)
    {
        using var driver = Stage.Empty(level: Road.GoldLevel - 1);
        List<bool> covered = [];
        EventManager.AddEvent(MatchEventConst.GameLevelLeftEvent, () => covered.Add(driver.Shows(GameLoadingWindow)));
        driver.Win(Road.GoldLevel - 1);
        var window = (WonWindow)driver.WaitFor(SuccessWindow);
        driver.Run(0.3f);
        Assert.Empty(covered);

        if (intoTheGoldLevel)
        {
            window.bonusLevel.bonusLevel.Visible = true;
            driver.Click(GoldLevelWindow, "play");
            driver.WaitForBoard();
        }
        else
        {
            driver.Click(SuccessWindow, "continue");
            driver.WaitForState(GameState.MainMenu);
        }

        driver.Run(1);
        Assert.Equal([true], covered);
    }

    // With endless lives and no coins, the end of a play changes nothing that is written at once but the level
    // being played, which it clears: a kill before the save's timer would lose a win that its window showed, or keep
    // a win streak that the loss had ended. The coins that the board showed collected, and the 100 that the hard
    // level promised, are the player's with the win, before the won window has come to show them: a kill before it
    // came kept the level passed and lost them.
    [Theory]
    [InlineData(true, 0, 19, 1, 1, 100)]
    [InlineData(true, 35, 19, 1, 1, 135)]
    [InlineData(false, 0, 18, 0, -1, 0)]
    public void APlaysResultIsWrittenInTheStepThatEndsIt(
        bool isWon, int coins, int levelAfter, int stars, int streak, int paid)
    {
        using var driver = Stage.Empty(level: 18);
        driver.Game.PlayerLifeService.ChangeLifeToInifiteState(3600, 18, "");
        driver.Game.StartGame(new() { level = 18 });
        driver.WaitForBoard();
        driver.Run(1);
        int before = driver.Coins;

        if (isWon)
        {
            driver.Game.OnGameWinned(coins);
        }
        else
        {
            driver.Game.OnGameFail();
        }

        driver.Host.Step();
        driver.Kill();
        var player = driver.Game.PlayerManager;
        Assert.Equal(
            (levelAfter, stars, streak, before + paid),
            (player.GetPlayerLevel(), player.GetPlayerStarNum(18), player.GetPlayerContinueWinLevel(), driver.Coins));
    }

    [Fact]
    public void TheDoubleButtonPaysTheCoinsOnceMore()
    {
        using var driver = Stage.Empty(level: Road.GoldLevel);
        int coins = driver.Coins;
        driver.AnswerAds(Outcome.Success);
        driver.Win(Road.GoldLevel, coins: 80);
        var window = (WonWindow)driver.WaitFor(SuccessWindow);
        window.viewEntry.ShowDoubleBtn();
        driver.Run(2);

        driver.Click(SuccessWindow, "double");
        driver.Run(1);

        Assert.Equal((coins + 160, "160"), (driver.Coins, window.gameGoldCoinText.Text));
        Assert.False(window.doubleButton.Node.Active);
    }

    [Fact]
    public void AnEventRowEndsOnACountBeyondItsTarget()
    {
        using var driver = Stage.Empty();
        driver.Windows.OpenSuccessWindow(new());
        var row = ((WonWindow)driver.WaitFor(SuccessWindow)).bonusLevel.bonusLevel;
        var hasFinished = false;

        row.PlayProgressAnim(startNum: 9, endNun: 12, totalNum: 10, () => hasFinished = true);
        driver.RunUntil(() => hasFinished, maxSeconds: 0.6f);

        Assert.Equal((1f, "12/10"), (row.ProgressValue, row.NumTextStr));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void OneClickThatSkipsTheBonusTimeLeavesTheWonWindowAndItsStarsShown(int level)
    {
        // The won window has been shown before, and is shown again.
        using var driver = Stage.Empty(level - 1);
        driver.Win(level - 1);
        driver.Click(SuccessWindow, "continue");
        driver.WaitForState(GameState.MainMenu);
        driver.Play(level);
        var board = new BoardDriver(driver);
        board.Facade.AddSteps(MovesToSpare, silent: true);
        for (var gesture = 0; !board.IsOver; gesture++)
        {
            Assert.InRange(gesture, 0, MostGestures);
            board.StartHintedMove();
            board.Settle();
        }

        // Past the lock at the start of the bonus time, while the moves left still turn into specials.
        driver.Run(BonusTimeLock);
        Assert.True(board.IsInBonusTime);
        driver.Host.Click(board.ScreenPosition(board.LowestMiddleCell));

        var window = (WonWindow)driver.WaitFor(SuccessWindow);
        driver.Run(3);
        Assert.True(driver.Shows(SuccessWindow));
        Assert.Equal(GameState.WinOrLose, driver.Game.GameState);
        Assert.True(window.starEntry.Node.ActiveInTree);
    }

    /// <summary>
    /// The won window stands in the middle of the screen, and with a row that comes under it after the stars the two
    /// stand centred together; the window glides up to make room rather than jump.
    /// </summary>
    [Fact]
    public void TheWonWindowAndTheRowsUnderItStandCentredAndTheWindowGlidesAsARowComes()
    {
        using var driver = Stage.Empty(level: 3);
        driver.Windows.OpenSuccessWindow(new() { winStarNum = 1 });
        var window = (WonWindow)driver.WaitFor(SuccessWindow);
        driver.Run(2);
        var panel = window.Node.FindDeep("panel")!;
        float Top() => panel.ScreenCentre().Y + (UiRect.Of(panel).ActualSize.Y / 2);
        float Bottom(Node node) => node.ScreenCentre().Y - (UiRect.Of(node).ActualSize.Y / 2);
        Assert.Equal(Screen.Height / 2f, panel.ScreenCentre().Y, 1f);

        var row = window.bonusLevel.bonusLevel;
        row.Visible = true;
        List<float> tops = [Top()];
        for (var step = 0; step < 60; step++)
        {
            driver.Host.Step();
            tops.Add(Top());
        }

        Assert.Equal(Screen.Height / 2f, (Top() + Bottom(row.Node)) / 2, 1f);
        float rise = tops[^1] - tops[0];
        float largestStep = tops.Zip(tops.Skip(1), (before, after) => Math.Abs(after - before)).Max();
        Assert.True(rise > 50 && largestStep < rise / 4, $"rose {rise} with a step of {largestStep}");
    }

    [Theory]
    [InlineData(23, 0, false)]
    [InlineData(33, 0, true)]
    [InlineData(42, 0, false)]
    [InlineData(43, 0, true)]
    [InlineData(52, 43, false)]
    [InlineData(54, 43, true)]
    public void ARatingIsAskedForEveryTenLevels(int level, int lastAsked, bool isAsked) =>
        Assert.Equal(isAsked, SuccessViewModel.IsRateLevel(level, lastAsked));
}
