/*
 * Plays one long session from the first start to a restart, through the same windows a player
 * would use. The single test calls its steps in a fixed order, and each step relies on the window,
 * lives and coins that the one before left, so none can be moved or run alone. Retuned levels,
 * written to a temporary folder before the game starts, decide which levels are won and which is
 * lost. GameDriver finds windows and clicks in them, and BoardDriver plays the hinted moves.
 */
using System.Text.RegularExpressions;
using Mellowpop.Client.Events;
using Mellowpop.Engine.Content;
using Mellowpop.Journeys.Tests.Home;
using Mellowpop.Journeys.Tests.Level;
using Mellowpop.LevelCompiler;
using static Mellowpop.Client.Player.KnapsackItemType;
using Window = Mellowpop.Client.Core.UIWindowNameType;

namespace Mellowpop.Journeys.Tests;

/// <summary>A first sitting with the whole game. It acts by pointer and keys alone, and only reads the rest.</summary>
public sealed class NewPlayerJourney : IDisposable
{
    private const int BoosterLevel = ZoduzOdivConst.PrePropMinLevel;
    /// <summary>
    /// Ends a level that is neither won nor lost, which would otherwise keep FollowTheHints going
    /// for ever.
    /// </summary>
    private const int MostGestures = 100;
    private const int WheelToCoins = 40;
    private const string Name = "Mia";

    private readonly string levels = Directory.CreateTempSubdirectory("mellowpop").FullName;
    private readonly GameDriver driver;

    public NewPlayerJourney()
    {
        // Whatever falls, following the hints wins the levels before the boosters' and loses that one.
        for (var level = 1; level < BoosterLevel; level++)
        {
            Retune(level, "moves: 45");
        }

        // Neither these two moves nor the five bought later can reach a goal of 999, so the loss
        // is certain.
        Retune(BoosterLevel, "moves: 2", "goals: { Match1: 999 }");
        // The temporary folder is named before the game's own, so that the retuned levels are
        // found first.
        driver = new GameDriver(new GameSetup { Host = new() { AssetFolders = [levels, Assets.GameFolder] } });
    }

    /// <summary>
    /// Made anew at each use, so no board of an earlier level is held on to.
    /// </summary>
    private BoardDriver Board => new(driver);

    private PlayerManager Player => driver.Game.PlayerManager;

    private int Coins => driver.Stock(Coin);

    public void Dispose()
    {
        // The game goes before the folder that it reads from.
        driver.Dispose();
        Directory.Delete(levels, recursive: true);
    }

    [Fact]
    public void FromTheFirstStartToARestartWithEverythingKept()
    {
        WinTheFirstLevel();
        WatchTheIconJumpAndPickTheNextLevelOnTheMap();
        WinUntilTheBoostersUnlock();
        StartWithBoosters();
        RunOutOfMovesAndBuyMore();
        RunOutOfMovesAndLose();
        RetryUntilNoLifeIsLeft();
        CancelAPurchaseAndCompleteOne();
        RefillTheLivesAndGoHome();
        SkipAVideoAndWatchOne();
        ChangeTheName();
        FindOneselfInTheRanking();
        ChangeTheLanguage();
        QuitAndFindEverythingKept();

        Assert.Empty(driver.Log.Errors);
    }

    private void WinTheFirstLevel()
    {
        driver.WaitForBoard();
        // The first start leads straight onto a board, not to the map. Playing takes one of the 5
        // lives, and the win gives it back.
        Assert.Equal((1, 4), (driver.Game.PlayingLevel, driver.Lives));
        WinAndContinue();
        Assert.Equal((2, 5), (Player.GetPlayerLevel(), driver.Lives));
    }

    private void WatchTheIconJumpAndPickTheNextLevelOnTheMap()
    {
        driver.RunUntil(() => driver.Shows(Window.MainMenuWindow));
        // The icon waits on the old level while the window of the next one is open, and moves on
        // only when that closes.
        Assert.Equal(1, driver.Map.userIcon.Level);
        driver.Click(Window.NormalLevelWindow, "close");
        Assert.Equal(2, driver.Map.userIcon.Level);

        driver.Run(1);
        Assert.False(driver.Shows(Window.NormalLevelWindow));
        // Opens the window of level 2 again, from which the next step presses play.
        driver.Host.Click(driver.PointOf(2));
    }

    private void WinUntilTheBoostersUnlock()
    {
        for (var level = 2; level < BoosterLevel; level++)
        {
            if (level == ZoduzOdivConst.CrownRushStartLevel)
            {
                // The login bonus comes with the first level past its placement's; this player leaves it for later.
                driver.Click(Window.DailyBonusWindow, "close");
                driver.Click(Window.CrownRushWindow, "play");
            }

            driver.Click(Window.NormalLevelWindow, "play");
            driver.WaitForBoard();
            Assert.Equal(level, driver.Game.PlayingLevel);
            WinAndContinue();
        }
    }

    private void StartWithBoosters()
    {
        driver.Click(Window.NormalLevelWindow, "bomb");
        driver.Click(Window.NormalLevelWindow, "ball");
        driver.Click(Window.NormalLevelWindow, "play");
        driver.WaitForBoard();

        // The two boosters picked are down to 2 and the one left alone still has 3, so they are
        // used up at the start and not at the end.
        Assert.Equal((2, 3, 2), (driver.Stock(PreBomb), driver.Stock(PreMissle), driver.Stock(PreSame)));
        Assert.Equal(4, driver.Lives);
    }

    private void RunOutOfMovesAndBuyMore()
    {
        FollowTheHints();
        driver.Click(Window.AddStepCountWindow, "buy");
        driver.Run(5);

        // The purchase brings 5 moves and leaves 100 coins, too few for the refill of lives tried
        // later.
        Assert.Equal((5, 100), (Board.Facade.GetInteractionLeftCount(), Coins));
    }

    private void RunOutOfMovesAndLose()
    {
        FollowTheHints();
        driver.Click(Window.AddStepCountWindow, "close");

        // The first refusal only brings the warning that the streak will end.
        driver.Run(1);
        driver.Click(Window.AddStepCountWindow, "close");
        driver.WaitFor(Window.FailureWindow);
        // The life was taken when the level started, so losing it costs no second one, and the
        // level stays the same.
        Assert.Equal((BoosterLevel, 4, 100), (Player.GetPlayerLevel(), driver.Lives, Coins));
    }

    private void RetryUntilNoLifeIsLeft()
    {
        // One life goes with each retry: from 4 to 3, 2, 1 and 0 when the limit is 5. The next
        // retry then opens the window that sells lives instead of a board.
        for (var retry = 1; retry < ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT; retry++)
        {
            driver.Click(Window.FailureWindow, "retry");
            // The offer of more steps does not come each time, so things must settle before it is
            // looked for.
            driver.Settle();
            if (driver.Shows(Window.MoreStepsWindow))
            {
                driver.Click(Window.MoreStepsWindow, "close");
            }

            driver.WaitForBoard();
            QuitThroughThePauseWindow();
            Assert.Equal(4 - retry, driver.Lives);
        }

        driver.Click(Window.FailureWindow, "retry");
        driver.WaitFor(Window.BuyLifeWindow);
    }

    private void CancelAPurchaseAndCompleteOne()
    {
        // Too few coins for the refill lead to the shop.
        driver.Click(Window.BuyLifeWindow, "refill");
        driver.WaitFor(Window.ShopWindow);
        driver.Run(2);
        // Brings the line with the coins into view, so that its button can be clicked.
        driver.Host.TurnWheel(HomeStage.Middle, -WheelToCoins);
        driver.Run(1);
        // The first turn refuses the payment and the second makes it. As the coins are checked at
        // the start of both, the second check shows that the refused purchase brought nothing.
        foreach (bool pays in new[] { false, true })
        {
            Assert.Equal(100, Coins);
            driver.Click(Window.ShopWindow, "list/content/lines/coins2/card/buy");
            driver.AnswerCard(pays);
        }

        CollectRewards();
        Assert.Equal(3400, Coins);
        driver.Click(Window.ShopWindow, "close");
    }

    private void RefillTheLivesAndGoHome()
    {
        // The refill led away to the shop before, so it is asked for again from the start. It
        // costs 3400 - 2800 = 600.
        driver.Click(Window.FailureWindow, "retry");
        driver.Click(Window.BuyLifeWindow, "refill");
        driver.Click(Window.FailureWindow, "close");
        driver.Click(Window.NormalLevelWindow, "close");

        Assert.Equal((5, 2800), (driver.Lives, Coins));
    }

    private void SkipAVideoAndWatchOne()
    {
        TurnTo("shop");
        // The first video is skipped and the second watched. The check at the start of the second
        // turn shows that skipping earns no reward window.
        foreach (bool watches in new[] { false, true })
        {
            Assert.False(driver.Shows(Window.ShopVideoWindow));
            driver.Click(Window.NavigationShopWindow, "watch");
            driver.AnswerCard(watches);
            driver.Settle();
        }

        driver.Click(Window.ShopVideoWindow, "receive");
        CollectRewards();
        Assert.Equal(2800 + ZoduzOdivConst.ShopVideoCoinsNum, Coins);
    }

    private void ChangeTheName()
    {
        TurnTo("settings");
        driver.Click(Window.SettingWindow, "changeName");
        driver.Click(Window.SetPlayerInfoWindow, "head7");
        driver.Click(Window.SetPlayerInfoWindow, "name");
        // Selects the name already in the field, so that typing replaces it instead of adding to
        // it.
        driver.Host.PressKey(Key.A, KeyModifiers.Control);
        driver.Host.Type(Name);
        driver.Click(Window.SetPlayerInfoWindow, "save");

        Assert.Equal(Name, Player.GetPlayerNick());
    }

    private void FindOneselfInTheRanking()
    {
        TurnTo("ranking");
        var page = (RankingView)driver.WaitFor(Window.RankingView);
        // The rows count as loaded once the loading sign is gone; reading them earlier could find
        // an empty list.
        driver.Await(() => !page.loadingGo.Active);
        driver.Run(1);

        Assert.Equal(BoosterLevel, Assert.Single(page.ViewModel.Items, row => row.IsMySelf).PlayerLevelNum);
        Assert.Contains(Name, TextsOf(Window.RankingView));
    }

    private void ChangeTheLanguage()
    {
        TurnTo("settings");
        driver.Click(Window.SettingWindow, "language");
        driver.Click(Window.LanguageWindow, "German");
        driver.Click(Window.LanguageWindow, "close");

        // The settings were open during the change, so their texts must switch without a restart.
        Assert.Contains("Sprache", TextsOf(Window.SettingWindow));
    }

    private void QuitAndFindEverythingKept()
    {
        // Taken before the restart and compared as one text. The language is not part of it and is
        // checked on its own below.
        string before = Belongings();

        driver.Restart();
        driver.WaitFor(Window.MainMenuWindow);

        Assert.Equal(before, Belongings());
        Assert.Contains("Sprache", TextsOf(Window.SettingWindow));
        Assert.Equal(BoosterLevel, driver.Map.userIcon.Level);
    }

    /// <summary>
    /// Joins the values in a fixed order, with the stars of each level up to the boosters' one, so
    /// a single comparison covers them all and a failure shows which differs.
    /// </summary>
    private string Belongings() => string.Join(' ', (object[])
    [
        Player.GetUserId(), Player.GetPlayerNick(), Player.GetPlayerHeadUrl(), Player.GetPlayerLevel(), driver.Lives,
        driver.Game.ShopVideoService.SurplusVideoNumToday,
        .. Enumerable.Range(1, BoosterLevel).Select(level => Player.GetPlayerStarNum(level)),
        .. new[] { Coin, PreBomb, PreMissle, PreSame, InHammer }.Select(kind => driver.Stock(kind)),
    ]);

    private void FollowTheHints()
    {
        for (var gesture = 0; !Board.IsOver; gesture++)
        {
            // Checked before the move, so a board that is still not over after gesture 100 fails
            // here.
            Assert.InRange(gesture, 0, MostGestures);
            Board.StartHintedMove();
            Board.Settle();
        }
    }

    private void WinAndContinue()
    {
        FollowTheHints();
        // The end of a won level may take long to play out, hence the generous limit.
        driver.WaitFor(Window.SuccessWindow, maxSeconds: 120);
        driver.Click(Window.SuccessWindow, "continue");
    }

    private void QuitThroughThePauseWindow()
    {
        driver.Run(3);
        foreach (string button in new[] { "unfold", "exit" })
        {
            // These buttons belong to the board's scene and not to a window, so all roots are
            // searched. Roots without the button give null, which OfType drops, and Single fails
            // unless exactly one is left.
            driver.Host.Click(Scene.Roots.Select(root => root.FindDeep(button)).OfType<Node>().Single());
            driver.Run(1);
        }

        driver.Click(Window.PauseWindow, "quit");
        driver.WaitFor(Window.FailureWindow);
    }

    private void CollectRewards()
    {
        driver.WaitFor(Window.RewardGetCommonWindow);
        driver.Run(2);
        driver.Click(Window.RewardGetCommonWindow, "background");
        // Waits until the window is gone, so that it cannot take the next click.
        driver.RunUntil(() => !driver.Shows(Window.RewardGetCommonWindow));
    }

    private void TurnTo(string page)
    {
        driver.Click(Window.NavigationWindow, $"foot/bar/tabs/{page}");
        driver.Run(2);
    }

    /// <summary>
    /// Leaves out inactive labels, so a text counts only if its node is active. The labels are read
    /// when the caller goes through the result.
    /// </summary>
    private IEnumerable<string> TextsOf(Window window) =>
        driver.WaitFor(window).Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.Text);

    /// <summary>Lays a copy of a shipped level over it, with these lines in place of its own.</summary>
    private void Retune(int level, params string[] lines)
    {
        // Each line replaces the one that starts with the same key at the left margin: "moves: 45"
        // takes the place of whatever "moves:" line is there. A key that the level lacks changes
        // nothing, and of a value over several lines only the first is replaced. A dollar sign in
        // a line would be read as a group reference.
        string source = lines.Aggregate(
            File.ReadAllText(Path.Combine(Assets.GameFolder, $"levels/source/{level}.yaml")),
            (text, line) => Regex.Replace(text, $"(?m)^{line.Split(':')[0]}:.*", line));
        var folder = Directory.CreateDirectory(Path.Combine(levels, "levels/compiled/main"));
        // The game loads compiled levels, so the changed source is compiled and saved under the
        // path of the shipped one.
        File.WriteAllText(Path.Combine(folder.FullName, $"{level}.txt"), Compiler.Compile(source));
    }
}
