/*
 * Holds the player's identity, login history, consent, rating state, gold name and event records.
 * Plain fields are written through Set with the tag of their section, while an event record is a
 * dictionary entry, so its setter changes the entry and calls AddSaveDataType itself. The gold
 * name is kept as an end time, from which both its tick form and its active state are worked out
 * on each call.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public string GetUserId() => PlayerData.user_id;

    public string GetPlayerNick() => PlayerData.userNick;

    public void SetPlayerNick(string value) => Set(out PlayerData.userNick, value, UserDataType.UserNick);

    public string GetPlayerHeadUrl() => PlayerData.userHeadUrl;

    public void SetPlayerHeadUrl(string value) => Set(out PlayerData.userHeadUrl, value, UserDataType.UserHead);

    public bool IsAppleLogin() => PlayerData.isAppleLogin;

    public DateTime GetFirstLoginTime() => PlayerData.userLoginData.FirstLoginTime;

    public void SetFirstLoginTime(DateTime value) =>
        Set(out PlayerData.userLoginData.FirstLoginTime, value, UserDataType.UserLogin);

    public DateTime GetLastLoginTime() => PlayerData.userLoginData.LastLoginTime;

    /// <summary>
    /// Stores the time alone; LoginNum and LastEnterGameTime have their own setters and do not
    /// follow.
    /// </summary>
    public void SetLastLoginTime(DateTime value) =>
        Set(out PlayerData.userLoginData.LastLoginTime, value, UserDataType.UserLogin);

    public int GetLoginNum() => PlayerData.userLoginData.LoginNum;

    public void SetLoginNum(int value) => Set(out PlayerData.userLoginData.LoginNum, value, UserDataType.UserLogin);

    public DateTime GetLastEnterGameTime() => PlayerData.userLoginData.LastEnterGameTime;

    public void SetLastEnterGameTime(DateTime value) =>
        Set(out PlayerData.userLoginData.LastEnterGameTime, value, UserDataType.UserLogin);

    public string GetAdjustCampaignInfo() => PlayerData.userLoginData.AdjustCampaign;

    public void SetAdjustCampaignInfo(string value) =>
        Set(out PlayerData.userLoginData.AdjustCampaign, value, UserDataType.UserLogin);

    public bool GetUserPrivacyPolicyState() => PlayerData.isAgreePrivacyPolicy;

    public void SetUserPrivacyPolicyState(bool value) =>
        Set(out PlayerData.isAgreePrivacyPolicy, value, UserDataType.UserAgreePrivacy);

    public bool GetUserRateState() => PlayerData.userRateData.isRate;

    public void SetUserRateState(bool value) =>
        Set(out PlayerData.userRateData.isRate, value, UserDataType.UserRateData);

    public int GetUserOpenRateLevel() => PlayerData.userRateData.lastOpenRateLevel;

    public void SetUserOpenRateLevel(int level) =>
        Set(out PlayerData.userRateData.lastOpenRateLevel, level, UserDataType.UserRateData);

    /// <summary>
    /// Uses the same conversion that IsGoldNameTime(long) applies to the current time, so the
    /// result can be compared there.
    /// </summary>
    public long GetPlayerGoldNameFinishTimeTick() =>
        ZoduzOdivUtil.ConvertDateTimeToInt(PlayerData.userGoldNameFinishTime);

    public void SetPlayerGoldNameFinishTime(DateTime value) =>
        Set(out PlayerData.userGoldNameFinishTime, value, UserDataType.UserGoldName);

    /// <summary>
    /// False from the exact end time on. DateTime comparison ignores the kind, so the stored end
    /// has to be local time, as Time.LocalNow is.
    /// </summary>
    public bool IsGoldNameTime() => Time.LocalNow < PlayerData.userGoldNameFinishTime;

    /// <param name="tick">Another player's end time, in local milliseconds since 1970.</param>
    public bool IsGoldNameTime(long tick) => tick > 0 && ZoduzOdivUtil.ConvertDateTimeToInt(Time.LocalNow) < tick;

    /// <summary>
    /// A token without a record gives the default and adds no entry.
    /// </summary>
    public TrackEventRecordData? GetTrackEventRecordData(string eventToken) =>
        PlayerData.userTrackEventRecord.record.GetValueOrDefault(eventToken);

    /// <summary>
    /// Adds the token if it is new and replaces its record otherwise.
    /// </summary>
    public void SetTrackEventRecordData(string eventToken, TrackEventRecordData data)
    {
        PlayerData.userTrackEventRecord.record[eventToken] = data;
        // The dictionary is changed in place, without Set, so the part has to be named here.
        AddSaveDataType(UserDataType.TrackEvent);
    }
}
