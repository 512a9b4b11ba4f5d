namespace Mellowpop.Client.Player;

/// <summary>
/// How an event's record that began again on the device takes the server's copy back. Each record belongs to a
/// season or a day, told by a time that its event stamps: where both are of the same one, what the device collected
/// since is joined to the copy's, so that nothing collected is lost and no reward is claimed twice; where they are
/// not, the later season's record is kept whole, as the event starts a new season over. A record that the device
/// has not touched since it began again takes the copy as it is.
/// </summary>
internal static class EventRejoins
{
    /// <summary>The wheel's and the free coins' videos: the day's count adds up, the later cooldown holds.</summary>
    public static T FreeVideos<T>(T device, T copy)
        where T : FreeVideoRecord => Seasonal(device, copy, video => video.LastDateWatchFreeSpinVideo,
        (one, other) => TimeUtil.CheckTheSameDay(one.LastDateWatchFreeSpinVideo, other.LastDateWatchFreeSpinVideo),
        (joined, other) =>
        {
            joined.WatchVideoTimesPerDay += other.WatchVideoTimesPerDay;
            joined.FreeNextDateTicks = Later(joined.FreeNextDateTicks, other.FreeNextDateTicks);
            joined.LastDateWatchFreeSpinVideo =
                Later(joined.LastDateWatchFreeSpinVideo, other.LastDateWatchFreeSpinVideo);
        });

    /// <summary>
    /// The month's pass: the track stands where the side further along has it, with the other side's held stars
    /// added, and the stars still to fly in add up; a reward claimed on either side stays claimed, the premium track
    /// bought on either stays bought. The stars that the other side spent on its own tasks are not counted again,
    /// which would need the tasks' costs: the pass never goes past what was collected. A month before that left a
    /// reward unclaimed is kept over the next, as the game pays that month before it begins the next.
    /// </summary>
    public static PlayerPraloPassData Pass(PlayerPraloPassData device, PlayerPraloPassData copy) => Seasonal(
        device, copy, pass => pass.LastCollectTime,
        (one, other) => TimeUtil.CheckTheSameMonth(one.LastCollectTime, other.LastCollectTime), (joined, other) =>
        {
            var (ahead, behind) = IsFurther(joined, other) ? (joined, other) : (other, joined);
            (joined.UnlockTaskIndex, joined.PlayAnimTaskIndex) = (ahead.UnlockTaskIndex, ahead.PlayAnimTaskIndex);
            joined.CollectStarNum = ahead.CollectStarNum + behind.CollectStarNum;
            joined.CollectCoinNum = Math.Max(ahead.CollectCoinNum, behind.CollectCoinNum);
            joined.PlayAnimCollectCoinIndex = ahead.PlayAnimCollectCoinIndex;
            joined.UnlockFreeReward = Union(joined.UnlockFreeReward, other.UnlockFreeReward);
            joined.UnlockTokenReward = Union(joined.UnlockTokenReward, other.UnlockTokenReward);
            joined.BuyTokenReward |= other.BuyTokenReward;
            joined.BuyTokenNum += other.BuyTokenNum;
            joined.LastBuyTokenTime = Later(joined.LastBuyTokenTime, other.LastBuyTokenTime);
            joined.WinCollectNum += other.WinCollectNum;
            joined.WinCollectDateTime = Later(joined.WinCollectDateTime, other.WinCollectDateTime);
            joined.LastCollectTime = Later(joined.LastCollectTime, other.LastCollectTime);
        }, earlierKept: HasUnclaimed);

    /// <summary>
    /// The win-streak track of a run: its wins count from the run's start, so those of the two sides add up, with
    /// those still to fly in and those shown; the boxes open stand where the side further along has them, and the
    /// boxes claimed on either side stay claimed. A run before with a box open and unclaimed is kept over the next,
    /// as the game pays that run before it begins the next.
    /// </summary>
    public static PlayerPirateTreasureData Track(PlayerPirateTreasureData device, PlayerPirateTreasureData copy) =>
        Seasonal(device, copy, track => track.LastCollectTime,
            (one, other) => IsSameTrackRun(one.LastCollectTime, other.LastCollectTime), (joined, other) =>
        {
            joined.CollectTargetNum += other.CollectTargetNum;
            joined.WinCollectNum += other.WinCollectNum;
            joined.PlayAnimCollectTargetIndex += other.PlayAnimCollectTargetIndex;
            joined.UnlockTaskIndex = Math.Max(joined.UnlockTaskIndex, other.UnlockTaskIndex);
            joined.GetRewardTaskIds = Union(joined.GetRewardTaskIds, other.GetRewardTaskIds);
            joined.LastCollectTime = Later(joined.LastCollectTime, other.LastCollectTime);
        }, earlierKept: track => track.GetRewardTaskIds.Count < track.UnlockTaskIndex);

    /// <summary>
    /// The seven-day bonus: the later take's day stands, so that a day's bonus taken on either side is not taken
    /// again that day, and the cycle goes on from the copy's step, as the device's began again from the first.
    /// </summary>
    public static PlayerDailyBonusData Bonus(PlayerDailyBonusData device, PlayerDailyBonusData copy) =>
        device.LastEarnTimeSevenday == DateTime.MinValue ? copy
        : copy.LastEarnTimeSevenday == DateTime.MinValue ? device
        : new()
        {
            LastEarnIndexSevenday = copy.LastEarnIndexSevenday,
            LastEarnTimeSevenday = Later(device.LastEarnTimeSevenday, copy.LastEarnTimeSevenday),
        };

    /// <summary>
    /// The star leaderboard of a run, told by its start: the stars banked add up, with those still to fly in, the
    /// group and the reward taken are kept from either side. Of two runs the later is kept, but for an earlier one in
    /// a group whose reward was not taken, which the game pays before it begins the next run.
    /// </summary>
    public static PlayerStarRankData StarRank(PlayerStarRankData device, PlayerStarRankData copy) => Seasonal(
        device, copy, rank => rank.activityStartTime,
        (one, other) => one.activityStartTime == other.activityStartTime, (joined, other) =>
        {
            joined.collectStarNum += other.collectStarNum;
            joined.winCollectStarNum += other.winCollectStarNum;
            (joined.rankId, joined.userId) =
                joined.rankId.Length > 0 ? (joined.rankId, joined.userId) : (other.rankId, other.userId);
            joined.isReward |= other.isReward;
            joined.isSeafaringFestival |= other.isSeafaringFestival;
            joined.rewardIndex = Math.Max(joined.rewardIndex, other.rewardIndex);
        }, earlierKept: rank => rank.rankId.Length > 0 && !rank.isReward);

    /// <summary>
    /// The weekend race, told by the end of the group's race: the levels won in it add up, and the group and the
    /// reward taken are kept from either side. The device's record began again without a group, and a group joined
    /// since counts from nothing.
    /// </summary>
    public static PlayerSkyRaceData SkyRace(PlayerSkyRaceData device, PlayerSkyRaceData copy) => Seasonal(
        device, copy, race => RaceEnd(race.rankEndTime),
        (one, other) => one.rankEndTime == other.rankEndTime, (joined, other) =>
        {
            joined.collectLevelNum += other.collectLevelNum;
            (joined.rankId, joined.userId) =
                joined.rankId.Length > 0 ? (joined.rankId, joined.userId) : (other.rankId, other.userId);
            joined.isReward |= other.isReward;
        });

    /// <summary>
    /// The daily collection's run, told by its row and its week: the chests opened stand where the side further along
    /// has them, so that none is opened again, with the items held towards the next added and those still to fly
    /// in too; the item collected stays the copy's, which the items held were collected as, and the double
    /// collection lasts to the later end.
    /// </summary>
    public static PlayerDailyCollectData Collection(PlayerDailyCollectData device, PlayerDailyCollectData copy) =>
        Seasonal(device, copy, run => run.LastCollectionDate, IsSameCollectionRun, (joined, other) =>
        {
            joined.GetSubTaskIndex = Math.Max(joined.GetSubTaskIndex, other.GetSubTaskIndex);
            (joined.TargetNum, joined.TargetIdIndex) = (joined.TargetNum + other.TargetNum, other.TargetIdIndex);
            joined.WinCollectNum += other.WinCollectNum;
            joined.WinCollectDateTime = Later(joined.WinCollectDateTime, other.WinCollectDateTime);
            joined.DoubleDateTicks = Later(joined.DoubleDateTicks, other.DoubleDateTicks);
            joined.LastCollectionDate = Later(joined.LastCollectionDate, other.LastCollectionDate);
        });

    /// <summary>
    /// The copy where the device has not stamped its record; the two joined into the device's where both are stamped
    /// in the same season, the join keeping the later stamp; else the record of the later season.
    /// </summary>
    /// <param name="earlierKept">Whether a record of an earlier season is kept over the later one.</param>
    private static T Seasonal<T>(
        T device,
        T copy,
        Func<T, DateTime> stamp,
        Func<T, T, bool> isSameSeason,
        Action<T, T> join,
        Func<T, bool>? earlierKept = null)
        where T : SaveRecord
    {
        var (mine, theirs) = (stamp(device), stamp(copy));
        if (mine == DateTime.MinValue)
        {
            return copy;
        }

        if (theirs == DateTime.MinValue || !isSameSeason(device, copy))
        {
            var (later, earlier) = mine >= theirs ? (device, copy) : (copy, device);
            return theirs != DateTime.MinValue && earlierKept?.Invoke(earlier) == true ? earlier : later;
        }

        join(device, copy);
        return device;
    }

    private static bool IsSameCollectionRun(PlayerDailyCollectData one, PlayerDailyCollectData other) =>
        one.GetTaskID == other.GetTaskID && TimeUtil.CheckTheSameWeek(one.LastCollectionDate, other.LastCollectionDate);

    /// <summary>
    /// A task reached whose free reward, or premium one where the premium track was bought, was not claimed, or a
    /// bank of the premium track not paid. Each task reached has one reward of each track, and only a task reached is
    /// claimed, but for the first task's premium reward, which its purchase marks.
    /// </summary>
    private static bool HasUnclaimed(PlayerPraloPassData pass) =>
        pass.UnlockFreeReward.Count < pass.UnlockTaskIndex
        || (pass.BuyTokenReward && (pass.UnlockTokenReward.Count < pass.UnlockTaskIndex || pass.CollectCoinNum > 0));

    private static bool IsFurther(PlayerPraloPassData one, PlayerPraloPassData other) =>
        (one.UnlockTaskIndex, one.CollectCoinNum, one.CollectStarNum)
            .CompareTo((other.UnlockTaskIndex, other.CollectCoinNum, other.CollectStarNum)) >= 0;

    /// <summary>Both times fall in one of the track's runs of weekdays in the same week.</summary>
    private static bool IsSameTrackRun(DateTime one, DateTime other) =>
        TimeUtil.CheckTheSameWeek(one, other) && TrackRun(one) is { } run && run == TrackRun(other);

    private static int[]? TrackRun(DateTime time) =>
        Array.Find(ZoduzOdivConst.PirateTreasureTimes, days => days.Contains(TimeUtil.ComputeWeekTime(time)));

    /// <summary>A race's end as the server counts it, 0 without a race: only its order and equality matter.</summary>
    private static DateTime RaceEnd(long end) => end > 0 ? new(end) : DateTime.MinValue;

    private static List<int> Union(List<int> one, List<int> other) => [.. one.Union(other)];

    private static DateTime Later(DateTime one, DateTime other) => one >= other ? one : other;
}
