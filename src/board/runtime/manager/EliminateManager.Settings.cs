using System.Globalization;

namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private EliminateItemType[] syntheticPopPropTypes = [];

    public int GetCurrentLevel() => currentLevel;

    public bool IsSubLevel() => subLevelIndex > 0;

    public LevelDifficulty GetLevelDifficulty() => levelDifficulty;

    public LevelDifficulty GetLevelDifficulty(int level, PlayerType playerType) =>
        defaultLevelDifficultyMap.TryGetValue(level, out var row) ? row[(int)playerType] : LevelDifficulty.Normal;

    /// <summary>The moves that the player's group gets more, or fewer, in this level.</summary>
    public int GetStepIncreaseOrDecrease() =>
        interactionIncreaseOrDecreaseMap.TryGetValue(currentLevel, out var row) ? row[(int)playerType] : 0;

    public PlayerType GetPlayerType() => playerType;

    public PlayerType GetPlayerSubType() => playerSubType;

    public void SetPlayerType(PlayerType playerType)
    {
        this.playerType = playerType;
        ResetPropsQualification();
    }

    public void SetPlayerSubType(PlayerType playerSubType)
    {
        this.playerSubType = playerSubType;
        ResetPropsQualification();
    }

    public void SetTotalLevelNumber(int number)
    {
        totalLevelNumber = number;
        ResetPropsQualification();
    }

    public void SetShowSyntheticPop(EliminateItemType[]? props) => syntheticPopPropTypes = props ?? [];

    public bool EnableSyntheticPop(EliminateItemType propType) => Array.IndexOf(syntheticPopPropTypes, propType) >= 0;

    public bool EnableExchangeChargeCountPop() => enableExchangeChargeCountPop;

    public bool IsSuperExchangeMode() => isSuperExchangeMode;

    public bool IsTapToContinueEnable() => tapToContinueEnable;

    public bool IsTapToContinueShow() => tapToContinueShow;

    public bool IsLogEnable() => enableLog;

    public void SetLanguage(EliminateLanguage language) => pop?.SetLanguage(language);

    public string GetLocalizationTextByID(int id) =>
        GetLocalizationTextEvent?.Invoke(id) is { Length: > 0 } text ? text : id.ToString(CultureInfo.InvariantCulture);

    public DevicePerformanceLevel GetDevicePerformanceLevel() => devicePerformanceLevel;

    /// <summary>Rates the device. <c>Low</c> is final.</summary>
    public void SetDevicePerformanceLevel(DevicePerformanceLevel level)
    {
        if (devicePerformanceLevel == DevicePerformanceLevel.Low)
        {
            return;
        }

        devicePerformanceLevel = level;
        if (level == DevicePerformanceLevel.Low)
        {
            pool.OnLowMemory();
        }
    }

    public void PressExit()
    {
        if (currentLevelData is not null && gamingUI is not null)
        {
            gamingUI.BackKeyPressed();
        }
    }

    public void BackButtonClicked() => OnBackButtonClicked?.Invoke();

    public void SetButtonClicked() => OnSetButtonClicked?.Invoke();

    public void ReleaseAssetBundleAsset(string[] assetNames) => ReleaseAssetBundleAssetFunction?.Invoke(assetNames);
}
