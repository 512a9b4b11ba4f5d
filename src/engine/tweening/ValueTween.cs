namespace Mellowpop.Engine.Tweening;

/// <summary>Reads a starting value when it begins, and hands it to <c>show</c> with the eased progress.</summary>
internal sealed class ValueTween<T>(object? target, float seconds, Func<T> read, Action<T, float> show)
    : Tween(target, Ease.OutQuad)
    where T : struct
{
    private T? from;

    public override float Duration => seconds;

    private protected override void Show(float progress) => show(from ??= read(), progress);
}
