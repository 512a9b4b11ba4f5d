namespace Mellowpop.Engine.Audio;

/// <summary>A recipe: parts that play notes on instruments, mixed, given a room and brought to one peak.</summary>
/// <example><code>
/// pop:
///   level: 0.5                       # the peak
///   reverb: 0.2
///   parts:
///     - { instrument: marimba, notes: C5 E5 G5:2, step: 0.06 }
///     - { instrument: { wave: Noise, decay: 0.05, bandPass: 3000 }, at: 0.01, gain: 0.3 }
/// </code></example>
internal sealed class Score
{
    private const float FadeOutSeconds = 0.02f;
    private const float ReverbTailSeconds = 0.7f;
    private const float LongestSeconds = 300;

    private readonly List<(Instrument[] Layers, Note[] Notes)> parts = [];
    private readonly float level;
    private readonly float reverb;
    private readonly bool isLoop;

    public Score(ContentMap content)
    {
        content.AllowOnly("level", "reverb", "loop", "length", "step", "transpose", "parts");
        level = content.Get("level", 0.5f);
        reverb = content.Get("reverb", 0f);
        isLoop = content.Get("loop", false);
        foreach (var part in content.Require("parts").AsOneOrMore())
        {
            ReadPart(part.AsMap(), content.Get("step", 0.1f), content.Get("transpose", 0f));
        }

        var ends = parts.SelectMany(part => part.Notes.Select(note =>
            note.Start + (isLoop ? note.Seconds : part.Layers.Max(layer => layer.SoundingSeconds(note)))));
        Length = content.Get("length", ends.DefaultIfEmpty().Max() + (reverb > 0 && !isLoop ? ReverbTailSeconds : 0));
        if (Length is <= 0 or > LongestSeconds)
        {
            throw content.Error($"a sound can't be {Length} seconds long");
        }
    }

    public float Length { get; }

    public Half[] Render()
    {
        float[] mix = new float[Math.Max(1, (int)(Length * AudioMixer.SampleRate))];
        float[] scratch = [];
        foreach (var (layers, notes) in parts)
        {
            // Music repeats a few notes many times.
            foreach (var repeats in notes.GroupBy(note => note with { Start = 0, Gain = 1 }))
            {
                foreach (var layer in layers)
                {
                    var sound = layer.Play(repeats.Key, ref scratch);
                    foreach (var note in repeats)
                    {
                        Add(mix, sound, note);
                    }
                }
            }
        }

        Reverb.Apply(mix, reverb, isLoop);
        Finish(mix);
        return Array.ConvertAll(mix, sample => (Half)sample);
    }

    private static Instrument[] ReadInstrument(ContentNode content)
    {
        var written = content is ContentText name
            ? SoundClip.Catalog.Find(name.Text) ?? throw content.Error($"unknown instrument '{name.Text}'")
            : content;
        return (written is ContentMap map && map["layers"] is { } layers ? layers : written).As<Instrument[]>();
    }

    private void ReadPart(ContentMap part, float step, float transpose)
    {
        part.AllowOnly("instrument", "notes", "step", "at", "gain", "transpose", "repeat");
        var style = new NoteStyle(
            part.Get("at", 0f), part.Get("step", step), part.Get("gain", 1f), transpose + part.Get("transpose", 0f));
        var written = part["notes"] ?? new ContentText(part.File, part.Line, "A4");
        var notes = Notation.Read(written, style, part.Get("repeat", 1));
        parts.Add((ReadInstrument(part.Require("instrument")), notes));
    }

    // What rings past the end of a loop sounds over its beginning.
    private void Add(float[] mix, ReadOnlySpan<float> sound, Note note)
    {
        int start = (int)(note.Start * AudioMixer.SampleRate);
        int count = isLoop ? sound.Length : Math.Min(sound.Length, mix.Length - start);
        for (int i = 0; i < count; i++)
        {
            mix[(start + i) % mix.Length] += sound[i] * note.Gain;
        }
    }

    private void Finish(float[] mix)
    {
        float peak = mix.Max(Math.Abs);
        float gain = peak > 0 ? level / peak : 0;
        float fadeSamples = isLoop ? 1 : FadeOutSeconds * AudioMixer.SampleRate;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] *= gain * Math.Min(1, (mix.Length - i) / fadeSamples);
        }
    }
}
