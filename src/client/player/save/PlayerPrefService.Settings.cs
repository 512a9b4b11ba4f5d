/*
 * Wraps the device's settings and small counters in typed accessors over the same enciphered store
 * as the save. Since they share that store, ClearData and ClearDataWithoutPlayerPrefs remove them
 * along with the save parts. Missing entries read as false, 0 or an empty text, so a caller can't
 * tell an unset value from a stored default.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerPrefService
{
    /// <summary>
    /// Reads the entry of the DistinctID save part, not one of its own.
    /// </summary>
    public string GetDeviceID() => GetString(KEY_DISTINCTID);

    public void SetDeviceID(string value) => SetString(KEY_DISTINCTID, value);

    /// <summary>
    /// True after a first Init, which writes it; without that entry it is false.
    /// </summary>
    public bool GetMusicState() => GetBool(KEY_MUSIC);

    public void SetMusicState(bool value) => SetBool(KEY_MUSIC, value);

    public bool GetSoundState() => GetBool(KEY_AUDIO);

    public void SetSoundState(bool value) => SetBool(KEY_AUDIO, value);

    /// <summary>
    /// Gives 0 for language 0 and for no stored language alike; HadSetLanguage is a separate flag,
    /// which SetCurLanguage does not touch.
    /// </summary>
    public int GetCurLanguage() => GetInt(KEY_CURRENT_LANGUAGE);

    public void SetCurLanguage(int value) => SetInt(KEY_CURRENT_LANGUAGE, value);

    public bool HadSetLanguage() => GetBool(KEY_HADSETLANGUAGE);

    public void SetHadSetLanguageState(bool value) => SetBool(KEY_HADSETLANGUAGE, value);

    /// <summary>
    /// The raw text of the entry that ReadPendingItems parses.
    /// </summary>
    public string GetPreKnapsackData() => GetString(KEY_PRE_KNAPSACKDATA);

    public void SetPreKnapsackData(string value) => SetString(KEY_PRE_KNAPSACKDATA, value);

    public bool IsDefaultUsePreBomb() => GetBool(KEY_USEPREPROP_BOMB);

    public void SetDefaultUsePreBomb(bool value) => SetBool(KEY_USEPREPROP_BOMB, value);

    public bool IsDefaultUsePreHor() => GetBool(KEY_USEPREPROP_HOR);

    public void SetDefaultUsePreHor(bool value) => SetBool(KEY_USEPREPROP_HOR, value);

    public bool IsDefaultUsePreSame() => GetBool(KEY_USEPREPROP_SAME);

    public void SetDefaultUsePreSame(bool value) => SetBool(KEY_USEPREPROP_SAME, value);

    public string GetPlayerLoginType() => GetString(KEY_ACCOUNT_LOGIN);

    public void SetPlayerLoginType(string value) => SetString(KEY_ACCOUNT_LOGIN, value);

    public int GetAdAddStepLevel() => GetInt(KEY_ADADDSTEPLEVEL);

    public void SetAdAddStepLevel(int value) => SetInt(KEY_ADADDSTEPLEVEL, value);

    public int GetAdFreeCoinLevel() => GetInt(KEY_ADMAINUIREWARDSLEVEL);

    public void SetAdFreeCoinLevel(int value) => SetInt(KEY_ADMAINUIREWARDSLEVEL, value);

    public int GetPlayerEnterLevel() => GetInt(KEY_ENTERLEVEL);

    public void SetPlayerEnterLevel(int value) => SetInt(KEY_ENTERLEVEL, value);

    public string GetCampaignAdPolicy() => GetString(KEY_CAMPAIGNADPOLICY);

    public void SetCampaignAdPolicy(string value) => SetString(KEY_CAMPAIGNADPOLICY, value);

    /// <summary>
    /// A number rather than a flag, so callers must compare it themselves.
    /// </summary>
    public int GetRaceIsUseLocalTime() => GetInt(KEY_RACEUSELOCALTIME);

    public void SetRaceIsUseLocalTime(int value) => SetInt(KEY_RACEUSELOCALTIME, value);

    public bool GetIsSetCrashlyticsId() => GetBool(KEY_FIREBASE_ID);

    public void SetIsSetCrashlyticsId(bool value) => SetBool(KEY_FIREBASE_ID, value);
}
