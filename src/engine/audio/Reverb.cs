namespace Mellowpop.Engine.Audio;

/// <summary>A small, soft room: four delay lines that feed each other. It hears one sample at a time.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.74f;
    private const float Brightness = 0.45f;

    // Primes, in samples, so that the echoes never line up.
    private static readonly int[] Delays = [967, 1291, 1699, 2113];

    private Line first = new(Delays[0]);
    private Line second = new(Delays[1]);
    private Line third = new(Delays[2]);
    private Line fourth = new(Delays[3]);

    /// <summary>A loop's room is already ringing with the loop's last second when it begins.</summary>
    public static int LeadIn(int length, bool isLoop) => isLoop ? Math.Min(length, AudioMixer.SampleRate) : 0;

    public static void Apply(float[] mix, float amount, bool isLoop)
    {
        if (amount <= 0)
        {
            return;
        }

        var room = new Reverb();
        for (int i = mix.Length - LeadIn(mix.Length, isLoop); i < mix.Length; i++)
        {
            room.Hear(mix[i]);
        }

        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = room.Wet(mix[i], amount);
        }
    }

    /// <summary>Silences the room, as it was when made.</summary>
    public void Clear()
    {
        first.Clear();
        second.Clear();
        third.Clear();
        fourth.Clear();
    }

    /// <summary>The sample with the room's answer to it added.</summary>
    public float Wet(float dry, float amount) => dry + (amount * Hear(dry) / 2);

    /// <summary>The samples with the room's answer to them added, one after another.</summary>
    public void Wet(Span<float> samples, float amount)
    {
        foreach (ref float sample in samples)
        {
            sample = Wet(sample, amount);
        }
    }

    /// <summary>Lets the room hear the samples, one after another.</summary>
    public void Hear(ReadOnlySpan<float> samples)
    {
        foreach (float sample in samples)
        {
            Hear(sample);
        }
    }

    /// <returns>The echoes that sound at this sample.</returns>
    public float Hear(float dry)
    {
        float sum = 0;
        sum += first.Echo();
        sum += second.Echo();
        sum += third.Echo();
        sum += fourth.Echo();
        first.Feed(dry, sum);
        second.Feed(dry, sum);
        third.Feed(dry, sum);
        fourth.Feed(dry, sum);
        return sum;
    }

    /// <summary>One delay line, and where it is read and written at this sample.</summary>
    private struct Line(int delay)
    {
        private readonly float[] samples = new float[delay];
        private int at;
        private float echo;

        public void Clear()
        {
            Array.Clear(samples);
            (at, echo) = (0, 0);
        }

        public float Echo() => echo = float.Lerp(echo, samples[at], Brightness);

        public void Feed(float dry, float sum)
        {
            samples[at] = dry + (Feedback * (echo - (sum / 2)));
            at = at + 1 == samples.Length ? 0 : at + 1;
        }
    }
}
