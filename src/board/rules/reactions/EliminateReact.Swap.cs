/*
 * Switch either shows a merge effect and calls back at once, or starts SwitchTween, which moves
 * the pieces over several frames. The tween changes positions, looks and flags but never which
 * cell holds which piece. SwapPair carries the two pieces and tolerates a missing one. While the
 * tween waits or moves it raises the switching flag again each frame, because IsSwitching clears
 * the flag when asked.
 */
namespace Mellowpop.Board.Rules;

partial class EliminateReact
{
    /// <summary>
    /// Animates a swap; the caller changes the cells when it is called back. A one-way swap moves a special piece onto
    /// its partner. There is no call back when a piece is lost on the way.
    /// </summary>
    public void Switch(
        EliminateGrid fromG, EliminateGrid toG, bool isUniDirection, float delay, bool isSwitchBack, Action? onComplete)
    {
        if (isUniDirection && !isSwitchBack)
        {
            // A one-way swap needs a moving piece with enableMatch off and a partner to meet.
            // Otherwise nothing is shown and nobody is called back.
            if (fromG.GetMatchItem() is not { enableMatch: false } from || toG.GetMatchItem() is not { } to)
            {
                return;
            }

            if (MergeEffectName(from.GetItemType(), to.GetItemType()) is { } effectName)
            {
                ShowBaseParticle(effectName, toG.Node.Position)?.LineBombRotate(fromG, toG);
                onComplete?.Invoke();
                return;
            }

            from.Upper();
        }

        StartRoutine(SwitchTween(fromG, toG, isUniDirection, delay, isSwitchBack, onComplete));
    }

    // These pairs have an effect that shows the two pieces meeting, in place of the tween.
    private static string? MergeEffectName(EliminateItemType from, EliminateItemType to) => (from, to) switch
    {
        (EliminateItemType.Bomb, EliminateItemType.Bomb) => EliminateConstant.PARTICLE_BOMB_BOMB,
        (EliminateItemType.Bomb, EliminateItemType.Vertical or EliminateItemType.Horizon)
            or (EliminateItemType.Vertical or EliminateItemType.Horizon, EliminateItemType.Bomb) =>
            EliminateConstant.PARTICLE_LINE_BOMB,
        _ => null,
    };

    /// <summary>
    /// The offset runs from the first cell to the second. Cells that are not direct neighbours give
    /// the empty name, which shows no effect.
    /// </summary>
    private static string SwitchEffectName(EliminateGrid fromG, EliminateGrid toG) =>
        fromG.OffsetTo(toG) switch
        {
            (1, 0) => EliminateConstant.PARTICLE_SWITCH_UP,
            (-1, 0) => EliminateConstant.PARTICLE_SWITCH_DOWN,
            (0, -1) => EliminateConstant.PARTICLE_SWITCH_LEFT,
            (0, 1) => EliminateConstant.PARTICLE_SWITCH_RIGHT,
            _ => "",
        };

    private IEnumerator<Wait> SwitchTween(
        EliminateGrid fromG, EliminateGrid toG, bool isUniDirection, float delay, bool isSwitchBack, Action? onComplete)
    {
        // The pieces are picked once, before the delay, so the tween keeps moving these two even
        // if the cells change meanwhile.
        var pair = new SwapPair(fromG.GetMatchItem(), toG.GetMatchItem());
        var inPlayAtStart = pair.InPlay;
        for (; Time.HasLeft(delay); delay -= Time.Delta)
        {
            switching = true;
            yield return Wait.NextFrame;
        }

        var fromPos = fromG.Node.Position;
        var toPos = toG.Node.Position;
        if (!isUniDirection && !isSwitchBack)
        {
            ShowBaseParticle(SwitchEffectName(fromG, toG), (fromPos + toPos) / 2);
        }

        var mover = manager.GetMover();
        var speed = EliminateMoveConfig.Instance.switchSpeed;
        pair.SetSwitching(true);
        // Starts one frame in, so the first step already shows movement. At speed 4 with frames of
        // 0.125 seconds the rate is 0.5, then 1, which ends the loop.
        for (var rate = Time.Delta * speed; rate < 1; rate += Time.Delta * speed)
        {
            var offset = (toPos - fromPos) * mover.switchCurve.Evaluate(rate);
            pair.Place(fromPos + offset, isUniDirection ? null : toPos - offset);
            pair.Scale(mover.switchLiftCurve.Evaluate(rate), mover.switchDipCurve.Evaluate(rate));
            switching = true;
            yield return Wait.NextFrame;
        }

        switching = true;
        // The loop stops short of rate 1, so the exact end positions are set here.
        pair.Place(toPos, isUniDirection ? null : fromPos);
        pair.Scale(1, 1);
        pair.SetSwitching(false);
        // Compares with the start instead of asking for two pieces in play, so a side that was
        // empty all along does not block the callback.
        if (pair.InPlay == inPlayAtStart)
        {
            onComplete?.Invoke();
        }
        else
        {
            // Both pieces go back to where they began, since without the callback the cells keep
            // their old contents.
            pair.Place(fromPos, toPos);
        }
    }

    private readonly record struct SwapPair(EliminateItem? From, EliminateItem? To)
    {
        public (bool, bool) InPlay => (From.IsInPlay(), To.IsInPlay());

        public void SetSwitching(bool isSwitching)
        {
            From?.switching = isSwitching;
            To?.switching = isSwitching;
        }

        /// <summary>Scales the pieces' looks, not their nodes, which a multi-cell piece sizes.</summary>
        public void Scale(float from, float to)
        {
            From?.GetWaveTransform().LocalScale = new Vector2(from);
            To?.GetWaveTransform().LocalScale = new Vector2(to);
        }

        /// <summary>
        /// A null toPosition leaves the second piece where it is, as a one-way swap needs.
        /// </summary>
        public void Place(Vector2 fromPosition, Vector2? toPosition)
        {
            From?.Node.Position = fromPosition;
            if (toPosition is { } position)
            {
                To?.Node.Position = position;
            }
        }
    }
}
