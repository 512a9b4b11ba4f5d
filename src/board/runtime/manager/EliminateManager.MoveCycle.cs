namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const int AlmostWonMovesLeft = 2;

    // A move was made and its end-of-move work is still to do.
    private bool interactSucceed;

    public int GetInteractionUsedCount() => interactionUsedCount;

    public int GetInteractionLeftCount() => interactionLeftCount;

    public void AddInteractionUsedCount(int count) => interactionUsedCount += count;

    public void SetInteractionLeftCount(int count) => interactionLeftCount = count;

    /// <summary>A touch begins: the hint goes, and so does a tutorial wave that only wanted to be read.</summary>
    public void InteractionBegin(bool isInteract)
    {
        mover.HideHint();
        if (!isInteract || !tutoral.IsNoInteractTutoral())
        {
            return;
        }

        tutoral.HideTutoral();
        AdvanceTutorial();
    }

    public void InteractionFailed() => mover.ReShowHint();

    public void InteractionDoneBeforeReaction(bool needRecord)
    {
        currentPage.SpreadOneInteractionDoneBeforeReactionEvent();
        if (needRecord)
        {
            dynamicStrategyGeneratePropInfor.RecordTargetCounts(gamingUI, isStart: false);
        }
    }

    public void PropReactions(List<EliminateReactInfo> reacts, float stagger)
    {
        score.CountInteractionScore(reacts);
        reactions.PropReactions(reacts, stagger, OnInteractionReactionComplete);
    }

    public void SyntheticReactions(IReadOnlyList<EliminateReactInfo> reacts, bool isAutoFall, Action? OnComplete)
    {
        if (isAutoFall)
        {
            score.CountAutoScore(reacts);
        }
        else
        {
            score.CountInteractionScore(reacts);
        }

        reactions.SyntheticReactions(reacts, isAutoFall, OnComplete);
    }

    public void SyntheticAndPropReactions(EliminateReactInfo propReact, EliminateReactInfo syntheticReact)
    {
        score.CountInteractionScore([propReact, syntheticReact]);
        reactions.SyntheticAndPropReactions(propReact, syntheticReact);
    }

    public void OnInteractionReactionComplete()
    {
        currentPage.SpreadOneInteractionReactionDoneEvent();
        shouldDynamicStrategyRehearsal = true;
        CheckUIPropPrompt();
    }

    /// <summary>Counts a move whose reactions have just started.</summary>
    public void InteractSucceed()
    {
        if (interactSucceed)
        {
            OnOneInteractionDone();
        }

        gamingUI.InteractionCountDown = gamingUI.interactionCountDown - 1;
        interactionUsedCount++;
        interactionLeftCount = gamingUI.interactionCountDown;
        interactSucceed = true;
        OnBoardChanged();

        tutoral.HideTutoral();
        var segment = GetOneDynamicStrategyPropSegment(isStartShow: false);
        dynamicStrategyGeneratePropInfor.ResetInfor(segment, isStart: false);
    }

    /// <summary>
    /// The end of a move: run by the first idle frame after it, or by the next move if that is sooner.
    /// </summary>
    public void OnOneInteractionDone()
    {
        if (!destroyedTypes.ContainsKey(EliminateItemType.Virus))
        {
            currentPage.PlayVirusSpreadAnimation(reactions.VirusSpread());
        }

        if (!destroyedTypes.ContainsKey(EliminateItemType.Plasticine))
        {
            currentPage.PlayPlasticineSpreadAnimation(reactions.PlasticineSpread());
        }

        currentPage.SpreadOneInteractionDoneEvent(destroyedTypes);
        destroyedTypes = [];

        shouldHint = shouldRefresh = true;
        AdvanceTutorial();
        ShowPraise();
        comboCount = refreshCount = 0;
        OnOneInteractionDoneListener?.Invoke();
        if (isMainClosed)
        {
            return;
        }

        EliminatePhonograph.isSomePhonographDestroyed = false;
        isConveyBeltMoving = currentPage.Convey();
        AddCurrentRoundDynamicStrategyPropExecuteInfor();
        if (!existSomeReactionClearAllTarget && gamingUI.interactionCountDown <= AlmostWonMovesLeft)
        {
            existSomeReactionClearAllTarget = ExistSomeReactionClearAllTarget(isUIPropJudge: false, out _);
        }
    }
}
