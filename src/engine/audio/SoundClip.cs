namespace Mellowpop.Engine.Audio;

/// <summary>
/// A sound or a piece of music: a recipe below "sounds", read at first play and rendered off the main thread then.
/// </summary>
public sealed class SoundClip : IAsset<SoundClip>
{
    // Longer ones, the music, are rendered as they play, a little ahead.
    private const float StreamedAboveSeconds = 20;

    /// <summary>
    /// The rendered clips kept for their next plays, at most this many bytes of them in all: a level's sounds, and
    /// those of the map's windows, with room to spare. The least lately played go first, to be rendered again when
    /// they play again; a voice that plays one holds its own samples.
    /// </summary>
    internal const long KeptBytes = 4 << 20;

    /// <summary>Those whose samples are kept, the least lately played first.</summary>
    private static readonly LinkedList<SoundClip> Kept = [];
    private static long keptBytes;

    private readonly ContentMap content;
    private readonly LinkedListNode<SoundClip> keeping;
    private Task<Half[]>? samples;
    private Task<ClipSamples>? rendered;

    // A piece whose level is not written down goes through once first, for the gain that brings it to its own.
    private Task<float>? streamGain;

    private SoundClip(string name, ContentMap content)
    {
        Name = name;
        this.content = content;
        keeping = new(this);
    }

    /// <summary>What the samples kept for the next plays take.</summary>
    public static long KeptSampleBytes
    {
        get
        {
            lock (Kept)
            {
                return keptBytes;
            }
        }
    }

    public static IEnumerable<string> Names => Catalog.Names.Where(name => !Catalog.IsAbstract(name));

    public string Name { get; }

    /// <summary>Seconds; known without rendering.</summary>
    public float Length => Score.Length;

    /// <summary>Mono, at <see cref="AudioMixer.SampleRate"/>, the whole clip, in halves.</summary>
    public Task<Half[]> Samples => samples ??= Task.Run(Score.Render);

    /// <summary>Whether it is rendered as it plays, from the level that <see cref="MusicLevels"/> holds.</summary>
    public bool IsStreamed => Length > StreamedAboveSeconds;

    internal static Catalog Catalog => Catalog.Of("sounds");

    // Read on the thread that asks, which has the content's host: a named instrument is looked up there.
    private Score Score => field ??= new Score(content);

    /// <summary>What its samples take in memory, at two bytes a sample.</summary>
    private long Bytes => (long)(Length * AudioMixer.SampleRate) * sizeof(short);

    /// <summary>
    /// A board names dozens of sounds, of which a level plays a few. Heard, a clip is read at once, while the files
    /// that it names are at hand; without a sound device, at its first play.
    /// </summary>
    public static SoundClip? Load(string name)
    {
        if (Catalog.Find(name) is not { } content)
        {
            return null;
        }

        SoundClip clip = new(name, content);
        if (AudioMixer.Current.HasOutput)
        {
            _ = clip.Score;
        }

        return clip;
    }

    public override string ToString() => Name;

    /// <summary>The peak and loudness of the mix before it is brought to its level, from one pass through it.</summary>
    public MixLevel Measure() => ScoreStream.Measure(Score);

    /// <summary>The loudness in LUFS that it is brought to, as far as its peak allows; or none.</summary>
    public float? Loudness => Score.Loudness;

    /// <summary>The gain that brings a mix of this level to the clip's own.</summary>
    public float GainFor(MixLevel mix) => Score.GainFor(mix);

    /// <summary>
    /// Every sample once through, in order, as a voice reads them: a short clip whole, a long piece a block at a time
    /// as it is rendered ahead and brought to its level.
    /// </summary>
    public void PlayThrough(Action<ReadOnlySpan<Half>> take)
    {
        var samples = Open().Result;
        try
        {
            for (int at = 0; at < samples.Length;)
            {
                samples.ReadFrom(at);
                if (!samples.Has(at))
                {
                    Thread.Sleep(1);
                    continue;
                }

                var run = samples.RunAt(at, out int start);
                take(run[(at - start)..]);
                at = start + run.Length;
            }
        }
        finally
        {
            samples.Close();
        }
    }

    /// <summary>
    /// The samples for one more voice; a long piece renders its notes into the buffers of the host's mixer.
    /// </summary>
    internal Task<ClipSamples> Open() => IsStreamed ? Stream(AudioMixer.Current.NoteBuffers) : Keep();

    /// <summary>The whole clip's samples, kept as the last played, for which older clips may give up theirs.</summary>
    private Task<ClipSamples> Keep()
    {
        lock (Kept)
        {
            var opened = rendered ??= RenderWhole();
            if (keeping.List is null)
            {
                keptBytes += Bytes;
            }
            else
            {
                Kept.Remove(keeping);
            }

            Kept.AddLast(keeping);
            while (keptBytes > KeptBytes && Kept.First!.Value is var oldest && oldest != this)
            {
                Kept.RemoveFirst();
                keptBytes -= oldest.Bytes;
                (oldest.samples, oldest.rendered) = (null, null);
            }

            return opened;
        }
    }

    private async Task<ClipSamples> RenderWhole() => new RenderedSamples(await Samples);

    // Finding when each note's sound is struck again takes a few milliseconds, which the main thread does not wait for.
    private Task<ClipSamples> Stream(NoteBuffers buffers)
    {
        var (score, gain) = (Score, streamGain ??= StreamGainOf(Score, buffers));
        return Task.Run<ClipSamples>(async () => new StreamedSamples(score, await gain, buffers: buffers));
    }

    private Task<float> StreamGainOf(Score score, NoteBuffers buffers) => MusicLevels.Of(Name) is { } level
        ? Task.FromResult(score.GainFor(level))
        : Task.Run(() => score.GainFor(ScoreStream.Measure(score, buffers)));
}
