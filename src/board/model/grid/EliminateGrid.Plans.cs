using MatchInfor = Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor.MatchInfor;

namespace Mellowpop.Board.Model;

// What the dynamic strategy has planned for the cell. Without a plan, any piece is welcome.
internal sealed partial class EliminateGrid
{
    /// <summary>The planned pieces, in the order of their arrival.</summary>
    public List<int>? dynamicStrategyItemIDList;

    /// <summary>The planned shapes that include the cell, the next one first.</summary>
    public List<MatchInfor>? dynamicStrategySyntheticPropMatchInforList;

    public void SetDynamicStrategyItemIDs(List<int>? itemIDs) => dynamicStrategyItemIDList = itemIDs;

    public bool IsDynamicStrategyItemIDMatch(int itemID) =>
        dynamicStrategyItemIDList is not [var next, ..] || next == itemID;

    public bool IsDynamicStrategyItemIDExist(int itemID) =>
        dynamicStrategyItemIDList is not { Count: > 0 } planned || planned.Contains(itemID);

    public bool RemoveDynamicStrategyItemID(int itemID) => dynamicStrategyItemIDList?.Remove(itemID) ?? false;

    public void ResetSpawnerDynamicStrategyItems()
    {
        foreach (var spawner in spawners)
        {
            spawner?.SetDynamicStrategyGenerateItems([], []);
        }
    }

    public void SetDynamicStrategySyntheticProp(List<MatchInfor>? shapes) =>
        dynamicStrategySyntheticPropMatchInforList = shapes;

    public MatchInfor? GetDynamicStrategySyntheticPropMatchInfor() =>
        dynamicStrategySyntheticPropMatchInforList is [var next, ..] ? next : null;

    /// <summary>Ticks off the next planned shape if it makes that special piece, here or in all its cells.</summary>
    public bool RemoveDynamicStrategySyntheticProp(EliminateItemType propType, bool shouldRemoveWholeShape)
    {
        if (propType == EliminateItemType.None)
        {
            return true;
        }

        if (dynamicStrategySyntheticPropMatchInforList is not [var shape, ..] shapes || shape.syntheticType != propType)
        {
            return false;
        }

        if (!shouldRemoveWholeShape)
        {
            shapes.RemoveAt(0);
            return true;
        }

        var removedEverywhere = true;
        foreach (var cell in shape.matchH.Zip(shape.matchW, parentPage.grids.At))
        {
            removedEverywhere &= cell?.RemoveDynamicStrategySyntheticProp(propType, false) ?? true;
        }

        return removedEverywhere;
    }
}
