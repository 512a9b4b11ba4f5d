/*
 * Turns sounds into spectrogram cells for a contact sheet. Sheet gives each chosen clip's samples
 * to Draw, which works through the picture one pixel column at a time. For each column it cuts a
 * tapered window of samples, has Fourier transform it in place, and colours the rows through
 * Decibels, IsOctaveLine and Shade. The strip at the foot comes straight from the samples through
 * WindowPeak. Draw reuses its buffers from column to column, so each must be refilled completely
 * before the next transform.
 */
using System.Globalization;
using SkiaSharp;

namespace Mellowpop.Workshop.Pictures;

/// <summary>
/// A sound as a picture: time runs to the right, pitch upwards on a scale of octaves from
/// <see cref="LowestHertz"/> to <see cref="HighestHertz"/>, and loudness is brightness over
/// <see cref="RangeDecibels"/>. A gridline marks every C, and a band at the foot shows the loudness over time.
/// </summary>
internal static class Spectrogram
{
    /// <summary>
    /// Must stay a power of two for Fourier. A larger window separates pitches more finely but
    /// blurs time.
    /// </summary>
    private const int WindowSize = 4096;
    private const float LowestHertz = 55;
    private const float HighestHertz = 14080;
    private const float RangeDecibels = 72;
    private const float MiddleCHertz = 261.63f;
    private const int EnvelopeHeight = 18;

    /// <summary>
    /// Runs from quiet to loud. Shade blends neighbours, while the loudness band picks entries 0
    /// and 3 directly, so reordering changes both.
    /// </summary>
    private static readonly SKColor[] Heat =
    [
        new(0x10, 0x0c, 0x2a), new(0x3b, 0x34, 0x88), new(0xec, 0x3f, 0x86), new(0xf7, 0xa4, 0x1c),
        new(0xff, 0xf3, 0xda),
    ];

    /// <summary>A cell for each sound.</summary>
    public static ContactSheet Sheet(ShotRequest request)
    {
        using var host = request.Bench.Start();
        var (width, height) = (request.Cell * 3, request.Cell);
        var sheet = new ContactSheet(width, height);
        foreach (var name in request.Choose(SoundClip.Names))
        {
            var clip = Assets.Get<SoundClip>(name);
            var label = $"{name} {clip.Length.ToString("0.##", CultureInfo.InvariantCulture)}s";
            sheet.Add(label, () => Draw(Array.ConvertAll(clip.Samples.Result, sample => (float)sample), width, height));
        }

        return sheet;
    }

    public static SKImage Draw(float[] samples, int width, int height)
    {
        var bandHeight = height - EnvelopeHeight;
        using var bitmap = new SKBitmap(width, height);
        var column = new float[WindowSize];
        var (real, imaginary) = (new float[WindowSize], new float[WindowSize]);
        float loudest = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        for (int x = 0; x < width; x++)
        {
            int centre = (int)((x + 0.5f) / width * samples.Length);
            for (int i = 0; i < WindowSize; i++)
            {
                // Positions before or after the clip count as silence, so a clip shorter than the
                // window, even an empty one, still draws.
                int at = centre - WindowSize / 2 + i;
                // Tapers the window to zero at both ends; a hard cut would smear each tone across
                // other pitches.
                float hann = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / (WindowSize - 1));
                (real[i], imaginary[i]) = (at >= 0 && at < samples.Length ? samples[at] * hann : 0, 0);
            }

            Fourier(real, imaginary);
            // Real input makes the upper half of the spectrum mirror the lower, so half the bins
            // suffice.
            for (int i = 0; i < WindowSize / 2; i++)
            {
                column[i] = MathF.Sqrt(real[i] * real[i] + imaginary[i] * imaginary[i]);
            }

            for (int y = 0; y < bandHeight; y++)
            {
                // Equal steps down multiply the pitch by an equal factor: the range spans 8
                // octaves, and halfway down lies 880 Hz.
                float hertz = LowestHertz * MathF.Pow(HighestHertz / LowestHertz, 1 - (y + 0.5f) / bandHeight);
                bitmap.SetPixel(x, y, Shade(Decibels(column, hertz), IsOctaveLine(hertz, bandHeight)));
            }

            // The span covers the column's share of samples, so short peaks aren't skipped. The
            // level is relative to the clip's own peak, and the small floor avoids dividing zero
            // by zero in silence.
            float level = WindowPeak(samples, centre, samples.Length / width + 1) / Math.Max(loudest, 1e-6f);
            for (int y = bandHeight; y < height; y++)
            {
                bool lit = height - y <= level * EnvelopeHeight;
                bitmap.SetPixel(x, y, lit ? Heat[3] : Heat[0]);
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The loudness at a pitch, from 0 at the floor of the range to 1 at full scale.</summary>
    private static float Decibels(float[] magnitudes, float hertz)
    {
        float bin = hertz * WindowSize / AudioMixer.SampleRate;
        int below = Math.Clamp((int)bin, 0, magnitudes.Length - 2);
        // A sine of amplitude 1 peaks near WindowSize / 4, since the taper and the mirrored half
        // each halve it; this scales it to 1. A magnitude of 0.1 is then -20 dB, or about 0.72.
        float magnitude = float.Lerp(magnitudes[below], magnitudes[below + 1], bin - below) * 4 / WindowSize;
        float decibels = 20 * MathF.Log10(magnitude + 1e-9f);
        return Math.Clamp(1 + decibels / RangeDecibels, 0, 1);
    }

    private static bool IsOctaveLine(float hertz, int bandHeight)
    {
        float octaves = MathF.Log2(hertz / MiddleCHertz);
        float pixelsPerOctave = bandHeight / MathF.Log2(HighestHertz / LowestHertz);
        // True within half a pixel row of the nearest C, which keeps lines thin at any height.
        return MathF.Abs(octaves - MathF.Round(octaves)) * pixelsPerOctave < 0.5f;
    }

    private static SKColor Shade(float loudness, bool onLine)
    {
        float place = loudness * (Heat.Length - 1);
        // Full loudness gives place 4; capping low at 3 keeps low + 1 inside the array and yields
        // the last colour.
        int low = Math.Min((int)place, Heat.Length - 2);
        var (a, b, t) = (Heat[low], Heat[low + 1], place - low);
        var colour = new SKColor(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t));
        return onLine && loudness < 0.3f ? new SKColor(0x5a, 0x52, 0xa8) : colour;
    }

    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    private static float WindowPeak(float[] samples, int centre, int span)
    {
        float peak = 0;
        for (int i = Math.Max(0, centre - span / 2); i < Math.Min(samples.Length, centre + span / 2 + 1); i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }

    /// <summary>An in-place radix-2 transform; the length must be a power of two.</summary>
    private static void Fourier(float[] real, float[] imaginary)
    {
        int n = real.Length;
        // Reorders by reversed index bits: for n = 8, 1 swaps with 4 and 3 with 6. Swapping only
        // when i < j stops a pair being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        // Merges transforms of half the length into longer ones, which relies on the reordering
        // above.
        for (int length = 2; length <= n; length <<= 1)
        {
            float angle = -2 * MathF.PI / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    var (cos, sin) = (MathF.Cos(angle * k), MathF.Sin(angle * k));
                    var (even, odd) = (start + k, start + k + length / 2);
                    float oddReal = real[odd] * cos - imaginary[odd] * sin;
                    float oddImaginary = real[odd] * sin + imaginary[odd] * cos;
                    (real[odd], imaginary[odd]) = (real[even] - oddReal, imaginary[even] - oddImaginary);
                    (real[even], imaginary[even]) = (real[even] + oddReal, imaginary[even] + oddImaginary);
                }
            }
        }
    }
}
