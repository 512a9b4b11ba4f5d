namespace Mellowpop.Engine.Audio;

/// <summary>A short clip, rendered whole once and shared by all that play it.</summary>
internal sealed class RenderedSamples(Half[] samples) : ClipSamples
{
    public override int Length => samples.Length;

    public override float this[int index] => (float)samples[index];

    public override void ReadFrom(int index)
    {
    }

    public override bool Has(int index) => true;

    public override ReadOnlySpan<Half> RunAt(int index, out int start)
    {
        start = 0;
        return samples;
    }
}
