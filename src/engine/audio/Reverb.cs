namespace Mellowpop.Engine.Audio;

/// <summary>A small, soft room: four delay lines that feed each other.</summary>
internal static class Reverb
{
    private const float Feedback = 0.74f;
    private const float Brightness = 0.45f;

    // Primes, in samples, so that the echoes never line up.
    private static readonly int[] Delays = [967, 1291, 1699, 2113];

    public static void Apply(float[] mix, float amount, bool isLoop)
    {
        if (amount <= 0)
        {
            return;
        }

        float[][] lines = Array.ConvertAll(Delays, delay => new float[delay]);
        Span<float> echoes = stackalloc float[Delays.Length];

        // A loop's room is already ringing with the loop's last second when it begins.
        int leadIn = isLoop ? Math.Min(mix.Length, AudioMixer.SampleRate) : 0;
        for (int step = 0; step < leadIn + mix.Length; step++)
        {
            int index = (step - leadIn + mix.Length) % mix.Length;
            float sum = 0;
            for (int i = 0; i < lines.Length; i++)
            {
                sum += echoes[i] = float.Lerp(echoes[i], lines[i][step % Delays[i]], Brightness);
            }

            for (int i = 0; i < lines.Length; i++)
            {
                lines[i][step % Delays[i]] = mix[index] + (Feedback * (echoes[i] - (sum / 2)));
            }

            mix[index] += step >= leadIn ? amount * sum / 2 : 0;
        }
    }
}
