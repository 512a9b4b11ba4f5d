/*
 * Draws the current wave over the board: a mask with holes for the visible cells, a message, and a
 * hand or an arrow. ShowTutoral starts ShowAfter, which waits out the delay and then builds the
 * mask before it places the pointer. The cells come from showGrids and interGrids, so the wave
 * must have been prepared before it is shown.
 */
using TutoralWave = Mellowpop.Board.Model.EliminateTutoralData.TutoralWave;

namespace Mellowpop.Board.Runtime;

partial class EliminateTutoral
{
    // What a wave's `target` points at; a negative value is neither.
    private const int MoveCounter = 0;
    private const int TargetCounter = 1;

    /// <summary>The piece that is copied to cut the visible cells out of the mask.</summary>
    public Node maskBGGrid = null!;

    /// <summary>
    /// Handed by reference to each rendering of the mask and kept between waves; CloseTutoral
    /// releases it.
    /// </summary>
    private RenderTexture? tutoralMask;

    /// <summary>Shows the current wave after a delay; false when there is none.</summary>
    public bool ShowTutoral(float delay)
    {
        if (!ShouldTutoral())
        {
            HideTutoral();
            return false;
        }

        coverUI.HideHandAndArrow();
        StartRoutine(ShowAfter(delay));
        // Reported at once with the index of the wave, while the delay is still running.
        manager.TutoralFinishStep(waveCount);
        return true;
    }

    public void HideTutoral()
    {
        coverUI.HideHandAndArrow();
        coverUI.HideTutoral();
    }

    public void TutoralInteractionDone() => coverUI.HideHandAndArrow();

    public void CloseTutoral()
    {
        HideTutoral();
        // Ends a ShowAfter that is still waiting, which would otherwise bring the overlay back
        // after closing.
        StopAllRoutines();
        coverUI.StopAllRoutines();
        tutoralMask?.Release();
        tutoralMask = null;
    }

    private IEnumerator<Wait> ShowAfter(float delay)
    {
        for (; Time.HasLeft(delay); delay -= Time.Delta)
        {
            // Set anew each frame, because ShouldForbidInteraction clears the flag when it is
            // read.
            tutoralForbidInteraction = true;
            yield return Wait.NextFrame;
        }

        // Looked up only after the delay, since the tutorial may have been switched off or moved
        // on meanwhile.
        if (ActiveWave is not { } wave)
        {
            yield break;
        }

        ShowMaskAndHint(wave);
        ShowHandOrArrow(wave);
    }

    private void ShowMaskAndHint(TutoralWave wave)
    {
        manager.PlaySound(EliminateSoundType.TutoralShow);
        Node.LocalScale = Vector2.One;
        coverUI.ShowTutoralUIHole(wave.target == TargetCounter, wave.target == MoveCounter, wave.uiProp);
        // The pieces and the UI hole need to be present while the mask is rendered. Both are
        // removed right after, before the finished mask is shown.
        var holes = InitialMaskBackgroundGrids();
        EliminateUtility.CreateTutoralMask(manager.maskCamera, ref tutoralMask);
        coverUI.HideTutoralUIHole();
        holes.Discard();
        coverUI.ShowTutoral(wave.info, ScreenPosition(wave.infoH, wave.infoW), tutoralMask);
    }

    /// <returns>The parent of the pieces, which lies in the board's world and not in the overlay's.</returns>
    private Node InitialMaskBackgroundGrids()
    {
        var holes = manager.NewSceneObject("tutorialHoles", manager.Node);
        var isVisible = Neighbourhood.Of(showGrids);
        foreach (var (h, w) in BoardCells.Places)
        {
            int code = Neighbourhood.FrameCode(isVisible, h, w);
            if (!BoardOutline.NeedsFrame(code))
            {
                continue;
            }

            var piece = maskBGGrid.Clone(holes);
            piece.Position = manager.GetGridPosition(h, w);
            piece.Active = true;
            BoardOutline.ShowHole(piece.Require<EliminateGridBackground>(), code);
        }

        return holes;
    }

    private void ShowHandOrArrow(TutoralWave wave)
    {
        coverUI.HideHandAndArrow();
        // A booster or counter takes precedence over cells. One cell gets a tapping hand, two
        // different cells a hand moving from the first towards the second, and any other number no
        // pointer.
        if (wave.uiProp != PropType.None || wave.target >= 0)
        {
            coverUI.ShowTutoralArrow(wave.target == TargetCounter, wave.target == MoveCounter, wave.uiProp);
        }
        else if (interGrids is [var tapped])
        {
            coverUI.ShowHand(ScreenPosition(tapped.hIndex, tapped.wIndex), EliminateDirection.None);
        }
        else if (interGrids is [var from, var to] && from != to)
        {
            coverUI.ShowHand(ScreenPosition(from.hIndex, from.wIndex), from.DirectionTo(to));
        }
    }

    private Vector2 ScreenPosition(int h, int w) => manager.baseCamera.WorldToScreen(manager.GetGridPosition(h, w));
}
