namespace Mellowpop.Engine.Audio;

/// <summary>
/// How loud a mono stream sounds over its whole length, in LUFS: weighted as the ear hears (a shelf up above 1.5 kHz
/// and a cut below 40 Hz), measured over blocks of 400 ms every 100 ms, and averaged over the blocks that are not
/// silent (above -70) nor more than 10 below the average of those. It hears one sample after another.
/// </summary>
public sealed class Loudness
{
    /// <summary>What a stream that is all but silent reads.</summary>
    public const float Silent = -70;

    private const int SamplesPerHop = AudioMixer.SampleRate / 10;
    private const int HopsPerBlock = 4;
    private const float RelativeGate = -10;

    private readonly List<double> blocks = [];
    private readonly double[] hops = new double[HopsPerBlock];
    private Biquad shelf = Biquad.Shelf();
    private Biquad cut = Biquad.Cut();
    private double hop;
    private int inHop;
    private int hopsHeard;

    /// <summary>The loudest sample, unweighted.</summary>
    public float Peak { get; private set; }

    /// <summary>The loudness of all that was heard, or <see cref="Silent"/>.</summary>
    public float Integrated
    {
        get
        {
            double loudest = Math.Pow(10, (Silent + 0.691) / 10);
            var audible = blocks.Where(power => power > loudest).ToList();
            if (audible.Count == 0)
            {
                return Silent;
            }

            double gate = audible.Average() * Math.Pow(10, RelativeGate / 10);
            double mean = audible.Where(power => power > gate).Average();
            return (float)(-0.691 + (10 * Math.Log10(mean)));
        }
    }

    /// <summary>The peak and the loudness of all that was heard.</summary>
    public MixLevel Level => new(Peak, Integrated);

    public static Loudness Of(ReadOnlySpan<float> samples)
    {
        var meter = new Loudness();
        meter.Hear(samples);
        return meter;
    }

    public void Hear(ReadOnlySpan<float> samples)
    {
        foreach (float sample in samples)
        {
            Peak = Math.Max(Peak, Math.Abs(sample));
            double weighted = cut.Run(shelf.Run(sample));
            hop += weighted * weighted;
            if (++inHop < SamplesPerHop)
            {
                continue;
            }

            hops[hopsHeard++ % HopsPerBlock] = hop / SamplesPerHop;
            (hop, inHop) = (0, 0);
            if (hopsHeard >= HopsPerBlock)
            {
                blocks.Add(hops.Average());
            }
        }
    }

    /// <summary>A filter of two poles and two zeros, as the weighting is defined at any sample rate.</summary>
    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1;
        private double x2;
        private double y1;
        private double y2;

        public static Biquad Shelf()
        {
            const double Hertz = 1681.974450955533, Decibels = 3.999843853973347, Q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * Hertz / AudioMixer.SampleRate);
            double high = Math.Pow(10, Decibels / 20), band = Math.Pow(high, 0.4996667741545416);
            double a0 = 1 + (k / Q) + (k * k);
            return new(
                (high + (band * k / Q) + (k * k)) / a0,
                2 * ((k * k) - high) / a0,
                (high - (band * k / Q) + (k * k)) / a0,
                2 * ((k * k) - 1) / a0,
                (1 - (k / Q) + (k * k)) / a0);
        }

        public static Biquad Cut()
        {
            const double Hertz = 38.13547087602444, Q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * Hertz / AudioMixer.SampleRate);
            double a0 = 1 + (k / Q) + (k * k);
            return new(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / Q) + (k * k)) / a0);
        }

        public double Run(double x)
        {
            double y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
