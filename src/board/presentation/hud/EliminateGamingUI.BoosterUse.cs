namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const string HammerEffect = EliminateConstant.PARTICLE_UI_HAMMER;
    private const string HammerHitEffect = EliminateConstant.PARTICLE_UI_HAMMER_HIT_LIGHT;
    private const string CrossEffect = EliminateConstant.PARTICLE_UI_SLEDGEHAMMER;
    private const string ShuffleEffect = EliminateConstant.PARTICLE_UI_DICE_MOVE;
    private const float CrossHitDelay = 0.6f;
    private const float CrossAfterHitTime = 0.8f;
    private const float ShuffleDelay = 0.9f;
    private const float SlideAwayTime = 1;

    public float hammerAnimateHitDelay = 1.5f;
    public float hammerAnimateTotalTime = 3;

    /// <summary>Panels that make way for the vertical booster. The template places them where they slide to.</summary>
    public UiRect[] uiPropVerticalHideShowGO = [];

    private SlidingPanels? verticalPanels;

    /// <summary>Uses the selected booster on a cell. A touch beside the board passes none.</summary>
    public void OnOneGridClicked(EliminateGrid? clickedGrid)
    {
        if (isPropReacting || clickedGrid is null)
        {
            return;
        }

        switch (selectedProp)
        {
            case PropType.Hammer when manager.CanHammerHit(clickedGrid):
                UseHammer(clickedGrid);
                break;
            case PropType.Horizon:
                UseCross(clickedGrid);
                break;
            case PropType.Vertical:
                UseVertical(clickedGrid);
                break;
            case PropType.Shuffle:
                UseShuffle(clickedGrid);
                break;
        }
    }

    private void UseHammer(EliminateGrid grid)
    {
        BeginTimedUse(HammerAnimation(grid));
        PlaySound(EliminateSoundType.UIProp1, grid.Node.Position);
        manager.SetInteractionIndex(grid.hIndex, grid.wIndex);
        manager.ClearInteraction();
    }

    private void UseCross(EliminateGrid grid)
    {
        BeginTimedUse(CrossAnimation(grid));
        PlaySound(EliminateSoundType.UIProp2, grid.Node.Position);
        Shake(ScreenShakeArea.UI_Prop2);
        manager.SetInteractionIndex(grid.hIndex, grid.wIndex);
    }

    private void UseVertical(EliminateGrid grid)
    {
        PlaySound(EliminateSoundType.UIProp3, grid.Node.Position);
        isPropReacting = true;
        manager.VerticalButtonEvent(grid, () => isPropReacting = false);
        Shake(ScreenShakeArea.UI_Prop3);
        StartRoutine(UIPropVerticalHideAndShow());
        ClearFunctionButtonState();
        SettleAtOnce(PropType.Vertical, grid);
    }

    private void UseShuffle(EliminateGrid grid)
    {
        PlaySound(EliminateSoundType.UIProp4, grid.Node.Position);
        isPropReacting = true;
        StartRoutine(DelayedShuffle());
        manager.ShowBaseParticle(ShuffleEffect, Vector2.Zero);
        SettleAtOnce(PropType.Shuffle, grid);
    }

    private IEnumerator<Wait> HammerAnimation(EliminateGrid grid)
    {
        var button = InBoardSpace(hammerGO);
        manager.ShowBaseParticle(HammerEffect, grid.Node.Position)?.Node
            .GetInChildren<EliminateObjectMover>(includeInactive: true)?.SetPath([button, grid.Node.Position, button]);
        yield return Wait.Seconds(hammerAnimateHitDelay);
        manager.HammerButtonEvent(grid);
        Shake(ScreenShakeArea.UI_Prop1);
        manager.ShowBaseParticle(HammerHitEffect, grid.Node.Position);
        yield return Wait.Seconds(hammerAnimateTotalTime - hammerAnimateHitDelay);
        EndTimedUse(PropType.Hammer);
    }

    private IEnumerator<Wait> CrossAnimation(EliminateGrid grid)
    {
        var effect = manager.ShowBaseParticle(CrossEffect, grid.Node.Position);
        yield return Wait.Seconds(CrossHitDelay);
        manager.HorizonButtonEvent(grid, effect!.Node, null);
        yield return Wait.Seconds(CrossAfterHitTime);
        EndTimedUse(PropType.Horizon);
    }

    private IEnumerator<Wait> DelayedShuffle()
    {
        yield return Wait.Seconds(ShuffleDelay);

        // A gift that landed between the plan and the deal would replace a piece that is still to be dealt.
        while (manager.reactions.PendingGifts > 0)
        {
            yield return Wait.NextFrame;
        }

        Shake(ScreenShakeArea.UI_Prop4);
        manager.ShuffleButtonEvent();
        EndUse();
    }

    private IEnumerator<Wait> UIPropVerticalHideAndShow()
    {
        if (verticalPanels is null)
        {
            yield break;
        }

        yield return Wait.For(verticalPanels.SlideOut());
        yield return Wait.Seconds(SlideAwayTime);
        yield return Wait.For(verticalPanels.SlideIn());
    }

    // The hammer and the cross are paid for when their animation ends, the other two at the tap.
    private void BeginTimedUse(IEnumerator<Wait> animation)
    {
        isPropReacting = true;
        coverUI.HideTutoral();
        StartRoutine(animation);
        manager.TutoralInteractionDone();
        coverUI.HidePropMask();
    }

    private void EndTimedUse(PropType propType)
    {
        EndUse();
        Settle(propType, inTutorial: () => manager.ShowTutoral(true, -1));
    }

    private void EndUse()
    {
        ClearFunctionButtonState();
        isPropReacting = false;
    }

    private void SettleAtOnce(PropType propType, EliminateGrid grid)
    {
        Settle(propType, inTutorial: () =>
        {
            coverUI.HideTutoral();
            coverUI.HideHandAndArrow();
            manager.TutoralAfterStable();
        });
        manager.ClearInteraction();
        manager.SetInteractionIndex(grid.hIndex, grid.wIndex);
    }

    /// <summary>Takes the booster from the count and tells the client. A tutorial moves on instead.</summary>
    private void Settle(PropType propType, Action inTutorial)
    {
        var booster = boosters[(int)propType];
        if (manager.ShouldTutoral())
        {
            inTutorial();
        }
        else
        {
            // Free time may have run out during the animation, with none held.
            if (booster is { HasFreeTime: false, Count: > 0 })
            {
                booster.Count--;
            }

            manager.UsedOneButtonProp(propType);
        }

        ChangePropCountShow(booster);
        coverUI.HidePropMask();
    }

    private void Shake(ScreenShakeArea area) => manager.ShakeScreen(area, isScreenShake: true, isVibrate: true);
}
