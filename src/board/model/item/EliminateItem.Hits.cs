using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// The ways in which an item is hit. Each answers whether it took the hit; if not, nothing has changed.
internal sealed partial class EliminateItem
{
    /// <summary>Seconds between losing the last life and leaving the cell.</summary>
    public const float delayDestroyTime = 0.1f;

    private const int NoReaction = -1;
    private const float NoDelay = -1;

    /// <summary>The reactions that have hit the item during this move.</summary>
    private readonly HashSet<int> oneRoundControllerDestroyReactionMap = [];

    /// <summary>A water balloon that merges into a special piece does not splash.</summary>
    private bool isWaterBalloonSyntheticDestroy;

    public bool ContainReactionIndex(int reactionIndex) => oneRoundControllerDestroyReactionMap.Contains(reactionIndex);

    /// <summary>A match in or next to the cell. It dyes a life that can be dyed.</summary>
    public bool NormalDestroy(
        bool isTarget, int reactionIndex, bool destroyDirectly, EliminateItemType itemType, float delayTime)
    {
        if (!CanDestroy(itemType))
        {
            return false;
        }

        TellController(itemType, reactionIndex);
        if (IsDyeable)
        {
            StartItemDestroy(isTarget, false, delayTime);
            DyeItem(itemType);
            PlaySound(EliminateSoundType.DyeBagDyeing);
        }
        else
        {
            StartItemDestroy(isTarget, destroyDirectly, delayTime);
            dyeType = None;
        }

        return true;
    }

    /// <summary>The piece merges into the special piece that is born in <paramref name="syntheticGrid"/>.</summary>
    public bool SyntheticDestroy(bool isTarget, EliminateGrid syntheticGrid, int reactionIndex)
    {
        if (!CanDestroy(All))
        {
            return false;
        }

        dyeType = None;
        isWaterBalloonSyntheticDestroy = true;
        if (!enableSyntheticMove)
        {
            return NormalDestroy(isTarget, reactionIndex, true, None, delayDestroyTime);
        }

        dying = true;
        GenerateBubbleItem();
        var rows = Math.Abs(parentGrid.hIndex - syntheticGrid.hIndex);
        var columns = Math.Abs(parentGrid.wIndex - syntheticGrid.wIndex);
        SinkSprite(Math.Max(rows, columns));
        StartRoutine(SyntheticMove(syntheticGrid.Node.Position, syntheticGrid != parentGrid));
        return true;
    }

    /// <summary>A blast, which hits once per reaction and skips the destroy animation.</summary>
    public bool PropDestroy(bool isTarget, int reactionIndex, EliminateItemType propType)
    {
        if (!CanDestroy(propType) || (reactionIndex != NoReaction && ContainReactionIndex(reactionIndex)))
        {
            return false;
        }

        oneRoundControllerDestroyReactionMap.Add(reactionIndex);
        TellController(propType, reactionIndex);
        StartItemDestroy(isTarget, true, delayDestroyTime);
        return true;
    }

    /// <summary>A colour ball's hit, which its own reservation of the item does not block.</summary>
    public bool ExchangeDestroy(bool isTarget, int reactionIndex)
    {
        if (!CanInterrupt() || !EnableDestroy(Exchange))
        {
            return false;
        }

        TellController(Exchange, reactionIndex);
        StartItemDestroy(isTarget, false, delayDestroyTime);
        return true;
    }

    public bool RuinDestroy(bool isTarget, int reactionIndex) => ExchangeDestroy(isTarget, reactionIndex);

    public bool SyntheticAfterExchangeDestroy(bool isTarget, EliminateGrid syntheticGrid, int reactionIndex) =>
        ExchangeDestroy(isTarget, reactionIndex);

    /// <summary>Takes every life at once; with a negative delay the item leaves its cell within the call.</summary>
    public bool ForceDestroy(int reactionIndex, float delay)
    {
        if (dying)
        {
            return false;
        }

        // A hit only moves a train on, so its lives cannot be counted down.
        if (HasPath && lifeIndex > 0)
        {
            Remove();
            return true;
        }

        while (lifeIndex > 0)
        {
            TellController(All, reactionIndex);
            StartItemDestroy(isTarget: false, destroyDirectly: false, NoDelay);
        }

        ForceLastLife(reactionIndex, delay);
        return true;
    }

    /// <summary>Removes a listener whose element is done with it. No life is counted.</summary>
    public void FromControllerDestroy()
    {
        dying = true;
        ChangeSkeletonAnimator(0, shouldActive: true, isDying: true);
        DestroyItem(false);
    }

    public void ExitDestroy()
    {
        if (itemType == Penguin)
        {
            PlaySound(EliminateSoundType.PenguinCollect);
        }

        dying = true;
        RemoveAfter(delayDestroyTime, false);
    }

    /// <summary>Makes the item answer to a colour from now on. Other kinds dye nothing.</summary>
    public void DyeItem(EliminateItemType itemType)
    {
        if (!itemType.IsColour())
        {
            return;
        }

        var colour = itemType - Match1;
        dyeType = itemType;
        targetType.SetForLife(RuleIndex, DyeOnlyBag1 + colour);
        ChangeSkeletonSkin((int)itemType, false);
        dyeFills.OrNone(colour)?.Active = true;
        if (lifeAnimatorShow is not null)
        {
            LifeChangeShowAnimation(LifeChangeState);
        }

        if (dyeSprites.OrNone(colour) is { } dyed)
        {
            lifeAnimatorShow?.Picture = dyed;
            spriteRenderer?.Picture = dyed;
        }

        manager.OnOneItemDyeChanged();
    }

    private void TellController(EliminateItemType hit, int reactionIndex) =>
        itemController?.FromListenerDestroy(hit, this, reactionIndex);

    private void ForceLastLife(int reactionIndex, float delay)
    {
        // These listeners are forced out by their own element as it shrinks, which must not count as a new hit.
        var isShed = itemType is TrainPathListener or PraloStripeHardListener or PraloStripeSoftListener
            or MagnetListener or GrassGeneratorListener;
        if (!isShed)
        {
            TellController(All, reactionIndex);
        }

        StartItemDestroy(isTarget: false, destroyDirectly: false, delay);
        var survived = !dying;
        dying = true;
        if (delay < 0)
        {
            DestroyItem(false);
        }
        else if (survived)
        {
            // Looping items and trains outlive the hit, so nothing has scheduled their removal yet.
            RemoveAfter(delay, false);
        }
    }

    /// <summary>Draws a merging piece below those that are nearer to the birth cell.</summary>
    private void SinkSprite(int distance)
    {
        if (originShowSortingOrder is > 0 and var origin)
        {
            spriteRenderer?.Order = origin - distance;
        }
    }

    private IEnumerator<Wait> SyntheticMove(Vector2 toPosition, bool shouldMove)
    {
        var start = Node.Position;
        for (var rate = 0f; rate < 1;)
        {
            if (shouldMove)
            {
                Node.Position = Vector2.Lerp(start, toPosition, rate);
            }

            rate += Time.Delta * EliminateMoveConfig.Instance.syntheticSpeed;
            yield return Wait.NextFrame;
        }

        SinkSprite(0);
        DestroyItem(false);
    }
}
