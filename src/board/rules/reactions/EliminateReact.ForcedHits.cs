/*
 * Destroys items or hits cells outside an ordinary match. ForceDestroyOneItem ends an item in one
 * go, DestroyOneGridOneLife gives a cell a single hit, and DestroyOneItemDefinitely chooses by
 * type whether an item goes off, stays, takes a hit or is bombed until it is gone. Special pieces
 * pass through TrySetOffSpecial, which starts their reaction and then removes them. Hits on
 * targets gather their flights in a list; the methods that make their own list launch it at the
 * end, while the others leave that to the caller.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Hits that boosters, generators and the birth of special pieces share.
partial class EliminateReact
{
    private const float GeneratorHitDelay = 0.1f;

    /// <summary>Takes every life of an item at once. It counts and flies, but shows no particle.</summary>
    public bool ForceDestroyOneItem(EliminateItem? destroyItem)
    {
        // Null counts as not in play, so callers may pass the content of an empty layer.
        if (!destroyItem.IsInPlay())
        {
            return false;
        }

        // The claim and the gift are read while the item is still whole, before ForceDestroy ends
        // it.
        var claim = ReadTargetClaim(destroyItem);
        var gift = StepGift.Of(destroyItem);
        var flyDelay = EliminateMoveConfig.Instance.exchangeBallTargetFlyDelay;
        CheckBabyTarget(destroyItem, gift.ItemType, destroyItem.Node.Position, flyDelay);
        destroyItem.ForceDestroy(-1, -1);

        var flight = new FlyInfo().SetFlyInfo(
            destroyItem, claim.TargetType, claim.Collector is null ? flyDelay : -1, None);
        flight.itemType = gift.ItemType;
        List<FlyInfo> flyList = [];
        FlyOrCount(claim, flight, flyList, gift, -1);
        LaunchTargetFlights(flyList);
        return true;
    }

    /// <summary>
    /// Removes an item for good, whatever it is; special pieces go off. Without <paramref name="shouldReact"/> it only
    /// answers whether it could. False when the item stays.
    /// </summary>
    public bool DestroyOneItemDefinitely(
        EliminateItem? destroyItem, List<FlyInfo>? flyList, bool shouldReact, int reactionIndex)
    {
        // True because nothing is left to remove.
        if (!destroyItem.IsInPlay())
        {
            return true;
        }

        var type = destroyItem.GetItemType();
        switch (type)
        {
            // A range over the enum's order: a type placed between these two counts as a special
            // piece, and TrySetOffSpecial returns false for one that it has no case for.
            case >= Missle and <= Exchange:
                return !shouldReact || TrySetOffSpecial(destroyItem, destroyItem.parentGrid);
            case Grass or Shooter or DevilAngel or Hat or DoughNut or PlaceHolder or DoughNut1 or TrainTarget:
                return false;
            // Without shouldReact the answer is false, even though a real hit might remove it.
            case Train or TrainPathListener:
                return shouldReact && PropDestroyItem(destroyItem, type, -1, flyList, reactionIndex);
            case LinkListener2 or SlotsListener or PiggyBank or Generator3:
            case Phonograph or PhonographLeft or PhonographUp or PhonographDown:
                // The answer is false even after a hit, because a fixture keeps its cell.
                if (shouldReact)
                {
                    HitFixture(destroyItem, flyList, reactionIndex);
                }

                return false;
            default:
                return BombUntilGone(destroyItem, flyList, shouldReact, reactionIndex);
        }
    }

    /// <summary>One hit on a whole cell, as of the hammer or a missile.</summary>
    public void DestroyOneGridOneLife(
        EliminateGrid grid, EliminateItemType destroyType, int reactionIndex, bool shouldSpreadGrass)
    {
        var destroyed = grid.TryNormalDestroy(destroyType);
        if (shouldSpreadGrass && grid.CanSpreadGrass())
        {
            grid.SpreadGrass();
        }

        if (destroyed.Count > 0)
        {
            List<FlyInfo> flyList = [];
            // The flights of all items hit are collected first and launched together after the
            // loop.
            foreach (var item in destroyed)
            {
                if (!TrySetOffSpecial(item, grid))
                {
                    PropDestroyItem(item, destroyType, -1, flyList, reactionIndex);
                }
            }

            // Holds the emptied cell back for a while, since the gravity pass leaves locked cells
            // alone.
            grid.FallLockCountDown(EliminateMoveConfig.Instance.itemDestroyLockGridFall);
            LaunchTargetFlights(flyList);
        }
        else if (grid.GetMatchItem() is { } bag && bag.GetItemType() is DyeBag or DyeOnlyBag
            && grid.GetTopCoverItem() is null)
        {
            // A bag that the hit did not destroy is dyed instead, but only when no cover lies on
            // it.
            ReactionDyeItem(bag, ReactionCount());
        }

        // Reported even when the hit destroyed nothing.
        manager.currentPage?.OnGridDestroy(grid.hIndex, grid.wIndex);
    }

    /// <summary>False when something that must stay lies in the given layer or above it.</summary>
    public bool IsGridItemEnableDestroy(EliminateGrid grid, int layerIndex) => !grid.GetAllItems().Skip(layerIndex)
        .Any(item => item?.GetItemType() is Generator3 or PiggyBank or PopsicleBucket);

    /// <summary>False, and nothing happens, when the item is no special piece.</summary>
    private bool TrySetOffSpecial(EliminateItem item, EliminateGrid grid)
    {
        // Read before the item is destroyed, because the bonus below still depends on it.
        var type = item.GetItemType();
        switch (type)
        {
            case Missle:
                MissleReaction(grid, EliminateReactType.missle, false, null);
                break;
            case Vertical:
                VerticalReaction(grid.hIndex, grid.wIndex, shouldPlaySound: true, existGrass: false, OnComplete: null);
                break;
            case Horizon:
                HorizonReaction(grid.hIndex, grid.wIndex, shouldPlaySound: true, existGrass: false, OnComplete: null);
                break;
            case Bomb:
                BombReaction(
                    grid.hIndex, grid.wIndex, grid.Node.Position, shouldShakeScreen: true, existGrass: false,
                    reactionIndex: -1, OnComplete: null);
                break;
            case Exchange:
                // Without an exchange ball reaction from Combine, the piece is still destroyed
                // below, but no colour ball starts.
                if (manager.Combine(item, null) is { reactType: EliminateReactType.exchangeBall } react)
                {
                    StartColourBall(react, null, null);
                }

                break;
            default:
                return false;
        }

        // The bonus is given only when the item was really destroyed. The method still returns
        // true otherwise, so the caller does not hit the piece a second time.
        if (item.ForceDestroy(-1, -1))
        {
            AddBonusCountAfterPropReact(EliminateRule.PropBonus(type), grid.Node.Position);
        }

        return true;
    }

    private void StartColourBall(EliminateReactInfo react, Action? onShineComplete, Action? onComplete)
    {
        // All colours are marked before the routine starts, so no step of it meets an unmarked
        // one.
        foreach (var colour in react.exchangeTypes)
        {
            manager.SetMatchTypeExchangeState(colour, true);
        }

        StartRoutine(ExchangeBallReaction(react, 0, onShineComplete, onComplete));
    }

    // A fixture reacts to the hit, but keeps its cell.
    private void HitFixture(EliminateItem item, List<FlyInfo>? flyList, int reactionIndex)
    {
        var type = item.GetItemType();
        if (type is LinkListener2 or SlotsListener or PiggyBank && !item.CanDestroy(All))
        {
            return;
        }

        var lifeBefore = int.MaxValue;
        // Wears a generator down to its last life, which PropDestroyItem then hits. From lifeIndex
        // 2 it takes two hits, to 1 and 0. A hit that does not lower lifeIndex ends the loop;
        // other types skip it.
        while (type == Generator3 && item.lifeIndex > 0 && item.lifeIndex < lifeBefore)
        {
            lifeBefore = item.lifeIndex;
            item.NormalDestroy(isTarget: false, reactionIndex, destroyDirectly: true, None, GeneratorHitDelay);
        }

        PropDestroyItem(item, type, -1, flyList, reactionIndex);
    }

    private bool BombUntilGone(EliminateItem item, List<FlyInfo>? flyList, bool shouldReact, int reactionIndex)
    {
        // For a part of a larger element, the controller's death is what counts, unless the
        // controller renews its lives; then the item itself is judged.
        var mortal = item.itemController is { enableLifeLoop: false } controller ? controller : item;
        if (!shouldReact)
        {
            return mortal.CanDestroy(Bomb);
        }

        // An item that renews its lives can never be bombed away, so it gets one hit and stays.
        if (mortal.enableLifeLoop)
        {
            PropDestroyItem(item, Bomb, -1, flyList, reactionIndex);
            return false;
        }

        // Some items accept a hit without losing anything; going on would never end.
        var livesBefore = int.MaxValue;
        // With 3 lives left, a hit that leaves 2 allows another; one that leaves 3 ends the loop,
        // and the item is reported as staying.
        while (!mortal.dying && LivesLeft() < livesBefore)
        {
            livesBefore = LivesLeft();
            if (!PropDestroyItem(item, Bomb, -1, flyList, ReactionCount()))
            {
                break;
            }
        }

        return mortal.dying;

        // Adds the lives of the item to those of its controller, so wearing down either counts as
        // progress. A looping item's own index is left out because it can rise again.
        int LivesLeft() => mortal.BroadLifeCount() + (item.enableLifeLoop ? 0 : item.lifeIndex);
    }
}
