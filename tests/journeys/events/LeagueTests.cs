/*
 * Takes a player through the league on its service: joining, winning rounds, the race's end and
 * the reward, with cups that the server ranks among rivals. The constructor builds a game for each
 * test and waits for its first traffic, so every test starts from a league that can be joined.
 * Join and WinLevels come from EventPlay; other requests are made inside Host.Invoke, and
 * AwaitBackend must follow before their results are read. The clock is moved by setting Now, which
 * is how seven days pass at once.
 */
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests.Level;
using static Mellowpop.Client.Events.LeagueService;

namespace Mellowpop.Journeys.Events;

/// <summary>The league for a player past the map's last level, against the local server's rivals.</summary>
public sealed class LeagueTests : IDisposable
{
    // The seconds round the race's end up to the next minute.
    private static readonly DateTimeOffset Start = new(2027, 3, 3, 10, 0, 55, TimeSpan.Zero);

    private readonly MovedClock clock = new() { Now = Start };
    private readonly GameDriver driver;

    public LeagueTests()
    {
        driver = new GameDriver(new GameSetup
        {
            EntersGame = false,
            Host = new() { Clock = clock },
            Prepare = game => game.PlayerManager.SetPlayerLevel(game.MaxLevel + 1),
        });
        driver.AwaitBackend();
    }

    private LeagueService League => driver.Game.LeagueService;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ARoundIsJoinedAndItsWinsAreCupsThatTheServerRanksUntilItsEndAndThenTheLeagueOpensAgain()
    {
        Assert.Equal(LeagueStateType.ActivityTime, League.LeagueState);
        driver.Join(League.JoinLeague);
        Assert.Equal((LeagueStateType.RaceTime, 12), (League.LeagueState, League.rankList!.Count));
        // The start, 10:00:55, is rounded up to 10:01:00; seven days on and eight hours back make
        // 10 March, 02:01, the value that EndTime holds.
        var end = Start.AddSeconds(5).AddDays(7).AddHours(-8).DateTime;
        Assert.Equal(end, League.EndTime);

        int level = driver.Game.PlayerManager.GetPlayerLevel();
        int firstRound = League.GetLeagueCurrentLevel();
        // The level is passed as a function and asked for before each win, since it changes from
        // round to round.
        driver.WinLevels(clock, 3, League.GetLeagueCurrentLevel);

        // Three wins add three cups and three rounds, while the player's own level stays where it
        // was.
        Assert.Equal((3, 3, level), (League.CupNum, League.round, driver.Game.PlayerManager.GetPlayerLevel()));
        Assert.True(driver.Game.GameStatisticsData!.isLeagueRound);
        Assert.True(League.GetLeagueCurrentLevel() > firstRound);
        var own = League.rankList!.Single(row => row.userId == driver.Game.PlayerHttpService.EncryUserId);
        Assert.Equal((3, own.rank), (own.cupNum, League.mySelfRankNo));

        // This is 10:02:55 on the last day, past the end at 10:01:00; the game is then run so that
        // it can notice.
        clock.Now = Start.AddDays(7).AddMinutes(2);
        driver.Run(1.1f);
        Assert.Equal(LeagueStateType.RaceFinishUnReward, League.LeagueState);
        driver.Host.Invoke(() => League.QueryLeague(null));
        driver.AwaitBackend();
        // Where three wins land depends on the rivals, so the test does not fix the place: it
        // checks that a prize goes with a rank below 4 and with no other.
        Assert.Equal(League.mySelfRankNo < 4, League.IsExistMyReward());
        Assert.All(League.rankList!.Where(row => row.rank >= 4), row => Assert.Null(row.rewardInfo));

        driver.Host.Invoke(League.SetRewardState);
        driver.AwaitBackend();
        // Taking the reward also clears the league's ID, which leaves the player free to join
        // again.
        Assert.Equal((LeagueStateType.ActivityTime, ""), (League.LeagueState, driver.Game.PlayerManager.GetLeagueID()));
    }

    [Fact]
    public void CupsThatTheGroupLostAreRankedAndToldToItAgain()
    {
        driver.Join(League.JoinLeague);
        driver.WinLevels(clock, 3, League.GetLeagueCurrentLevel);
        var http = driver.Game.PlayerHttpService;
        var (user, group) = (driver.Game.PlayerManager.GetUserId(), driver.Game.PlayerManager.GetLeagueID());

        // An upload of the first round that reaches the server after the third's, as one sent again would.
        driver.Host.Invoke(() => http.SeniorGroupSaveData(
            user, group, new LeagueSaveDate(1, "", 0).ToJson(), _ => League.QueryLeague(null)));
        driver.AwaitBackend();

        Assert.Equal(3, League.rankList!.Single(row => row.userId == http.EncryUserId).cupNum);
        // Asks the server directly, past the league's service: the ranking above could be right on
        // the device alone, while this shows that the three cups were sent again. If no answer
        // came, held would stay null and the check would fail.
        int? held = null;
        driver.Host.Invoke(() => http.SeniorGroupQuery(user, group, answer =>
            held = LeagueHttpInfo.Read(answer!.seniorGroup!.memberInfoDict![http.EncryUserId])!.cupNum));
        driver.AwaitBackend();
        Assert.Equal(3, held);
    }

    [Fact]
    public void ARoundStartsItsHardLevelAsASuperHardOneAndCountsACup()
    {
        driver.Join(League.JoinLeague);
        int level = League.GetLeagueCurrentLevel();

        driver.Win(level);
        driver.AwaitBackend();

        Assert.Equal((level, EliminateLevelType.SuperHardLevel), (driver.Setup.level, driver.Setup.levelType));
        Assert.Equal((1, 1), (League.CupNum, driver.Game.GameStatisticsData!.LeagueRoundNum));
    }

    [Fact]
    public void AfterAnAccountSwitchTheRaceIsTheNewPlayers()
    {
        driver.Join(League.JoinLeague);
        driver.Host.Invoke(() =>
        {
            // Puts in the data of a player with no league before the refresh; done after it, the
            // service would still hold the old race.
            driver.Game.PlayerManager.PlayerData.playerLeagueData = new PlayerLeagueData();
            driver.Game.PlayerManager.PlayerData.playerLeagueEndTime = 0;
            driver.Game.RefreshService();
        });

        Assert.Equal(LeagueStateType.ActivityTime, League.LeagueState);
    }

    /// <summary>
    /// Parts compare as numbers, so 1.9 is below 1.10, and a third part is ignored, so 1.10 is
    /// enough for 1.10.2. Text without a dot counts as 0.0: "1" is enough for 0.0 but not for 0.1.
    /// In "1.x" the major number still counts, so 0.0 is not enough.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.10", "1.10.2", true)]
    [InlineData("2.0", "1.99", true)]
    [InlineData("1", "0.0", true)]
    [InlineData("1", "0.1", false)]
    [InlineData("0.5", "one", true)]
    [InlineData("0.0", "1.x", false)]
    public void VersionsCompareByMajorAndMinor(string app, string least, bool isEnough) =>
        Assert.Equal(isEnough, IsVersionEnough(app, least));
}
