namespace Mellowpop.Engine.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>One layer of a voice. Times are seconds; curves run over the note's sounding time.</summary>
internal sealed class Instrument
{
    // An exponential decay counts as over at a thousandth.
    private const float DecayToSilence = 6.9f;

    public Wave Wave { get; set; }

    public float Gain { get; set; } = 1;

    /// <summary>The layer's frequency over the note's: overtones, also the uneven ones of glass and wood.</summary>
    public float Ratio { get; set; } = 1;

    public float Attack { get; set; } = 0.004f;

    public float Decay { get; set; } = 0.3f;

    /// <summary>The level held until the note ends. At 0 the layer is struck and rings out by itself.</summary>
    public float Sustain { get; set; }

    public float Release { get; set; } = 0.08f;

    /// <summary>Semitones added over time.</summary>
    public Curve? Bend { get; set; }

    /// <summary>Hertz and semitones.</summary>
    public Vector2 Vibrato { get; set; }

    /// <summary>Hertz and depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; set; }

    /// <summary>Frequency modulation: the modulator's ratio, and its index, which fades with the level.</summary>
    public Vector2 Fm { get; set; }

    /// <summary>Cut-off in hertz over time; so are the next two.</summary>
    public Curve? LowPass { get; set; }

    public Curve? HighPass { get; set; }

    public Curve? BandPass { get; set; }

    public float Resonance { get; set; } = 0.7f;

    public float SoundingSeconds(Note note) => Sustain > 0 ? note.Seconds + Release : Attack + Decay;

    /// <summary>
    /// What of a note this layer's sound hangs on, as a note at 0 and at full gain: a struck layer rings alike however
    /// long the note is held.
    /// </summary>
    public Note Heard(Note note) => new(0, Sustain > 0 ? note.Seconds : 0, note.Hertz, 1);

    /// <summary>Until a struck layer has faded below this share of the loudest note of its sound.</summary>
    public float AudibleSeconds(Note note, float loudest, float quiet)
    {
        float share = note.Gain * Gain / (loudest * quiet);
        return Sustain > 0 || share <= 0
            ? SoundingSeconds(note)
            : Attack + (Decay * Math.Clamp(MathF.Log(share) / DecayToSilence, 0, 1));
    }

    /// <summary>The note's samples, in a buffer that grows as needed.</summary>
    public ReadOnlySpan<float> Play(Note note, ref float[] buffer)
    {
        int length = (int)(SoundingSeconds(note) * AudioMixer.SampleRate);
        buffer = buffer.Length >= length ? buffer : new float[length];
        var samples = buffer.AsSpan(0, length);
        var noise = new Chance((int)note.Hertz);
        Filter low = default, high = default, band = default;
        double phase = 0;

        // What stays 0 adds nothing: a layer without bend, vibrato, modulation or tremolo skips working it out.
        bool isBent = Bend is not null || Vibrato.Y != 0;
        float steady = note.Hertz * Ratio / AudioMixer.SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            float seconds = (float)i / AudioMixer.SampleRate;
            float share = (float)i / samples.Length;
            float envelope = Envelope(seconds, note);
            float advance = steady;
            if (isBent)
            {
                float semitones = (Bend?.Evaluate(share) ?? 0) + (Vibrato.Y * Sine(Vibrato.X * seconds));
                advance = note.Hertz * Ratio * float.Exp2(semitones / 12) / AudioMixer.SampleRate;
            }

            phase += advance;
            double modulated = Fm.Y == 0 ? phase : phase + (Fm.Y * envelope * Sine(phase * Fm.X) / MathF.Tau);
            float value = Wave == Wave.Noise ? noise.Range(-1f, 1f) : Oscillate(Fraction(modulated), advance);
            value = LowPass is null ? value : low.Run(value, LowPass.Evaluate(share), Resonance).Low;
            value = HighPass is null ? value : high.Run(value, HighPass.Evaluate(share), Resonance).High;
            value = BandPass is null ? value : band.Run(value, BandPass.Evaluate(share), Resonance).Band;
            float level = value * envelope * Gain;
            samples[i] = Tremolo.Y == 0
                ? level
                : level * (1 - (Tremolo.Y * (0.5f + (0.5f * Sine(Tremolo.X * seconds)))));
        }

        return samples;
    }

    private static float Fraction(double turns) => (float)(turns - Math.Floor(turns));

    private static float Sine(double turns) => turns == 0 ? 0 : MathF.Sin(Fraction(turns) * MathF.Tau);

    // The jump is rounded over a sample on either side, which keeps aliasing down.
    private static float Saw(float phase, float advance)
    {
        float after = Math.Max(0, 1 - (phase / advance));
        float before = Math.Max(0, 1 - ((1 - phase) / advance));
        return (2 * phase) - 1 + (after * after) - (before * before);
    }

    private float Oscillate(float phase, float advance) => Wave switch
    {
        _ when advance >= 0.5f => 0,
        Wave.Triangle => 1 - (4 * Math.Abs(Fraction(phase + 0.25) - 0.5f)),
        Wave.Square => Saw(phase, advance) - Saw(Fraction(phase + 0.5), advance),
        Wave.Saw => Saw(phase, advance),
        _ => Sine(phase),
    };

    private float Envelope(float seconds, Note note)
    {
        float level = seconds < Attack
            ? seconds / Attack
            : float.Lerp(Sustain, 1, MathF.Exp(-DecayToSilence * (seconds - Attack) / Decay));
        return Sustain > 0 ? level * (1 - Calc.InverseLerp(note.Seconds, note.Seconds + Release, seconds)) : level;
    }

    /// <summary>A state-variable filter, which stays stable while its cut-off sweeps.</summary>
    private struct Filter
    {
        private float first;
        private float second;

        // A cut-off that holds still is worked out once.
        private float lastHertz;
        private float lastGain;

        public (float Low, float Band, float High) Run(float input, float hertz, float resonance)
        {
            if (hertz != lastHertz || lastGain == 0)
            {
                lastHertz = hertz;
                lastGain = MathF.Tan(MathF.PI * Math.Clamp(hertz / AudioMixer.SampleRate, 0.0005f, 0.45f));
            }

            float gain = lastGain;
            float damping = 1 / resonance;
            float high = (input - ((damping + gain) * first) - second) / (1 + (gain * (gain + damping)));
            float band = (gain * high) + first;
            float low = (gain * band) + second;
            first = (gain * high) + band;
            second = (gain * band) + low;
            return (low, band * damping, high);
        }
    }
}
