/*
 * Passes booster traffic between the client, the HUD and the board's reactions. Settings that
 * arrive before gamingUI exists are queued by SetOnHud and replayed by ApplyPendingHudSettings.
 * Clicks and purchases go out to the client as events, while the button events start the booster's
 * reaction on the cell that the HUD hands in.
 */
namespace Mellowpop.Board.Runtime;

// The HUD owns the booster buttons, their stock and their selection; this is the board's side of them.
partial class EliminateManager
{
    // What the client set before the level was shown.
    private Action<EliminateGamingUI>? pendingHudSettings;

    public void SetUIPropUsable(bool enableHammer, bool enableHorizon, bool enableVertical, bool enableShuffle) =>
        SetOnHud(hud => hud.SetUIPropUsable(enableHammer, enableHorizon, enableVertical, enableShuffle));

    public void ChangePropCount(PropType propType, int count, int freeSeconds) =>
        SetOnHud(hud => hud.ChangePropCount(propType, count, freeSeconds));

    public void UsedOneButtonProp(PropType propType) => OnPropUsed?.Invoke(propType);

    public void BuyProp(PropType propType) => OnBuyProp?.Invoke(propType);

    public bool IsUIPropSelected() => gamingUI?.IsFunctionButtonClicked() ?? false;

    /// <summary>
    /// With no tutorial object there is nothing to restrict the boosters, hence the true.
    /// </summary>
    public bool IsInteractUIProp(PropType propType) => tutoral?.IsInteractUIProp(propType) ?? true;

    public void OnOneFunctionButtonClicked(PropType propType)
    {
        if (IsInteractUIProp(propType))
        {
            AdvanceTutorial();
        }
    }

    public Vector2 GetUIPropButtonScreenPosition(PropType propType) => gamingUI.GetPropScreenPosition(propType);

    public bool CanHammerHit(EliminateGrid hammerGrid) => reactions.CanHammerHit(hammerGrid);

    public void HammerButtonEvent(EliminateGrid hammerGrid)
    {
        reactions.HammerReaction(hammerGrid);
        // Asks the idle frame to look for a hint again, since the hammer has changed the board.
        shouldHint = true;
    }

    public void HorizonButtonEvent(EliminateGrid horizonGrid, Node effectRoot, Action? OnComplete) =>
        StartRoutine(reactions.UICrossReaction(horizonGrid, effectRoot, OnComplete));

    public void VerticalButtonEvent(EliminateGrid verticalGrid, Action? OnComplete) =>
        StartRoutine(reactions.UILineReaction(verticalGrid, isHorizon: false, () =>
        {
            // Set before OnComplete runs, so the callback already finds the hint search requested.
            shouldHint = true;
            OnComplete?.Invoke();
        }));

    public void ShuffleButtonEvent()
    {
        // Unlike Reshuffle, this leaves refreshCount alone, so a shuffle booster does not count
        // towards MaxReshufflesPerMove.
        if (rules.UIRefreshGrids(out var refreshList))
        {
            PlayReshuffle(refreshList);
        }
    }

    public void CheckUIPropPrompt() => gamingUI?.CheckUIPropPromptState();

    public bool ExistSomeReactionClearAllTarget(bool isUIPropJudge, out UIPropType uiPropType)
    {
        // Assigned first because the call below is skipped when there is no HUD or page.
        uiPropType = UIPropType.None;
        return gamingUI is not null && currentPage is not null
            && reactions.ExistSomeReactionClearAllTarget(gamingUI, isUIPropJudge, out uiPropType);
    }

    private void SetOnHud(Action<EliminateGamingUI> setting)
    {
        if (gamingUI is null)
        {
            // Delegates combine in order, so of two queued counts for one booster the later one
            // stands.
            pendingHudSettings += setting;
        }
        else
        {
            setting(gamingUI);
        }
    }

    private void ApplyPendingHudSettings()
    {
        // Needs gamingUI to be set already. The queue is dropped afterwards, so a second call
        // replays nothing.
        pendingHudSettings?.Invoke(gamingUI);
        pendingHudSettings = null;
    }
}
