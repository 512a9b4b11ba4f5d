/*
 * Tests the rules of the challenge service without opening its window. A run goes from open to
 * active by OnStartActivityListener, gains a step per counted win, and ends in success at step
 * seven or in failure at a loss. Two counters matter: CurrentPlayLevel is the step reached, and
 * CurrentPlayAnimIndex is the step already shown. ShowStep stands in for the window and lets the
 * second catch up with the first. Server time decides when a day or a lock ends, so Start waits
 * until it is known.
 */
using System.Globalization;
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;
using State = Mellowpop.Client.Events.CalderaService.ActvityStateType;

namespace Mellowpop.Journeys.Events;

public sealed class DailyChallengeTests
{
    /// <summary>
    /// The server's day turns at 08:00 UTC, so this is ten in the morning there, far from midnight.
    /// </summary>
    private const string Wednesday = "2026-03-04T18:00:00Z";
    private static readonly EliminateStatisticsData NewLevel = new() { isUpgraded = true };

    [Fact]
    public void SevenCountedWinsWinTheChallengeAndTheWinnerSharesTheCoinsWithThoseLeft()
    {
        using var driver = Start(Wednesday, level: 30);
        var challenge = Challenge(driver);
        Assert.Equal(State.OpenActivity, challenge.ActivityStageType);
        // A win before the run is started leaves the step at 0.
        challenge.GameWinCalculate(30, NewLevel);
        Assert.Equal(0, challenge.CurrentPlayLevel);

        challenge.OnStartActivityListener();
        // Two of these three wins count, since the step ends at 2. The shown step trails at 1
        // because nothing has played yet.
        challenge.GameWinCalculate(12, new());
        challenge.GameWinCalculate(30, new() { isLeagueRound = true });
        challenge.GameWinCalculate(30, NewLevel);
        Assert.Equal((2, 1), (challenge.CurrentPlayLevel, challenge.CurrentPlayAnimIndex));
        Assert.InRange(challenge.CurrentPlayerNum, 54, 62);

        List<int> left = [];
        for (var step = 3; step <= 7; step++)
        {
            // The draw for the latest win happens when it is shown, so the number is read after
            // ShowStep and before the next win.
            ShowStep(challenge);
            left.Add(challenge.CurrentPlayerNum);
            challenge.GameWinCalculate(30, NewLevel);
        }

        ShowStep(challenge);
        Assert.Equal(State.Success, challenge.ActivityStageType);
        // InRange includes its upper end, hence the minus one: the first number drawn may be 44 to
        // 49, the last 9 to 12.
        Assert.All(left.Zip([44, 34, 24, 16, 9], [50, 40, 30, 20, 13]), step =>
            Assert.InRange(step.First, step.Second, step.Third - 1));
        Assert.InRange(challenge.CurrentPlayerNum, 4, left[^1] - 1);
        // An eighth win after success must not move the step past 7.
        challenge.GameWinCalculate(30, NewLevel);
        Assert.Equal(7, challenge.CurrentPlayLevel);
        // Whole-number division drops the remainder: with 7 players left the share is 1428.
        Assert.Equal(10000 / challenge.CurrentPlayerNum, challenge.CalculateRewardCoinNum());

        challenge.OnGetRewardFinishListener();
        Assert.Equal(State.Finish, challenge.ActivityStageType);
    }

    [Fact]
    public void ALossLocksTheChallengeForHalfAnHourAndThenItOpensAgain()
    {
        using var driver = Start(Wednesday, level: 30);
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        for (var win = 0; win < 3; win++)
        {
            challenge.GameWinCalculate(30, NewLevel);
        }

        // Read before the loss, because the loss itself changes the number; ShowStep makes no
        // further draw in the failed state.
        int left = challenge.CurrentPlayerNum;
        challenge.GameLoseCalculate();
        Assert.Equal(
            (State.Fail, 4, 3),
            (challenge.ActivityStageType, challenge.CurrentPlayLevel, challenge.CurrentPlayAnimIndex));
        ShowStep(challenge);
        Assert.NotEqual(left, challenge.CurrentPlayerNum);

        int changes = 0;
        challenge.ActivityStateChanged.AddListener(_ => changes++);
        // After 29 minutes the lock still holds; 70 seconds more make 30:10, just past the half
        // hour, and one change is announced.
        driver.Run(29 * 60);
        Assert.Equal((State.Fail, 0), (challenge.ActivityStageType, changes));
        driver.Run(70);
        Assert.Equal((State.OpenActivity, 0, 1), (challenge.ActivityStageType, challenge.CurrentPlayLevel, changes));
    }

    [Fact]
    public void TheServersMidnightOpensANewDayWithoutARestart()
    {
        using var driver = Start("2026-03-05T07:59:50.5Z", level: 30);
        var challenge = Challenge(driver);
        challenge.OnStartActivityListener();
        challenge.GameWinCalculate(30, NewLevel);

        // The start is 9.5 seconds before the server's midnight, so 20 seconds cross it.
        driver.Run(20);

        Assert.Equal((State.OpenActivity, 0), (challenge.ActivityStageType, challenge.CurrentPlayLevel));
    }

    [Fact]
    public void ALevelLeftByEndingTheGameLosesTheRunOnceTheServersTimeHasCome()
    {
        using var driver = Start(Wednesday, level: 30);
        Challenge(driver).OnStartActivityListener();
        Challenge(driver).GameWinCalculate(30, NewLevel);
        // This records level 30 as entered and not finished, which the next start must treat as a
        // loss: one win and that loss make step 2.
        driver.Game.PlayerManager.SetPlayerEnterLevel(30);
        driver.AwaitBackend();

        driver.Restart();
        // Until the server's time arrives the loss cannot be judged, so the state is read after
        // this wait.
        driver.Await(() => Challenge(driver).IsOpenActivity);

        Assert.Equal((State.Fail, 2), (Challenge(driver).ActivityStageType, Challenge(driver).CurrentPlayLevel));
    }

    private static GameDriver Start(string utc, int level)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) },
        });
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        return driver;
    }

    private static CalderaService Challenge(GameDriver driver) => driver.Game.CalderaService;

    /// <summary>As the challenge's window does when it shows a step.</summary>
    private static void ShowStep(CalderaService challenge)
    {
        if (challenge.ActivityStageType != State.Fail)
        {
            challenge.OnChangeResiduePlayerNum();
        }

        challenge.OnPlayAnimFinishListener();
    }
}
