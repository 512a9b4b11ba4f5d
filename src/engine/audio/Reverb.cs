namespace Mellowpop.Engine.Audio;

/// <summary>A small, soft room: four delay lines that feed each other. It hears one sample at a time.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.74f;
    private const float Brightness = 0.45f;

    // Primes, in samples, so that the echoes never line up.
    private static readonly int[] Delays = [967, 1291, 1699, 2113];

    private readonly float[][] lines = Array.ConvertAll(Delays, delay => new float[delay]);
    private readonly float[] echoes = new float[Delays.Length];
    private int step;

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

    /// <summary>The sample with the room's answer to it added.</summary>
    public float Wet(float dry, float amount) => dry + (amount * Hear(dry) / 2);

    /// <returns>The echoes that sound at this sample.</returns>
    public float Hear(float dry)
    {
        float sum = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            sum += echoes[i] = float.Lerp(echoes[i], lines[i][step % Delays[i]], Brightness);
        }

        for (int i = 0; i < lines.Length; i++)
        {
            lines[i][step % Delays[i]] = dry + (Feedback * (echoes[i] - (sum / 2)));
        }

        step++;
        return sum;
    }
}
