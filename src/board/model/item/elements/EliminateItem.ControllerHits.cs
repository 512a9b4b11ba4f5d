/*
 * Decides whether a hit reported by a listener costs the controller a life, and carries it out if
 * so. FromListenerDestroy filters: the controller must be open to a hit, a repeat within one
 * reaction can be refused, PassHitOn gets the first say, and CountsHit applies the rule of the
 * controller's type. TakeListenerHit then shows the hit, starts the destruction, runs the type's
 * own reaction and reports to the manager and the current page. Effects that depend on the life
 * being hit come before StartItemDestroy, and reactions that depend on dying come after it.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// How a controller decides on a hit that one of its listeners reports.
internal sealed partial class EliminateItem
{
    /// <summary>Below this life a chicken target is behind its hard panel, which only blasts break.</summary>
    private const int ChickenPanelLife = 5;

    /// <summary>Comes before the listener takes its own hit. An element that is broken down gets no listener.</summary>
    public void FromListenerDestroy(EliminateItemType itemType, EliminateItem? listener, int reactionIndex)
    {
        if (!CanInterrupt())
        {
            return;
        }

        // The index is recorded even if the hit is then passed on or does not count, so the next
        // hit with that index is a repeat all the same. Only repeats are put to the rule.
        var isRepeat = !oneRoundControllerDestroyReactionMap.Add(reactionIndex);
        if (isRepeat && EliminateRule.MultiGridLimitDestroyTimes(this))
        {
            return;
        }

        if (!PassHitOn(itemType, listener, reactionIndex) && CountsHit(itemType, listener))
        {
            TakeListenerHit(itemType, listener);
        }
    }

    /// <summary>
    /// Switches on the controller's own type, while hit is what struck the listener. A chicken
    /// target at life 4 turns down a colour match but at life 5 takes it.
    /// </summary>
    private bool CountsHit(EliminateItemType hit, EliminateItem? listener) => itemType switch
    {
        Bulb => hit.IsSpecial() || hit == All || (hit.IsColour() && hit == BulbColour),
        Icecream => FindScoop(hit) >= 0,
        Coke => hit.IsSpecial() || matchInfluence.ForLife(lifeIndex) != None,
        Penguin => lifeIndex != 0,
        ChickenTarget => !hit.IsColour() || lifeIndex >= ChickenPanelLife,
        WaferBiscuits or Magnet or MilkConveyer or GrassGenerator => listener is not null,
        _ => true,
    };

    private void TakeListenerHit(EliminateItemType hit, EliminateItem? listener)
    {
        // Read before the destruction starts, so the manager is told of the state that was hit.
        var (target, flight, life) = (TargetType(), FlyType(), lifeIndex);
        // CountsHit has already found a scoop for this hit, so the index is not -1 here.
        var subType = itemType == Icecream ? EatScoop(FindScoop(hit)) : None;
        ShowComingHit();
        StartItemDestroy(isTarget: false, destroyDirectly: false, delayDestroyTime);
        ReactToLostLife(listener);

        manager.OnItemControllerDestroy(this, target, subType, flight, life);
        foreach (var present in PresentListeners())
        {
            manager.currentPage?.OnGridDestroy(present.parentGrid.hIndex, present.parentGrid.wIndex);
        }
    }

    private void ShowComingHit()
    {
        switch (itemType)
        {
            case Bottles:
                BreakBottle(
                    EliminateConstant.PARTICLE_BOTTLES, EliminateSoundType.Bottles, EliminateSoundType.BottleTable);
                break;
            case HardBottles:
                BreakBottle(
                    EliminateConstant.PARTICLE_HARD_BOTTLES,
                    EliminateSoundType.HardBottles,
                    EliminateSoundType.HardBottleTable);
                break;
            case UFO:
                manager.PlaySound(UFO, Node.Position, true, lifeIndex);
                break;
        }
    }

    private void BreakBottle(string particle, EliminateSoundType bottleSound, EliminateSoundType tableSound)
    {
        ShowParticle(particle, lifeIndex);
        PlaySound(bottleSound);
        // The life has not been taken yet, so 0 means that this hit takes the last one.
        if (lifeIndex == 0)
        {
            PlaySound(tableSound);
        }
    }

    private void ReactToLostLife(EliminateItem? listener)
    {
        // An arm whose guard fails falls through to the last one, so a letter that is not dying
        // gets no flight.
        Action? reaction = itemType switch
        {
            Letter when dying => () => manager.LetterFly(this),
            Fragstone when dying => () => manager.FragstoneFly(this),
            Linker => HitLinker,
            Icecream or Bottles or HardBottles => JumpIfAlive,
            IceGenerator => HitIceGenerator,
            BearGenerator => HitBearGenerator,
            WaferBiscuits when listener is { lifeIndex: 0 } => () => BreakWaferBiscuits(listener),
            Bulb => HitBulb,
            Coke => HitCoke,
            FishBiscuitBox => HitFishBiscuitBox,
            FishBiscuitBoxHorizon or FishBiscuitBoxVertical => HitNarrowFishBiscuitBox,
            WhackAMole => HitMole,
            Penguin => HitPenguin,
            ChickenTarget => HitChickenTarget,
            _ => itemType.IsStripeHead() ? BiteStripe : null,
        };
        reaction?.Invoke();
    }

    private void JumpIfAlive()
    {
        if (!dying)
        {
            animator?.Jump();
        }
    }
}
