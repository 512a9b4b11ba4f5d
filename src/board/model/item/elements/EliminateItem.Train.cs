namespace Mellowpop.Board.Model;

// A train has no lives to lose: each hit moves it one cell along its path.
internal sealed partial class EliminateItem
{
    private const int TrainArrived = -1000;
    private const float TrainVanishTime = 0.5f;

    /// <summary>The part of a step during which nothing may fall into the cell that the train is leaving.</summary>
    private const float TrainUnlockRate = 0.6f;

    private const float TrainLockTime = 1;

    /// <summary>A lock that runs out in the next frame, which makes gravity look at the cell.</summary>
    private const float ExpiringLockTime = 0.001f;

    /// <summary>The cells still to enter, the last one first.</summary>
    public List<EliminateGrid> pathGrids = [];

    /// <summary>The number of cells still to go.</summary>
    private int pathIndex;

    /// <summary>The steps asked for and not yet started.</summary>
    private int pathMoveCount;

    private Animator? trainAnimator;
    private Routine? pathMovingCoroutine;

    private bool HasPath => pathGrids.Count > 0;

    /// <summary>Asks for one more step; false for an item without a path.</summary>
    public bool MoveOnPath()
    {
        if (!HasPath || dying)
        {
            return HasPath;
        }

        pathMoveCount++;
        if (pathMoveCount >= 1 && pathMovingCoroutine is not { IsRunning: true })
        {
            pathMovingCoroutine = StartRoutine(RealMoveOnPath(AnimationDone));
        }

        return true;
    }

    public IEnumerator<Wait> RealMoveOnPath(Action? OnComplete)
    {
        animating = true;
        while (pathMoveCount >= 1)
        {
            var isLastStep = pathIndex <= 1;
            pathMoveCount--;
            if (!isLastStep)
            {
                pathIndex--;
            }

            yield return Wait.For(DriveTo(pathGrids[isLastStep ? 0 : pathIndex]));
            if (isLastStep)
            {
                yield return Wait.For(Arrive(OnComplete));
                yield break;
            }
        }

        OnComplete?.Invoke();
    }

    /// <summary>Turns the head for a step, given as the cell left minus the cell entered.</summary>
    public EliminateDirection ChangeTrainDirection(int fromMinusToH, int fromMinusToW)
    {
        var direction = (fromMinusToH, fromMinusToW) switch
        {
            (_, -1) => EliminateDirection.Right,
            (_, 1) => EliminateDirection.Left,
            (-1, _) => EliminateDirection.Up,
            (1, _) => EliminateDirection.Down,
            _ => EliminateDirection.None,
        };
        if (direction == EliminateDirection.None)
        {
            Log.Info("<color=red>【火车方向无法判断!!!】</color>");
        }
        else if (direction is EliminateDirection.Left or EliminateDirection.Right)
        {
            trainHead?.Get<Sprite>()?.FlipX = direction == EliminateDirection.Left;
        }

        return direction;
    }

    public void PlayTrainMoveAnimation(EliminateDirection direction)
    {
        if (direction != EliminateDirection.None)
        {
            var isVertical = direction is EliminateDirection.Up or EliminateDirection.Down;
            PlayState(trainAnimator, isVertical ? "move_vertical" : "move_horizon");
        }
    }

    private void StartPath()
    {
        if (HasPath)
        {
            pathIndex = pathGrids.Count;
            pathMoveCount = 0;
        }
    }

    private IEnumerator<Wait> DriveTo(EliminateGrid next)
    {
        var left = parentGrid;
        EnterPathCell(left, next);
        var (start, target) = (Node.Position, next.Node.Position);
        for (var rate = 0f; rate < 1;)
        {
            rate += Time.Delta * EliminateMoveConfig.Instance.trainMoveSpeed;
            Node.Position = Vector2.Lerp(start, target, trainMoveCurve?.Evaluate(rate) ?? Calc.Clamp01(rate));
            if (rate < TrainUnlockRate)
            {
                left.FallLockCountDown(TrainLockTime);
            }
            else
            {
                left.ForceSetFallLockCountDown(ExpiringLockTime);
            }

            yield return Wait.NextFrame;
        }

        left.ForceSetFallLockCountDown(ExpiringLockTime);
        PlayState(trainAnimator, IdleState);
    }

    private void EnterPathCell(EliminateGrid left, EliminateGrid next)
    {
        PlaySound(EliminateSoundType.TrainForward);
        PlaySound(EliminateSoundType.TrainPathCrush);
        next.GetMatchItem()?.ForceDestroy(NoReaction, NoDelay);
        left.RemoveItem(this, true);
        left.parentPage.TrainPathShrink(left);
        next.ReplaceItem(this, shouldReset: false, shouldResetTrans: false, shouldFrush: true);
        PlayTrainMoveAnimation(ChangeTrainDirection(left.hIndex - next.hIndex, left.wIndex - next.wIndex));
    }

    private IEnumerator<Wait> Arrive(Action? onComplete)
    {
        const EliminateItemType Train = EliminateItemType.Train;
        parentGrid.parentPage.TrainPathShrink(pathGrids[0]);
        dying = true;
        if (!manager.IsTarget(Train))
        {
            PlayState(trainAnimator, DestroyState);
            yield return Wait.Seconds(TrainVanishTime);
        }
        else if (FlyTypeOnDestroy() != EliminateFlyType.None)
        {
            manager.ItemGenerateTarget(this, Train, 0);
            PlaySound(EliminateSoundType.TrainCollect);
        }
        else
        {
            manager.FreshTarget(Train, -1, false);
        }

        // The removal stops the walk, so it has to report its end from here.
        pathMoveCount = TrainArrived;
        DestroyItem(false);
        onComplete?.Invoke();
    }
}
