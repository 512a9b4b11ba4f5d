namespace Mellowpop.Client.Tests;

/// <summary>
/// An event's record that began again on the device, joined with the server's copy of the one before: what each side
/// collected in the same season or day is kept, a reward claimed on either stays claimed, and a record of a season
/// before gives way.
/// </summary>
public sealed class EventRejoinTests
{
    // A Wednesday: the streak track's first run of the week goes from Monday to Thursday.
    private static readonly DateTime Now = new(2026, 12, 16, 15, 0, 0);

    public static TheoryData<string> Cases => [.. Table.Keys];

    private static Dictionary<string, Case> Table { get; } = new()
    {
        ["wheel videos of one day add up"] = Videos(Now.AddHours(-3), (3, Now.AddHours(1))),
        ["wheel videos of the day before give way"] = Videos(Now.AddDays(-1), (1, Now.AddHours(1))),
        ["a pass of the month goes on from the further side"] = new(
            UserDataType.UserPraloPass,
            data => data.userPraloPass = new()
            {
                LastCollectTime = Now,
                UnlockTaskIndex = 1,
                CollectStarNum = 3,
                UnlockFreeReward = [1],
                WinCollectNum = 2,
                WinCollectDateTime = Now,
            },
            data => data.userPraloPass = CopiedPass(Now.AddDays(-5), stars: 2, pending: 1),
            data => data.userPraloPass = CopiedPass(Now, stars: 5, pending: 3)),
        ["a pass of the month before gives way"] = new(
            UserDataType.UserPraloPass,
            data => data.userPraloPass = new() { LastCollectTime = Now, CollectStarNum = 3 },
            data => data.userPraloPass = Reached(Now.AddMonths(-1), tasks: 2, claimed: [1, 2]),
            data => data.userPraloPass = new() { LastCollectTime = Now, CollectStarNum = 3 }),
        ["a pass of the month before with a reward to claim is kept over the next"] = new(
            UserDataType.UserPraloPass,
            data => data.userPraloPass = new() { LastCollectTime = Now, CollectStarNum = 3 },
            data => data.userPraloPass = Reached(Now.AddMonths(-1), tasks: 2, claimed: [1]),
            data => data.userPraloPass = Reached(Now.AddMonths(-1), tasks: 2, claimed: [1])),
        ["a pass that the device has not opened since takes the copy"] = new(
            UserDataType.UserPraloPass,
            data => data.userPraloPass = new(),
            data => data.userPraloPass = new() { LastCollectTime = Now.AddDays(-1), UnlockTaskIndex = 4 },
            data => data.userPraloPass = new() { LastCollectTime = Now.AddDays(-1), UnlockTaskIndex = 4 }),
        ["the wins of one run of the track add up"] =
            Track(Now.AddDays(-2), [2], TrackAt(Now, wins: 7, pending: 2, shown: 5, opened: 3, claimed: [1, 2])),
        ["the wins of the run before give way"] =
            Track(Now.AddDays(-3), [1, 2, 3], TrackAt(Now, wins: 2, pending: 1, shown: 2, opened: 1, claimed: [1])),
        ["a run of the track before with a box to claim is kept over the next"] = Track(
            Now.AddDays(-3), [2], TrackAt(Now.AddDays(-3), wins: 5, pending: 1, shown: 3, opened: 3, claimed: [2])),
        ["a bonus taken on the device is the day's, and the cycle goes on from the copy's"] = new(
            UserDataType.UserDailyBonus,
            data => data.userDailyBonus = new() { LastEarnIndexSevenday = 1, LastEarnTimeSevenday = Now },
            data => data.userDailyBonus = new() { LastEarnIndexSevenday = 4, LastEarnTimeSevenday = Now.AddDays(-1) },
            data => data.userDailyBonus = new() { LastEarnIndexSevenday = 4, LastEarnTimeSevenday = Now }),
        ["the stars of one run of the leaderboard add up, in the copy's group"] = new(
            UserDataType.UserStarRankData,
            data => data.userStarRankData = Ranked(Now.AddDays(-2), stars: 4, group: "", pending: 1),
            data => data.userStarRankData = Ranked(Now.AddDays(-2), stars: 10, group: "group-1"),
            data => data.userStarRankData = Ranked(Now.AddDays(-2), stars: 14, group: "group-1", pending: 1)),
        ["a run of the leaderboard whose reward was not taken is kept over the next"] = new(
            UserDataType.UserStarRankData,
            data => data.userStarRankData = Ranked(Now.AddDays(-2), stars: 4, group: ""),
            data => data.userStarRankData = Ranked(Now.AddDays(-9), stars: 10, group: "group-0"),
            data => data.userStarRankData = Ranked(Now.AddDays(-9), stars: 10, group: "group-0")),
        ["the levels won in one weekend's race add up"] = new(
            UserDataType.SkyRace,
            data => data.playerSkyRaceData = new() { rankId = "race-1", rankEndTime = 1_000, collectLevelNum = 2 },
            data => data.playerSkyRaceData = new() { rankId = "race-1", rankEndTime = 1_000, collectLevelNum = 5 },
            data => data.playerSkyRaceData = new() { rankId = "race-1", rankEndTime = 1_000, collectLevelNum = 7 }),
        ["a race of the weekend before gives way"] = new(
            UserDataType.SkyRace,
            data => data.playerSkyRaceData = new() { rankId = "race-2", rankEndTime = 2_000, collectLevelNum = 2 },
            data => data.playerSkyRaceData = new() { rankId = "race-1", rankEndTime = 1_000, isReward = true },
            data => data.playerSkyRaceData = new() { rankId = "race-2", rankEndTime = 2_000, collectLevelNum = 2 }),
        ["the daily collection's run goes on from the further side, the items held added"] = Collection(
            copied: (Now.AddDays(-1), 3),
            expected: Collected(3, Now, opened: 2, held: 9, kind: 0, pending: 1)),
        ["a daily collection of another run gives way"] = Collection(
            copied: (Now.AddDays(-1), 2),
            expected: Collected(3, Now, opened: 1, held: 4, kind: 1, pending: 1)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatTheDeviceCollectedSinceItsRecordBeganAgainIsJoinedToTheCopy(string name)
    {
        var (type, device, copy, expected) = Table[name];
        var part = SaveParts.Find(type)!;
        PlayerData mine = new(), theirs = new(), joined = new();
        device(mine);
        copy(theirs);
        expected(joined);

        PartRejoins.Rejoin(part, mine, theirs);

        Assert.Equal(part.Write(joined), part.Write(mine));
    }

    /// <summary>
    /// The copy's pass at its fourth task, with its first two free rewards and the first premium one claimed; the
    /// joined pass is the same with the device's stars and time.
    /// </summary>
    private static PlayerPraloPassData CopiedPass(DateTime collected, int stars, int pending) => new()
    {
        LastCollectTime = collected,
        UnlockTaskIndex = 4,
        CollectStarNum = stars,
        PlayAnimTaskIndex = 4,
        UnlockFreeReward = [1, 2],
        UnlockTokenReward = [1],
        BuyTokenReward = true,
        BuyTokenNum = 1,
        WinCollectNum = pending,
        WinCollectDateTime = collected,
    };

    /// <summary>A pass that reached its tasks and claimed the free rewards of some.</summary>
    private static PlayerPraloPassData Reached(DateTime at, int tasks, List<int> claimed) =>
        new() { LastCollectTime = at, UnlockTaskIndex = tasks, UnlockFreeReward = claimed };

    /// <summary>
    /// The device watched one video an hour ago, with the next free in an hour; the copy two, at a time.
    /// </summary>
    private static Case Videos(DateTime copied, (int Count, DateTime Next) expected) => new(
        UserDataType.UserLottery,
        data => data.userLottery = Video(Now.AddHours(-1), 1, Now.AddHours(1)),
        data => data.userLottery = Video(copied, 2, copied.AddHours(1)),
        data => data.userLottery = Video(Now.AddHours(-1), expected.Count, expected.Next));

    private static PlayerLotteryData Video(DateTime watched, int count, DateTime next) =>
        new() { LastDateWatchFreeSpinVideo = watched, WatchVideoTimesPerDay = count, FreeNextDateTicks = next };

    /// <summary>
    /// The device won two since its record began again, opening a box and claiming it; the copy five, opening three
    /// and claiming some.
    /// </summary>
    private static Case Track(DateTime copied, List<int> claimed, PlayerPirateTreasureData expected) => new(
        UserDataType.PirateTreasure,
        data => data.playerPirateTreasureData = TrackAt(Now, wins: 2, pending: 1, shown: 2, opened: 1, claimed: [1]),
        data => data.playerPirateTreasureData =
            TrackAt(copied, wins: 5, pending: 1, shown: 3, opened: 3, claimed: claimed),
        data => data.playerPirateTreasureData = expected);

    private static PlayerPirateTreasureData TrackAt(
        DateTime collected, int wins, int pending, int shown, int opened, List<int> claimed) => new()
        {
            LastCollectTime = collected,
            CollectTargetNum = wins,
            WinCollectNum = pending,
            PlayAnimCollectTargetIndex = shown,
            UnlockTaskIndex = opened,
            GetRewardTaskIds = claimed,
        };

    /// <summary>The leaderboard's run of three days from its start, with the stars banked in it.</summary>
    private static PlayerStarRankData Ranked(DateTime start, int stars, string group, int pending = 0) => new()
    {
        activityStartTime = start,
        activityEndTime = start.AddDays(3),
        activityRewardEndTime = start.AddDays(3),
        collectStarNum = stars,
        winCollectStarNum = pending,
        rankId = group,
        userId = group.Length > 0 ? "player" : "",
    };

    /// <summary>
    /// The device's run 3 opened a chest and holds four items of its second kind; the copy's run, at a time, opened
    /// two and holds five of its first kind.
    /// </summary>
    private static Case Collection((DateTime At, int Run) copied, PlayerDailyCollectData expected) => new(
        UserDataType.UserDailyCollect,
        data => data.userDailyCollect = Collected(3, Now, opened: 1, held: 4, kind: 1, pending: 1),
        data => data.userDailyCollect = Collected(copied.Run, copied.At, opened: 2, held: 5, kind: 0, pending: 0),
        data => data.userDailyCollect = expected);

    private static PlayerDailyCollectData Collected(
        int run, DateTime at, int opened, int held, int kind, int pending) => new()
        {
            GetTaskID = run,
            LastCollectionDate = at,
            GetSubTaskIndex = opened,
            TargetNum = held,
            TargetIdIndex = kind,
            WinCollectNum = pending,
        };

    private sealed record Case(
        UserDataType Part, Action<PlayerData> Device, Action<PlayerData> Copy, Action<PlayerData> Expected);
}
