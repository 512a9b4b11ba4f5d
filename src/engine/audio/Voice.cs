namespace Mellowpop.Engine.Audio;

/// <summary>A clip on its way to the device. The main thread steers it; the audio thread mixes it.</summary>
internal sealed class Voice(Task<Half[]> rendering, double startSeconds)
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

        Half[] samples = rendering.Result;
        float level = gain ?? (position == 0 ? wantedGain : 0);
        for (int i = 0; i < output.Length; i++, position += pitch)
        {
            if (position >= samples.Length)
            {
                if (!loop)
                {
                    return false;
                }

                position %= samples.Length;
            }

            int index = (int)position;
            level = Calc.MoveTowards(level, wantedGain, GainStep);
            float next = (float)samples[(index + 1) % samples.Length];
            output[i] += level * float.Lerp((float)samples[index], next, (float)(position - index));
        }

        gain = level;
        return !isEnding || level > 0;
    }
}
