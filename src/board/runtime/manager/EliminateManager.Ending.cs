/*
 * Decides when a level is won or lost, and runs the bonus time between the win and its report. The
 * idle frame calls IsWin, which sets isWin and isWinLoop; from then on OnUpdate calls
 * AdvanceBonusTime, which polls IsWinLooping until the remaining moves and the specials are used
 * up and the board is quiet. ReportWin then tells the client. IsLose follows the HUD's counter and
 * sends its event through a delayed routine.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const float BonusTimeDelay = 3.2f;
    private const float LoseEventDelay = 0.8f;
    private const float BonusStaggerPerSpecial = 0.5f;
    private const int MaxSkipLuckBonus = 4;
    private const int MaxReshufflesPerMove = 4;

    private bool isWinLoop;
    /// <summary>
    /// Runs down in IsWinLooping and holds back the first step of the bonus time.
    /// </summary>
    private float winDelayBonusTime;
    /// <summary>
    /// Runs down in AdvanceBonusTime; until it is used up, a touch cannot skip the bonus time.
    /// </summary>
    private float winForbidInteractionCountDown;

    public bool IsInWinState() => isWin;

    public bool IsWinBonusEnd() => isWinBonusTimeEnd;

    public bool ExistSomeReactionClearAllTarget() => existSomeReactionClearAllTarget;

    public bool ExistCoinTarget() => gamingUI?.ExistCoinTarget() ?? false;

    public bool IsLastPage() => currentPage.PageIndex >= pages.Length - 1;

    /// <summary>Tests for the win, and starts the bonus time when it has just come.</summary>
    public bool IsWin()
    {
        if (isWin)
        {
            return true;
        }

        if (gamingUI is null || !gamingUI.IsWinned(isJustState: false))
        {
            return false;
        }

        // isWin stays set after the bonus time, while isWinLoop marks that the report is still to
        // come.
        isWin = isWinLoop = true;
        winDelayBonusTime = BonusTimeDelay;
        winForbidInteractionCountDown = EliminateMoveConfig.Instance.bonusTimeInteractionDelay;
        comboCount = 0;
        mover.HideHint();
        coverUI.PlayLevelCompleteAnimation();
        coverUI.PlayTapToContinue();
        PlaySound(EliminateSoundType.BonusTime);
        score.ResetCounter();
        // The remaining moves are scored now, before the bonus time spends them on specials.
        score.CountBonusTimeStepScore(gamingUI.interactionCountDown);
        FadeBackgroundMusic();
        OnBonusTime?.Invoke();
        PlanBonusTime();
        CheckUIPropPrompt();
        return true;
    }

    /// <summary>Tests for the loss, and tells the client soon after it has come. Added moves take it back.</summary>
    public bool IsLose()
    {
        // First true at 5 reshuffles, and again at each later test while the count stays above 4.
        if (refreshCount > MaxReshufflesPerMove)
        {
            RefreshToMany?.Invoke(refreshCount);
        }

        bool isOutOfMoves = gamingUI?.IsLosed() ?? false;
        // isLose still holds the answer of the last test, so the sound and the routine start once
        // per loss. Added moves set it back to false, and running out again starts them anew.
        if (isOutOfMoves && !isLose)
        {
            PlaySound(EliminateSoundType.OutOfMoves);
            StartRoutine(DelayCallLoseEvent(LoseEventDelay));
            CheckUIPropPrompt();
        }

        return isLose = isOutOfMoves;
    }

    /// <summary>One frame of the bonus time; false when it is over.</summary>
    public bool IsWinLooping()
    {
        // Comes before the early returns, so the delay goes on running during a reshuffle.
        winDelayBonusTime -= Time.Delta;
        if (IPlayTester.Running is not null)
        {
            return false;
        }

        if (IsRefreshing(shouldReset: true))
        {
            return true;
        }

        if (tapToContinueEnable && !Time.HasLeft(winForbidInteractionCountDown) && interaction.WinInteraction())
        {
            SkipBonusTime();
            return false;
        }

        if (reactions.IsWinPropReact() || Time.HasLeft(winDelayBonusTime) || IsPageBusyWithNoFlyingInfo())
        {
            return true;
        }

        // The order matters: remaining moves become specials before specials are set off. The
        // closing checks, some of which clear their flags when read, are reached when neither step
        // found work.
        return TryTurnMovesIntoSpecials() || TrySetOffSpecials() || IsPageBusy()
            || mover.IsSomethingFalling(shouldReset: true) || IsGridsFallLocked();
    }

    private void AdvanceBonusTime()
    {
        winForbidInteractionCountDown -= Time.Delta;
        if (!isWinLoop || IsWinLooping())
        {
            return;
        }

        // Cleared before the report, so that the win is not reported a second time.
        isWinLoop = false;
        ReportWin();

        // The client may have closed the level, or shown another, on hearing of the win.
        if (!isWin)
        {
            return;
        }

        isWinBonusTimeEnd = true;
        coverUI.OnLevelCompleteAnimaDone();
        coverUI.HideTapToContinue();
        AddCurrentRoundDynamicStrategyPropExecuteInfor();
    }

    private void SkipBonusTime()
    {
        int luck = Chance.Rules.Range(0, MaxSkipLuckBonus + 1);
        // Pays the skipped show in one sum: specials worth 6, 3 moves left and a luck of 2 add 11.
        gamingUI.BonusCount += rules.CountGridsPropBonus() + gamingUI.interactionCountDown + luck;
        isWinBonusTimeEnd = true;
    }

    // Moves for which the board has no cell are passed over, or the bonus time would never end.
    private bool TryTurnMovesIntoSpecials()
    {
        if (gamingUI.interactionCountDown <= 0)
        {
            return false;
        }

        var canGenerate = rules.GetCanGenerateGrids();
        if (canGenerate is null || !canGenerate.Cast<bool>().Contains(true))
        {
            return false;
        }

        score.ResetCounter();
        reactions.SetInteractionToProps(canGenerate);
        return true;
    }

    private bool TrySetOffSpecials()
    {
        // Created with the first special, so null means that there are none and the bonus time may
        // end.
        List<EliminateReactInfo>? reacts = null;
        foreach (var cell in currentPage.Cells)
        {
            if (cell.GetMatchItem() is { } piece && piece.itemType.IsSpecial() && OwnReaction(piece) is { } react)
            {
                (reacts ??= []).Add(react);
            }
        }

        if (reacts is null)
        {
            return false;
        }

        // The value grows with the number of specials: 4 of them give 0.5 * 4 = 2. PlanBonusTime
        // goes along as the callback, to plan again for the changed board.
        reactions.PropReactions(reacts, BonusStaggerPerSpecial * reacts.Count, PlanBonusTime);
        return true;
    }

    private void PlanBonusTime()
    {
        dynamicStrategyGeneratePropInfor.ResetInfor(null, isStart: false);
        // The rehearsal itself runs in OnLateUpdate, which then clears the flag.
        shouldDynamicStrategyRehearsal = true;
    }

    private void ReportWin()
    {
        LogScore();
        SetMusicAndSound(shouldPlaySound: false, shouldPlayMusic: false);
        // Coins that are still covered count as well: 10 on the HUD and 2 covered report 12.
        // Without a coin target the client hears 0.
        int coins = ExistCoinTarget()
            ? gamingUI.TargetCount(EliminateItemType.Coin, includePreCount: true) + reactions.PropCoveredCoinCount()
            : 0;
        OnGameWinned?.Invoke(coins);
    }

    private IEnumerator<Wait> DelayCallLoseEvent(float delay)
    {
        yield return Wait.Seconds(delay);
        LogScore();
        // Read after the wait, so the client hears the counts as they stand then.
        GetTargetCurrentInfo(out var icons, out var counts);
        OnGameLosed?.Invoke(icons, counts);
    }

    private void LogScore()
    {
        if (!enableLog)
        {
            return;
        }

        score.Score(out _, out int points, out int stars);
        Log.Info($"<color=orange>星星分数</color> [{stars} 星] [分数 {points}]");
    }
}
