/*
 * Plays the league as a player does, by clicks from the map's entrance to the prize, and checks
 * the windows, the map, the coins and what a restart or kill leaves behind. Most tests begin with
 * OpenHome, which builds the driver and calls ShowHome for the map and the bottom bar. Two kinds
 * of waiting are used: Run and RunUntil pass the game's time, while Await and AwaitBackend wait
 * for the server's answers. The race's end is reached by setting the clock, followed by a short
 * run in which the game notices it.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Home;
using Mellowpop.Journeys.Tests.Level;
using Name = Mellowpop.Client.Core.UIWindowNameType;
using static Mellowpop.Client.Events.LeagueService;

namespace Mellowpop.Journeys.Events;

/// <summary>The league's windows, by pointer, for a player past the map's last level.</summary>
public sealed class LeagueWindowTests : IDisposable
{
    // Ahead of every rival at the end: none wins more than a round every two hours of the seven days.
    private const int RoundsToLead = 85;
    private const int FirstPrize = 3000;
    private const string LeagueHall = "subjects/league_hall";

    private static readonly DateTimeOffset Start = new(2027, 3, 3, 10, 0, 30, TimeSpan.Zero);

    private readonly MovedClock clock = new() { Now = Start };
    /// <summary>
    /// Gains an entry each time the league's enter event is raised, so its count tells whether the
    /// league was entered and how often.
    /// </summary>
    private readonly List<string> entered = [];
    private GameDriver? driver;

    /// <summary>
    /// Usable only once a test has built the driver, through OpenHome or by itself; League depends
    /// on it too.
    /// </summary>
    private GameDriver Driver => driver!;

    private LeagueService League => Driver.Game.LeagueService;

    /// <summary>
    /// The driver may still be null if a test fails before building it, hence the null check.
    /// </summary>
    public void Dispose() => driver?.Dispose();

    [Fact]
    public void ARoundIsEnteredFromTheMapPlayedCountedAndItsPlacePaidOnce()
    {
        OpenHome(usesBackend: true);
        Assert.Equal(LeagueStateType.ActivityTime, League.LeagueState);
        ClickLeagueEntrance();
        Driver.Click(Name.LeagueStartWindow, "start");

        // The backend answers in real time, within the half seconds that the window waits.
        Driver.Await(() => Driver.Shows(Name.LeagueWindow));
        Driver.RunUntil(() => entered.Count == 1);
        // Entering the league takes the map away: the service holds none, and the league hall's
        // picture shows in its place.
        Assert.Null(Driver.Game.MapService.Map);
        Assert.Contains(Driver.WaitFor(Name.MainMenuWindow).Node.GetAllInChildren<Image>(),
            image => image.Picture?.Name == LeagueHall && image.Node.ActiveInTree);
        Driver.Click(Name.LeagueWindow, "close");

        Driver.Click(Name.MainMenuWindow, "round");
        Assert.Equal("Round 1", Label(Name.HardLevelWindow, "title"));
        Driver.Click(Name.HardLevelWindow, "play");
        Driver.WaitForBoard();
        Assert.Equal(EliminateLevelType.SuperHardLevel, Driver.Setup.levelType);
        // Reports the win directly instead of playing the board; the windows that follow are
        // clicked as usual.
        Driver.Host.Invoke(() => Driver.Game.OnGameWinned(0));
        Assert.True(Driver.WaitFor(Name.SuccessWindow).Node.FindDeep("league")!.ActiveInTree);
        Driver.Click(Name.SuccessWindow, "continue");
        Driver.WaitForState(GameState.MainMenu);
        Driver.WaitFor(Name.MainMenuWindow);
        // Waits for the label and not just for the window, as the window may show before the new
        // round's number is in it.
        Driver.RunUntil(() => Label(Name.MainMenuWindow, "bottom/league/round/text") == "Round 2");
        Assert.Null(Driver.Game.MapService.Map);
        Assert.Equal(1, League.CupNum);

        // With the round already won this makes 86 cups, against at most 84 for a rival (12 a day
        // for seven days). At four minutes each the wins take 5 hours 40 minutes, well within the
        // race.
        Driver.WinLevels(clock, RoundsToLead, League.GetLeagueCurrentLevel);
        clock.Now = Start.AddDays(7).AddMinutes(1);
        Driver.Run(1.1f);
        Assert.Equal(LeagueStateType.RaceFinishUnReward, League.LeagueState);
        CloseWindowsOverTheHome();
        // Read after the popups are closed, so that the difference at the end is the prize alone.
        int coins = Driver.Coins;
        Driver.Click(Name.MainMenuWindow, "entry");
        // The window can be up before its place is known, so the test waits for "#1" itself before
        // it goes on.
        Driver.RunUntil(() => Label(Name.LeagueRewardWindow, "number") == "#1");
        Driver.Click(Name.LeagueRewardWindow, "continue");
        Driver.Click(Name.RewardGetCommonWindow, "close");
        Driver.WaitUntilGone(Name.LeagueRewardWindow);

        Assert.Equal(coins + FirstPrize, Driver.Coins);
        Driver.AwaitBackend();
        Assert.Equal(LeagueStateType.ActivityTime, League.LeagueState);
        Driver.Restart();
        Driver.AwaitBackend();
        // The same balance after a restart shows both that the prize was saved and that it was not
        // paid a second time.
        Assert.Equal((coins + FirstPrize, LeagueStateType.ActivityTime), (Driver.Coins, League.LeagueState));
        Assert.Empty(Driver.Log.Errors);
    }

    // A kill at any instant after Continue keeps the place's prize, once, and the round's end is not shown again.
    [Theory]
    [InlineData(0)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void APrizeKilledAsItIsShownIsKeptOnce(float delay)
    {
        OpenHome(usesBackend: true);
        ClickLeagueEntrance();
        Driver.Click(Name.LeagueStartWindow, "start");
        Driver.Await(() => Driver.Shows(Name.LeagueWindow));
        Driver.Click(Name.LeagueWindow, "close");
        Driver.WinLevels(clock, RoundsToLead, League.GetLeagueCurrentLevel);
        clock.Now = Start.AddDays(7).AddMinutes(1);
        Driver.Run(1.1f);
        CloseWindowsOverTheHome();
        Driver.AwaitBackend();
        int coins = Driver.Coins;
        Driver.Click(Name.MainMenuWindow, "entry");
        Driver.RunUntil(() => Label(Name.LeagueRewardWindow, "number") == "#1");
        Driver.Click(Name.LeagueRewardWindow, "continue");
        // With a delay of 0 the kill follows the click at once; the longer ones let the reward's
        // showing get further before it is cut off.
        Driver.Run(delay);

        Driver.Kill();
        Driver.AwaitBackend();

        // The star rank's join reward, owed since the wins, comes too.
        Driver.OwedShownAtHome();
        // More than one reward may be owed, each shown in turn, so windows are closed until none
        // is left. Settle gives the next one time to appear before the condition is read again.
        while (Driver.Shows(Name.RewardGetCommonWindow))
        {
            Driver.Click(Name.RewardGetCommonWindow, "background");
            Driver.Settle();
        }

        Driver.AwaitBackend();
        Assert.Equal((coins + FirstPrize, LeagueStateType.ActivityTime), (Driver.Coins, League.LeagueState));
        // The second kill tests the other half of the rule: a prize that was paid after the first
        // must no longer be owed, or it would be added again here.
        Driver.Kill();
        Driver.AwaitBackend();
        Assert.Equal((coins + FirstPrize, LeagueStateType.ActivityTime), (Driver.Coins, League.LeagueState));
    }

    [Fact]
    public void AJoinThatGetsNoAnswerGivesTheButtonBackAndLeavesTheMap()
    {
        OpenHome(usesBackend: false);
        Assert.False(Driver.WaitFor(Name.MainMenuWindow).Node.FindDeep("entry")!.ActiveInTree);
        // Without a server the bar's entry is hidden, as checked above, so the window is opened by
        // a call and not by a click.
        Driver.Host.Invoke(() => Driver.Windows.OpenLeagueStartWindow(false, null, false));
        Driver.Click(Name.LeagueStartWindow, "start");
        Driver.Run(1);
        // One second in, the join is still waiting and the button's text is hidden. By six seconds
        // the wait has been given up and the text is back.
        Assert.False(Driver.WaitFor(Name.LeagueStartWindow).Node.FindDeep("text")!.ActiveInTree);

        Driver.Run(5);
        Assert.True(Driver.WaitFor(Name.LeagueStartWindow).Node.FindDeep("text")!.ActiveInTree);
        Assert.False(Driver.Shows(Name.LeagueWindow));
        // A failed join must change nothing else: no enter event, and the map is still there.
        Assert.Empty(entered);
        Assert.NotNull(Driver.Game.MapService.Map);
    }

    [Fact]
    public void APlaceWithoutAPrizeIsTakenAsSoonAsTheListComesAndContinueJustCloses()
    {
        OpenHome(usesBackend: true);
        Driver.Join(League.JoinLeague);
        // The clock jumps over the whole race without a round won, which leaves the player in a
        // place that has no prize.
        clock.Now = Start.AddDays(7).AddMinutes(1);
        Driver.Run(1.1f);
        Assert.Equal(LeagueStateType.RaceFinishUnReward, League.LeagueState);
        var home = Driver.WaitFor(Name.MainMenuWindow).Node;
        // Once the race is over, the button for the next round gives way to the race's own panel.
        Assert.Equal((false, true), (home.FindDeep("round")!.ActiveInTree, home.FindDeep("race")!.ActiveInTree));
        Assert.Equal(
            Text(Mellowpop.Client.Texts.EventNoCountdown), Label(Name.MainMenuWindow, "bottom/league/entry/race/time"));
        int coins = Driver.Coins;

        Driver.Click(Name.MainMenuWindow, "entry");
        // Comparing with false matters: while the window is not shown the value is null, which is
        // not equal to false, so the wait ends only when the window is up and its list has come.
        Driver.Await(
            () => Driver.Windows.FindShown<LeagueRewardViewModel>(Name.LeagueRewardWindow)?.IsLoading == false);
        Assert.Equal(Text(Mellowpop.Client.Texts.RankingNoPrizeTip), Label(Name.LeagueRewardWindow, "tip"));

        // Taking the place forgets the race and asks which league is on offer; the answer may come late under load.
        Driver.AwaitBackend();
        // Checked before Continue is clicked: with no prize to hand over, the arrival of the list
        // is enough to end the race.
        Assert.Equal((LeagueStateType.ActivityTime, ""), (League.LeagueState, Driver.Game.PlayerManager.GetLeagueID()));
        Driver.Click(Name.LeagueRewardWindow, "continue");
        Driver.WaitUntilGone(Name.LeagueRewardWindow);
        Driver.AwaitBackend();

        Assert.False(Driver.Shows(Name.RewardGetCommonWindow));
        Assert.Equal((coins, LeagueStateType.ActivityTime), (Driver.Coins, League.LeagueState));
    }

    [Fact]
    public void AfterARestartPastTheEndTheBottomBarShowsThePlaceThatTheServerGives()
    {
        OpenHome(usesBackend: true);
        Driver.Join(League.JoinLeague);
        clock.Now = Start.AddDays(7).AddMinutes(1);
        // The clock is moved before the restart, so the game boots with the race already over and
        // has to get its list from the server.
        Driver.Restart();
        Driver.AwaitBackend();
        ShowHome();
        Assert.Equal(LeagueStateType.RaceFinishUnReward, League.LeagueState);

        // Without a round won the player ends below every rival, not in the first place of an empty memory.
        Driver.Await(() => League.rankList is { Count: > 1 });
        // The list is in the service by now; this short run lets the bar's label take it up.
        Driver.Run(0.2f);
        Assert.Equal(
            $"{Text(Mellowpop.Client.Texts.RankingPlace)}:{League.rankList!.Count}",
            Label(Name.MainMenuWindow, "bottom/league/entry/race/rank"));
    }

    [Fact]
    public void TheLastPlaceIsPinnedBelowTheListWhileItsRowIsOutOfView()
    {
        OpenHome(usesBackend: true);
        Driver.Join(League.JoinLeague);
        // Two days in, the race is still on and the rivals have had time to win, while the player
        // has no cup and so stands last.
        clock.Now = Start.AddDays(2);
        Driver.Run(1.1f);
        Driver.Click(Name.MainMenuWindow, "entry");
        Driver.Await(() => Driver.Windows.FindShown<LeagueViewModel>(Name.LeagueWindow)?.IsLoading == false);
        var window = (LeagueWindow)Driver.WaitFor(Name.LeagueWindow);
        Driver.Run(1);
        int last = League.rankList!.Count - 1;
        // The rank counts from 0 and the label from 1: with 12 rows the last place is rank 11 and
        // shows as 12.
        Assert.Equal((last, "12"), (League.mySelfRankNo, window.myRankingItem.RankNumText[0].Text));
        Assert.True(window.myRankingItem.Node.ActiveInTree);

        var list = window.listView.Node.ScreenCentre();
        // Turning the wheel down brings the last row into view. The player's own cell then shows
        // in the list, so the pinned copy has to go; turning it back up must bring the copy back.
        Driver.Host.TurnWheel(list, -20);
        Driver.Run(1);
        var ownCell = window.listView.ShownRows[last].Require<LeagueItem>();
        Assert.True(ownCell.selfPlayerBg.ActiveInTree);
        Assert.False(window.myRankingItem.Node.ActiveInTree);

        Driver.Host.TurnWheel(list, 20);
        Driver.Run(1);
        Assert.True(window.myRankingItem.Node.ActiveInTree);
    }

    [Fact]
    public void TheListComesAlsoWhenTheServerHasAnsweredBeforeTheGameReadsIt()
    {
        // Builds its own driver without a home, since the league's window is opened by a call and
        // needs neither map nor bar.
        driver = new GameDriver(new GameSetup
        {
            EntersGame = false,
            Host = new() { Clock = clock },
            Prepare = game => game.PlayerManager.SetPlayerLevel(game.MaxLevel + 1),
        });
        Driver.AwaitBackend();
        Driver.Join(League.JoinLeague);

        Driver.Host.Invoke(() => Driver.Windows.OpenLeagueWindow(null));
        // Waits in the game's steps with a limit of 5, so a list that never ends its loading fails
        // the test here.
        Driver.RunUntil(() => Driver.Windows.FindShown<LeagueViewModel>(Name.LeagueWindow)?.IsLoading == false, 5);
        Assert.Equal(12, ((LeagueWindow)Driver.WaitFor(Name.LeagueWindow)).ViewModel.Items.Count);
    }

    /// <summary>
    /// The boot's traffic is awaited before the home is shown, so that the bar comes up with the
    /// league's state already known.
    /// </summary>
    private void OpenHome(bool usesBackend)
    {
        driver = new GameDriver(new GameSetup
        {
            EntersGame = false,
            UsesBackend = usesBackend,
            Host = new() { Clock = clock },
            Prepare = game => game.PlayerManager.SetPlayerLevel(game.MaxLevel + 1),
        });
        Driver.AwaitBackend();
        ShowHome();
    }

    /// <summary>
    /// The driver is set up not to enter the game, so the home is put up by hand. The map is shown
    /// and the bar opened inside Initialize's callback, because the map must be ready first. A test
    /// that restarts the game calls this again to get its home back.
    /// </summary>
    private void ShowHome()
    {
        Driver.Host.Invoke(() => EventManager.AddEvent(MatchEventConst.LeagueEnterEvent, OnLeagueEntered));
        Driver.Host.Invoke(() => Driver.Game.MapService.Initialize(() =>
        {
            int level = Driver.Game.PlayerManager.GetPlayerLevel();
            Driver.Game.MapService.ShowMap(level, level);
            Driver.Windows.OpenNavigationWindow(null);
        }));
        Driver.WaitFor(Name.MainMenuWindow);
        Driver.Run(1);
        // Tells the game that the home has no more panels to push, which this way of putting it up
        // would not report by itself.
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
    }

    // The entrance stands after the last level, where the map ends among the clouds.
    private void ClickLeagueEntrance()
    {
        // Ten turns of the wheel, with a little play after each, scroll the map to its far end.
        for (int turn = 0; turn < 10; turn++)
        {
            Driver.Host.TurnWheel(HomeStage.Middle, 8);
            Driver.Run(0.2f);
        }

        var entrance = Driver.Map.Node.GetAllInChildren<LevelButton>()
            .Single(button => button.LevelData?.IsLeague == true);
        // Lets the map come to rest, as the click below is worked out from where the entrance
        // stands at that moment. The entrance belongs to the map's world and not to a window, so
        // the camera turns its position into a point on the screen.
        Driver.Run(1);
        Driver.Host.Click(Driver.Camera.WorldToScreen(entrance.Position));
        Driver.WaitFor(Name.LeagueStartWindow);
    }

    // What the popups put up on the way back home.
    private void CloseWindowsOverTheHome()
    {
        Driver.Settle();
        Driver.Host.Invoke(() =>
        {
            // ToList copies the matches first, because hiding a window may change the collection
            // while it is being walked.
            foreach (var popup in Driver.Windows.ShownWindows.Where(IsPopup).ToList())
            {
                popup.Hide();
            }
        });
        Driver.Settle();
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
    }

    /// <summary>
    /// Tries the text as a path from the window's root, such as "bottom/league/round/text", and
    /// then as a name at any depth, such as "number". It waits for the window to show, and fails if
    /// neither search finds a node.
    /// </summary>
    private string Label(Name window, string child)
    {
        var node = Driver.WaitFor(window).Node;
        return (node.Find(child) ?? node.FindDeep(child))!.Require<Label>().Text;
    }

    /// <summary>
    /// Goes by the window's type, so that the home's own bar is left up for the clicks that follow.
    /// </summary>
    private static bool IsPopup(ZoduzOdivWindowBase window) => window.UIWindowType == UIWindowType.NormalWindow;

    private static string Text(int id) => LanguageService.Current.GetLocalText(id);

    private void OnLeagueEntered() => entered.Add(MatchEventConst.LeagueEnterEvent);
}
