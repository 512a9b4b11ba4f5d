/*
 * Answers what the level still asks for and carries out what follows when an item is destroyed.
 * Remaining counts live in gamingUI, with the current page keeping its own, and FreshTarget keeps
 * the two in step. Icons come from templates, each turned into one hidden model that is kept and
 * reused. OnOneItemDestroy passes a destroyed item through strategy, reactions, move and fall
 * checks, and wakes the frame loop again if a cover has gone.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    // One hidden instance of each icon that was asked for; callers read or copy it.
    private readonly Dictionary<Template, Node> targetIconModels = [];
    private Action<EliminateItemType>? OnOneTypeTargetCollectDoneEvents;

    /// <summary>Whether the kind is still needed. A special piece also counts for the target "any special".</summary>
    public bool IsTarget(EliminateItemType itemType) =>
        gamingUI.IsTarget(itemType) || (itemType.IsSpecial() && gamingUI.IsTarget(EliminateItemType.Prop));

    /// <summary>
    /// Asks the current page alone, so a target of the level that this page lacks gives false, as
    /// does having no page.
    /// </summary>
    public bool IsCurrentPageTarget(EliminateItemType itemType) => currentPage?.IsTarget(itemType) ?? false;

    /// <summary>
    /// How many are still needed; those in flight to the counter only with <paramref name="includePreCount"/>.
    /// </summary>
    public int TargetCount(EliminateItemType itemType, bool includePreCount) =>
        itemType == EliminateItemType.JigsawBox
            ? currentPage.GetJigsawLeftCount()
            : gamingUI.TargetCount(itemType, includePreCount);

    /// <summary>
    /// Gives 0 when there is no level UI, unlike IsTarget and TargetCount, which need one.
    /// </summary>
    public int TargetCurrentCount() => gamingUI?.TargetCurrentCount() ?? 0;

    public int TargetTotalCount() => gamingUI?.targetTotalCount ?? 0;

    public bool GetTargetInfo(EliminateItemType targetType, out Vector2 position, out Vector2 scale, out float angle) =>
        gamingUI.GetTargetInfo(targetType, out position, out scale, out angle);

    /// <summary>
    /// Changes a target's remaining count or, with <paramref name="isPreFrush"/>, its count in flight.
    /// </summary>
    public void FreshTarget(EliminateItemType targetType, int count, bool isPreFrush)
    {
        gamingUI.FreshTarget(targetType, count, isPreFrush);
        // A count in flight concerns only the UI's counter; the page is told once the real count
        // changes.
        if (!isPreFrush)
        {
            currentPage.FreshTarget(targetType, count);
        }

        // A special piece also changes the "any special" counter by the same count, matching
        // IsTarget. Prop itself must not count as special, or this call would never end.
        if (targetType.IsSpecial())
        {
            FreshTarget(EliminateItemType.Prop, count, isPreFrush);
        }
    }

    public void TargetFlyReaction(EliminateItem item, EliminateItemType targetType) =>
        reactions.TargetFlyReaction(item, targetType);

    public void AddTargetCollectDoneListener(Action<EliminateItemType> listener) =>
        OnOneTypeTargetCollectDoneEvents += listener;

    /// <summary>
    /// Needs the same delegate that was added; a newly written lambda with the same body does not
    /// match and removes nothing.
    /// </summary>
    public void RemoveTargetCollectDoneListener(Action<EliminateItemType> listener) =>
        OnOneTypeTargetCollectDoneEvents -= listener;

    public void OnTargetCollectDone(EliminateItemType itemType) => OnOneTypeTargetCollectDoneEvents?.Invoke(itemType);

    /// <summary>The loaded level's targets in level order; false when one has no icon.</summary>
    public bool GetTargetOriginInfo(out Node[] targetIcons, out int[] targetCounts, out EliminateItemType[] targetTypes)
    {
        targetTypes = Array.ConvertAll(currentLevelData.targets, target => target.targetType);
        targetCounts = Array.ConvertAll(currentLevelData.targets, target => target.Count);
        // Kinds without an icon are dropped here, so after a false result the icons no longer line
        // up by index with the counts and types.
        targetIcons = [.. targetTypes.Select(FindTargetIcon).OfType<Node>()];
        return targetIcons.Length == targetTypes.Length;
    }

    public bool GetTargetCurrentInfo(out Node[] targetIcons, out int[] targetCounts)
    {
        (targetIcons, targetCounts) = ([], []);
        // With no UI this call is skipped, out arguments included, so both arrays must be set to
        // empty beforehand.
        gamingUI?.GetTargetCurrentInfo(out targetIcons, out targetCounts);
        return gamingUI is not null;
    }

    public void GetTargetInstance(EliminateItemType targetType, Action<Template?> OnComplete) =>
        OnComplete(FindTargetTemplate(targetType));

    public Picture? GetItemIcon(EliminateItemType itemType) => FindTargetIcon(itemType)?.Get<Image>()?.Picture;

    /// <summary>
    /// Ignores a null item, and any item destroyed while no level is loaded, since reactions is
    /// null then.
    /// </summary>
    public void OnOneItemDestroy(EliminateItem? destroyedItem)
    {
        if (destroyedItem is null || reactions is null)
        {
            return;
        }

        dynamicStrategyGeneratePropInfor.ClearDestroyedItemID(destroyedItem, currentPage.grids);
        reactions.GenerateItemController(destroyedItem);
        reactions.GenerateItemsOnDestroy(destroyedItem, currentLevelData.generateDatas);
        // Recorded per kind, not per item: destroying a second piece of the same kind changes
        // nothing here.
        destroyedTypes[destroyedItem.itemType] = true;
        TryExitMove(destroyedItem.parentGrid);
        OnOneFallChanged();

        // The piece that was under a cover may match now.
        if (destroyedItem.layer <= EliminateLayer.Middle)
        {
            return;
        }

        // Reached only for items above the middle layer. Setting the last state to busy and not
        // idle makes the frame loop treat the board as just having been active.
        OnBoardChanged();
        (lastStateIsBusy, lastStateIsIdle) = (true, false);
    }

    /// <summary>One cycle of an item that is destroyed again and again.</summary>
    public IEnumerator<Wait> LoopItemDestroyOneRound(EliminateItem destroyedItem, float delay)
    {
        yield return Wait.Seconds(delay);
        // Does only the animation and generation steps. The destroyed kinds, the move and the fall
        // checks are left alone, unlike in OnOneItemDestroy.
        destroyedItem.AnimationDone();
        reactions.GenerateItemsOnDestroy(destroyedItem, currentLevelData.generateDatas);
    }

    public void DestroyOneGridOneLife(
        EliminateGrid grid, EliminateItemType destroyType, int reactionIndex, bool shouldSpreadGrass) =>
        reactions?.DestroyOneGridOneLife(grid, destroyType, reactionIndex, shouldSpreadGrass);

    /// <summary>
    /// The path depends on the baby look too, so a change through SetBabyTargets can lead the same
    /// kind to another template.
    /// </summary>
    private Template? FindTargetTemplate(EliminateItemType itemType) =>
        resources.GetResource<Template>("", EliminateConstant.TargetPath(itemType, IsBabyItemType(itemType)));

    private Node? FindTargetIcon(EliminateItemType itemType)
    {
        if (FindTargetTemplate(itemType) is not { } template)
        {
            return null;
        }

        // Keyed by template rather than kind, so kinds that share a template share one model, and
        // repeated calls return the same node.
        if (!targetIconModels.TryGetValue(template, out var model))
        {
            targetIconModels[template] = model = template.CreateInactive(poolRoot);
        }

        // Callers get the "show" child, not the model's root, so a copy leaves out whatever else
        // the template holds.
        return model.Find("show");
    }
}
