/*
 * Holds the keys of one clip track and finds those around a given time. The constructor splits the
 * target into path, component and property, and reads the keys into parallel arrays of times,
 * values and eases. Bind then opens the property below a root as a Channel, which calls Values for
 * the typed values and Locate for the indices into them. Values stay as content until then,
 * because only the property tells their type.
 */
namespace Mellowpop.Engine.Animation;

/// <summary>The keys of one property: "path.property" or "path.Component.member" (no path: the root).</summary>
internal sealed class ClipTrack
{
    private readonly ContentNode content;
    private readonly ContentNode[] writtenValues;
    private readonly float[] times;
    private readonly Ease[] eases;
    private readonly bool isOptional;
    private Array? values;

    public ClipTrack(string target, ContentNode content, Ease ease)
    {
        this.content = content;
        isOptional = target.StartsWith('?');
        string[] parts = target.TrimStart('?').Split('.');
        // The part before the property is a component only if it starts with a capital and such a
        // type exists; otherwise it belongs to the path. So "body.scale" has the path "body", and
        // "scale" alone an empty one.
        bool namesComponent = parts is [.., [>= 'A' and <= 'Z', ..] name, _] && ComponentTypes.Exists(name);
        ComponentType = namesComponent ? ComponentTypes.Require(parts[^2], content) : null;
        Path = string.Join('.', parts[..^(namesComponent ? 2 : 1)]);
        Property = parts[^1];

        // Only a list that starts with a list holds keys: [[0, 1], [0.1, 2]] is two keys, but
        // [1.15, 0.85] is one constant value.
        IReadOnlyList<ContentNode> keys = content is ContentList { Items: [ContentList, ..] } list ? list.Items : [];
        // A constant becomes a single key at time 0, so the arrays are never empty and EndTime can
        // rely on a last key.
        int count = Math.Max(1, keys.Count);
        (times, writtenValues, eases) = (new float[count], new ContentNode[count], new Ease[count]);
        (times[0], writtenValues[0], eases[0]) = (0, content, ease);
        for (int i = 0; i < keys.Count; i++)
        {
            (times[i], writtenValues[i], eases[i]) = ReadKey(keys[i], ease);
            // Locate relies on this order. Equal times are allowed and make a jump, as the later
            // key wins.
            if (i > 0 && times[i] < times[i - 1])
            {
                throw content.Error($"the keys of '{target}' are out of order");
            }
        }
    }

    public string Path { get; }

    public Type? ComponentType { get; }

    public string Property { get; }

    public float EndTime => times[^1];

    /// <summary>What the track moves below that root; null only for an optional track.</summary>
    public Channel? Bind(Node root)
    {
        var channel = root.Find(Path) is { } node ? Channels.Open(node, ComponentType, Property) : null;
        return channel is not null || isOptional
            ? channel
            : throw content.Error($"'{root.Name}' has no '{Path}' with {ComponentType?.Name} '{Property}' to animate");
    }

    public T[] Values<T>()
    {
        // The converted array is kept and handed out itself, so callers must not write to it.
        // Channel.Verify calls this just to make unsuitable values throw.
        if (values is not T[] typed)
        {
            values = typed = new T[writtenValues.Length];
            for (int i = 0; i < typed.Length; i++)
            {
                typed[i] = writtenValues[i].As<T>();
            }
        }

        return typed;
    }

    /// <summary>The keys around a time, and the eased share of the way between them.</summary>
    public (int From, int To, float Share) Locate(float time)
    {
        // Ends as the index of the first key still ahead. The tolerance counts a key as reached
        // when rounding leaves the time just short of it.
        int next = 0;
        while (next < times.Length && times[next] <= time + Time.Tolerance)
        {
            next++;
        }

        // With keys at 0, 0.1 and 0.3, time 0.2 gives keys 1 and 2 and a share of 0.5, shaped by
        // the ease of key 2, the one ahead. Before the first key or from the last one on, both
        // indices are the same and Channel doesn't blend.
        return next == 0 ? (0, 0, 0)
            : next == times.Length ? (next - 1, next - 1, 0)
            : (next - 1, next, eases[next].Apply(Calc.InverseLerp(times[next - 1], times[next], time)));
    }

    private static (float Time, ContentNode Value, Ease Ease) ReadKey(ContentNode key, Ease ease) => key.AsList() switch
    {
        [var time, var value] => (time.AsFloat(), value, ease),
        [var time, var value, var own] => (time.AsFloat(), value, own.As<Ease>()),
        _ => throw key.Error("expected [time, value] or [time, value, ease]"),
    };
}
