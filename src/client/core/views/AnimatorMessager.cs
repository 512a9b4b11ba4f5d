/*
 * Forwards three parameterless calls to the delegates stored by SetCommonAnimaCallback; where a
 * delegate is null, its call does nothing. Setting replaces all three together, so passing null
 * clears an earlier callback.
 */
namespace Mellowpop.Client.Core;

/// <summary>Relays the start, middle and finish events of a clip to code.</summary>
public sealed class AnimatorMessager : Component
{
    private Action? onAnimaStartEvent;
    private Action? onAnimaMiddleEvent;
    private Action? onAnimaFinishEvent;

    public void SetCommonAnimaCallback(Action? onStart, Action? onMiddle, Action? onFinish) =>
        (onAnimaStartEvent, onAnimaMiddleEvent, onAnimaFinishEvent) = (onStart, onMiddle, onFinish);

    public void OnAnimaStart() => onAnimaStartEvent?.Invoke();

    public void OnAnimaMiddle() => onAnimaMiddleEvent?.Invoke();

    public void OnAnimaFinish() => onAnimaFinishEvent?.Invoke();
}
