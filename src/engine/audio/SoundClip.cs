namespace Mellowpop.Engine.Audio;

/// <summary>A sound or a piece of music: a recipe below "sounds", rendered off the main thread at first use.</summary>
public sealed class SoundClip : IAsset<SoundClip>
{
    // Longer ones, the music, are rendered as they play, a little ahead.
    private const float StreamedAboveSeconds = 20;

    private readonly Score score;

    private SoundClip(string name, Score score)
    {
        Name = name;
        this.score = score;
    }

    public static IEnumerable<string> Names => Catalog.Names.Where(name => !Catalog.IsAbstract(name));

    public string Name { get; }

    /// <summary>Seconds; known without rendering.</summary>
    public float Length => score.Length;

    /// <summary>Mono, at <see cref="AudioMixer.SampleRate"/>, the whole clip, in halves.</summary>
    public Task<Half[]> Samples => field ??= Task.Run(score.Render);

    /// <summary>Whether it is rendered as it plays, from a peak that <see cref="MusicPeaks"/> holds.</summary>
    public bool IsStreamed => Length > StreamedAboveSeconds;

    internal static Catalog Catalog => Catalog.Of("sounds");

    // A piece whose peak is not written down goes through once first, for the gain that brings it to its level.
    private Task<float> StreamGain => field ??= MusicPeaks.Of(Name) is { } peak
        ? Task.FromResult(score.GainFor(peak))
        : Task.Run(() => score.GainFor(ScoreStream.Peak(score)));

    private Task<ClipSamples> Rendered => field ??= RenderWhole();

    public static SoundClip? Load(string name) =>
        Catalog.Find(name) is { } content ? new SoundClip(name, new Score(content)) : null;

    public override string ToString() => Name;

    /// <summary>The loudest sample of the mix before it is brought to its level, from one pass through it.</summary>
    public float MeasurePeak() => ScoreStream.Peak(score);

    /// <summary>The samples for one more voice.</summary>
    internal Task<ClipSamples> Open() => IsStreamed ? Stream() : Rendered;

    private async Task<ClipSamples> RenderWhole() => new RenderedSamples(await Samples);

    // Finding when each note's sound is struck again takes a few milliseconds, which the main thread does not wait for.
    private Task<ClipSamples> Stream() =>
        Task.Run<ClipSamples>(async () => new StreamedSamples(score, await StreamGain));
}
