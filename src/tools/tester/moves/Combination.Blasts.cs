/*
 * Estimates what a special is worth by the area it would clear, whether the move fires it, makes
 * it or lets it fall. The common sum is AreaValue: obstacle value times ObstacleRate, less the
 * crush weights of the specials caught in the area. Firing serves a special that goes off with the
 * move and adds the value of another dropping into the hole; FiringLater serves one that may go
 * off afterwards and leaves that out. All of it reads the snapshot from before the move and
 * changes nothing on the board.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Tools.Tester.MiddleItem;

namespace Mellowpop.Tools.Tester;

// The rules that weigh what a special would clear, now or a move later.
internal sealed partial class Combination
{
    private int DoubleBoosterScore()
    {
        if (!moveItem.IsPresent() || !targetItem.IsPresent())
        {
            return 0;
        }

        var at = targetItem.Cell;
        // The arms match either order of the pair, and a pair without an arm gives 0. A missile
        // with a bomb counts as ten obstacles wherever they are: 40 at the default rate of 4, or
        // 120 once the end bonus makes it 12.
        return (moveItem.itemType, targetItem.itemType) switch
        {
            (Vertical or Horizon, Vertical or Horizon) => Clearing([.. at.Column(), .. at.Row()]),
            (Vertical or Horizon, Bomb) or (Bomb, Vertical or Horizon) => Clearing(at.Band()),
            (Missle, Missle) => Clearing(at.Square(3)) + (3 * ObstacleRate),
            (Bomb, Bomb) => Clearing(at.Square(7)),
            (Missle, Bomb) or (Bomb, Missle) => 10 * ObstacleRate,
            _ => 0,
        };

        // Both swapped specials are spared, so using them up is not charged as waste.
        int Clearing(Cell[] area) =>
            AreaValue(area, at, moveItem.Cell) + CountClearItemUpDownHaveBooster(area, allround: true);
    }

    // A special that has gone hits nothing.
    private int ClickScore(BoosterType booster) => booster == BoosterType.COLOR || !moveItem.IsPresent()
        ? ClickWeight(booster)
        : Firing(booster, moveItem, allround: true);

    /// <summary>A swapped special goes off where it lands.</summary>
    private int NextBoosterNormalScoreAdd()
    {
        if (!moveItem.IsPresent() || !targetItem.IsPresent())
        {
            return 0;
        }

        // If both ends are specials, the moved one is taken as the one that fires.
        var (special, landing) =
            moveItem.boosterType != BoosterType.NONE ? (moveItem, targetItem) : (targetItem, moveItem);
        // For a horizontal special, a falling neighbour is valued only by what lies above and
        // below its landing cell.
        return special.boosterType is BoosterType.NONE or BoosterType.COLOR
            ? 0
            : Firing(special.boosterType, landing, allround: special.boosterType != BoosterType.HORIZONTAL);
    }

    /// <summary>A new special is worth more beside another, and half as much two cells above one.</summary>
    private int CombaMiddleAroundHaveBooster()
    {
        // The offset (-2, 0) is two cells below the centre. Only the best place counts, and the 0
        // is the result when the move makes no special.
        return Cell.Sides.Select(ScoreAt).Append(ScoreAt((-2, 0)) / 2).Append(0).Max();

        int ScoreAt(Cell offset) =>
            combaBoosterCenter?.GetTowardItem(offset) is { } other && other.IsPresent()
                ? AroundScore(other.boosterType)
                : 0;
    }

    /// <summary>
    /// The cast cuts off the whole sum. A bomb with nothing to clear gives 0.66 * (18 + 30) + 30 =
    /// 61.68, so 61, and half of that is 30.
    /// </summary>
    private int AroundScore(BoosterType booster) =>
        (int)((tester._DropBoosterObstaic_Rate * CombaDropPointScoreAdd(booster)) + tester.AroundScore(booster));

    /// <summary>
    /// The centre must exist here; ScoreAt guarantees it by asking only for a neighbour found from
    /// that centre.
    /// </summary>
    private int CombaDropPointScoreAdd(BoosterType booster) =>
        FiringLater(booster, combaBoosterCenter!) + (booster == BoosterType.BOMB ? 30 : 0);

    /// <summary>
    /// The special is weighed at its landing cell, not where it is now. SetCombinaionTopAndDownItem
    /// leaves both records null unless both are present.
    /// </summary>
    private int MatchTopBoosterDropScore() => topItem is null || bottomItem is null
        ? 0
        : (int)(tester._Over_TopToDownRate * FiringLater(topItem.boosterType, bottomItem));

    private int ClickWeight(BoosterType booster) => tester.ClickWeight(booster, MissileTargetScore());

    private int Firing(BoosterType booster, MiddleItem at, bool allround)
    {
        var area = Blast(booster, at.Cell);
        int falling = booster == BoosterType.VERTICAL ? 0 : CountClearItemUpDownHaveBooster(area, allround);
        return ClickWeight(booster) + AreaValue(area, targetItem.Cell, moveItem.Cell) + falling;
    }

    /// <summary>
    /// A missile is weighed by the neighbouring cells. The special's own cell is spared, so it does
    /// not count itself as waste.
    /// </summary>
    private int FiringLater(BoosterType booster, MiddleItem at) => booster switch
    {
        BoosterType.NONE or BoosterType.COLOR => 0,
        BoosterType.MISSILE => ClickWeight(booster) + AreaValue(at.Cell.Neighbours(), at.Cell, at.Cell),
        _ => ClickWeight(booster) + AreaValue(Blast(booster, at.Cell), at.Cell, at.Cell),
    };

    /// <summary>The obstacles in an area, less the specials in it but for those at two cells.</summary>
    private int AreaValue(Cell[] area, Cell spared, Cell alsoSpared) =>
        (ObstacleRate * tester.GetTowardsObstaicCount(area)) - tester.CountBoosterScore(area, spared, alsoSpared);

    /// <summary>The best value of a special that falls into the cleared area and lands beside another.</summary>
    private int CountClearItemUpDownHaveBooster(Cell[] area, bool allround)
    {
        int best = 0;
        foreach (var cell in area)
        {
            // Only a special resting directly on a cleared cell, and itself outside the area, can
            // fall.
            if (tester.middleItem[cell] is not { } cleared || !cleared.IsPresent()
                || cleared.GetTowardItem((1, 0)) is not { kind: ItemKind.BOOSTER } above
                || !above.IsPresent() || area.Contains(above.Cell))
            {
                continue;
            }

            int own = tester.Score(above.boosterType);
            for (int y = cell.Y; y >= 0 && own != 0; y--)
            {
                // A cell with another area cell under it is no landing place and gives 0. If rows
                // 3 to 5 are cleared, a special from row 6 passes 5 and 4 and is first tried at 3.
                int beside = area.Contains(new Cell(y - 1, cell.X))
                    ? 0
                    : tester.middleItem[(y, cell.X)] is { } landing && landing.IsPresent()
                        ? landing.GetTowardsIsBooster(upAndDown: !allround)
                        : 0;
                // A landing with no special beside it leaves the best value alone, so the
                // special's own weight never counts by itself.
                best = beside == 0 ? best : Math.Max(best, own + beside);
            }
        }

        return best;
    }
}
