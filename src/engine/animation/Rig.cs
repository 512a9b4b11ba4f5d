namespace Mellowpop.Engine.Animation;

/// <summary>Poses one subtree by clips. A clip is bound when it is first shown.</summary>
internal sealed class Rig(Node root)
{
    private readonly Dictionary<(string Path, Type? Component, string Property), Channel?> channels = [];
    private readonly Dictionary<Clip, Channel?[]> bound = [];

    // A rig shows the same clip step after step.
    private Clip? lastBound;
    private Channel?[] lastTargets = [];

    public void Show(Clip clip, float time)
    {
        var targets = Bind(clip);
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i]?.Show(clip.Tracks[i], time);
        }
    }

    /// <summary>Puts back what a clip moved, but for what <paramref name="next"/> is about to set anyway.</summary>
    public void Rest(Clip clip, Clip? next = null)
    {
        var targets = Bind(clip);
        foreach (var channel in targets)
        {
            if (next is null || !bound.TryGetValue(next, out var kept) || Array.IndexOf(kept, channel) < 0)
            {
                channel?.Rest();
            }
        }
    }

    public void Verify(Clip clip)
    {
        foreach (var (track, channel) in clip.Tracks.Zip(Bind(clip)))
        {
            channel?.Verify(track);
        }
    }

    /// <summary>Notes the resting values of the clip's properties, unless it has already.</summary>
    public Channel?[] Bind(Clip clip)
    {
        if (clip != lastBound)
        {
            lastTargets = bound.TryGetValue(clip, out var targets) ? targets : bound[clip] = BindTracks(clip);
            lastBound = clip;
        }

        return lastTargets;
    }

    private Channel?[] BindTracks(Clip clip) => Array.ConvertAll(clip.Tracks, track =>
    {
        var key = (track.Path, track.ComponentType, track.Property);
        return channels.GetValueOrDefault(key) ?? (channels[key] = track.Bind(root));
    });
}
