/*
 * Takes a slot machine item through its cover, its three reels and the payout. DestroyItem breaks
 * the cover first and then rolls one reel a hit; the third reel starts PropDoneShowing, which
 * hands the prizes to the manager and destroys the item. OnInteractionBeforeReaction clears the
 * flags of a move, and OnOneInteractionReactionDone uses them to undo the rolled reels and switch
 * the prize if no hit came. All of these share showPropColumnCount, the number of reels rolled so
 * far, which lifeIndex mirrors as reels left once the cover is gone.
 */
namespace Mellowpop.Board.Elements;

/// <summary>
/// A slot machine under a cover. Once open, each hit rolls a reel and three reels pay out three special pieces;
/// a move that misses it resets the reels and changes the prize.
/// </summary>
internal sealed class EliminateSlots : Component
{
    private const int ReelCount = 3;

    /// <summary>
    /// The order must match prizeNames in Initialize, because PrizeOnReel finds a type's position
    /// here and uses it to pick the animator.
    /// </summary>
    private static readonly EliminateItemType[] Prizes =
        [EliminateItemType.Exchange, EliminateItemType.Bomb, EliminateItemType.Vertical, EliminateItemType.Missle];

    public Node coverGO = null!;
    public Animator handleAnimator = null!;
    public Animator slotsAnimator = null!;
    public Node[] propColumns = [];
    public Node[] propShowPoints = [];
    public float propShowTimeCost = 0.5f;
    public float propShowDoneTimeCost = 0.5f;

    private readonly BusyFlag isPropDoneShowing = new();
    private EliminateManager manager = null!;
    private EliminateItem item = null!;

    // By reel, then in the order of Prizes.
    private Animator[][] propColumnPropAnimators = [];
    private EliminateItemType[] propItemTypes = [];
    private int propItemTypeIndex;
    private int showPropColumnCount;
    private bool destroyedThisRound;
    /// <summary>
    /// Set by the first end-of-reaction call of a move, so that further calls before the next move
    /// cannot reset reels or change the prize again.
    /// </summary>
    private bool isInteractionDoneCalledThisRound;

    private EliminateItemType Prize => propItemTypes[propItemTypeIndex];

    public void Initialize(EliminateManager manager, EliminateItem item, IEnumerable<int> propTypes)
    {
        this.manager = manager;
        this.item = item;
        // An empty list becomes a single Exchange, which keeps the index in Prize and the
        // remainder by the array's length valid.
        propItemTypes = [.. propTypes.Select(type => (EliminateItemType)type).DefaultIfEmpty(Prizes[0])];
        coverGO.Active = true;
        string[] prizeNames =
            [manager.isSuperExchangeMode ? "super_exchange" : "exchange", "bomb", "vertical", "missile"];
        propColumnPropAnimators =
            [.. propColumns.Select(reel => Array.ConvertAll(prizeNames, name => reel.Child(name).Require<Animator>()))];
        HidePrizes();
        propItemTypeIndex = 0;
        showPropColumnCount = 0;
    }

    /// <summary>
    /// Turns false as soon as the third reel rolls, while the item itself stays until the payout
    /// has played.
    /// </summary>
    public bool EnableDestroy() => coverGO.Active || showPropColumnCount < ReelCount;

    public bool IsSlotsBusy() => isPropDoneShowing.Take();

    public void DestroyItem(EliminateItemType destroyType)
    {
        if (coverGO.Active)
        {
            // Hits of the types Match1 to Match6 leave the cover closed and return before the move
            // is marked as a hit. Once the cover is gone, the same types do roll a reel.
            if (destroyType is >= EliminateItemType.Match1 and <= EliminateItemType.Match6)
            {
                return;
            }

            BreakCover();
        }
        else if (showPropColumnCount < ReelCount)
        {
            RollReel();
        }

        destroyedThisRound = true;
    }

    public void OnInteractionBeforeReaction()
    {
        destroyedThisRound = false;
        isInteractionDoneCalledThisRound = false;
    }

    public void OnOneInteractionReactionDone()
    {
        // With no reel rolled there is nothing to undo and the prize stays; with all three rolled
        // the payout is under way and still reads the prize.
        if (showPropColumnCount is > 0 and < ReelCount && !destroyedThisRound && !isInteractionDoneCalledThisRound)
        {
            while (showPropColumnCount > 0)
            {
                // The count drops before it is used as an index: with two reels rolled, reel 1
                // hides and then reel 0. This has to come before the prize changes, since
                // PrizeOnReel looks up the animator of the current prize.
                EliminateAnimator.Play(PrizeOnReel(--showPropColumnCount), "hide");
            }

            propItemTypeIndex = (propItemTypeIndex + 1) % propItemTypes.Length;
        }

        destroyedThisRound = false;
        isInteractionDoneCalledThisRound = true;
    }

    private Animator PrizeOnReel(int reel)
    {
        // Prizes has no Horizon entry, so that prize borrows the Vertical picture. Any other type
        // missing from Prizes gives -1, which is raised to 0 and shows the exchange picture.
        var shownPrize = Prize == EliminateItemType.Horizon ? EliminateItemType.Vertical : Prize;
        return propColumnPropAnimators[reel][Math.Max(Array.IndexOf(Prizes, shownPrize), 0)];
    }

    private void HidePrizes()
    {
        foreach (var prize in propColumnPropAnimators.SelectMany(reel => reel))
        {
            prize.Node.Active = false;
        }
    }

    private void BreakCover()
    {
        manager.ShowBaseParticle(EliminateConstant.PARTICLE_SLOTS_COVER, Node.Position);
        manager.PlaySound(EliminateSoundType.SlotsCoverDestroy, Node.Position, true);
        coverGO.Active = false;
        item.Clicked();
        item.lifeIndex = ReelCount - showPropColumnCount;
    }

    private void RollReel()
    {
        // The prize may have changed since the reels were last shown, so the old pictures go off
        // and the current one is switched on in all three reels before the first plays.
        if (showPropColumnCount == 0)
        {
            HidePrizes();
            for (var reel = 0; reel < ReelCount; reel++)
            {
                PrizeOnReel(reel).Node.Active = true;
            }
        }

        EliminateAnimator.Play(PrizeOnReel(showPropColumnCount++), "show");
        // The count has already gone up, so the three rolls leave 2, 1 and 0.
        item.lifeIndex = ReelCount - showPropColumnCount;
        EliminateAnimator.Play(handleAnimator, "switch1");
        item.Clicked();
        manager.PlaySound(EliminateSoundType.SlotsScroll, Node.Position, true);
        if (showPropColumnCount == ReelCount)
        {
            StartRoutine(PropDoneShowing());
        }
    }

    private IEnumerator<Wait> PropDoneShowing()
    {
        // Gives the last reel time to play its show clip before all three play "done".
        yield return isPropDoneShowing.Hold(propShowTimeCost);
        for (var reel = 0; reel < ReelCount; reel++)
        {
            EliminateAnimator.Play(PrizeOnReel(reel), "done");
        }

        EliminateAnimator.Play(slotsAnimator, "shake");
        manager.PlaySound(EliminateSoundType.SlotsBodyDestroy, Node.Position, true);
        yield return isPropDoneShowing.Hold(propShowDoneTimeCost);

        // Each show point draws for itself, so one Vertical payout can mix both directions. Kinds
        // and positions are matched by index, which is why both lists come from propShowPoints.
        manager.SlotsGenerateItems(
            [.. propShowPoints.Select(_ => DrawPaidKind())], [.. propShowPoints.Select(point => point.Position)]);
        manager.ShowBaseParticle(EliminateConstant.PARTICLE_SLOTS_BODY, Node.Position);
        item.ForceDestroy(-1, -1);
        isPropDoneShowing.Clear();
    }

    /// <summary>The line prize pays lines of either direction.</summary>
    private EliminateItemType DrawPaidKind() =>
        Prize == EliminateItemType.Vertical && Draws.CoinFlip() ? EliminateItemType.Horizon : Prize;
}
