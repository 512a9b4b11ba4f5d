namespace Mellowpop.Engine.Audio;

/// <summary>
/// A recipe: parts that play notes on instruments, mixed, given a room and brought to one peak, or to one loudness
/// under that peak.
/// </summary>
/// <example><code>
/// pop:
///   level: 0.5                       # the peak
///   reverb: 0.2
///   parts:
///     - { instrument: marimba, notes: C5 E5 G5:2, step: 0.06 }
///     - { instrument: { wave: Noise, decay: 0.05, bandPass: 3000 }, at: 0.01, gain: 0.3 }
/// </code>
/// A longer piece is sections, each of a number of steps, played in the order of its form; music is brought to a
/// loudness in LUFS, so that one piece sounds as loud as the next, and its level is then the highest peak allowed:
/// <code>
/// song:
///   loudness: -26
///   level: 0.6
///   form: [verse, chorus, verse, chorus, { section: chorus, transpose: 2 }]
///   sections:
///     verse: { steps: 128, parts: [...] }
///     chorus: { steps: 128, transpose: 5, parts: [...] }
/// </code></example>
internal sealed class Score
{
    private const float FadeOutSeconds = 0.02f;
    private const float ReverbTailSeconds = 0.35f;

    // A sound ends where what is left of it stays below this share of its loudest note (46 dB down).
    private const float Quiet = 0.005f;
    private const float LongestSeconds = 300;

    private readonly List<(Instrument[] Layers, Note[] Notes)> parts = [];

    // A section that comes back in the form, or an instrument named by several parts, plays on the same layers, so
    // that their notes' sounds are known to be alike.
    private readonly Dictionary<string, Instrument[]> named = [];
    private readonly Dictionary<ContentNode, Instrument[]> written = new(ReferenceEqualityComparer.Instance);
    private readonly float level;
    private readonly float? loudness;
    private readonly float reverb;
    private readonly bool isLoop;

    public Score(ContentMap content)
    {
        content.AllowOnly(
            "level", "loudness", "reverb", "loop", "length", "step", "transpose", "parts", "sections", "form");
        level = content.Get("level", 0.5f);
        loudness = content["loudness"]?.AsFloat();
        reverb = content.Get("reverb", 0f);
        isLoop = content.Get("loop", false);
        float step = content.Get("step", 0.1f), transpose = content.Get("transpose", 0f);
        float? formSeconds = content["form"] is { } form ? ReadForm(content, form, step, transpose) : null;
        if (formSeconds is null || content["parts"] is not null)
        {
            foreach (var part in content.Require("parts").AsOneOrMore())
            {
                ReadPart(part.AsMap(), step, transpose, offset: 0);
            }
        }

        // Loops, not queries over the parts: the queries' code was compiled in each process that made a sound.
        float? loudest = null;
        foreach (var (layers, notes) in parts)
        {
            foreach (var note in notes)
            {
                foreach (var layer in layers)
                {
                    loudest = Math.Max(loudest ?? float.MinValue, note.Gain * layer.Gain);
                }
            }
        }

        // The room rings on after a note that stops while it is loud; a struck one has faded by its end.
        float roomTail = reverb > 0 ? ReverbTailSeconds : 0;
        float? end = null;
        foreach (var (layers, notes) in parts)
        {
            foreach (var note in notes)
            {
                float lasts = isLoop ? note.Seconds : layers.Max(layer =>
                    layer.AudibleSeconds(note, loudest ?? 1, Quiet) + (layer.Sustain > 0 ? roomTail : 0));
                end = Math.Max(end ?? float.MinValue, note.Start + lasts);
            }
        }

        Length = content.Get("length", formSeconds ?? end ?? 0);
        if (Length is <= 0 or > LongestSeconds)
        {
            throw content.Error($"a sound can't be {Length} seconds long");
        }
    }

    public float Length { get; }

    public int SampleCount => Math.Max(1, (int)(Length * AudioMixer.SampleRate));

    public float Reverb => reverb;

    public bool IsLoop => isLoop;

    private float FadeSamples => isLoop ? 1 : FadeOutSeconds * AudioMixer.SampleRate;

    public Half[] Render()
    {
        float[] mix = new float[SampleCount];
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

        Audio.Reverb.Apply(mix, reverb, isLoop);
        Finish(mix);
        return Array.ConvertAll(mix, sample => (Half)sample);
    }

    /// <summary>What <see cref="Render"/> adds up, in the same order, so that a part of it sums alike.</summary>
    public IEnumerable<Strike> Strikes() =>
        from part in parts
        from repeats in part.Notes.GroupBy(note => note with { Start = 0, Gain = 1 })
        from layer in part.Layers
        from note in repeats
        select new Strike(layer, repeats.Key, note);

    /// <summary>The loudness in LUFS that the mix is brought to, which needs it measured; or none.</summary>
    public float? Loudness => loudness;

    /// <summary>
    /// The gain that brings the mix to its loudness, as far as its peak stays at its level; without a loudness, that
    /// which brings it to its level.
    /// </summary>
    public float GainFor(MixLevel mix)
    {
        float peakGain = mix.Peak > 0 ? level / mix.Peak : 0;
        return loudness is { } wanted && mix.Loudness > Audio.Loudness.Silent
            ? Math.Min(peakGain, MathF.Pow(10, (wanted - mix.Loudness) / 20))
            : peakGain;
    }

    /// <summary>A sample of the mix, brought to its level and faded out at the end.</summary>
    public float Finished(float sample, int index, float gain) =>
        sample * (gain * Math.Min(1, (SampleCount - index) / FadeSamples));

    private Instrument[] ReadInstrument(ContentNode content)
    {
        if (content is ContentText name)
        {
            if (!named.TryGetValue(name.Text, out var layers))
            {
                named[name.Text] = layers = Layers(SoundClip.Catalog.Find(name.Text)
                    ?? throw content.Error($"unknown instrument '{name.Text}'"));
            }

            return layers;
        }

        if (!written.TryGetValue(content, out var inline))
        {
            written[content] = inline = Layers(content);
        }

        return inline;

        static Instrument[] Layers(ContentNode content) =>
            (content is ContentMap map && map["layers"] is { } layers ? layers : content).As<Instrument[]>();
    }

    /// <returns>Seconds of the whole form.</returns>
    private float ReadForm(ContentMap content, ContentNode form, float step, float transpose)
    {
        var sections = content.Require("sections").AsMap();
        float offset = 0;
        foreach (var entry in form.AsOneOrMore())
        {
            // A section comes back by its name, or in another key: { section: A, transpose: 5 }.
            var (name, shift) = entry is ContentMap again
                ? (again.Require("section").AsText(), again.Get("transpose", 0f))
                : (entry.AsText(), 0f);
            (entry as ContentMap)?.AllowOnly("section", "transpose");
            var section = sections.Require(name).AsMap();
            section.AllowOnly("steps", "transpose", "parts");
            foreach (var part in section.Require("parts").AsOneOrMore())
            {
                ReadPart(part.AsMap(), step, transpose + shift + section.Get("transpose", 0f), offset);
            }

            offset += section.Require("steps").AsFloat() * step;
        }

        return offset;
    }

    private void ReadPart(ContentMap part, float step, float transpose, float offset)
    {
        part.AllowOnly("instrument", "notes", "step", "at", "gain", "transpose", "repeat");
        var style = new NoteStyle(
            offset + part.Get("at", 0f), part.Get("step", step), part.Get("gain", 1f),
            transpose + part.Get("transpose", 0f));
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
        float gain = GainFor(loudness is not null ? Audio.Loudness.Of(mix).Level : new(mix.Max(Math.Abs), Audio.Loudness.Silent));
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = Finished(mix[i], i, gain);
        }
    }
}
