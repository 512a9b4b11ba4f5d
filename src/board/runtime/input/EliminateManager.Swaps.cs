/*
 * Turns a swap or a tap into reactions on the board. TrySwitch checks that the swap is allowed,
 * works out its reaction and plays the animation, whose callback goes on to CompleteCombination
 * for two specials that react together and to CompleteSwap otherwise. CompleteSwap starts the
 * matches and reactions, or hands over to SwapBack when there are none. TryDoubleTap sets off one
 * special without a swap. A move that succeeds runs InteractionDoneBeforeReaction, then its
 * reactions, then CountMove.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const float NoDelay = -1;

    /// <summary>The reactions of two specials, each with the level target that it counts for.</summary>
    private static readonly Dictionary<EliminateReactType, EliminateItemType> CombinationTargets = new()
    {
        [EliminateReactType.trippleMissle] = EliminateItemType.CombineMissleMissle,
        [EliminateReactType.cross] = EliminateItemType.CombineLineLine,
        [EliminateReactType.horizonMissle] = EliminateItemType.CombineLineMissle,
        [EliminateReactType.verticalMissle] = EliminateItemType.CombineLineMissle,
        [EliminateReactType.bigBomb] = EliminateItemType.CombineBombBomb,
        [EliminateReactType.bombMissle] = EliminateItemType.CombineBombMissle,
        [EliminateReactType.lineBomb] = EliminateItemType.CombineBombLine,
        [EliminateReactType.ruinBall] = EliminateItemType.CombineExchangeExchange,
        [EliminateReactType.missleBall] = EliminateItemType.CombineExchangeMissle,
        [EliminateReactType.lineBall] = EliminateItemType.CombineExchangeLine,
        [EliminateReactType.bombBall] = EliminateItemType.CombineExchangeBomb,
    };

    public void EnableInteraction(bool enable) => enableInteraction = enable;

    /// <summary>
    /// Locks or opens the HUD together with the board, where EnableInteraction changes the board's
    /// flag alone. The flag is set even when there is no HUD yet.
    /// </summary>
    public void SetWholeInteraction(bool enable)
    {
        gamingUI?.EnableInteraction(enable);
        enableInteraction = enable;
    }

    public void ClearInteraction() => interaction.ClearInteractInfo();

    public void SetInteractionIndex(int h, int w) => (interactionIndexHeight, interactionIndexWidth) = (h, w);

    public void GetInteractionIndex(out int h, out int w) => (h, w) = (interactionIndexHeight, interactionIndexWidth);

    /// <summary>
    /// With a forbidTapStep of 2, taps are refused at a used count of 0 or 1 and allowed from 2 on.
    /// Without a page nothing is forbidden here.
    /// </summary>
    public bool IsForbidTap() => currentPage is not null && interactionUsedCount < currentPage.forbidTapStep;

    public bool IsSwitch(EliminateGrid gridA, EliminateGrid gridB) => EliminateInteraction.IsSwitch(gridA, gridB);

    /// <summary>
    /// Gives a fresh info while there are no rules, so callers can read reactType without a null
    /// check.
    /// </summary>
    public EliminateReactInfo Combine(EliminateItem? toItem, EliminateItem? fromItem) =>
        rules?.Combine(toItem, fromItem, isDoubleTap: false) ?? new EliminateReactInfo();

    /// <summary>What the item sets off by itself; null for anything but a special piece.</summary>
    public EliminateReactInfo? OwnReaction(EliminateItem? item) =>
        Combine(item, null) is { reactType: not EliminateReactType.none } react ? react : null;

    public void Switch(
        EliminateGrid fromG, EliminateGrid toG, bool isUniDirection, float delay, bool isSwitchBack,
        Action OnComplete) =>
        reactions.Switch(fromG, toG, isUniDirection, delay, isSwitchBack, OnComplete);

    /// <summary>Whether the matches found after a swap are its own.</summary>
    public static bool IsSwitchEffect(
        EliminateGrid switchG1, EliminateGrid switchG2, IReadOnlyList<EliminateReactInfo> syntheticInfos) =>
        syntheticInfos.Count is 1 or 2
        && syntheticInfos.SelectMany(match => match.matchItems)
            .Any(item => item.parentGrid == switchG1 || item.parentGrid == switchG2);

    /// <summary>Starts a swap. The cells keep their pieces until its animation ends.</summary>
    public void TrySwitch(EliminateGrid fromG, EliminateGrid toG, bool isTutoralSwitch)
    {
        if (!IsPlayable(fromG) || !IsPlayable(toG) || reactions.IsSomthetingSynthetic())
        {
            return;
        }

        // A swap flagged as the tutorial's skips this check of the cells, but not the checks
        // above.
        if (!isTutoralSwitch && !TutorialAllowsSwap(fromG, toG))
        {
            return;
        }

        // Settled while the cells still hold their old pieces. The callback reuses this answer,
        // because after the exchange the same question would be put with the pieces the other way
        // round.
        var react = ReactionOfSwap(fromG, toG);
        // Chooses both the kind of animation and the completion. A reaction without an entry in
        // CombinationTargets goes to CompleteSwap, where it may go off beside a match.
        bool isCombination = CombinationTargets.ContainsKey(react.reactType);
        PlaySound(EliminateSoundType.SwitchFail, fromG.Node.Position);
        Switch(fromG, toG, isCombination, NoDelay, isSwitchBack: false, () =>
        {
            if (isCombination)
            {
                CompleteCombination(fromG, toG, react);
            }
            else
            {
                CompleteSwap(fromG, toG, react);
            }
        });
    }

    /// <summary>Sets a special piece off in place. Despite the name, one touch does it.</summary>
    public void TryDoubleTap(EliminateGrid tapG)
    {
        // IsTutorialWaiting comes last because its scan of the board clears the swapping flag; a
        // tap refused earlier leaves that flag alone.
        bool isAllowed = IsPlayable(tapG) && !IsUIPropSelected()
            && tutoral.IsInteractGrid(tapG, 0, isTap: true) && !IsTutorialWaiting();
        // A tap on a plain piece fails here too, since OwnReaction is null for it, and no move is
        // counted.
        if (!isAllowed || OwnReaction(tapG.GetMatchItem()) is not { } react)
        {
            InteractionFailed();
            return;
        }

        InteractionDoneBeforeReaction(needRecord: true);
        PropReactions([react], NoDelay);
        CountMove();
        SetInteractionIndex(tapG.hIndex, tapG.wIndex);
    }

    /// <summary>Offers a touched cell to the selected booster.</summary>
    public void OnlyClickOneGrid(EliminateGrid? clickedGrid)
    {
        if (tutoral.IsInteractGrid(clickedGrid, 0, isTap: false))
        {
            gamingUI.OnOneGridClicked(clickedGrid);
        }
    }

    /// <summary>
    /// Asks without resetting, because IsInputOpen in the frame loop is the one to clear the
    /// refreshing flag.
    /// </summary>
    private bool IsPlayable(EliminateGrid cell) =>
        !isPageMove && cell.parentPage == currentPage && !IsRefreshing(shouldReset: false);

    /// <summary>
    /// The starting cell is asked about as index 0 and the other as index 1, so the direction of
    /// the swap can matter to the tutorial.
    /// </summary>
    private bool TutorialAllowsSwap(EliminateGrid fromG, EliminateGrid toG) =>
        tutoral.IsInteractGrid(fromG, 0, isTap: false) && tutoral.IsInteractGrid(toG, 1, isTap: false)
        && !IsTutorialWaiting();

    /// <summary>
    /// ShouldTutoral is asked first, so outside a tutorial the board is not scanned and the
    /// swapping flag is kept.
    /// </summary>
    private bool IsTutorialWaiting() => ShouldTutoral() && IsPageBusyWithNoFlyingInfo();

    /// <summary>
    /// Leaves the pieces where it found them: the exchange made for a colour ball is a trial and is
    /// undone before returning.
    /// </summary>
    private EliminateReactInfo ReactionOfSwap(EliminateGrid fromG, EliminateGrid toG)
    {
        // A colour ball chooses its colours from the board as it will be after the swap.
        bool hasColourBall = IsColourBall(fromG) || IsColourBall(toG);
        if (hasColourBall)
        {
            ExchangePieces(fromG, toG, placeInToG: false, placeInFromG: false);
        }

        // After a trial exchange toG holds the piece that came from fromG, so the two arguments
        // arrive the other way round than for a swap without a colour ball.
        var react = Combine(toG.GetMatchItem(), fromG.GetMatchItem());
        if (hasColourBall)
        {
            // The animation and the completion callbacks expect the pieces in their old cells, so
            // the trial must be taken back.
            ExchangePieces(fromG, toG, placeInToG: false, placeInFromG: false);
        }

        return react;

        static bool IsColourBall(EliminateGrid cell) => cell.GetMatchItem()?.itemType == EliminateItemType.Exchange;
    }

    private void CompleteCombination(EliminateGrid fromG, EliminateGrid toG, EliminateReactInfo react)
    {
        // The exchange is left out when the acting piece already sits in toG. A null propItem
        // counts as not being there, so it leads to an exchange.
        if (react.propItem?.parentGrid != toG)
        {
            ExchangePieces(fromG, toG, placeInToG: true, placeInFromG: false);
        }

        BeginSwapReactions(fromG, toG);
        PropReactions([react], NoDelay);
        CountMove();
        SetInteractionIndex(toG.hIndex, toG.wIndex);

        if (react is { propItem: { } acting, mixItem: { } other })
        {
            OnPropGroupTriggered?.Invoke(acting.itemType, other.itemType);
            syntheticCounter.AddPropGroupTriggerCount(acting.itemType, other.itemType);
        }

        // The lookup cannot miss, because TrySwitch comes here just for reactions that are keys of
        // the table.
        FreshTarget(CombinationTargets[react.reactType], -1, isPreFrush: false);
    }

    private void CompleteSwap(EliminateGrid fromG, EliminateGrid toG, EliminateReactInfo react)
    {
        // MatchSynthetic is asked about the cells, so the pieces must have changed places before
        // it runs.
        ExchangePieces(fromG, toG);
        // The matches of fromG come first, so when both cells have one, matches[0] is that of
        // fromG and matches[1] that of toG.
        List<EliminateReactInfo> matches = [.. MatchSynthetic(fromG), .. MatchSynthetic(toG)];
        bool hasMatch = IsSwitchEffect(fromG, toG, matches);
        bool hasReaction = react.reactType != EliminateReactType.none;
        // Nothing was achieved, so the pieces go back and no move is counted.
        if (!hasMatch && !hasReaction)
        {
            SwapBack(fromG, toG);
            return;
        }

        if (hasMatch)
        {
            // A second type is reported for two matches without a reaction. Two matches beside a
            // reaction report the first type and None.
            var second = !hasReaction && matches.Count > 1 ? matches[1].syntheticType : EliminateItemType.None;
            OnPropGenerateBySwitch?.Invoke(matches[0].syntheticType, second);
        }

        BeginSwapReactions(fromG, toG);
        if (!hasMatch)
        {
            PropReactions([react], NoDelay);
        }
        else if (hasReaction)
        {
            SyntheticAndPropReactions(react, matches[0]);
        }
        else
        {
            // isAutoFall is false because the player made these matches; the cascade steps in
            // IsReactionsLooping pass true.
            SyntheticReactions(matches, isAutoFall: false, OnInteractionReactionComplete);
        }

        CountMove();

        // A special that goes off beside a match leaves the exits alone, and its combo sound comes before the dye.
        if (hasMatch && hasReaction)
        {
            PlayComboSound();
        }
        else
        {
            TryExitMove(toG);
            TryExitMove(fromG);
        }

        CheckDye(toG);
        CheckDye(fromG);
        if (hasMatch && !hasReaction)
        {
            PlayComboSound();
        }

        SetInteractionIndex(toG.hIndex, toG.wIndex);
    }

    /// <summary>
    /// The cells hold the exchanged pieces until the way back has been played, and change in its
    /// callback.
    /// </summary>
    private void SwapBack(EliminateGrid fromG, EliminateGrid toG)
    {
        Switch(toG, fromG, isUniDirection: false, NoDelay, isSwitchBack: true, () =>
        {
            ExchangePieces(fromG, toG);
            // Lets the idle frame search for a hint, and reshuffle the board if it finds none.
            shouldHint = shouldRefresh = true;
            CheckFall(isLastCheckFall: false);
            InteractionFailed();
        });
        PlaySound(EliminateSoundType.SwitchFail, fromG.Node.Position);
    }

    /// <summary>
    /// Both completions call this after any exchange of pieces and before the first reaction
    /// starts.
    /// </summary>
    private void BeginSwapReactions(EliminateGrid fromG, EliminateGrid toG)
    {
        InteractionDoneBeforeReaction(needRecord: true);
        reactions.GrassSpread([toG, fromG]);
    }

    /// <summary>
    /// Belongs after the reactions have been started, for a tap as for a swap. InteractSucceed
    /// comes before the page's event.
    /// </summary>
    private void CountMove()
    {
        InteractSucceed();
        currentPage.SpreadOneInteractionDoneAfterReactionEvent();
    }

    private static void ExchangePieces(
        EliminateGrid fromG, EliminateGrid toG, bool placeInToG = true, bool placeInFromG = true)
    {
        // Both pieces are read before either cell is written, or the first replacement would lose
        // the piece of toG. Calling the method twice with the same cells restores them.
        var (fromPiece, toPiece) = (fromG.GetMatchItem(), toG.GetMatchItem());
        toG.ReplaceItem(fromPiece, shouldReset: false, placeInToG, shouldFrush: true);
        fromG.ReplaceItem(toPiece, shouldReset: false, placeInFromG, shouldFrush: true);
    }
}
