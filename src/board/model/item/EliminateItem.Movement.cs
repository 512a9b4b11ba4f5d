namespace Mellowpop.Board.Model;

// Falling, being born and wobbling, and the clip events that end these.
internal sealed partial class EliminateItem
{
    // How far a wobble swings back, and then forth again, in world units.
    private const float WaveRebound = 0.152f;
    private const float WaveSecondRebound = 0.038f;

    /// <summary>How strongly being off centre already weakens a new push.</summary>
    private const float WaveStiffness = 10;

    /// <summary>The fall of an element that moves as one body.</summary>
    public EliminateMove.ControllerMove? controllerMoveInfor;

    /// <summary>
    /// The fall that moves it. An item that is destroyed in mid-fall can be back from its pool, and falling anew, before
    /// its old fall looks; which is why each fall asks, in every frame, whether it is still this one.
    /// </summary>
    public object? currentFall;

    private EliminatePanda? panda;
    private Routine? besierWaveCoroutine;

    public void SetControllerMove(EliminateMove.ControllerMove? controllerMove) => controllerMoveInfor = controllerMove;

    public EliminateMove.ControllerMove? GetControllerMove() => controllerMoveInfor;

    /// <summary>Whether it may start to fall now. Whether its kind falls at all is gravity's question.</summary>
    public bool CanFall() =>
        IsStanding && !switching && !bornFallLock && !itemLock && !exchangeShine && !falling && !conveying;

    public bool IsFalling() => falling;

    public void StartFall(bool isSpawnFall)
    {
        falling = true;
        animating = false;
        animator?.StartFall(isSpawnFall);
        skeletonAnimator?.Fall();
    }

    public void FallTo(EliminateGrid toG)
    {
        JustSetParentGrid(toG);
        panda?.StateChanged();
    }

    public void FinishFall(float fallSpeed)
    {
        falling = false;
        CutTo(null);
        if (!IsActive)
        {
            return;
        }

        animator?.FinishFall(parentGrid.direction);
        skeletonAnimator?.FallFinish();
        itemController?.FinishFall(fallSpeed);
    }

    public void Born(bool isPropBorn, bool shouldLock, bool isBonusTime)
    {
        if (animator is null)
        {
            return;
        }

        animating |= shouldLock;
        bornFallLock |= shouldLock;
        animator.Born(isPropBorn, isBonusTime);
    }

    /// <summary>Pushes the item's look away from a blast and lets it swing back.</summary>
    public void Wave(Vector2 influenceForce, float delay)
    {
        var start = waveTransform.LocalPosition;
        var pushed = start + influenceForce / (WaveStiffness * start.Length() + 1);
        var back = -WaveRebound * Calc.Normalized(start + pushed);
        var forth = -WaveSecondRebound * Calc.Normalized(back);
        Vector2[] points = [start, pushed, (pushed + back) / 2, back, (back + forth) / 2, forth, Vector2.Zero];
        StopRoutine(besierWaveCoroutine);
        besierWaveCoroutine = StartRoutine(BesierWave(points, delay));
    }

    /// <summary>Follows a chain of quadratic curves, each of which starts where the last one ends.</summary>
    public IEnumerator<Wait> BesierWave(Vector2[] points, float delay)
    {
        // Without speed the look would stay where it is for ever; that needs no running routine.
        var waveSpeed = EliminateMoveConfig.Instance.waveSpeed;
        if (waveSpeed <= 0)
        {
            yield break;
        }

        yield return Wait.Seconds(delay);
        for (var i = 0; i + 2 < points.Length; i += 2)
        {
            var (from, via, to) = (points[i], points[i + 1], points[i + 2]);
            var speed = waveSpeed / ((from - via).Length() + (via - to).Length() + (from - to).Length() + 1);
            for (var rate = 0f; rate < 1; rate += Time.Delta * speed)
            {
                waveTransform.LocalPosition =
                    Vector2.Lerp(Vector2.Lerp(from, via, rate), Vector2.Lerp(via, to, rate), rate);
                yield return Wait.NextFrame;
            }
        }

        waveTransform.LocalPosition = points[^1];
    }

    public void OnDestroyAnimaDone() => DestroyItem(true);

    public void OnFallFinishAnimaDone() => animator?.OnFallFinishAnimaDone(falling);

    public void OnBornLockDone()
    {
        bornFallLock = false;
        manager?.CheckFall(false);
    }

    public void OnBornAnimaDone() => animating = false;

    public void AnimationDone() => animating = false;

    public void OnSkeletonAnimateDone(int trackIndex) => animating = false;

    /// <summary>The look is idle again; a resting item's animator is switched off so that it costs nothing.</summary>
    public void DisableAnimator()
    {
        animating = bornFallLock;
        if (!bornFallLock && !falling && !dying)
        {
            animator?.SetEnable(false);
        }
    }

    public void OnLifeChangeDestroyAnimationDone() => lifeAnimator?.Enabled = false;

    public void OnLifeChangeIdleAnimationDone() => lifeAnimator?.Enabled = false;

    public void OnGingerBreadHide() => SetLastLifeHitBy(EliminateItemType.None);

    public void OnGingerBreadShow() => SetLastLifeHitBy(EliminateItemType.All);

    private void SetLastLifeHitBy(EliminateItemType hit)
    {
        destroyRestrictType.SetForLife(0, hit);
        matchInfluence.SetForLife(0, hit);
    }
}
