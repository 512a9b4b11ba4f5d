/*
 * Sets special pieces off and leads each reaction from its trigger to the method that hits the
 * board. PropReactions drops the pieces that cannot be destroyed and starts a DelayPropReaction
 * for each one left. That routine waits, arms the piece through TryArm, destroys the partner
 * unless the kind is exchangeBall, and hands over to LineBombReaction or DispatchReaction. The
 * overloads that take a reactInfo spend the piece through SpendPropItem and then start the blast
 * from its cell. OnComplete travels down with the reaction, so a routine that stops early has to
 * report through EndReaction.
 */
namespace Mellowpop.Board.Rules;

// Setting special pieces off. Each reaction hits an item once, and sets off the special pieces that it reaches.
partial class EliminateReact
{
    private const float PropDestroyDelay = 0.1f;
    private const float RuinChargeSeconds = 2.4f;
    private const int SmallPropCoins = 1;
    private const int LargePropCoins = 2;

    private bool IsWeakDevice => manager.devicePerformanceLevel == DevicePerformanceLevel.Low;

    /// <summary>Sets the reactions off, each after a random delay of up to <paramref name="stagger"/>.</summary>
    public void PropReactions(List<EliminateReactInfo> reacts, float stagger, Action? OnComplete)
    {
        // A piece that refuses becomes null but keeps its place in the list. Of three reactions
        // with one refusal, count is 2, so the step below waits for two parts.
        var ready = reacts.ConvertAll(
            react => react.propItem?.CanDestroy(EliminateItemType.All) is true ? react : null);
        var count = ready.Count(react => react is not null);
        if (count == 0)
        {
            OnComplete?.Invoke();
        }

        var step = Completion.OfParts(count, OnComplete);
        foreach (var react in ready)
        {
            // Drawn before the null check, so a dropped entry uses up a random number too. Without
            // a stagger the delay is -1, which skips the wait in DelayPropReaction.
            var delay = stagger > 0 ? Chance.Rules.Range(0f, stagger) : -1;
            if (react is not null)
            {
                StartRoutine(DelayPropReaction(
                    delay, react, isExchangeReact: false, isStepToProp: false, reactionIndex: -1, step));
            }
        }
    }

    /// <param name="isExchangeReact">The piece was made by a colour ball: it is quieter and scores nothing.</param>
    /// <param name="isStepToProp">The piece was made from a leftover move: it does not raise the multiplier.</param>
    public IEnumerator<Wait> DelayPropReaction(
        float delay, EliminateReactInfo react, bool isExchangeReact, bool isStepToProp, int reactionIndex,
        Action? OnComplete)
    {
        var piece = react.propItem!;
        // Marked before the wait, so that a second ball going off meanwhile already finds these
        // colours taken. The two early exits clear the marks through EndReaction; a reaction that
        // goes off leaves this routine with them still set.
        MarkBallColours(react, true);
        // A positive delay lasts until its time is up and the piece has stopped falling: with 0.2
        // s and a fall of 0.5 s, the wait is about 0.5 s. With zero or less the loop is not
        // entered, even for a falling piece.
        for (var left = delay; delay > 0 && (Time.HasLeft(left) || piece.falling); left -= Time.Delta)
        {
            isWinPropReact = somethingFlying = true;
            yield return Wait.NextFrame;
            // Something else may destroy the piece between two frames. Without this test the
            // routine would go on to arm a piece that has left the board.
            if (!piece.IsInPlay())
            {
                EndReaction(react, OnComplete);
                yield break;
            }
        }

        if (!TryArm(react))
        {
            EndReaction(react, OnComplete);
            yield break;
        }

        // Read before DestroyMixPropItem, while the partner still stands in its cell. Without a
        // partner the left side is null, and the result is false.
        var isPairInRow = react.mixItem?.parentGrid.hIndex == piece.parentGrid.hIndex;
        // The partner of an exchangeBall is left alone here and goes on inside react to
        // ExchangeBallReaction.
        if (react.reactType != EliminateReactType.exchangeBall)
        {
            DestroyMixPropItem(react.mixItem);
        }

        if (react.reactType == EliminateReactType.lineBomb)
        {
            // Waited for, so the score below is counted after the line bomb has run. The other
            // kinds are started without a wait, and their score counts straight away.
            yield return Wait.For(LineBombReaction(piece, isPairInRow, OnComplete));
        }
        else
        {
            DispatchReaction(react, isExchangeReact, reactionIndex, OnComplete);
        }

        if (!isExchangeReact)
        {
            manager.score.CountReactionScore(react.reactType, !isStepToProp);
        }
    }

    public void MissleReaction(EliminateReactInfo reactInfo, bool isExchangeReact, Action? OnComplete)
    {
        var cell = SpendPropItem(reactInfo.propItem!, SmallPropCoins);
        MissleReaction(cell, reactInfo.reactType, isExchangeReact, OnComplete);
    }

    public void HorizonReaction(EliminateReactInfo reactInfo, Action? OnComplete)
    {
        var cell = SpendPropItem(reactInfo.propItem!, SmallPropCoins);
        HorizonReaction(cell.hIndex, cell.wIndex, shouldPlaySound: true, existGrass: false, OnComplete);
    }

    public void VerticalReaction(EliminateReactInfo reactInfo, Action? OnComplete)
    {
        var cell = SpendPropItem(reactInfo.propItem!, SmallPropCoins);
        VerticalReaction(cell.hIndex, cell.wIndex, shouldPlaySound: true, existGrass: false, OnComplete);
    }

    public void BombReaction(
        EliminateReactInfo reactInfo, bool shouldShakeScreen, bool existGrass, int reactionIndex, Action? OnComplete)
    {
        // Read before the piece is spent, because the effect has to show where it stood.
        var position = reactInfo.propItem!.Node.Position;
        var cell = SpendPropItem(reactInfo.propItem, LargePropCoins);
        BombReaction(cell.hIndex, cell.wIndex, position, shouldShakeScreen, existGrass, reactionIndex, OnComplete);
    }

    public IEnumerator<Wait> DelayShakeScreen(float delay, ScreenShakeArea area, bool isScreenShake, bool isVibrate)
    {
        yield return Wait.Seconds(delay);
        manager.ShakeScreen(area, isScreenShake, isVibrate);
    }

    /// <summary>
    /// These kinds carry colours in exchangeTypes and go to ExchangeBallReaction. Marking and
    /// dispatch both ask here, so a new ball kind needs its place in this list.
    /// </summary>
    private static bool ShootsColours(EliminateReactType kind) => kind is EliminateReactType.exchangeBall
        or EliminateReactType.missleBall or EliminateReactType.lineBall or EliminateReactType.bombBall;

    /// <summary>While a ball's colours are marked, a second ball chooses others.</summary>
    private void MarkBallColours(EliminateReactInfo react, bool isExchanging)
    {
        if (ShootsColours(react.reactType))
        {
            Array.ForEach(react.exchangeTypes, colour => manager.SetMatchTypeExchangeState(colour, isExchanging));
        }
    }

    private void EndReaction(EliminateReactInfo react, Action? onComplete)
    {
        // Cleared before the callback, so that whatever it starts finds the colours free again.
        MarkBallColours(react, false);
        onComplete?.Invoke();
    }

    /// <summary>Holds the piece in its cell. False when it cannot go off any more.</summary>
    private bool TryArm(EliminateReactInfo react)
    {
        var piece = react.propItem!;
        // Unlocked for the test and locked again once the piece has passed it. A piece that
        // refuses is left unlocked.
        piece.UnLockItem();
        piece.ExchangeShineOver();
        if (!piece.CanDestroy(EliminateItemType.All))
        {
            somethingFlying = true;
            return false;
        }

        piece.LockItem();
        react.mixItem?.UnLockItem();
        // Refuses when both flags hold: after a win, pieces still go off until the bonus time has
        // ended.
        return !(manager.isWin && manager.isWinBonusTimeEnd);
    }

    private void DispatchReaction(EliminateReactInfo react, bool isExchangeReact, int reactionIndex, Action? onComplete)
    {
        switch (react.reactType)
        {
            case EliminateReactType.missle or EliminateReactType.horizonMissle or EliminateReactType.verticalMissle
                or EliminateReactType.bombMissle:
                MissleReaction(react, isExchangeReact, onComplete);
                break;
            case EliminateReactType.trippleMissle:
                TrippleMissleReaction(react, onComplete);
                manager.ShakeScreen(ScreenShakeArea.TrippleMissle, isScreenShake: true, isVibrate: true);
                break;
            case EliminateReactType.horizon:
                HorizonReaction(react, onComplete);
                break;
            case EliminateReactType.vertical:
                VerticalReaction(react, onComplete);
                break;
            case EliminateReactType.cross:
                CrossReaction(react, onComplete);
                break;
            case EliminateReactType.bomb:
                // The false does not forbid grass: BombReaction spreads it anyway when the centre
                // cell has some.
                BombReaction(react, !isExchangeReact, false, reactionIndex, onComplete);
                break;
            case EliminateReactType.bigBomb:
                BombBombReaction(react, onComplete);
                break;
            case EliminateReactType.ruinBall:
                StartRoutine(RuinBallReaction(react, RuinChargeSeconds, onComplete));
                break;
            case var kind when ShootsColours(kind):
                var stagger = EliminateMoveConfig.Instance.exchangeBallStagger;
                StartRoutine(ExchangeBallReaction(react, stagger, null, onComplete));
                break;
        }
    }

    /// <summary>Takes the piece that goes off, pays its bonus coins, and answers the cell it stood in.</summary>
    private EliminateGrid SpendPropItem(EliminateItem piece, int coins)
    {
        // Read before the destruction, since the reaction starts from this cell. The cell is
        // answered even when DestroyPropItem refuses; the refusal costs just the coins.
        var cell = piece.parentGrid;
        piece.UnLockItem();
        if (DestroyPropItem(piece, ReactionCount(), true, PropDestroyDelay))
        {
            AddBonusCountAfterPropReact(coins, piece.Node.Position);
        }

        return cell;
    }

    /// <summary>
    /// The delay of -1 skips the wait, so a piece that is still falling is not waited for.
    /// </summary>
    private void SetOffAtOnce(EliminateReactInfo react) =>
        StartRoutine(DelayPropReaction(
            delay: -1, react, isExchangeReact: false, isStepToProp: false, reactionIndex: -1, OnComplete: null));
}
