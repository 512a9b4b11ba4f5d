namespace Mellowpop.Engine.Animation;

/// <summary>One animatable property of one object, with the value that it had before any clip moved it.</summary>
internal abstract class Channel
{
    public abstract void Show(ClipTrack track, float time);

    public abstract void Rest();

    /// <summary>Throws if the track's values don't suit this property.</summary>
    public abstract void Verify(ClipTrack track);
}

/// <param name="blend">Null for a value that jumps from key to key.</param>
internal sealed class Channel<T>(T rest, Action<T> set, Func<T, T, float, T>? blend = null) : Channel
{
    public override void Show(ClipTrack track, float time)
    {
        var values = track.Values<T>();
        var (from, to, share) = track.Locate(time);
        set(blend is null || from == to ? values[from] : blend(values[from], values[to], share));
    }

    public override void Rest() => set(rest);

    public override void Verify(ClipTrack track) => track.Values<T>();
}
