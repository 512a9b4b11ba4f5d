/*
 * Resets the per-move flags, then applies the changes that items make between moves, such as a
 * bulb's next colour, a regrown flower or a raised mole. StartItemDestroy sets the two destroyed
 * flags during the reactions, and the third hook reads them to tell whether the item was hit. Each
 * hook also calls its counterpart on itemController, if there is one.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// The four hooks of a move, in the order in which they come. Every listener passes them up, so a controller hears each
// several times; the flags make its change happen once.
internal sealed partial class EliminateItem
{
    private const string RingOpenState = "unfold";
    private const string RingCloseState = "fold";
    private const float RingChangeTime = 0.6f;

    private bool oneNewInteractionRound = true;
    private bool oneInteractionRoundDestroyed;
    private bool itemDestroyedOneRound;
    private bool isThisRoundMoleSetted;

    private Animator? diamondRingAnimator;
    private Routine? delayChangeDiamondRingStateCoroutine;

    /// <summary>The move has been accepted; its reactions have not started.</summary>
    public void OnOneInteractionDoneBeforeReaction()
    {
        // Must run before the reactions, or a hit from the previous move would still count and
        // keep a mole down.
        isThisRoundMoleSetted = oneInteractionRoundDestroyed = itemDestroyedOneRound = false;
        oneNewInteractionRound = true;
        itemController?.OnOneInteractionDoneBeforeReaction();
        slots?.OnInteractionBeforeReaction();
    }

    /// <summary>The move's reactions have started.</summary>
    public void OnOneInteractionDoneAfterReaction()
    {
        if (itemType == Bulb && oneNewInteractionRound)
        {
            StepBulbColour();
        }

        itemController?.OnOneInteractionDoneAfterReaction();
        // Cleared last, so that a repeated call in the same move does not step the bulb again.
        oneNewInteractionRound = false;
    }

    /// <summary>The move's chain of reactions has ended.</summary>
    public void OnOneInteractionReactionDone()
    {
        switch (itemType)
        {
            case Scallop or ScallopFold when !dying && parentGrid.GetTopCoverItem() is null:
                ToggleDiamondRing();
                break;
            case Slots:
                slots?.OnOneInteractionReactionDone();
                break;
            // A flower hit from life 1 to 0 stays at 0 for that move. If the next move spares it,
            // it returns to 1, and a repeated call then no longer matches.
            case Flower when !itemDestroyedOneRound && lifeIndex == 0 && !dying:
                LifeIndex = 1;
                ChangeLifeShowGO(lifeIndex, false);
                break;
            case WhackAMole when !oneInteractionRoundDestroyed && !isThisRoundMoleSetted && !dying:
                RaiseMole();
                break;
        }

        itemController?.OnOneInteractionReactionDone();
    }

    /// <summary>The board is idle again.</summary>
    public void OnOneInteractionDone(IReadOnlyDictionary<EliminateItemType, bool>? destroyTypes)
    {
        // An item that is not standing skips everything below, including the clearing of its
        // reaction map.
        if (!IsStanding)
        {
            return;
        }

        if (itemType.IsPhonograph())
        {
            phonograph?.InteractionDone();
        }

        grassGenerator?.ClearReactionCache();
        BubbleChangeItem();
        // PropDestroy refuses a reaction index found here, so clearing it opens the item to blasts
        // in the next move.
        oneRoundControllerDestroyReactionMap.Clear();
        itemDestroyedOneRound = false;
        itemController?.OnOneInteractionDone(destroyTypes);
    }

    /// <summary>Opens a diamond ring to hits (<c>All</c>) or closes it (<c>None</c>).</summary>
    public IEnumerator<Wait> DelayChangeDiamondRingState(EliminateItemType changeType, bool shouldDelay)
    {
        yield return Wait.Seconds(shouldDelay ? RingChangeTime : 0);
        destroyRestrictType.SetForLife(0, changeType);
        manager.CheckUIPropPrompt();
    }

    /// <summary>
    /// The restriction changes only after RingChangeTime. A repeated call before then still reads
    /// the old state, so it restarts the same change instead of reversing it.
    /// </summary>
    private void ToggleDiamondRing()
    {
        var isOpen = destroyRestrictType.ForLife(0) != None;
        PlayState(diamondRingAnimator, isOpen ? RingCloseState : RingOpenState);
        PlaySound(isOpen ? EliminateSoundType.DiamondRingFold : EliminateSoundType.DiamondRingUnfold);
        StopRoutine(delayChangeDiamondRingStateCoroutine);
        delayChangeDiamondRingStateCoroutine = StartRoutine(DelayChangeDiamondRingState(isOpen ? None : All, true));
    }

    private void RaiseMole()
    {
        // The top index is totalLifeCount - 1: with 3 lives a mole rises from 0 to 1 to 2 and then
        // stays.
        if (lifeIndex >= totalLifeCount - 1)
        {
            return;
        }

        LifeIndex = lifeIndex + 1;
        manager.FreshTarget(WhackAMole, 1, false);
        // Stops the repeated calls of this hook from raising the mole more than once per move.
        isThisRoundMoleSetted = true;
        whackAMole?.ChangeLife(lifeIndex, null);
        PlaySound(EliminateSoundType.WhackAMoleMoleShow);
    }
}
