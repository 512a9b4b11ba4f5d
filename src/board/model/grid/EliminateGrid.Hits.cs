using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Which items a hit reaches, and the events that the cell passes on to them. The caller deals the hits.
internal sealed partial class EliminateGrid
{
    /// <summary>The items that a match in the cell reaches, the highest first.</summary>
    public List<EliminateItem> TryNormalDestroy(EliminateItemType destroyItemType) =>
        Reach(destroyItemType, passesDying: true, static (item, hit) => item.CanDestroy(hit));

    /// <summary>The items that a blast on the cell reaches.</summary>
    public List<EliminateItem> TryPropDestroy(EliminateItemType destroyItemType) =>
        Reach(destroyItemType, passesDying: true, static (item, hit) => item.CanPropDestroyWithNoLock(hit));

    /// <summary>The items that a match next to the cell reaches.</summary>
    public List<EliminateItem> TryEliminateInfluenceDestroy(EliminateItemType itemTpye) =>
        Reach(itemTpye, passesDying: false, static (item, hit) => item.CanDestroy(hit) && item.MatchInfluence(hit));

    /// <summary>The items that a blast next to the cell reaches.</summary>
    public List<EliminateItem> TryPropInfluenceDestroy(EliminateItemType itemType) =>
        Reach(itemType, passesDying: false, static (item, hit) => item.CanDestroy(hit) && item.PropInfluence(hit));

    /// <summary>The items that react to the destruction of that kind nearby. Covers do not shield them.</summary>
    public List<EliminateItem> TryItemDestroyInfluence(EliminateItemType itemType) =>
        [.. items.OfType<EliminateItem>().Where(item => !item.IsItemBusy() && item.ItemDestroyInfluence(itemType))];

    public bool ExistLineStopper() => AnyItem(static item => item.StopLineInfluence());

    public bool ExistOverMiddleDestroyItem() => AnyItem(static item => item.CanDestroy(All), Middle);

    /// <summary>The piece of that colour, if a colour ball can see and take it.</summary>
    public EliminateItem? TryExchangeShine(EliminateItemType itemType)
    {
        var isHidden = AnyCover(static cover =>
            cover.GetItemType() is CoverGrass or CoverGrass2 or JigsawListener or CollectorPlaceHoder or Tile);
        return !isHidden && GetMatchItem() is { } piece && piece.CanDestroy(Exchange) && piece.GetItemType() == itemType
            ? piece
            : null;
    }

    /// <summary>Pushes the cell's items away from a blast.</summary>
    public void Wave(Vector2 influenceCenter, float influenceFactor, float delay)
    {
        if (AnyItem(static item => item.freezeWave))
        {
            return;
        }

        var force = Calc.Normalized(Node.Position - influenceCenter) * influenceFactor
            * EliminateMoveConfig.Instance.waveScale;
        foreach (var item in items)
        {
            if (item is { enableWave: true })
            {
                item.Wave(force, delay);
            }
        }
    }

    public void Clicked() => TopItem(0)?.Clicked();

    /// <summary>A swap was refused. Towards a piece that can be swapped, the swap's own animation shows that.</summary>
    public void SwitchFail(Vector2 endPosition, EliminateGrid? neighborGrid)
    {
        if (neighborGrid?.GetMatchItem() is not { enableSwitch: true })
        {
            GetMatchItem()?.SwitchFailed(Node.Position, endPosition);
        }
    }

    public void OnOneInteractionDoneBeforeReaction() =>
        ForEachItem(static item => item.OnOneInteractionDoneBeforeReaction());

    public void OnOneInteractionDoneAfterReaction() =>
        ForEachItem(static item => item.OnOneInteractionDoneAfterReaction());

    public void OnOneInteractionReactionDone() => ForEachItem(static item => item.OnOneInteractionReactionDone());

    public void OnOneInteractionDone(IReadOnlyDictionary<EliminateItemType, bool>? destroyTypes) =>
        ForEachItem(item => item.OnOneInteractionDone(destroyTypes));

    /// <summary>Walks down the layers. Below the first cover, only items that ignore covers are hit.</summary>
    private List<EliminateItem> Reach(
        EliminateItemType hit, bool passesDying, Func<EliminateItem, EliminateItemType, bool> accepts)
    {
        List<EliminateItem> reached = [];
        var isCovered = enableInDisableOut;
        for (var slot = Top; slot >= 0; slot--)
        {
            if (items[slot] is not { } item)
            {
                continue;
            }

            if ((!isCovered || item.ignoreCover) && accepts(item, hit))
            {
                reached.Add(item);
            }

            isCovered |= !(passesDying && item.dying);
        }

        return reached;
    }
}
