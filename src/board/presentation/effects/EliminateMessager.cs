/*
 * Passes each clip event straight on to the item, manager, cover, particle or liquid animation
 * that it concerns, and a few act on the messager's own node instead. An event whose target is
 * null is dropped silently. Two further events go to listeners that other code sets at run time,
 * as EliminateActivitySend does before it activates the animated node.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>Relays the events of a node's clips, which call these methods by name, to whoever they concern.</summary>
internal sealed class EliminateMessager : Component
{
    public EliminateItem? item;
    public EliminateManager? manager;
    public EliminateCoverUI? coverUI;
    public EliminateParticle? particle;
    public EliminateLiquidAnimation? virusAnimation;

    /// <summary>
    /// Each holds a single listener, kept after it is invoked, so a clip that raises the event
    /// twice calls it twice; setting null silences the event.
    /// </summary>
    private Action? OnAnimationDoneEvent;
    private Action? OnAnimationDoneEvent2;

    public void SetItem(EliminateItem item) => this.item = item;

    /// <summary>Replaces the listener of <see cref="OnAnimationDone"/>.</summary>
    public void AddOnAnimationDoneEvent(Action? listener) => OnAnimationDoneEvent = listener;

    /// <summary>Replaces the listener of <see cref="OnAnimationDone2"/>.</summary>
    public void AddOnAnimationDoneEvent2(Action? listener) => OnAnimationDoneEvent2 = listener;

    /// <summary>
    /// Clips find this and the other handlers by name, so a rename here must be matched in the
    /// clips.
    /// </summary>
    public void OnItemDestroyAnimaDone() => item?.OnDestroyAnimaDone();

    public void OnItemBornLockAnimaDone() => item?.OnBornLockDone();

    public void OnItemBornAnimaDone() => item?.OnBornAnimaDone();

    public void OnItemFallFinishAnimaDone() => item?.OnFallFinishAnimaDone();

    public void OnItemSwitchToIdle() => item?.DisableAnimator();

    public void OnLifeChangeDestroyAnimationDone() => item?.OnLifeChangeDestroyAnimationDone();

    public void OnLifeChangeIdleAnimationDone() => item?.OnLifeChangeIdleAnimationDone();

    public void OnBubbleChangeShowDone() => item?.OnBubbleChangeShowAnimateDone();

    public void OnGingerBreadShow() => item?.OnGingerBreadShow();

    public void OnGingerBreadHide() => item?.OnGingerBreadHide();

    public void OnLevelCompleteAnimaDone() => coverUI?.OnLevelCompleteAnimaDone();

    public void OnBasketShowDone() => coverUI?.OnBasketShowDone();

    /// <summary>
    /// ReleaseParticle returns early once its manager is cleared, so a repeated event does not
    /// release the effect twice.
    /// </summary>
    public void OnParticleAnimationDone() => particle?.ReleaseParticle();

    /// <summary>
    /// Needs no target: it hides the node that carries this messager.
    /// </summary>
    public void OnBGCoverAnimationDone() => Node.Active = false;

    public void OnBGCoverAnimationHideDone() => manager?.CloseAdvance();

    public void ShakeScreenComplete() => manager?.ShakeScreenComplete();

    public void OnVirusSpreadAnimationDone() => virusAnimation?.OnAnimationDone();

    public void OnAnimationDone() => OnAnimationDoneEvent?.Invoke();

    public void OnAnimationDone2() => OnAnimationDoneEvent2?.Invoke();

    public void SetAnimatorToDisable() => Node.Get<Animator>()?.Enabled = false;
}
