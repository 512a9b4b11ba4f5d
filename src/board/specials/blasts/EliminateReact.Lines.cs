/*
 * Sweeps rows and columns for line pieces, alone, crossed or joined with a bomb. Every sweep
 * declared here passes through SweepLine, which lets a LineSweep lay out both sides of the centre,
 * breaks the clapboards inside that area and hands the places to SpreadPropEffect. A reaction made
 * of several sweeps gives them one shared step from Completion.OfParts, so the number of parts
 * must match the number of sweeps that report to it.
 */
namespace Mellowpop.Board.Rules;

// Line pieces, alone, crossed, and combined with a bomb.
partial class EliminateReact
{
    private const float LineBombFuse = 0.56f;
    /// <summary>
    /// Must equal the number of SweepBeside calls in LineBombReaction, since each of them reports
    /// to the shared step.
    /// </summary>
    private const int LineBombSweeps = 6;

    public void HorizonReaction(int centerH, int centerW, bool shouldPlaySound, bool existGrass, Action? OnComplete) =>
        SweepLine(LineSweep.Row, centerH, centerW, shouldPlaySound, existGrass, OnComplete);

    public void VerticalReaction(int centerH, int centerW, bool shouldPlaySound, bool existGrass, Action? OnComplete) =>
        SweepLine(LineSweep.Column, centerH, centerW, shouldPlaySound, existGrass, OnComplete);

    private void SweepLine(
        LineSweep line, int centerH, int centerW, bool shouldPlaySound, bool existGrass, Action? onComplete)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        var position = manager.GetGridPosition(centerH, centerW);
        if (shouldPlaySound)
        {
            manager.PlaySound(EliminateSoundType.Line, position, true, 0);
        }

        // Grass at the centre counts for both sides, but grass found further out stays on its own
        // side, because each Side call starts from this same value.
        var grass = existGrass || grids.At(centerH, centerW)?.ExistGrass() is true;
        var forward = line.Side(grids, centerH, centerW, 1, grass);
        var backward = line.Side(grids, centerH, centerW, -1, grass);
        ShowBaseParticle(IsWeakDevice ? line.LightEffect : line.Effect, position, null, forward.Reach, backward.Reach);

        BlastPlace[] area = [new(0, 0, 0, 1, grass), .. forward.Places, .. backward.Places];
        var reactionIndex = ReactionCount();
        DestroyCoveredClapBoards(area, centerH, centerW);
        manager.ShakeScreen(line.Shake, isScreenShake: true, isVibrate: true);
        SpreadPropEffect(
            area, centerH, centerW, line.HitType, isDirect: true, reactionIndex, isGatherPop: false,
            _ => onComplete?.Invoke());
    }

    private void CrossReaction(EliminateReactInfo react, Action? onComplete)
    {
        var cell = react.propItem!.parentGrid;
        var step = Completion.OfParts(2, onComplete);
        HorizonReaction(react, step);
        VerticalReaction(cell.hIndex, cell.wIndex, shouldPlaySound: true, existGrass: false, step);
    }

    /// <summary>Three rows and three columns; those in the direction of the swap go first.</summary>
    private IEnumerator<Wait> LineBombReaction(EliminateItem linePiece, bool isPairInRow, Action? onComplete)
    {
        var cell = SpendPropItem(linePiece, SmallPropCoins);
        manager.ShakeScreen(ScreenShakeArea.BombLineReaction, isScreenShake: false, isVibrate: true);
        manager.PlaySound(EliminateSoundType.LineBomb, cell.Node.Position, true, 0);
        yield return Wait.Seconds(LineBombFuse);

        // A pair lying in a row sweeps rows first, otherwise columns go first.
        var (first, second) = isPairInRow ? (LineSweep.Row, LineSweep.Column) : (LineSweep.Column, LineSweep.Row);
        var step = Completion.OfParts(LineBombSweeps, onComplete);
        SweepBeside(first, 0);
        SweepBeside(first, 1);
        SweepBeside(first, -1);
        // One sweep of the six plays the line sound, so that it is not heard six times over.
        SweepBeside(second, 1, withSound: true);
        SweepBeside(second, 0);
        SweepBeside(second, -1);
        manager.ShakeScreen(ScreenShakeArea.BombLineReaction, isScreenShake: true, isVibrate: false);

        void SweepBeside(LineSweep line, int shift, bool withSound = false)
        {
            // Swapping H and W of Forward steps across the line: a row, with Forward (0, 1), moves
            // by shift in h, and a column moves in w. Beside the edge the centre may lie off the
            // board, and the sweep is still made so that its step is reported.
            var (h, w) = (cell.hIndex + (line.Forward.W * shift), cell.wIndex + (line.Forward.H * shift));
            SweepLine(line, h, w, withSound, false, step);
        }
    }
}
