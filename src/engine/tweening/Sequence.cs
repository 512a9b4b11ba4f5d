namespace Mellowpop.Engine.Tweening;

/// <summary>Tweens, pauses and calls on one time line. It takes over the tweens that it is given.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float length;
    private float lastStart;
    private int currentPass;

    internal Sequence()
        : base(target: null, Ease.Linear)
    {
    }

    public override float Duration => length;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(lastStart = length, action);

    public Sequence InsertCallback(float at, Action action) => Insert(at, Sequence().OnComplete(action));

    public Sequence Insert(float at, Tween tween)
    {
        tween.Pause();
        PerHost.Get<LiveTweens>().Remove(tween);
        parts.Insert(parts.FindLastIndex(part => part.Start <= at) + 1, (at, tween));
        length = Math.Max(length, at + tween.TotalSeconds);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        currentPass = 0;
        parts.ForEach(static part => part.Tween.Rewind());
    }

    private protected override void Show(float progress, int pass)
    {
        if (pass != currentPass)
        {
            ShowAt(length);
            parts.ForEach(static part => part.Tween.Rewind());
            currentPass = pass;
        }

        ShowAt(progress * length);
    }

    private void ShowAt(float seconds)
    {
        for (int i = 0; i < parts.Count && IsActive && seconds >= parts[i].Start - Time.Tolerance; i++)
        {
            parts[i].Tween.Seek(Math.Max(0, seconds - parts[i].Start));
        }
    }
}
