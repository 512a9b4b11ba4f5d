namespace Mellowpop.Engine.Audio;

/// <summary>The samples a voice reads: a whole rendered clip, or a piece rendered just ahead of where it plays.</summary>
internal abstract class ClipSamples
{
    public abstract int Length { get; }

    /// <summary>Says where the voice reads from now on; call it before reading.</summary>
    public abstract void ReadFrom(int index);

    /// <summary>Whether the sample is there yet, soon after the index given to <see cref="ReadFrom"/>.</summary>
    public abstract bool Has(int index);

    public abstract float this[int index] { get; }

    /// <summary>
    /// The samples that are there in one piece from where the index lies, and the index where they begin.
    /// </summary>
    public abstract ReadOnlySpan<Half> RunAt(int index, out int start);

    /// <summary>Says that no voice will read them again: what was made for this voice alone may go.</summary>
    public virtual void Close()
    {
    }
}
