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
    // Loops, not queries: a clip is read on the way to a new process's first board, and queries over values of its
    // own are compiled in each process.
    private Clip(string name, ContentMap content)
    {
        content.AllowOnly("name", "length", "loop", "ease", "tracks", "events");
        var ease = content.Get("ease", Ease.InOutSine);
        Name = content.Get("name", name);
        Loop = content.Get("loop", false);
        List<ClipTrack> tracks = [];
        float? end = null;
        foreach (var (target, keys) in content["tracks"]?.AsMap().Entries ?? [])
        {
            if (keys is not ContentNothing)
            {
                tracks.Add(new ClipTrack(target, keys, ease));
                end = Math.Max(end ?? tracks[^1].EndTime, tracks[^1].EndTime);
            }
        }

        Tracks = [.. tracks];
        var events = ReadEvents(content["events"]?.AsList() ?? []);
        Events = events;
        foreach (var clipEvent in events)
        {
            end = Math.Max(end ?? clipEvent.Time, clipEvent.Time);
        }

        Length = content.Get("length", end ?? 0);
        foreach (var clipEvent in events)
        {
            if (clipEvent.Time > Length)
            {
                throw content.Error($"an event of '{Name}' lies after its end");
            }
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

    /// <summary>The events by time; those at the same time in the order written.</summary>
    private static ClipEvent[] ReadEvents(IReadOnlyList<ContentNode> written)
    {
        var events = new ClipEvent[written.Count];
        for (int i = 0; i < events.Length; i++)
        {
            var clipEvent = ClipEvent.Read(written[i]);
            int at = i;
            for (; at > 0 && events[at - 1].Time > clipEvent.Time; at--)
            {
                events[at] = events[at - 1];
            }

            events[at] = clipEvent;
        }

        return events;
    }

    /// <summary>The place in the clip after playing for that long.</summary>
    internal float Wrap(double seconds, bool loop) =>
        (float)(loop && Length > 0 ? seconds % Length : Math.Min(seconds, Length));
}
