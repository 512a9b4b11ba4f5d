namespace Mellowpop.Board.Runtime;

partial class Eliminate
{
    public void SetMusicAndSound(bool shouldPlaySound, bool shouldPlayMusic) =>
        Manager.SetMusicAndSound(shouldPlaySound, shouldPlayMusic);

    public void SetLanguage(EliminateLanguage language) => Manager.SetLanguage(language);

    public void SetFont(FontWeight? digitFont, FontWeight? wordFont)
    {
        EliminateFont.DigitFont = digitFont;
        EliminateFont.WordFont = wordFont;
    }

    /// <summary>Presses the exit of the level's display, as a click would; nothing without a level.</summary>
    public void PressExit() => Manager.PressExit();

    public void SetBackground(string backgroundName) => Manager.backgroundName = backgroundName;

    /// <summary>What the board's music goes by, if not its background's name.</summary>
    public void SetMusic(string? musicName) => Manager.musicName = musicName;

    /// <summary>A picture that, while set, wins over the background's name.</summary>
    public void SetBackground(Picture? backgroundSprite) => Manager.backgroundSprite = backgroundSprite;

    /// <summary>Whether a tap may end the bonus time early, and whether a prompt says so.</summary>
    public void SetTapToContinue(bool enable, bool show) =>
        (Manager.tapToContinueEnable, Manager.tapToContinueShow) = (enable, show);

    public void SetPopShow(EliminateItemType[]? itemTypes) => Manager.SetShowSyntheticPop(itemTypes);

    public void SetExchangeChargeCountPop(bool enable) => Manager.enableExchangeChargeCountPop = enable;

    public void SetSuperExchangeMode(bool enable) => Manager.isSuperExchangeMode = enable;

    public void SetBonusCount(int count) => Manager.SetBonusCount(count);

    public void SetUIPropUsable(bool enableHammer, bool enableHorizon, bool enableVertical, bool enableShuffle) =>
        Manager.SetUIPropUsable(enableHammer, enableHorizon, enableVertical, enableShuffle);

    public void ChangePropCount(PropType propType, int count, int freeSeconds) =>
        Manager.ChangePropCount(propType, count, freeSeconds);

    /// <summary>Switches all input of the board and its HUD on or off.</summary>
    public void SetInteraction(bool enable)
    {
        Log.Info(
            FormattableString.Invariant($"<color=red>外部设置三消模块是否可交互：{enable}</color> [{Time.LocalNow}]"));
        Manager.SetWholeInteraction(enable);
    }

    public void SetPlayerType(PlayerType playerType) => Manager.SetPlayerType(playerType);

    public void SetPlayerSubType(PlayerType playerType) => Manager.SetPlayerSubType(playerType);

    public bool SetDynamicStrategy(
        DynamicStrategy strategyType, int strategyLevel, EliminateDynamicStrategy? strategyData = null) =>
        Manager.SetDynamicStrategy(strategyType, strategyLevel, strategyData);

    public void SetDynamicStrategyPropNumber(int strategyNumber) => SetDynamicStrategyPropNumber([strategyNumber]);

    public void SetDynamicStrategyPropNumber(int[] strategyNumberArray) =>
        Manager.SetDynamicStrategyPropNumber(strategyNumberArray);

    public void ResetDynamicStrategyPropNumber() => SetDynamicStrategyPropNumber(0);

    public void SetDynamicStrategyPropEnable(bool enable) => Manager.SetDynamicStrategyPropEnable(enable);

    public void SetTotalLevelNumber(int number) => Manager.SetTotalLevelNumber(number);

    public void SetBabyTargets(EliminateItemType[]? babyTargetTypes) => Manager.SetBabyTargets(babyTargetTypes);

    /// <summary>Installs a loader that is asked first for a level's text: (path) to the text or null.</summary>
    public void SetLoadLevelABData(Func<string, string?>? loadLevel) =>
        Manager.resources.SetLoadLevelABData(loadLevel is null ? null : new(loadLevel));

    public void EnableLog(bool enable) => Manager.enableLog = enable;

    public void SetEnableTargetFly(bool enable) => Manager.enableTargetFly = enable;

    public void DownSizeGrid(bool downSizeGrid) => Manager.downSizeGrid = downSizeGrid;

    public void SetSettingButtonShowLevel(int level) => Manager.settingButtonShowMinLevel = level;
}
