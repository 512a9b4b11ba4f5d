/*
 * Shows one hint at a time by moving and scaling the waveTransform of its pieces while they stay
 * in their cells. ShowHint stores the hint and starts a routine that waits, checks that the pieces
 * are present and idle, then animates them until one is destroyed or the routine is stopped.
 * HideHint and ResetHintInfo stop it and restore the look, but keep hintInfo, from which
 * ReShowHint starts again.
 */
namespace Mellowpop.Board.Rules;

// The hint nudges the piece to move towards its target, and makes the pieces that it would match pulse.
partial class EliminateMove
{
    /// <summary>The nudge in cells, over one cycle.</summary>
    public Curve hintMove = new((0, 0), (0.1f, 0.22f), (0.2f, 0), (0.3f, 0.22f), (0.4f, 0), (1, 0));

    public Curve hintScale = new((0, 1), (0.1f, 1.12f), (0.2f, 1), (0.3f, 1.12f), (0.4f, 1), (1, 1));

    private const float HintRepeatDelay = 5;
    /// <summary>
    /// A cycle lasts about 3.3 seconds: both curves peak after about 0.33 and 1 second, then rest
    /// from 1.33 seconds on.
    /// </summary>
    private const float HintCyclesPerSecond = 0.3f;

    // Kept after hiding, so that it can be shown again.
    private EliminateHintInfo? hintInfo;
    private Routine? hintCoroutine;

    public void ShowHint(EliminateHintInfo? hintInfo, float delay)
    {
        if (manager.isWin)
        {
            return;
        }

        // Must run before the new hint is stored, because it finds the pieces to restore through
        // the old hintInfo.
        HideHint();
        this.hintInfo = hintInfo;
        hintCoroutine = StartRoutine(ShowHintCoroutine(delay));
    }

    public void ReShowHint()
    {
        hintCoroutine?.Stop();
        hintCoroutine = StartRoutine(ShowHintCoroutine(HintRepeatDelay));
    }

    public void HideHint()
    {
        if (hintCoroutine is not null)
        {
            ResetHintInfo();
        }
    }

    public void ResetHintInfo()
    {
        hintCoroutine?.Stop();
        hintCoroutine = null;
        foreach (var piece in HintedPieces())
        {
            piece?.ResetWaveTransform();
            piece?.HidePromptGlow();
        }
    }

    private static Node? ColourWave(EliminateItem piece) =>
        piece.GetItemType().IsColour() ? piece.waveTransform : null;

    /// <summary>The pieces now in the hint's cells, the one to move first.</summary>
    private EliminateItem?[] HintedPieces() => hintInfo is null
        ? []
        : [.. hintInfo.otherGrids.Prepend(hintInfo.switchFromGrid).Select(grid => grid?.GetMatchItem())];

    private IEnumerator<Wait> ShowHintCoroutine(float delay)
    {
        yield return Wait.Seconds(delay);
        var pieces = HintedPieces();
        // The board may have changed during the delay, so the pieces are read and checked only
        // now.
        if (hintInfo is not { switchFromGrid: { } from, switchToGrid: { } to }
            || pieces.Any(piece => piece is null || piece.IsItemBusy()))
        {
            yield break;
        }

        var mover = ColourWave(pieces[0]!);
        Node[] pulsing = [.. pieces.Skip(1).Select(piece => ColourWave(piece!)).OfType<Node>()];
        var step = CellSize * new Vector2(Math.Sign(to.wIndex - from.wIndex), Math.Sign(to.hIndex - from.hIndex));
        var scale = Vector2.One;
        var phase = 0f;
        // A mover without a colour is null here, so the loop is skipped and the hint ends at once.
        while (mover is { IsDestroyed: false } && Array.TrueForAll(pulsing, static wave => !wave.IsDestroyed))
        {
            mover.LocalPosition = step * hintMove.Evaluate(phase);
            mover.LocalScale = scale;
            scale = new Vector2(hintScale.Evaluate(phase));
            foreach (var wave in pulsing)
            {
                wave.LocalScale = scale;
            }

            phase += Time.Delta * HintCyclesPerSecond;
            phase = phase > 1 ? 0 : phase;
            yield return Wait.NextFrame;
        }

        HideHint();
    }
}
