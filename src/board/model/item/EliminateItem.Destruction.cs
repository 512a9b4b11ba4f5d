using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Losing a life, leaving the cell and going back to the pool.
internal sealed partial class EliminateItem
{
    /// <summary>The most seconds that a removed item waits for its skeleton to finish.</summary>
    private const float SkeletonReleaseTime = 1;

    /// <summary>Off its cell, though perhaps still shown until its skeleton has finished.</summary>
    private bool isRemoved;

    /// <summary>Takes exactly one life. Every kind of hit ends here.</summary>
    /// <param name="isTarget">The life flies away to a counter or a collector, so it plays no animation here.</param>
    /// <param name="destroyDirectly">A dying item leaves at once.</param>
    /// <param name="delayTime">Otherwise, the seconds until it starts to leave.</param>
    public void StartItemDestroy(bool isTarget, bool destroyDirectly, float delayTime)
    {
        if (MoveOnPath())
        {
            return;
        }

        oneInteractionRoundDestroyed = true;
        itemDestroyedOneRound = true;
        TakeLife(isTarget);
        RunAfterEffect();

        // A piggy bank's coins fly; the bank itself stays.
        var flies = isTarget && itemType != PiggyBank;
        var shouldDelay = !flies || FlyType() == EliminateFlyType.None;
        if (dying && destroyDirectly)
        {
            DestroyItem(false);
        }
        else if ((dying && flies) || animator is null)
        {
            RemoveAfter(delayTime, shouldDelay);
        }
        else
        {
            AnimateLostLife(animator, delayTime);
        }
    }

    /// <summary>Takes a dying item off its cell and releases it.</summary>
    /// <param name="shouldDelay">Whether the release may wait for the item's skeleton.</param>
    public void DestroyItem(bool shouldDelay)
    {
        if (!dying || !IsActive || isRemoved)
        {
            return;
        }

        isRemoved = true;
        LeaveBoard();
        if (!parentGrid.parentPage.Node.Active)
        {
            return;
        }

        if (enableDelayRelease && shouldDelay && skeletonAnimator is not null)
        {
            StartRoutine(DelayReleaseItem(SkeletonReleaseTime));
        }
        else
        {
            Release(pendingGenerations: 0);
        }

        initialized = false;
        isPoped = true;
    }

    public IEnumerator<Wait> DelayDestroyItem(float delay, bool shouldDelay)
    {
        if (dying && IsActive)
        {
            yield return Wait.Seconds(delay);
            DestroyItem(shouldDelay);
        }
    }

    public IEnumerator<Wait> DelayReleaseItem(float delay)
    {
        if (destroyTargetType != None)
        {
            manager.SomeItemWaitToGenerate();
        }

        while (Time.HasLeft(delay) && skeletonAnimator?.IsSkeletonPlaying() == true)
        {
            delay -= Time.Delta;
            yield return Wait.NextFrame;
        }

        Release(pendingGenerations: 1);
    }

    /// <summary>
    /// How often the item went back to its pool. A reference kept over a wait still means this item only while the
    /// count is the same: else the pool may have handed the object out again, as another item.
    /// </summary>
    public int Releases { get; private set; }

    /// <summary>The last call before the item goes back to its pool.</summary>
    public void OnRelease()
    {
        skeletonAnimator?.OnRelease();
        StopAllRoutines();
        isRecycled = true;
        Releases++;
    }

    private void TakeLife(bool isTarget)
    {
        var loops = lifeIndex <= 0 && enableLifeLoop;
        if (loops)
        {
            StartLivesOver();
        }
        else if (lifeIndex > 0)
        {
            LifeIndex = lifeIndex - 1;
            ShowLostLife(isTarget, isLast: false);
        }
        else
        {
            dying = true;
            ShowLostLife(isTarget, isLast: true);
            GenerateBubbleItem();
        }

        ChangeLifeShowGO(lifeIndex, loops);
    }

    private void ShowLostLife(bool isTarget, bool isLast)
    {
        ChangeSkeletonAnimator(lifeIndex, true, isLast);
        if (!isTarget)
        {
            LifeChangeShowAnimation(isLast ? DestroyState : LifeChangeState);
        }
    }

    private void StartLivesOver()
    {
        LifeIndex = totalLifeCount - 1;
        animating |= itemType.IsClosingGenerator();

        // The manager runs it, so that it outlives this item's routines.
        manager.StartRoutine(manager.LoopItemDestroyOneRound(this, NoDelay));
        GenerateDestroyTarget(0);
        LifeChangeShowAnimation(LifeChangeState);
    }

    /// <summary>A dying item is then removed by the end event of its destroy clip.</summary>
    private void AnimateLostLife(EliminateAnimator pieceAnimator, float delayTime)
    {
        pieceAnimator.SetLife(lifeIndex);
        if (dying && !enableLifeLoop)
        {
            if (!Node.ActiveInTree)
            {
                DestroyItem(false);
            }
            else if (enableDelayRelease)
            {
                StartRoutine(pieceAnimator.DelayNormalDestroy(delayTime));
            }
            else
            {
                pieceAnimator.NormalDestroy();
            }
        }

        if (GetLifeSprite(RuleIndex) is { } picture)
        {
            spriteRenderer?.Picture = picture;
        }
    }

    /// <summary>Routines do not run on a hidden page, so there the item cannot wait.</summary>
    private void RemoveAfter(float delay, bool shouldDelay)
    {
        if (Node.ActiveInTree)
        {
            StartRoutine(DelayDestroyItem(delay, shouldDelay));
        }
        else
        {
            DestroyItem(shouldDelay);
        }
    }

    /// <summary>Removes the item at once, whatever lives it has left.</summary>
    private void Remove()
    {
        dying = true;
        DestroyItem(false);
    }

    private void LeaveBoard()
    {
        StopAllRoutines();
        DestroyListeners();
        RemoveFromController();
        manager.RemoveTargetCollectDoneListener(OnTargetCollectDone);
        foreach (var fill in dyeFills)
        {
            fill?.Active = false;
        }

        ResetSwitchShowSortingOrder();
        parentGrid.RemoveItem(this, true);
        manager.OnOneItemDestroy(this);
    }

    private void Release(int pendingGenerations)
    {
        GenerateDestroyTarget(pendingGenerations);
        ReleaseBubbleItem();
        manager.ReleaseItemInstance(Node, this, itemType);
    }

    private void GenerateDestroyTarget(int pendingGenerations)
    {
        if (destroyTargetType != None)
        {
            manager.ItemGenerateTarget(this, destroyTargetType, pendingGenerations);
        }
    }
}
