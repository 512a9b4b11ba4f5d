/*
 * Writes a 44-byte RIFF header for uncompressed mono sound, then the samples as 16-bit integers.
 */
namespace Mellowpop.Workshop.Sounds;

/// <summary>Mono 16-bit samples at the mixer's rate, in the file format that every player and meter reads.</summary>
internal static class WaveFile
{
    private const int HeaderBytes = 44;

    public static void Write(string path, IReadOnlyList<float> samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Count * sizeof(short);
        file.Write("RIFF"u8);
        // This size leaves out the eight bytes up to its own end: 100 samples give 36 + 200 = 236.
        file.Write(HeaderBytes - 8 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(AudioMixer.SampleRate);
        file.Write(AudioMixer.SampleRate * sizeof(short));
        file.Write((short)sizeof(short));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (float sample in samples)
        {
            // Clamping keeps louder samples from overflowing the short; 1 becomes 32767 and -1
            // becomes -32767.
            file.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}
