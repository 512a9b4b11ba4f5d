/*
 * Changes the item's look or state in answer to events other than hits. The manager's goal
 * listener, subscribed during set-up, leads to OnTargetCollectDone, which removes the item or
 * shuts it; OnItemGenerateEnough closes a generator. Taps and refused swaps play short states, on
 * the life animator only while it idles. Lightning start and end share ChangeStruckState, which
 * swaps two states and leaves an item in any other state alone.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// The item's answers to what is not a hit: finished goals, taps, refused swaps and lightning.
internal sealed partial class EliminateItem
{
    private const string LightningState = EliminateAnimator.animaLightningShakeStateName;
    private const int LeafyLife = 2;
    private const float LeafRustleTime = 0.967f;

    /// <summary>The goal of that kind is met, so the item that produces it has done its work.</summary>
    public void OnTargetCollectDone(EliminateItemType collectItemType)
    {
        if (!IsActive || collectItemType != itemType)
        {
            return;
        }

        // The effects come before Remove because they are placed at the node's position. A piggy
        // bank stays on the board and only changes to its closed look.
        switch (itemType)
        {
            case IronBoxPralo:
                ShowEffect(EliminateConstant.PARTICLE_IRON_BOX_PRALO, EliminateSoundType.IronBoxPraloDestroy);
                Remove();
                break;
            case Popcorn:
                ShowEffect(EliminateConstant.PARTICLE_POPCORN, EliminateSoundType.PopcornDestroy);
                Remove();
                break;
            case PiggyBank:
                ShowPiggyBank(isOpen: false);
                break;
        }
    }

    /// <summary>Closes a generator of that kind for good.</summary>
    public void OnItemGenerateEnough(EliminateItemType generateType)
    {
        if (generateType != itemType || !itemType.IsClosingGenerator())
        {
            return;
        }

        // EnableDestroy reads this part for Generator3 and PopsicleBucket, so showing it also
        // makes them refuse hits.
        ShowPart(GeneratorClosedName).Active = true;
        // A life restricted to None accepts only colour hits, and those only while it is dyeable.
        for (var life = 0; life < destroyRestrictType.Count; life++)
        {
            destroyRestrictType[life] = None;
        }

        // No life has index -1, so every life look goes dark, and the loop look with them.
        ChangeLifeShowGO(lifeIndex: -1, isLoopDestroy: false);
        if (itemType == PopsicleBucket)
        {
            PlaySound(EliminateSoundType.PopsicleBucketClose);
        }
    }

    public void Clicked()
    {
        animator?.PlayClick();
        // A tap on one cell of a large element also reaches its controller, which plays its own
        // answer.
        itemController?.Clicked();
        PlayOnRestingLife("click");
        PlayState(collectRocketGO?.Get<Animator>(), ShakeState);
        RustleLeaves();
        grassGenerator?.Clicked();
        milkConveyer?.Shake();
    }

    /// <summary>Nudges the item towards a swap that was refused.</summary>
    public void SwitchFailed(Vector2 startPosition, Vector2 endPosition)
    {
        // A way of (2, -1) gives 1 - 2 = -1, so the sideways part wins and the life state is
        // "switchRight".
        var direction = MainDirection(endPosition - startPosition);
        if (enableSwitch && direction != EliminateDirection.None)
        {
            animator?.PlaySwitchFail(direction);
            PlayOnRestingLife($"switch{direction}");
        }
    }

    public void LightningStart()
    {
        if (itemType == Magnet)
        {
            magnet?.LightningStart();
        }
        else
        {
            ChangeStruckState(IdleState, LightningState, static piece => piece.LightningShake());
        }
    }

    public void LightningEnd()
    {
        if (itemType == Magnet)
        {
            magnet?.LightningEnd();
        }
        else
        {
            ChangeStruckState(LightningState, IdleState, static piece => piece.PlayDefaultIdle());
        }
    }

    /// <summary>Another item has left this item's cell.</summary>
    public void OnBelongedGridRemoveItem() => panda?.OnBelongedGridItemMoved();

    /// <summary>An exact diagonal has no direction.</summary>
    private static EliminateDirection MainDirection(Vector2 way) => (Math.Abs(way.Y) - Math.Abs(way.X)) switch
    {
        > 0 => way.Y > 0 ? EliminateDirection.Up : EliminateDirection.Down,
        < 0 => way.X > 0 ? EliminateDirection.Right : EliminateDirection.Left,
        _ => EliminateDirection.None,
    };

    /// <summary>
    /// Plays only over the idle clip, so a life change in progress is not cut short.
    /// </summary>
    private void PlayOnRestingLife(string state)
    {
        if (EliminateAnimator.IsPlayClip(lifeAnimator, EliminateAnimator.animaClipIdleName))
        {
            PlayState(lifeAnimator, state);
        }
    }

    private void RustleLeaves()
    {
        var isLeafy = itemType == FragstoneLeaf && lifeIndex == LeafyLife;
        if (isLeafy && lifeShowGOs.OrNone(LeafyLife) is { Active: true } look)
        {
            // The first clip plays once on track 0, and the looping "idle2" is added on track 1
            // with LeafRustleTime as its delay.
            RestartSkeleton(look.Find("leaves"), IdleState)?.AddClip(1, "idle2", true, LeafRustleTime);
        }
    }

    /// <summary>
    /// Picks the animator that shows the item, and acts only if it is in the state to leave. So the
    /// end of lightning does not force an item to idle that has meanwhile gone on to another state.
    /// LinkListener2 and Train are matched before the dying case, so dying does not rule them out.
    /// </summary>
    private void ChangeStruckState(string from, string to, Action<EliminateAnimator> changePiece)
    {
        var showsPiece = animator is not null && itemType is not (LinkListener2 or Train);
        var struck = itemType switch
        {
            LinkListener2 => lifeShowGOs.OrNone(1) is { Active: true } cup ? cup.Get<Animator>() : null,
            Train => trainAnimator,
            _ when dying => null,
            _ => showsPiece ? showGO.Get<Animator>() : lifeAnimator,
        };
        if (!EliminateAnimator.IsPlayState(struck, from))
        {
            return;
        }

        if (showsPiece)
        {
            // The animator cannot be null here, since showsPiece includes that check.
            changePiece(animator!);
        }
        else
        {
            PlayState(struck, to);
        }
    }
}
