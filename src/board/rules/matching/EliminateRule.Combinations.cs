using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Specials.EliminateReactType;

namespace Mellowpop.Board.Rules;

partial class EliminateRule
{
    // By pair of special pieces, in both orders. A piece alone is paired with None.
    private static readonly Dictionary<(EliminateItemType, EliminateItemType), EliminateReactType> combineMap =
        InitialCombineMap();

    // The colours that a colour ball is clearing right now; a second ball picks another.
    private readonly HashSet<EliminateItemType> exchangingTypes = [];

    /// <summary>What two swapped pieces, or one piece alone, set off. A busy piece counts as none.</summary>
    public EliminateReactInfo Combine(EliminateItem? toItem, EliminateItem? fromItem, bool isDoubleTap)
    {
        var react = new EliminateReactInfo();
        if (toItem is null || toItem.IsItemBusy())
        {
            return react;
        }

        var to = toItem.GetItemType();
        var from = fromItem is null || fromItem.IsItemBusy() ? None : fromItem.GetItemType();
        if (to.IsSpecial() && from.IsSpecial())
        {
            react.reactType = combineMap[(to, from)];
            var toActs = to == Exchange || (from != Exchange && to < from);
            (react.propItem, react.mixItem) = toActs ? (toItem, fromItem) : (fromItem!, toItem);
        }
        else if (to.IsSpecial() || from.IsSpecial())
        {
            var (type, special, partner) = to.IsSpecial() ? (to, toItem, fromItem) : (from, fromItem!, toItem);
            react.reactType = combineMap[(type, None)];
            react.propItem = special;
            react.mixItem = type == Exchange ? partner : null;
        }

        ChooseBallColours(react, isDoubleTap);
        return react;
    }

    /// <summary>
    /// The two colours that a colour ball takes: the given one, or else the most frequent; and a second one in super
    /// mode. Both are none when every colour is gone or taken.
    /// </summary>
    public EliminateItemType[] GetGridsMaxMatchTypes(EliminateItemType firstType)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return [None, None];
        }

        List<EliminateItemType> colours = [];
        GetAllMatchItemTypes(colours, grids, includeWaterBalloon: false);
        colours.RemoveAll(exchangingTypes.Contains);
        if (colours.Count == 0)
        {
            Log.Info("<color=red>【当前格子无可匹配元素类型，估计全被销毁了，或者被其他彩球占用了】</color>");
            return [None, None];
        }

        if (firstType == None)
        {
            firstType = colours.MaxBy(colour => CountUncovered(grids, colour));
        }

        colours.Remove(firstType);
        return [firstType, manager.isSuperExchangeMode && colours.Count > 0 ? Draws.OneOf(colours) : None];
    }

    public void SetMatchTypeExchangeState(EliminateItemType exchangeItemType, bool isExchanging)
    {
        if (isExchanging && exchangeItemType.IsColour())
        {
            exchangingTypes.Add(exchangeItemType);
        }
        else
        {
            exchangingTypes.Remove(exchangeItemType);
        }
    }

    private static Dictionary<(EliminateItemType, EliminateItemType), EliminateReactType> InitialCombineMap()
    {
        Dictionary<(EliminateItemType, EliminateItemType), EliminateReactType> map = [];
        EliminateItemType[] partners = [None, Missle, Vertical, Horizon, Bomb, Exchange];
        AddRow(Missle, missle, trippleMissle);
        AddRow(Vertical, vertical, verticalMissle, cross);
        AddRow(Horizon, horizon, horizonMissle, cross, cross);
        AddRow(Bomb, bomb, bombMissle, lineBomb, lineBomb, bigBomb);
        AddRow(Exchange, exchangeBall, missleBall, lineBall, lineBall, bombBall, ruinBall);
        return map;

        void AddRow(EliminateItemType special, params EliminateReactType[] byPartner)
        {
            foreach (var (partner, reaction) in partners.Zip(byPartner))
            {
                AddOneCombine(special, partner, reaction);
            }
        }

        void AddOneCombine(EliminateItemType itemType1, EliminateItemType itemType2, EliminateReactType reactType) =>
            map[(itemType1, itemType2)] = map[(itemType2, itemType1)] = reactType;
    }

    private static int CountUncovered(EliminateGrid?[,] grids, EliminateItemType colour) =>
        grids.OfType<EliminateGrid>().Count(grid => grid.GetTopCoverItem() is null && PieceType(grid) == colour);

    private void ChooseBallColours(EliminateReactInfo react, bool isDoubleTap)
    {
        if (react.reactType is not (exchangeBall or missleBall or lineBall or bombBall))
        {
            return;
        }

        if (react.reactType != exchangeBall || react.mixItem is null)
        {
            react.exchangeTypes = GetGridsMaxMatchTypes(None);
        }
        else if (react.mixItem.GetItemType() is var mixType
            && (mixType.IsColour() || mixType.IsMiniGamePiece()))
        {
            react.exchangeTypes = GetGridsMaxMatchTypes(mixType);
        }

        // A lone ball that something else set off goes off even without a colour, and then shoots nothing.
        var mayLackColour = react.mixItem is null && !isDoubleTap;
        if (react.exchangeTypes[0] == None && !mayLackColour)
        {
            react.reactType = none;
        }
    }
}
