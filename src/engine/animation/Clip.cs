namespace Mellowpop.Engine.Animation;

/// <summary>Keyed changes to a subtree, and events, over time. Named below "clips", or written in place.</summary>
/// <example><code>
/// item_land:
///   tracks:
///     body.scale: [[0, 1], [0.1, [1.15, 0.85], OutQuad], [0.3, 1]]   # time, value, ease into this key
///     "?glow.alpha": 0                                               # "?": the child may be missing
///   events: [[0.3, OnLanded]]
/// </code></example>
public sealed class Clip : IAsset<Clip>, IContentValue<Clip>
{
    private Clip(string name, ContentMap content)
    {
        content.AllowOnly("name", "length", "loop", "ease", "tracks", "events");
        var ease = content.Get("ease", Ease.InOutSine);
        Name = content.Get("name", name);
        Loop = content.Get("loop", false);
        Tracks =
        [
            .. from entry in content["tracks"]?.AsMap().Entries ?? []
               where entry.Value is not ContentNothing
               select new ClipTrack(entry.Key, entry.Value, ease),
        ];
        Events = [.. (content["events"]?.AsList() ?? []).Select(ClipEvent.Read).OrderBy(clipEvent => clipEvent.Time)];

        var times = Tracks.Select(track => track.EndTime).Concat(Events.Select(clipEvent => clipEvent.Time));
        Length = content.Get("length", times.DefaultIfEmpty().Max());
        if (Events.Any(clipEvent => clipEvent.Time > Length))
        {
            throw content.Error($"an event of '{Name}' lies after its end");
        }
    }

    public static IEnumerable<string> Names => Catalog.Names.Where(name => !Catalog.IsAbstract(name));

    public string Name { get; }

    /// <summary>Seconds; the time of the last key or event unless given.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipEvent> Events { get; }

    internal ClipTrack[] Tracks { get; }

    private static Catalog Catalog => Catalog.Of("clips");

    public static Clip? Load(string name) => Catalog.Find(name) is { } content ? new Clip(name, content) : null;

    public static Clip Read(ContentNode content) => content is ContentMap map
        ? new Clip(map["base"] is ContentText parent ? parent.Text : string.Empty, Catalog.Expand(map))
        : Assets.Find<Clip>(content.AsText()) ?? throw content.Error($"unknown clip '{content.AsText()}'");

    public override string ToString() => Name;

    /// <summary>The place in the clip after playing for that long.</summary>
    internal float Wrap(double seconds, bool loop) =>
        (float)(loop && Length > 0 ? seconds % Length : Math.Min(seconds, Length));
}
