/*
 * Stores the progress of four events, each in its own section of PlayerData with its own
 * UserDataType: the daily collection, the Pralo pass, the pirate treasure and Caldera. Plain
 * values are returned as stored and written through Set, which gets the field by reference and the
 * section's tag. Rewards are lists of ids, which SetClaimed changes in place before it names the
 * section to AddSaveDataType. No setter here moves an event forward, checks a range or resets a
 * related value, so a caller that starts a new round has to set each value that should change.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public DateTime GetDoubleDateTimeInCollectionActivity() => PlayerData.userDailyCollect.DoubleDateTicks;

    public void SetDoubleDateTimeInCollectionActivity(DateTime value) =>
        Set(out PlayerData.userDailyCollect.DoubleDateTicks, value, UserDataType.UserDailyCollect);

    public int GetTaskIDInCollectionActivity() => PlayerData.userDailyCollect.GetTaskID;

    /// <summary>
    /// GetTaskID is a stored field in spite of its verb. A new id leaves the sub-task index, the
    /// target number and the target index as they were, so a change of task takes further calls.
    /// </summary>
    public void SetTaskIDInCollectionActivity(int value) =>
        Set(out PlayerData.userDailyCollect.GetTaskID, value, UserDataType.UserDailyCollect);

    public int GetSubTaskIndexInCollectionActivity() => PlayerData.userDailyCollect.GetSubTaskIndex;

    /// <summary>
    /// Not checked against the number of sub-tasks; a reader that uses it as an index relies on the
    /// caller's range.
    /// </summary>
    public void SetSubTaskIndexInCollectionActivity(int value) =>
        Set(out PlayerData.userDailyCollect.GetSubTaskIndex, value, UserDataType.UserDailyCollect);

    public int GetTargetNumInCollectionActivity() => PlayerData.userDailyCollect.TargetNum;

    public void SetTargetNumInCollectionActivity(int value) =>
        Set(out PlayerData.userDailyCollect.TargetNum, value, UserDataType.UserDailyCollect);

    public int GetTargetIdIndexInCollectionActivity() => PlayerData.userDailyCollect.TargetIdIndex;

    public void SetTargetIdIndexInCollectionActivity(int value) =>
        Set(out PlayerData.userDailyCollect.TargetIdIndex, value, UserDataType.UserDailyCollect);

    public DateTime GetLastCollectionDateInCollectionActivity() => PlayerData.userDailyCollect.LastCollectionDate;

    public void SetLastCollectionDateInCollectionActivity(DateTime value) =>
        Set(out PlayerData.userDailyCollect.LastCollectionDate, value, UserDataType.UserDailyCollect);

    public int GetWinCollectNumInCollectionActivity() => PlayerData.userDailyCollect.WinCollectNum;

    /// <summary>
    /// Takes the new total rather than an increment: to go from 5 to 8, pass 8. WinCollectDateTime
    /// is not updated with it.
    /// </summary>
    public void SetWinCollectNumInCollectionActivity(int value) =>
        Set(out PlayerData.userDailyCollect.WinCollectNum, value, UserDataType.UserDailyCollect);

    public DateTime GetWinCollectDateTimeInCollectionActivity() => PlayerData.userDailyCollect.WinCollectDateTime;

    public void SetWinCollectDateTimeInCollectionActivity(DateTime value) =>
        Set(out PlayerData.userDailyCollect.WinCollectDateTime, value, UserDataType.UserDailyCollect);

    public int GetCollectStarNumInPraloPass() => PlayerData.userPraloPass.CollectStarNum;

    /// <summary>
    /// Overwrites the total, so a caller that adds stars reads the old number first: 10 stored and
    /// 4 gained means passing 14.
    /// </summary>
    public void SetCollectStarNumInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.CollectStarNum, value, UserDataType.UserPraloPass);

    public int GetUnlockTaskIndexInPraloPass() => PlayerData.userPraloPass.UnlockTaskIndex;

    public void SetUnlockTaskIndexInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.UnlockTaskIndex, value, UserDataType.UserPraloPass);

    public DateTime GetLastCollectTimeInPraloPass() => PlayerData.userPraloPass.LastCollectTime;

    public void SetLastCollectTimeInPraloPass(DateTime value) =>
        Set(out PlayerData.userPraloPass.LastCollectTime, value, UserDataType.UserPraloPass);

    public bool GetIsBuyTokenRewardInPraloPass() => PlayerData.userPraloPass.BuyTokenReward;

    /// <summary>
    /// Independent of BuyTokenNum and LastBuyTokenTime: setting the flag neither counts a purchase
    /// nor records its time.
    /// </summary>
    public void SetIsBuyTokenRewardInPraloPass(bool value) =>
        Set(out PlayerData.userPraloPass.BuyTokenReward, value, UserDataType.UserPraloPass);

    public int GetWinCollectNumInPraloPass() => PlayerData.userPraloPass.WinCollectNum;

    public void SetWinCollectNumInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.WinCollectNum, value, UserDataType.UserPraloPass);

    public DateTime GetWinCollectDateTimeInPraloPass() => PlayerData.userPraloPass.WinCollectDateTime;

    public void SetWinCollectDateTimeInPraloPass(DateTime value) =>
        Set(out PlayerData.userPraloPass.WinCollectDateTime, value, UserDataType.UserPraloPass);

    public int GetBuyTokenNumInPraloPass() => PlayerData.userPraloPass.BuyTokenNum;

    public void SetBuyTokenNumInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.BuyTokenNum, value, UserDataType.UserPraloPass);

    public DateTime GetLastBuyTokenTimeInPraloPass() => PlayerData.userPraloPass.LastBuyTokenTime;

    public void SetLastBuyTokenTimeInPraloPass(DateTime value) =>
        Set(out PlayerData.userPraloPass.LastBuyTokenTime, value, UserDataType.UserPraloPass);

    public int GetPlayAnimUnlockTaskIndexInPraloPass() => PlayerData.userPraloPass.PlayAnimTaskIndex;

    /// <summary>
    /// Kept apart from UnlockTaskIndex, and neither setter touches the other. The two can therefore
    /// differ, for example 4 there and 3 here, until a caller brings them level.
    /// </summary>
    public void SetPlayAnimUnlockTaskIndexInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.PlayAnimTaskIndex, value, UserDataType.UserPraloPass);

    public int GetCollectCoinNumInPraloPass() => PlayerData.userPraloPass.CollectCoinNum;

    public void SetCollectCoinNumInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.CollectCoinNum, value, UserDataType.UserPraloPass);

    public int GetPlayAnimCollectCoinIndexInPraloPass() => PlayerData.userPraloPass.PlayAnimCollectCoinIndex;

    /// <summary>
    /// Separate from CollectCoinNum in the same way: a change of the coin number does not move this
    /// index.
    /// </summary>
    public void SetPlayAnimCollectCoinIndexInPraloPass(int value) =>
        Set(out PlayerData.userPraloPass.PlayAnimCollectCoinIndex, value, UserDataType.UserPraloPass);

    public int GetCollectNumInPirateTreasure() => PlayerData.playerPirateTreasureData.CollectTargetNum;

    public void SetCollectNumInPirateTreasure(int value) =>
        Set(out PlayerData.playerPirateTreasureData.CollectTargetNum, value, UserDataType.PirateTreasure);

    public int GetWinCollectNumInPirateTreasure() => PlayerData.playerPirateTreasureData.WinCollectNum;

    /// <summary>
    /// CollectTargetNum is a different field and is not raised by this one, so a caller that moves
    /// an amount from one to the other writes both.
    /// </summary>
    public void SetWinCollectNumInPirateTreasure(int value) =>
        Set(out PlayerData.playerPirateTreasureData.WinCollectNum, value, UserDataType.PirateTreasure);

    public DateTime GetLastCollectTimeInPirateTreasure() => PlayerData.playerPirateTreasureData.LastCollectTime;

    public void SetLastCollectTimeInPirateTreasure(DateTime value) =>
        Set(out PlayerData.playerPirateTreasureData.LastCollectTime, value, UserDataType.PirateTreasure);

    public int GetUnlockTaskIndexInPirateTreasure() => PlayerData.playerPirateTreasureData.UnlockTaskIndex;

    /// <summary>
    /// Does not touch the reward ids, which are cleared by ClearRewardTaskStateInPirateTreasure.
    /// </summary>
    public void SetUnlockTaskIndexInPirateTreasure(int value) =>
        Set(out PlayerData.playerPirateTreasureData.UnlockTaskIndex, value, UserDataType.PirateTreasure);

    public int GetPlayAnimCollectTargetIndexInPirateTreasure() =>
        PlayerData.playerPirateTreasureData.PlayAnimCollectTargetIndex;

    public void SetPlayAnimCollectTargetIndexInPirateTreasure(int value) =>
        Set(out PlayerData.playerPirateTreasureData.PlayAnimCollectTargetIndex, value, UserDataType.PirateTreasure);

    public DateTime GetLastOpenActivityTimeInCaldera() => PlayerData.playerCalderaData.LastOpenActivityTime;

    public void SetLastOpenActivityTimeInCaldera(DateTime value) =>
        Set(out PlayerData.playerCalderaData.LastOpenActivityTime, value, UserDataType.CalderaData);

    public int GetActivityStageIndexInCaldera() => PlayerData.playerCalderaData.ActivityStageIndex;

    /// <summary>
    /// The play level, the residue player number and the animation index keep their values when the
    /// stage changes.
    /// </summary>
    public void SetActivityStageIndexInCaldera(int value) =>
        Set(out PlayerData.playerCalderaData.ActivityStageIndex, value, UserDataType.CalderaData);

    public int GetActivityPlayLevelInCaldera() => PlayerData.playerCalderaData.ActivityPlayLevel;

    public void SetActivityPlayLevelInCaldera(int value) =>
        Set(out PlayerData.playerCalderaData.ActivityPlayLevel, value, UserDataType.CalderaData);

    public int GetResiduePlayerNumInCaldera() => PlayerData.playerCalderaData.ResiduePlayerNum;

    /// <summary>
    /// Stored as given, without a lower limit, so a caller that subtracts has to stop at zero
    /// itself.
    /// </summary>
    public void SetResiduePlayerNumInCaldera(int value) =>
        Set(out PlayerData.playerCalderaData.ResiduePlayerNum, value, UserDataType.CalderaData);

    public DateTime GetActivityReStartTimeInCaldera() => PlayerData.playerCalderaData.ActivityReStartTime;

    /// <summary>
    /// Only records the time; the stage and the other Caldera values are not reset when it is set
    /// or when it passes.
    /// </summary>
    public void SetActivityReStartTimeInCaldera(DateTime value) =>
        Set(out PlayerData.playerCalderaData.ActivityReStartTime, value, UserDataType.CalderaData);

    public int GetActivityPlayAnimIndexInCaldera() => PlayerData.playerCalderaData.ActivityPlayAnimIndex;

    public void SetActivityPlayAnimIndexInCaldera(int value) =>
        Set(out PlayerData.playerCalderaData.ActivityPlayAnimIndex, value, UserDataType.CalderaData);

    public bool GetIsUnlockFreeRewardInPraloPass(int ID) => PlayerData.userPraloPass.UnlockFreeReward.Contains(ID);

    /// <summary>
    /// True puts the id in the list and false takes it out. The free and the token rewards have
    /// separate lists, so id 3 can be in one and not in the other.
    /// </summary>
    public void SetUnlockFreeRewardInPraloPass(int ID, bool value) =>
        SetClaimed(PlayerData.userPraloPass.UnlockFreeReward, ID, value, UserDataType.UserPraloPass);

    public bool GetUnlockTokenRewardInPraloPass(int ID) => PlayerData.userPraloPass.UnlockTokenReward.Contains(ID);

    public void SetUnlockTokenRewardInPraloPass(int ID, bool value) =>
        SetClaimed(PlayerData.userPraloPass.UnlockTokenReward, ID, value, UserDataType.UserPraloPass);

    /// <summary>
    /// Searches the list of ids; an id that was never added gives false.
    /// </summary>
    public bool GetIsRewardInPirateTreasure(int ID) =>
        PlayerData.playerPirateTreasureData.GetRewardTaskIds.Contains(ID);

    public void SetRewardInPirateTreasure(int ID, bool value) =>
        SetClaimed(PlayerData.playerPirateTreasureData.GetRewardTaskIds, ID, value, UserDataType.PirateTreasure);

    /// <summary>
    /// Empties the whole list, where SetRewardInPirateTreasure with false takes out a single id.
    /// The unlocked task index and the collected numbers stay as they are.
    /// </summary>
    public void ClearRewardTaskStateInPirateTreasure()
    {
        PlayerData.playerPirateTreasureData.GetRewardTaskIds.Clear();
        // Clear works on the list itself and does not pass through Set, so the section is named
        // here, even if the list was already empty.
        AddSaveDataType(UserDataType.PirateTreasure);
    }

    /// <summary>
    /// Makes the list agree with isClaimed, using it as a set. With [1, 2] and task 3, true gives
    /// [1, 2, 3], a second true changes nothing, and false gives [1, 2] again. The list passed in
    /// is changed directly, so part has to be the tag of the section that owns it.
    /// </summary>
    private void SetClaimed(List<int> claimed, int task, bool isClaimed, UserDataType part)
    {
        if (!isClaimed)
        {
            // Takes out the first match and does nothing if the id is absent.
            claimed.Remove(task);
        }
        else if (!claimed.Contains(task))
        {
            // Reached only when the id is missing. Without that test a repeated claim would add a
            // second entry, and a later removal would take out just one, leaving the task claimed.
            claimed.Add(task);
        }

        // Runs on every path, so the section is named even when the list did not change.
        AddSaveDataType(part);
    }
}
