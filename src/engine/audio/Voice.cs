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
    private volatile float endStep = GainStep;

    public void Set(float gain, float pitch, bool loop)
    {
        (wantedGain, this.pitch, this.loop) = (gain, pitch, loop);
        isSteered = true;
    }

    /// <summary>Goes quiet over the seconds given, from the level it has reached, and then ends.</summary>
    public void End(float seconds = 0)
    {
        endStep = Math.Min(GainStep, 1 / (seconds * AudioMixer.SampleRate));
        wantedGain = 0;
        isEnding = true;
    }

    /// <summary>Once it has been taken off the mix: its samples are read no more.</summary>
    public void Close()
    {
        if (rendering.IsCompleted)
        {
            Close(rendering);
        }
        else
        {
            rendering.ContinueWith(Close, TaskScheduler.Default);
        }
    }

    private static void Close(Task<ClipSamples> rendered)
    {
        if (rendered.IsCompletedSuccessfully)
        {
            rendered.Result.Close();
        }
    }

    /// <summary>Adds the next samples; false once there will be no more.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!isSteered || !rendering.IsCompletedSuccessfully)
        {
            return !isEnding && !rendering.IsFaulted;
        }

        // What the main thread steers is read once a call, as the device asks for a few milliseconds at a time.
        var (samples, at, speed, isLoop, wanted) = (rendering.Result, position, pitch, loop, wantedGain);
        float step = isEnding ? endStep : GainStep;
        int length = samples.Length;
        samples.ReadFrom(Math.Min((int)at, length - 1));
        float level = gain ?? (at == 0 ? wanted : 0);
        var run = ReadOnlySpan<Half>.Empty;
        int runStart = 0;
        for (int i = 0; i < output.Length; i++, at += speed)
        {
            if (at >= length)
            {
                if (!isLoop)
                {
                    position = at;
                    return false;
                }

                at %= length;
            }

            // Within the run at hand both samples are there; past it, a streamed piece that has not come this far
            // yet waits here.
            int index = (int)at, offset = index - runStart;
            float sample, next;
            if (offset >= 0 && offset + 1 < run.Length)
            {
                (sample, next) = ((float)run[offset], (float)run[offset + 1]);
            }
            else
            {
                int after = (index + 1) % length;
                if (!samples.Has(index) || !samples.Has(after))
                {
                    break;
                }

                (sample, next) = (samples[index], samples[after]);
                run = samples.RunAt(index, out runStart);
            }

            level = Calc.MoveTowards(level, wanted, step);
            output[i] += level * float.Lerp(sample, next, (float)(at - index));
        }

        (position, gain) = (at, level);
        return !isEnding || level > 0;
    }
}
