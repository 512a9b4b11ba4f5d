/*
 * Reads and writes the state of the small events in the loaded PlayerData, from the daily bonus to
 * the super lollipop. Getters return the field as it stands in memory; setters go through Set,
 * which stores the value and marks the record's save part. None of these parts is in GoodsParts,
 * so a change alone waits for the half-second timer, while a goods change in the same step takes
 * it into its own, earlier write. Until the save is loaded, PlayerData throws, for getters and
 * setters alike.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public int GetLastEarnIndexSevenday() => PlayerData.userDailyBonus.LastEarnIndexSevenday;

    /// <summary>
    /// Marks the part even if the value is unchanged, as Set compares nothing. Called in one step
    /// with SetLastEarnTimeSevenday it marks UserDailyBonus once, and index and time reach the disk
    /// in one write.
    /// </summary>
    public void SetLastEarnIndexSevenday(int value) =>
        Set(out PlayerData.userDailyBonus.LastEarnIndexSevenday, value, UserDataType.UserDailyBonus);

    public DateTime GetLastEarnTimeSevenday() => PlayerData.userDailyBonus.LastEarnTimeSevenday;

    public void SetLastEarnTimeSevenday(DateTime value) =>
        Set(out PlayerData.userDailyBonus.LastEarnTimeSevenday, value, UserDataType.UserDailyBonus);

    /// <summary>
    /// A DateTime, in spite of the Ticks in the field's name; whether it has passed is for the
    /// caller to judge.
    /// </summary>
    public DateTime GetFreeLotteryNextDate() => PlayerData.userLottery.FreeNextDateTicks;

    public void SetFreeLotteryNextDate(DateTime value) =>
        Set(out PlayerData.userLottery.FreeNextDateTicks, value, UserDataType.UserLottery);

    /// <summary>
    /// The count comes back whatever day it belongs to: no date is compared here, so it means
    /// little without GetLastDateWatchLotteryFreeSpinVideo.
    /// </summary>
    public int GetWatchLotteryFreeSpinVideoTimesPerDay() => PlayerData.userLottery.WatchVideoTimesPerDay;

    public void SetWatchLotteryFreeSpinVideoTimesPerDay(int value) =>
        Set(out PlayerData.userLottery.WatchVideoTimesPerDay, value, UserDataType.UserLottery);

    public DateTime GetLastDateWatchLotteryFreeSpinVideo() => PlayerData.userLottery.LastDateWatchFreeSpinVideo;

    public void SetLastDateWatchLotteryFreeSpinVideo(DateTime value) =>
        Set(out PlayerData.userLottery.LastDateWatchFreeSpinVideo, value, UserDataType.UserLottery);

    public DateTime GetLastCollectKeyDateTime() => PlayerData.userCollectKey.LastCollectDateTime;

    public void SetLastCollectKeyDateTime(DateTime value) =>
        Set(out PlayerData.userCollectKey.LastCollectDateTime, value, UserDataType.UserCollectKey);

    public int GetCurrentCollectKeyNum() => PlayerData.userCollectKey.CollectNum;

    /// <summary>
    /// Replaces the number and adds nothing: to go from 4 to 7 the caller passes 7, not 3.
    /// </summary>
    public void SetCurrentCollectKeyNum(int value) =>
        Set(out PlayerData.userCollectKey.CollectNum, value, UserDataType.UserCollectKey);

    public int GetWinCollectNumInCollectKey() => PlayerData.userCollectKey.WinCollectNum;

    public void SetWinCollectNumInCollectKey(int value) =>
        Set(out PlayerData.userCollectKey.WinCollectNum, value, UserDataType.UserCollectKey);

    public DateTime GetWinCollectDateTimeInCollectKey() => PlayerData.userCollectKey.WinCollectDateTime;

    public void SetWinCollectDateTimeInCollectKey(DateTime value) =>
        Set(out PlayerData.userCollectKey.WinCollectDateTime, value, UserDataType.UserCollectKey);

    public DateTime GetLuckyDiveActivityEndTime() => PlayerData.userLuckyDiveData.activityEndTime;

    /// <summary>
    /// Replaces the end time alone; joinActivityNum and lastWatchVideoTime keep what they held.
    /// </summary>
    public void SetLuckyDiveActivityEndTime(DateTime value) =>
        Set(out PlayerData.userLuckyDiveData.activityEndTime, value, UserDataType.UserLuckyDiveData);

    public int GetLuckyDiveJoinActivityNum() => PlayerData.userLuckyDiveData.joinActivityNum;

    public void SetLuckyDiveJoinActivityNum(int value) =>
        Set(out PlayerData.userLuckyDiveData.joinActivityNum, value, UserDataType.UserLuckyDiveData);

    public DateTime GetLuckyDiveLastWatchVideoTime() => PlayerData.userLuckyDiveData.lastWatchVideoTime;

    public void SetLuckyDiveLastWatchVideoTime(DateTime value) =>
        Set(out PlayerData.userLuckyDiveData.lastWatchVideoTime, value, UserDataType.UserLuckyDiveData);

    public int GetCollectNumInAdventureIsland() => PlayerData.userAdventureIslandData.CollectTargetNum;

    /// <summary>
    /// The part has to be the one that stores this record: a save writes the marked parts, and
    /// under another's mark it would pass this change over.
    /// </summary>
    public void SetCollectNumInAdventureIsland(int value) =>
        Set(out PlayerData.userAdventureIslandData.CollectTargetNum, value, UserDataType.AdventureIsland);

    public int GetCollectTaskIdInAdventureIsland() => PlayerData.userAdventureIslandData.CollectTaskId;

    public void SetCollectTaskIdInAdventureIsland(int value) =>
        Set(out PlayerData.userAdventureIslandData.CollectTaskId, value, UserDataType.AdventureIsland);

    public int GetWinCollectNumInAdventureIsland() => PlayerData.userAdventureIslandData.WinCollectNum;

    public void SetWinCollectNumInAdventureIsland(int value) =>
        Set(out PlayerData.userAdventureIslandData.WinCollectNum, value, UserDataType.AdventureIsland);

    public DateTime GetLastCollectTimeInAdventureIsland() => PlayerData.userAdventureIslandData.LastCollectTime;

    public void SetLastCollectTimeInAdventureIsland(DateTime value) =>
        Set(out PlayerData.userAdventureIslandData.LastCollectTime, value, UserDataType.AdventureIsland);

    public int GetRewardIndexInAdventureIsland() => PlayerData.userAdventureIslandData.GetRewardIndex;

    /// <summary>
    /// GetRewardIndex is a field, despite its verb, which is why it can be passed by out.
    /// </summary>
    public void SetRewardIndexInAdventureIsland(int value) =>
        Set(out PlayerData.userAdventureIslandData.GetRewardIndex, value, UserDataType.AdventureIsland);

    public int GetSuperLollipopProgress() => PlayerData.playerSuperLollipopData.Progress;

    public void SetSuperLollipopProgress(int progress) =>
        Set(out PlayerData.playerSuperLollipopData.Progress, progress, UserDataType.SuperLollipop);

    public bool GetSuperLollipopEnable() => PlayerData.playerSuperLollipopData.Enable;

    /// <summary>
    /// Leaves Progress alone: with 3 stored, switching off and on again still gives 3.
    /// </summary>
    public void SetSuperLollipopEnable(bool enable) =>
        Set(out PlayerData.playerSuperLollipopData.Enable, enable, UserDataType.SuperLollipop);
}
