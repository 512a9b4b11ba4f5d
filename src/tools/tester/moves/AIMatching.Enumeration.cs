/*
 * Lists the moves that the current snapshot allows, each scored as it is made. GetAllCombinations
 * tries the middle layer's records as anchors for the known shapes, adds each match with its
 * larger variants, and then the click and swaps of a movable special. The snapshot must be taken
 * first, because Combination computes its score once, in its constructor. AutoNormalMatching plays
 * the entry with the highest clearLevel, and on a tie the one listed first.
 */
using static Mellowpop.Tools.Tester.Combination;
using static Mellowpop.Tools.Tester.MiddleItem;

namespace Mellowpop.Tools.Tester;

internal sealed partial class AIMatching
{
    public readonly List<Combination> combinations = [];

    public enum NormalMatchType { LEFT, RIGHT, LRGTANDRIGHT, DOWN }

    /// <summary>
    /// The special that a piece, or failing that a second one, might become part of once the cells under it are
    /// cleared. The second is only looked at sideways.
    /// </summary>
    public static BoosterType GetFurtureCombaBooster(
        MiddleItem? piece, NormalMatchType side, MiddleItem? second, NormalMatchType secondSide)
    {
        var booster = Predict(piece, side);
        return booster == BoosterType.NONE && secondSide != NormalMatchType.DOWN
            ? Predict(second, secondSide)
            : booster;
    }

    public void GetAllCombinations()
    {
        combinations.Clear();
        foreach (var anchor in middleItem.Records)
        {
            foreach (var shape in MoveShapes.All)
            {
                if (anchor.AreAllSame(shape.Alike) && anchor.GetTowardItemIsMoveItem(shape.Movable))
                {
                    AddShape(anchor, shape);
                }
            }

            if (anchor is { kind: ItemKind.BOOSTER, IsMoveItemType: true })
            {
                AddBoosterMoves(anchor);
            }
        }
    }

    public int GetOtherScore(BoosterType booster) => AroundScore(booster);

    /// <summary>
    /// Only the best neighbour counts, not the sum, and nulls are dropped. The appended 0 keeps Max
    /// from throwing on an empty list and is the floor for negative weights.
    /// </summary>
    public int GetOtherScore(IEnumerable<MiddleItem?> records) =>
        records.OfType<MiddleItem>().Select(record => AroundScore(record.boosterType)).Append(0).Max();

    /// <summary>
    /// Offsets are row, then column, and a higher row is further up, so (-2, 1) is two below and
    /// one to the right. A missing piece predicts nothing.
    /// </summary>
    private static BoosterType Predict(MiddleItem? piece, NormalMatchType side)
    {
        if (!IsNotNull(piece) || side == NormalMatchType.LRGTANDRIGHT)
        {
            return BoosterType.NONE;
        }

        if (side == NormalMatchType.DOWN)
        {
            // Two alike cells on each side, in a row 2 or 3 below, leave a gap that the falling
            // piece would fill to make five.
            return FillsRow(-2) || FillsRow(-3) ? BoosterType.COLOR : BoosterType.NONE;
        }

        int d = side == NormalMatchType.RIGHT ? 1 : -1;
        // For RIGHT, d is 1: (0, 1) and (-2, 1) must match the piece, and (-1, 1) between them
        // must be movable. A match at (1, 1) then gives COLOR, and only without it can one at (-1,
        // 2) give BOMB. LEFT mirrors the columns.
        return !piece.AreAllSame([(0, d), (-2, d)]) || !piece.GetTowardItemIsMoveItem((-1, d)) ? BoosterType.NONE
            : piece.GetTowardItemIsSame((1, d)) ? BoosterType.COLOR
            : piece.GetTowardItemIsSame((-1, 2 * d)) ? BoosterType.BOMB
            : BoosterType.NONE;

        bool FillsRow(int y) => piece.AreAllSame([(y, -1), (y, -2), (y, 1), (y, 2)]);
    }

    // The larger shapes of one line share its list, so each is scored with the cells of those found before it.
    private void AddShape(MiddleItem anchor, MoveShape shape)
    {
        List<MiddleItem> items = [anchor, .. shape.Alike.Select(At)];
        var pieces = Array.ConvertAll(shape.Predictions, entry => (anchor.GetTowardItem(entry.Piece), entry.Side));
        // A shape with fewer than two predictions leaves a null piece here, which Predict turns
        // into NONE.
        var ((piece, side), (second, secondSide)) = (pieces.ElementAtOrDefault(0), pieces.ElementAtOrDefault(1));
        var future = GetFurtureCombaBooster(piece, side, second, secondSide);
        var ends = Array.ConvertAll(shape.TopAndBottom, anchor.GetTowardItem);
        // The plain match must be added before the loop below extends the list, since its score is
        // taken from the list as it stands now. A shape without TopAndBottom passes two nulls and
        // gets no score for a falling piece.
        combinations.Add(new Combination(
            this, items, CombinationType.MATCH, At(shape.Moving), At(shape.Target), GetOtherScore(future),
            topItem: ends.FirstOrDefault(), bottomItem: ends.LastOrDefault()));

        foreach (var larger in shape.Extensions.Where(larger => anchor.AreAllSame(larger.Alike)))
        {
            items.AddRange(larger.Alike.Select(At));
            combinations.Add(new Combination(
                this, items, larger.Makes, At(larger.Moving), At(shape.Target),
                GetOtherScore(larger.Neighbours.Select(anchor.GetTowardItem)), anchor.GetTowardItem(larger.Centre)));
        }

        // The result is not checked, so a shape may only name cells that hold a record;
        // Combination reads both ends of the move at once.
        MiddleItem At(Cell offset) => anchor.GetTowardItem(offset)!;
    }

    private void AddBoosterMoves(MiddleItem special)
    {
        var partners = Cell.Sides.Where(special.GetTowardItemIsMoveItem)
            .Select(side => special.GetTowardItem(side)!)
            .ToArray();
        AddSwaps(CombinationType.BOOSTERANDBOOSTER, partners.Where(partner => partner.kind == ItemKind.BOOSTER));
        // The special is both ends of a click, so rules that read targetItem see it too.
        combinations.Add(new Combination(this, [special], CombinationType.CLICKBOOSTER, special, special));
        // A color special gets only its click and its swaps with other specials. For the rest the
        // filter drops just obstacles, so a neighbouring special is listed under both swap types.
        if (special.boosterType != BoosterType.COLOR)
        {
            AddSwaps(CombinationType.BOOSTERANDNORMAL, partners.Where(partner => partner.kind != ItemKind.OBSTAIC));
        }

        void AddSwaps(CombinationType what, IEnumerable<MiddleItem> others) => combinations.AddRange(
            others.Select(other => new Combination(this, [special, other], what, special, other)));
    }
}
