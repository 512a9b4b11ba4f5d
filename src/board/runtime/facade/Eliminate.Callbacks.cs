namespace Mellowpop.Board.Runtime;

partial class Eliminate
{
    public void AddBackButtonClickEvent(Action? callback) => Manager.OnBackButtonClicked = callback;

    public void AddSetButtonClickedEvent(Action? callback) => Manager.OnSetButtonClicked = callback;

    /// <summary>The level is won and the bonus time is about to start.</summary>
    public void AddBonusTimeEvent(Action? callback) => Manager.OnBonusTime = callback;

    /// <summary>The bonus time is over: (coins collected).</summary>
    public void AddGameWinnedEvent(Action<int>? callback) => Manager.OnGameWinned = callback;

    /// <summary>The moves ran out: (target icons, counts still needed).</summary>
    public void AddGameLosedEvent(Action<Node[], int[]>? callback) => Manager.OnGameLosed = callback;

    /// <summary>A tutorial wave is shown: (its index).</summary>
    public void AddOnTutoralFinishEvent(Action<int>? callback) => Manager.OnTutoralFinishStep = callback;

    /// <summary>Reshuffling does not help or cannot be done: (reshuffles since the last move).</summary>
    public void AddRefreshTooManyEvent(Action<int>? callback) => Manager.RefreshToMany = callback;

    /// <summary>The player used a switch on the HUD: (sound on, music on).</summary>
    public void AddMusicAndSoundChangedEvent(Action<bool, bool>? callback) => Manager.OnMusicAndSoundChanged = callback;

    /// <summary>A swap combined two specials: (the acting one, the other).</summary>
    public void AddPropGroupTriggerListener(Action<EliminateItemType, EliminateItemType>? callback) =>
        Manager.OnPropGroupTriggered = callback;

    /// <summary>A swap made matches: (the special of the first, that of the second or <c>None</c>).</summary>
    public void AddOnPropGenerateBySwitch(Action<EliminateItemType, EliminateItemType>? callback) =>
        Manager.OnPropGenerateBySwitch = callback;

    public void AddUsedPropEvent(Action<PropType>? callback) => Manager.OnPropUsed = callback;

    public void AddBuyPropEvent(Action<PropType>? callback) => Manager.OnBuyProp = callback;

    /// <summary>A special was made with few moves left: (the screen position of its cell).</summary>
    public void AddOpenVideoPropChestEvent(Action<Vector2>? callback) => Manager.OpenVideoPropChest = callback;

    public void AddGetLocalizationTextEvent(Func<int, string?>? lookUp) =>
        Manager.GetLocalizationTextEvent = lookUp is null ? null : new(lookUp);

    /// <summary>Adds one more listener of completed moves. Every <see cref="Show"/> forgets them all.</summary>
    public void AddOnOneInteractionDoneListener(Action listener) => Manager.AddOnOneInteractionDoneListener(listener);

    public void AddOneStepDynamicStrategyPropInforListener(Action<EliminateStrategyGeneratePropInforItem>? callback) =>
        Manager.OneStepDynamicStrategyPropInfor = callback;

    public void AddReleaseAssetBundleAssetFunction(Action<string[]>? callback) =>
        Manager.ReleaseAssetBundleAssetFunction = callback;
}
