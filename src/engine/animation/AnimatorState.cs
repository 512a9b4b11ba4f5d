namespace Mellowpop.Engine.Animation;

/// <summary>In content: a clip, by name or in place, or <c>{ clip: ..., next: idle, speed: 2 }</c>.</summary>
/// <param name="Next">The state that follows when the clip has played once.</param>
public sealed record AnimatorState(Clip Clip, string? Next = null, float Speed = 1) : IContentValue<AnimatorState>
{
    public static AnimatorState Read(ContentNode content)
    {
        if (content is not ContentMap map)
        {
            return new AnimatorState(Clip.Read(content));
        }

        var inPlace = map with { Entries = new(map.Entries.Where(entry => entry.Key is not ("next" or "speed"))) };
        if (map["clip"] is not null)
        {
            inPlace.AllowOnly("clip");
        }

        return new AnimatorState(
            Clip.Read(map["clip"] ?? inPlace), map.Get<string?>("next", null), map.Get("speed", 1f));
    }
}
