namespace Mellowpop.Engine.Audio;

/// <summary>A clip on its way to the device. The main thread steers it; the audio thread mixes it.</summary>
internal sealed class Voice(Task<ClipSamples> rendering, double startSeconds)
{
    // Gain changes are spread over 5 ms, or they would click.
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    private double position = startSeconds * AudioMixer.SampleRate;
    private float? gain;
    private volatile float wantedGain;
    private volatile float pitch;
    private volatile bool loop;
    private volatile bool isSteered;
    private volatile bool isEnding;

    public void Set(float gain, float pitch, bool loop)
    {
        (wantedGain, this.pitch, this.loop) = (gain, pitch, loop);
        isSteered = true;
    }

    public void End()
    {
        wantedGain = 0;
        isEnding = true;
    }

    /// <summary>Adds the next samples; false once there will be no more.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!isSteered || !rendering.IsCompletedSuccessfully)
        {
            return !isEnding && !rendering.IsFaulted;
        }

        var samples = rendering.Result;
        int length = samples.Length;
        samples.ReadFrom(Math.Min((int)position, length - 1));
        float level = gain ?? (position == 0 ? wantedGain : 0);
        for (int i = 0; i < output.Length; i++, position += pitch)
        {
            if (position >= length)
            {
                if (!loop)
                {
                    return false;
                }

                position %= length;
            }

            // A streamed piece that has not come this far yet waits here.
            int index = (int)position, after = (index + 1) % length;
            if (!samples.Has(index) || !samples.Has(after))
            {
                break;
            }

            level = Calc.MoveTowards(level, wantedGain, GainStep);
            output[i] += level * float.Lerp(samples[index], samples[after], (float)(position - index));
        }

        gain = level;
        return !isEnding || level > 0;
    }
}
