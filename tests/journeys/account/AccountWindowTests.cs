/*
 * Plays the account windows the way a player would, clicking named nodes through a GameDriver, and
 * checks what the game then holds: name, level, coins, signed-in state or a request to quit. Every
 * test starts its own game and disposes it at the end; Restart begins the next start, which shows
 * what was really kept. Clicks and backend answers take time, so the tests wait with Settle, Run
 * or Await before they assert. Switch changes the account and ConfirmDeletion passes the code
 * check, for the tests that need them.
 */
using System.Globalization;
using Mellowpop.Client;
using Mellowpop.Client.Account;
using Mellowpop.Engine.Platform;

namespace Mellowpop.Journeys.Tests.Account;

public sealed class AccountWindowTests
{
    /// <summary>
    /// Tests vary this by "with", which makes a copy, so a changed level or setting never reaches
    /// another test.
    /// </summary>
    private static readonly GameSetup EmptyScreen = new() { EntersGame = false };

    /// <summary>
    /// Covers both answers across three starts: closing the window quits, agreeing starts level 1,
    /// and the last start must get there by itself.
    /// </summary>
    [Fact]
    public void InTheEuropeanUnionTheGameStartsOnlyAfterConsent()
    {
        using var driver = new GameDriver(new GameSetup { Language = "de-AT" });
        driver.Click(UIWindowNameType.PrivacyPolicyWindow, "close");
        Assert.True(driver.Host.IsQuitRequested);

        // The refusal must not count as an answer, so the next start asks again and no level plays
        // until then.
        driver.Restart();
        driver.WaitFor(UIWindowNameType.PrivacyPolicyWindow);
        Assert.Equal(0, driver.Game.PlayingLevel);
        driver.Click(UIWindowNameType.PrivacyPolicyWindow, "agree");
        driver.RunUntil(() => driver.Game is { PlayingLevel: 1, GameState: GameState.Game });

        // Nothing is clicked after this restart; reaching level 1 proves that the consent was
        // kept.
        driver.Restart();
        driver.RunUntil(() => driver.Game.PlayingLevel == 1);
    }

    [Fact]
    public void ClosingTheProfileMakesUpANameAndSavingKeepsThePlayersOwn()
    {
        using var driver = new GameDriver(EmptyScreen);
        var player = driver.Game.PlayerManager;
        driver.Windows.OpenSettingWindow();
        driver.Click(UIWindowNameType.SettingWindow, "changeName");
        driver.Click(UIWindowNameType.SetPlayerInfoWindow, "close");
        driver.Settle();
        // The made-up name ends in the last four characters of the user id: an id ending in 3f9c
        // gives Player-3f9c.
        Assert.Equal($"Player-{player.GetUserId()[^4..]}", player.GetPlayerNick());

        driver.Click(UIWindowNameType.SettingWindow, "changeName");
        driver.Click(UIWindowNameType.SetPlayerInfoWindow, "head7");
        // The field is emptied first, so that the typed text is the whole name and nothing of the
        // made-up one stays in it.
        driver.WaitFor(UIWindowNameType.SetPlayerInfoWindow).Node.GetInChildren<InputField>()!.Text = "";
        driver.Click(UIWindowNameType.SetPlayerInfoWindow, "name");
        driver.Host.Type("Mia");
        driver.Click(UIWindowNameType.SetPlayerInfoWindow, "save");
        Assert.Equal(("Mia", "7"), (player.GetPlayerNick(), player.GetPlayerHeadUrl()));
    }

    /// <summary>
    /// Where no browser or mail program takes a link, the player is told so with the address to type, of a mail the
    /// address alone.
    /// </summary>
    [Theory]
    [InlineData("privacy", "Links:Privacy")]
    [InlineData("contact", "Links:SupportMail")]
    public void ALinkThatCannotBeOpenedIsToldWithItsAddress(string entry, string setting)
    {
        using var driver = new GameDriver(EmptyScreen with { UsesBackend = false });
        var app = App.Current;
        // Every link the game opens is reported as failed from here on, which stands for a device
        // without a browser or mail program. It must be in place before the entry is clicked.
        app.LinkOpened += app.ReportLinkFailed;
        driver.Windows.OpenSettingWindow();
        driver.Click(UIWindowNameType.SettingWindow, entry);
        driver.Run(1);

        // Nodes without a TipsView yield null and OfType drops them, so the list holds only
        // messages on show. Assert.Single then also fails if the player is told twice.
        var told = driver.Game.WindowService.WindowContainer.Node.SelfAndDescendants(includeInactive: false)
            .Select(node => node.Get<TipsView>()?.tipsText.Text).OfType<string>().ToList();
        string words = LanguageService.Current.GetLocalText(Texts.LinkUnopened);
        string address = ClientSettings.Require(setting);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, words, address), Assert.Single(told));
    }

    /// <summary>
    /// Three stars must open a mailto link and no card, four stars the publisher's card and no mail
    /// link. Either way the rating is recorded as given.
    /// </summary>
    [Theory]
    [InlineData("star3", true)]
    [InlineData("star4", false)]
    public void FewStarsLeadToTheSupportMailAndManyToTheStore(string star, bool mails)
    {
        using var driver = new GameDriver(EmptyScreen with { UsesBackend = false });
        Uri? opened = null;
        App.Current.LinkOpened += link => opened = link;
        driver.Windows.OpenRateWindow(null);
        driver.Click(UIWindowNameType.RateWindow, star);
        driver.Click(UIWindowNameType.RateWindow, "rate");

        Assert.Equal((mails, !mails), (opened?.Scheme == "mailto", driver.Publisher.Card is not null));
        Assert.True(driver.Game.PlayerManager.GetUserRateState());
    }

    [Fact]
    public void APlayerSignsInAndThenDeletesTheAccountWithTheCode()
    {
        using var driver = new GameDriver(EmptyScreen with { Level = 8 });
        driver.Windows.OpenSaveProgressWindow();
        // The first pass declines and the second accepts, without opening the window again, so a
        // refusal must leave it usable.
        foreach (bool accepts in new[] { false, true })
        {
            driver.Click(UIWindowNameType.SaveProgressWindow, "social");
            driver.AnswerCard(accepts);
        }

        driver.Await(() => driver.Game.PlayerManager.IsAccountLogn);
        driver.Settle();
        driver.Windows.OpenSaveProgressWindow();
        driver.Click(UIWindowNameType.SaveProgressWindow, "delete");
        // This click comes before any code is typed, so the confirming window must stay away.
        driver.Click(UIWindowNameType.AccountDeleteWindow, "delete");
        driver.Settle();
        Assert.False(driver.Shows(UIWindowNameType.RecogniseWindow));

        ConfirmDeletion(driver);
        driver.Await(() => driver.Host.IsQuitRequested);
        driver.Restart();
        // The player stood at level 8, so level 1 shows that the deletion left nothing of the old
        // progress.
        Assert.Equal(1, driver.Game.PlayerManager.GetPlayerLevel());
    }

    [Fact]
    public void SigningInAndOutKeepsTheProgressAndLeavesNoSecretInTheLog()
    {
        using var driver = new GameDriver(EmptyScreen with { Level = 8 });
        // The same button signs in and then out; only signing in brings up a card to answer.
        foreach (bool isSignedIn in new[] { true, false })
        {
            driver.Windows.OpenSaveProgressWindow();
            driver.Click(UIWindowNameType.SaveProgressWindow, "social");
            if (isSignedIn)
            {
                driver.AnswerCard(accept: true);
            }

            driver.Await(() => driver.Game.PlayerManager.IsAccountLogn == isSignedIn);
            driver.Settle();
        }

        Assert.Equal(8, driver.Game.PlayerManager.GetPlayerLevel());

        // The messaging token and the account's id both begin with this.
        Assert.StartsWith("simulated-", CrashlyticsInit.FireBaseToken);
        // The check on the token keeps this one meaningful: if the token began differently,
        // searching the log for this text would prove nothing.
        Assert.DoesNotContain(driver.Log.Lines, line => line.Contains("simulated-"));
    }

    [Fact]
    public void ADeletionThatTheBackendDoesNotAnswerSaysSoAndKeepsThePlayer()
    {
        Dictionary<string, string?> settings = [];
        using var driver = new GameDriver(EmptyScreen with { Level = 8, Settings = settings });
        // The dictionary is changed only as the game restarts, so the player is set up against a
        // working backend and the deletion then meets an address where no backend answers.
        driver.Restart(() => settings["Backend:Address"] = "http://127.0.0.1:1/");
        driver.Windows.OpenAccountDeleteWindow();

        ConfirmDeletion(driver);
        driver.Await(() => Scene.Find<TipsView>() is not null);
        driver.Click(UIWindowNameType.AccountDeleteWindow, "close");
        driver.Run(2);

        Assert.Empty(driver.Windows.ShownWindows);
        Assert.Equal((false, 8), (driver.Host.IsQuitRequested, driver.Game.PlayerManager.GetPlayerLevel()));
    }

    // Rewards that wait for the window as the account changes are the last account's: its save keeps them owed until it
    // comes back, and the next start shows them once. The account that takes its place is given none of them.
    [Fact]
    public void RewardsThatWaitAsTheAccountChangesStayTheLastAccountsAndAreShownOnceWhenItComesBack()
    {
        using var driver = new GameDriver(EmptyScreen with { Level = 8 });
        var player = driver.Game.PlayerManager;
        Switch(driver, SocialAccount.SignIn);
        var (signedIn, signedInCoins) = (player.GetUserId(), driver.Coins);
        // Makes a second player on the device, so that there are two saves with ids and coins of
        // their own to switch between.
        driver.Host.Invoke(player.CreateTestPlayerData);
        driver.Restart();
        driver.AwaitBackend();
        player = driver.Game.PlayerManager;
        var (device, deviceCoins) = (player.GetUserId(), driver.Coins);

        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 100)], 8, "test");
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        // The window still shows the 100 coins, so these 300 have to wait behind it while the
        // account changes.
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 300)], 8, "test");
        Switch(driver, SocialAccount.SignIn);
        driver.Run(2);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.Run(3);

        // The signed-in account has its own coins unchanged, sees no window and owes nothing, even
        // after the old window's background was clicked.
        Assert.Equal((signedIn, signedInCoins), (player.GetUserId(), driver.Coins));
        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        Assert.Empty(driver.Game.OwedRewards.Left);

        Switch(driver, _ => SocialAccount.SignOut());
        // The 100 on show already belong to the device's player, while the 300 are still owed and
        // not yet counted.
        Assert.Equal((device, deviceCoins + 100), (player.GetUserId(), driver.Coins));
        driver.Restart();
        Assert.Equal(300, Assert.Single(driver.OwedShownAtHome()).num);
        driver.Kill();
        // The 300 shown at home bring the sum to 100 + 300 = 400 above the start. Nothing is left
        // owed, so they cannot be shown a second time.
        Assert.Equal((deviceCoins + 400, 0), (driver.Coins, driver.Game.OwedRewards.Left.Count));
    }

    /// <summary>Signs in or out as the saving window does, and waits until the game has the account's save.</summary>
    private static void Switch(GameDriver driver, Action<Action<bool>> signInOrOut)
    {
        // The state is read before the change, since it decides whether a card must be answered
        // and what the wait below looks for. The action passed in must flip it, or that wait is
        // never met.
        bool isSignedIn = driver.Game.PlayerManager.IsAccountLogn;
        driver.Host.Invoke(() => signInOrOut(_ => { }));
        if (!isSignedIn)
        {
            driver.AnswerCard(accept: true);
        }

        driver.Await(() => driver.Game.PlayerManager.IsAccountLogn != isSignedIn);
        driver.AwaitBackend();
    }

    /// <summary>
    /// Needs the deletion window open or about to open, and goes as far as accepting; waiting for
    /// the outcome is left to the caller.
    /// </summary>
    private static void ConfirmDeletion(GameDriver driver)
    {
        var window = (AccountDeleteWindow)driver.WaitFor(UIWindowNameType.AccountDeleteWindow);
        driver.Click(UIWindowNameType.AccountDeleteWindow, "code");
        // The code stands inside the first tag of the hint. Splitting "Type <b>4821</b> here" at
        // the brackets gives "Type ", "b", "4821", "/b" and " here", so index 2 is the code.
        driver.Host.Type(window.tipText.Text.Split('>', '<')[2]);
        driver.Click(UIWindowNameType.AccountDeleteWindow, "delete");
        driver.Click(UIWindowNameType.RecogniseWindow, "accept");
    }
}
