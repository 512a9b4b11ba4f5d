namespace Mellowpop.Engine.Audio;

/// <summary>A sound or a piece of music: a recipe below "sounds", rendered off the main thread at first use.</summary>
public sealed class SoundClip : IAsset<SoundClip>
{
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

    /// <summary>Mono, at <see cref="AudioMixer.SampleRate"/>. Halves, since the music is minutes long.</summary>
    public Task<Half[]> Samples => field ??= Task.Run(score.Render);

    internal static Catalog Catalog => Catalog.Of("sounds");

    public static SoundClip? Load(string name) =>
        Catalog.Find(name) is { } content ? new SoundClip(name, new Score(content)) : null;

    public override string ToString() => Name;
}
