namespace Mellowpop.Engine.Tweening;

/// <summary>Tweens, pauses and calls on one time line. It takes over the tweens that it is given.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float length;
    private float lastStart;

    internal Sequence()
        : base(target: null, Ease.Linear)
    {
    }

    public override float Duration => length;

    public Sequence Append(Tween tween)
    {
        lastStart = length;
        return Join(tween);
    }

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.HandOver();
        parts.Add((lastStart, tween));
        length = Math.Max(length, lastStart + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Sequence().OnComplete(action));

    private protected override void Show(float progress)
    {
        float seconds = progress * length;
        for (int i = 0; i < parts.Count && IsActive && seconds >= parts[i].Start - Time.Tolerance; i++)
        {
            parts[i].Tween.Seek(Math.Max(0, seconds - parts[i].Start));
        }
    }
}
