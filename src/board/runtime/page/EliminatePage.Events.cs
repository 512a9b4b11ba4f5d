/*
 * Passes board events on to the cells and keeps the page's counts and targets. Item counts and
 * targets are separate: AddItemCount and MinusItemCount follow what is on the page, while
 * FreshTarget changes what is still to be collected. Both fold variants of a kind together before
 * they compare, but by different rules, so a kind must go through the same methods on the way in
 * and out.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>
    /// Keyed by CountedKind, not by the raw type. FishBowlWithFish1 is stored as FishBowlEmpty1 and
    /// the following ones by the same distance, which relies on both groups having the same order
    /// in the enum.
    /// </summary>
    private readonly Dictionary<EliminateItemType, int> itemsCounts = [];
    private Action<int, int>? OnGridDestroyedListener;
    /// <summary>
    /// Set by IsPageTargetFinished alone, when it is asked; reaching the targets does not set it by
    /// itself.
    /// </summary>
    private bool isPageTargetFinished;

    public void SpreadOneInteractionDoneBeforeReactionEvent()
    {
        foreach (var cell in Cells)
        {
            cell.OnOneInteractionDoneBeforeReaction();
        }
    }

    public void SpreadOneInteractionDoneAfterReactionEvent()
    {
        foreach (var cell in Cells)
        {
            cell.OnOneInteractionDoneAfterReaction();
        }
    }

    public void SpreadOneInteractionDoneEvent(Dictionary<EliminateItemType, bool> destroyTypes)
    {
        foreach (var cell in Cells)
        {
            cell.OnOneInteractionDone(destroyTypes);
        }
    }

    public void SpreadOneInteractionReactionDoneEvent()
    {
        foreach (var cell in Cells)
        {
            cell.OnOneInteractionReactionDone();
        }
    }

    /// <summary>
    /// Does nothing while there are no listeners.
    /// </summary>
    public void OnGridDestroy(int h, int w) => OnGridDestroyedListener?.Invoke(h, w);

    public void AddOnGridDestroyListener(Action<int, int> listener) => OnGridDestroyedListener += listener;

    public void RemoveOnGridDestroyListener(Action<int, int> listener) => OnGridDestroyedListener -= listener;

    /// <summary>Lets the wind blow for a frame; true when it turned the cells' fall directions.</summary>
    public bool WindWave()
    {
        if (wind is null)
        {
            return false;
        }

        // The result is held back so that ShowWind still runs in a frame where the wind turns.
        bool hasTurned = wind.WindChangeDirection(grids);
        wind.ShowWind();
        return hasTurned;
    }

    /// <summary>
    /// Stops at the first true answer: while a jigsaw piece flies, magnets and conveyers are not
    /// asked and keep their flags for a later call.
    /// </summary>
    public bool IsSomethingFlying() => jigsaw.IsSomethingFlying() || IsSomeItemMoving() || IsChargeLightning();

    public void AddItemCount(EliminateItemType itemType) =>
        itemsCounts[CountedKind(itemType)] = GetItemCount(itemType) + 1;

    // An item may be given back on a page that never counted it.
    public void MinusItemCount(EliminateItemType itemType) =>
        itemsCounts[CountedKind(itemType)] = Math.Max(0, GetItemCount(itemType) - 1);

    /// <summary>
    /// A kind that was never counted gives 0, which lets AddItemCount start at 1 without an entry.
    /// </summary>
    public int GetItemCount(EliminateItemType itemType) => itemsCounts.GetValueOrDefault(CountedKind(itemType));

    /// <summary>How many items of all the variants of a merged target kind are on the page.</summary>
    public int GetTargetTypeItemInGridsCount(EliminateItemType targetType)
    {
        // Several counted kinds can merge into one target kind, so all entries are checked and
        // added up. The argument must already be a merged kind, since it is compared as it is.
        int sum = 0;
        foreach (var (kind, count) in itemsCounts)
        {
            if (EliminateGamingUI.MergeNoNecessaryType(kind) == targetType)
            {
                sum += count;
            }
        }

        return sum;
    }

    /// <summary>
    /// Makes new target objects, so that FreshTarget does not alter the loaded page data. Null
    /// becomes an empty list, and a page without targets counts as finished at once.
    /// </summary>
    public void InitialPageTarget(EliminateTargetData[]? pageTargets) =>
        this.pageTargets = Array.ConvertAll(pageTargets ?? [], target => new EliminateTargetData
        {
            targetType = EliminateGamingUI.MergeNoNecessaryType(target.targetType),
            Count = target.Count,
        });

    /// <summary>
    /// The count is added, so progress is passed as a negative number: 5 left and -2 gives 3. The
    /// result may fall below zero, which still counts as finished.
    /// </summary>
    public void FreshTarget(EliminateItemType itemType, int count)
    {
        var kind = EliminateGamingUI.MergeNoNecessaryType(itemType);
        foreach (var target in pageTargets)
        {
            if (target.targetType == kind)
            {
                target.Count += count;
            }
        }
    }

    public bool IsTarget(EliminateItemType itemType)
    {
        var kind = EliminateGamingUI.MergeNoNecessaryType(itemType);
        foreach (var target in pageTargets)
        {
            // A target that is used up no longer counts, but the search goes on in case the same
            // kind is listed again.
            if (target.targetType == kind && target.Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Once true it stays true, whatever grows back.</summary>
    public bool IsPageTargetFinished() =>
        isPageTargetFinished = isPageTargetFinished
            || Array.TrueForAll(pageTargets, static target => target.Count <= 0);

    // A bowl is the same bowl with or without its fish.
    private static EliminateItemType CountedKind(EliminateItemType kind) =>
        kind is >= EliminateItemType.FishBowlWithFish1 and <= EliminateItemType.FishBowlWithFish5
            ? EliminateItemType.FishBowlEmpty1 + (kind - EliminateItemType.FishBowlWithFish1)
            : kind;
}
