namespace Mellowpop.Board.Runtime;

// Many of the flags polled here are cleared by being read, so the order of the questions is part of the rules.
partial class EliminateManager
{
    private const float HintDelay = 5;

    private readonly FrameRateWatchdog frameRate = new();
    private float startForbidCountDown = 1;

    // The first idle frame of a page is still to come.
    private bool isStartShow;

    /// <summary>A level takes no input while its interface slides in.</summary>
    public bool IsStarting => Time.HasLeft(startForbidCountDown);

    public bool IsLastStateIdle() => lastStateIsIdle;

    /// <summary>Whether anything moves, flies or is locked. Clears the flying and swapping flags.</summary>
    public bool IsPageBusy()
    {
        if (currentPage is null)
        {
            return true;
        }

        if (reactions.IsSomethingFlying() | reactions.IsSwitching() | currentPage.IsSomethingFlying())
        {
            return true;
        }

        foreach (var cell in currentPage.Cells)
        {
            if (cell.IsGridBusy())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether anything moves on the board itself; flights do not count. Clears the swapping flag.</summary>
    public bool IsPageBusyWithNoFlyingInfo()
    {
        if (currentPage is null || reactions.IsSwitching() || (miniGame?.IsBusy() ?? false))
        {
            return true;
        }

        // Stops at the first busy cell; the cells after it keep the answers of their last scan.
        foreach (var cell in currentPage.Cells)
        {
            if (cell.IsGridBusyWithNoMissleInfo())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Asked several times in each quiet step, so without a delegate.</summary>
    public bool IsGridsFallLocked()
    {
        if (currentPage is null)
        {
            return false;
        }

        foreach (var cell in currentPage.Cells)
        {
            if (cell.IsFallLocked())
            {
                return true;
            }
        }

        return false;
    }

    public bool IsRefreshing(bool shouldReset) => reactions.IsRefreshing(shouldReset);

    /// <summary>Starts the next cascade step when one was asked for and there is a match.</summary>
    public bool IsReactionsLooping(bool forbidEmptyAndFalling)
    {
        if (!forbidEmptyAndFalling && (lastStateIsBusy || reactions.IsLastSomethingFlyingAndCurrentNoFly()))
        {
            shouldCheckGridReaction = true;
        }

        if (!Flag.Take(ref shouldCheckGridReaction))
        {
            return false;
        }

        var matches = rules.MatchSynthetic(forbidEmptyAndFalling);
        if (matches.Count == 0)
        {
            return false;
        }

        comboCount++;
        PlayComboSound();
        SyntheticReactions(matches, isAutoFall: true, null);
        return true;
    }

    public void FindHintOrRefresh(bool shouldRefresh)
    {
        if (IsGridsFallLocked() || ShouldTutoral())
        {
            return;
        }

        var hint = rules.FindMostHint();
        if (hint is not null || !shouldRefresh)
        {
            mover.ShowHint(hint, HintDelay);
        }
        else if (!isWin)
        {
            Reshuffle();
        }

        shouldHint = this.shouldRefresh = false;
    }

    public void OnRefreshComplete()
    {
        OnBoardChanged();
        shouldCheckFall = lastStateIsBusy = true;
    }

    protected override void OnUpdate()
    {
        if (isPageMove)
        {
            return;
        }

        SkeletonUpdate?.Invoke(Time.Delta);
        RedrawSpreadShows();
        if (!isShowing || IsStarting)
        {
            startForbidCountDown -= Time.Delta;
            return;
        }

        FPS();
        if (currentPage.WindWave())
        {
            CheckFall(isLastCheckFall: false);
        }

        if (!IsRefreshing(shouldReset: false))
        {
            mover.CheckFalling();
        }

        if (isWin)
        {
            AdvanceBonusTime();
            return;
        }

        if (!IsBoardAtWork() && !RunIdleFrame())
        {
            return;
        }

        if (!isMainClosed && IsInputOpen())
        {
            interaction.Interaction();
        }

        isSetPreProps = false;
    }

    protected override void OnLateUpdate()
    {
        SkeletonLateUpdate?.Invoke();
        if (!shouldDynamicStrategyRehearsal)
        {
            return;
        }

        DynamicStrategyRehearsal();
        shouldDynamicStrategyRehearsal = false;
    }

    private void RedrawSpreadShows()
    {
        if (currentPage is null)
        {
            return;
        }

        if (Flag.Take(ref shouldRefreshGrassShow))
        {
            currentPage.RefreshGrassShow();
        }

        if (Flag.Take(ref shouldRefreshVirusShow))
        {
            currentPage.RefreshVirusShow();
        }

        if (Flag.Take(ref shouldRefreshPlasticineShow))
        {
            currentPage.RefreshPlasticineShow();
        }
    }

    private void FPS()
    {
        if (devicePerformanceLevel != DevicePerformanceLevel.Low && frameRate.IsTooSlowAfter(Time.Delta))
        {
            SetDevicePerformanceLevel(DevicePerformanceLevel.Low);
        }
    }

    private bool IsBoardAtWork()
    {
        if (IsReactionsLooping(forbidEmptyAndFalling: true))
        {
            return true;
        }

        if (IsPageBusyWithNoFlyingInfo())
        {
            (lastStateIsBusy, lastStateIsIdle) = (true, false);
            return true;
        }

        if (IsReactionsLooping(forbidEmptyAndFalling: false))
        {
            lastStateIsBusy = false;
            return true;
        }

        if (!IsPageBusy())
        {
            return false;
        }

        lastStateIsBusy = lastStateIsIdle = false;
        return true;
    }

    /// <returns>False when the level is won, lost or closed, which ends the frame.</returns>
    private bool RunIdleFrame()
    {
        if (!Flag.Take(ref isStartShow))
        {
            if (Flag.Take(ref interactSucceed))
            {
                OnOneInteractionDone();
            }
            else if (Flag.Take(ref shouldGridStableTutoral))
            {
                AdvanceTutorial();
            }

            if (isMainClosed)
            {
                return false;
            }

            if (IsBoardStill())
            {
                if (IsWin() || IsLose() || isMainClosed)
                {
                    return false;
                }

                if (currentPage.IsPageTargetFinished())
                {
                    ViewPageMoveToNext();
                }
            }

            PrepareNextMove();
        }

        if (!lastStateIsIdle)
        {
            CheckFall(isLastCheckFall: true);
        }

        (lastStateIsBusy, lastStateIsIdle) = (false, true);
        return true;
    }

    private bool IsBoardStill() =>
        !mover.IsSomethingFalling(shouldReset: false)
        && !IsRefreshing(shouldReset: false)
        && waitToGenerateCount == 0
        && !IsGridsFallLocked();

    private void PrepareNextMove()
    {
        if (IsRefreshing(shouldReset: false))
        {
            gamingUI.ClearFunctionButtonState();
        }
        else if (!isWin && !isLose && !gamingUI.IsPropReacting())
        {
            isSetPreProps = SetPreProps(shouldDelay: false);
        }

        // The first quiet frame still owes the board its last fall check, whose slides would move pieces under a
        // reshuffle that has already dealt them; so hints and reshuffles wait for a quiet frame after it.
        bool mayHint = shouldHint && enableInteraction && !isSetPreProps && !IsRefreshing(shouldReset: false)
            && !isConveyBeltMoving && !mover.IsSomethingFalling(shouldReset: true) && !shouldCheckFall
            && lastStateIsIdle && reactions.PendingGifts == 0;
        if (mayHint)
        {
            FindHintOrRefresh(shouldRefresh);
        }

        // The client may have closed the level on hearing that no reshuffle is possible.
        mover?.ResetSortingOrderCount();
        isConveyBeltMoving = false;
    }

    private void Reshuffle()
    {
        if (!rules.RefreshGrids(out var refreshList))
        {
            RefreshToMany?.Invoke(refreshCount);
            return;
        }

        PlayReshuffle(refreshList);
        refreshCount++;
    }

    private void PlayReshuffle(List<EliminateRefreshInfo> refreshList)
    {
        reactions.RefreshGrids(refreshList);
        PlaySound(EliminateSoundType.Refresh);
    }

    private bool IsInputOpen()
    {
        // Asked first and always: a reshuffle that completes the targets must still lose its flag, or no win comes.
        bool isRefreshing = IsRefreshing(shouldReset: true);
        return gamingUI.interactionCountDown > 0 && !gamingUI.IsWinned(isJustState: true) && !isLose
            && enableInteraction && tutoral is not null && !tutoral.ShouldForbidInteraction() && !isRefreshing;
    }
}
