/*
 * Takes lives for special pieces and settles what a hit earns. The methods that hit an item keep
 * one order: read the claim, call the destroy method, which can refuse, then settle the goal or
 * gift and show the effects. An item that dies can pass its hit down through PassPropHitDown to
 * SecondDestroy, which hits what lies beneath through HitFromAbove or sets it off through
 * PropReactions. The reaction index goes along with the hits, so that an item can refuse a second
 * one from the same reaction.
 */
namespace Mellowpop.Board.Rules;

// Taking a life for a special piece: the piece's own, its partner's, and those of the items it reaches.
partial class EliminateReact
{
    /// <summary>The piece that goes off. It counts for a goal on the spot, without a flight.</summary>
    public bool DestroyPropItem(EliminateItem propItem, int reactionIndex, bool destroyDirectly, float destroyDelay)
    {
        // Read before the hit, because NormalDestroy needs Counts, and the sound needs the life
        // index from before the life is lost.
        var claim = ReadTargetClaim(propItem);
        if (!propItem.NormalDestroy(claim.Counts, reactionIndex, destroyDirectly, EliminateItemType.None, destroyDelay))
        {
            return false;
        }

        var gift = StepGift.Of(propItem);
        // At most one branch runs: a collector goes before the plain goal, and the goal before the
        // gift. A piece that counts for a goal and also holds 3 steps gives no steps here.
        if (claim.Collector is { } collector)
        {
            CollectFlyReaction(FlightOfHit(propItem, claim), collector);
        }
        else if (claim.Counts)
        {
            manager.FreshTarget(claim.TargetType, -1, false);
        }
        else if (gift.Steps >= 1)
        {
            StepAddFlyReaction(gift.Position, gift.ItemType, gift.Steps);
        }

        SoundPropHit(propItem, claim.LifeIndex);
        PassPropHitDown(propItem, reactionIndex);
        return true;
    }

    /// <summary>The second piece of a combination.</summary>
    public bool DestroyMixPropItem(EliminateItem? mixItem)
    {
        if (mixItem is null)
        {
            return false;
        }

        mixItem.ExchangeShineOver();
        mixItem.UnLockItem();
        var claim = ReadTargetClaim(mixItem);
        // The partner gets a fresh index, which is used up even if it then refuses the hit.
        var reactionIndex = ReactionCount();
        if (!mixItem.NormalDestroy(claim.Counts, reactionIndex, true, EliminateItemType.None, -1))
        {
            return false;
        }

        FlyOrCountAlone(mixItem, claim, StepGift.Of(mixItem));
        mixItem.parentGrid.FallLockCountDown(EliminateMoveConfig.Instance.propReactLockGridFall);
        PassPropHitDown(mixItem, reactionIndex);
        return true;
    }

    /// <summary>One hit of a special piece. False when the item refuses it or has had this reaction's hit.</summary>
    public bool PropDestroyItem(
        EliminateItem destroyItem, EliminateItemType destroyType, int targetAddCount, List<FlyInfo>? flyList,
        int reactionIndex)
    {
        var claim = ReadTargetClaim(destroyItem);
        if (!destroyItem.PropDestroy(claim.Counts, reactionIndex, destroyType))
        {
            return false;
        }

        var flight = FlightOfHit(destroyItem, claim);
        // The flight goes into the caller's list and is launched by the caller, as
        // DelayPropOneGridEffect does with one list for all the items of a cell.
        var flew = FlyOrCount(claim, flight, flyList, StepGift.Of(destroyItem), targetAddCount);
        ShowPropHitParticle(destroyItem, flew, isBlast: true);
        SoundPropHit(destroyItem, claim.LifeIndex);
        PassPropHitDown(destroyItem, reactionIndex);
        CheckBabyTarget(destroyItem, destroyItem.itemType, destroyItem.Node.Position, BabyTargetHitDelay);
        return true;
    }

    /// <summary>Passes the hit that killed an item on to what lies under it. A colour ball there stays.</summary>
    public void SecondDestroy(EliminateItem destroyedItem, bool isMatchDestroy, int reactionIndex, EliminateGrid? grid)
    {
        grid ??= destroyedItem.parentGrid;
        var hitType = destroyedItem.GetItemType();
        // The destroyed item's layer is emptied while TryNormalDestroy looks for what to hit, so
        // that the search reaches what lies beneath. If the layer was empty or the removal was
        // refused, wasLifted is false and nothing is put back.
        var lifted = grid.GetItemInLayer(destroyedItem.layer);
        var wasLifted = lifted is not null && grid.RemoveItem(lifted, false);
        List<EliminateReactInfo> reacts = [];
        foreach (var item in grid.TryNormalDestroy(hitType))
        {
            // This test goes by item type, the one for exchangeBall below by reaction. A match
            // also passes over items that matches do not influence, while the hit of a special
            // piece skips that question.
            if (item.itemType == EliminateItemType.Exchange
                || (isMatchDestroy && !item.MatchInfluence(EliminateItemType.All)))
            {
                continue;
            }

            if (manager.OwnReaction(item) is not { } react)
            {
                HitFromAbove(item, hitType, reactionIndex);
            }
            else if (react.reactType != EliminateReactType.exchangeBall)
            {
                reacts.Add(react);
            }
        }

        if (wasLifted)
        {
            grid.ReplaceItem(lifted, shouldReset: false, shouldResetTrans: false, shouldFrush: false);
        }

        // Started after the lifted item is back in its layer, so the reactions find the cell
        // complete. They get no stagger, and an empty list does nothing.
        PropReactions(reacts, -1, null);
    }

    /// <summary>Shows one pop for each kind that a blast destroyed, with the number.</summary>
    public void PropDestroyItemPop(List<EliminateItemType> destroyItemList, Vector2 position)
    {
        // A list of Bomb, None, DyeBag, Bomb gives two pops: Bomb with 2 and DyeBag with 1. An
        // empty list shows nothing.
        var kinds = destroyItemList.Where(kind => kind != EliminateItemType.None);
        foreach (var (kind, count) in kinds.CountBy(kind => kind))
        {
            ShowCountPop(kind, count, position);
        }
    }

    private static FlyInfo FlightOfHit(EliminateItem item, TargetClaim claim) =>
        new FlyInfo().SetFlyInfo(item, claim.TargetType, -1, EliminateItemType.None);

    /// <summary>
    /// Does not call PassPropHitDown, so an item killed here hands the hit no deeper.
    /// </summary>
    private void HitFromAbove(EliminateItem item, EliminateItemType hitType, int reactionIndex)
    {
        var claim = ReadTargetClaim(item);
        if (item.NormalDestroy(claim.Counts, reactionIndex, true, hitType, PropDestroyDelay))
        {
            // FlyOrCountAlone runs first, as an argument, because the particle depends on whether
            // a flight took off.
            ShowPropHitParticle(item, FlyOrCountAlone(item, claim, StepGift.Of(item)), isBlast: false);
            SoundPropHit(item, claim.LifeIndex);
            CheckBabyTarget(item, item.itemType, item.Node.Position, BabyTargetHitDelay);
        }
    }

    /// <summary>Settles a hit whose target flight belongs to no batch. False when it was counted on the spot.</summary>
    private bool FlyOrCountAlone(EliminateItem item, TargetClaim claim, StepGift gift)
    {
        List<FlyInfo> flights = [];
        var flew = FlyOrCount(claim, FlightOfHit(item, claim), flights, gift, -1);
        LaunchTargetFlights(flights);
        return flew;
    }

    private void ShowPropHitParticle(EliminateItem item, bool flew, bool isBlast)
    {
        // An item that flies to its target shows no particle unless it asks for one. A hit counted
        // on the spot shows it in any case.
        if (!flew || item.playParticleWhenTargetFly)
        {
            var hook = item.enableParticleFollow ? item.Node : null;
            ShowBaseParticle(
                HitParticleName(item), item.Node.Position, hook, rightNowPlay: isBlast, showAdditional: isBlast);
        }
    }

    private void SoundPropHit(EliminateItem item, int lifeIndex)
    {
        manager.PlaySound(item.itemType, item.Node.Position, true, lifeIndex);
        item.parentGrid.ShowGridEffect();
    }

    private void PassPropHitDown(EliminateItem item, int reactionIndex)
    {
        // Both must hold: an item that has lost one of several lives is not dying, and keeps the
        // hit from what lies under it.
        if (item is { enableSecondDestroy: true, dying: true })
        {
            SecondDestroy(item, false, reactionIndex, null);
        }
    }
}
