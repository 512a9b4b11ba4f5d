namespace Mellowpop.Board.Presentation;

/// <summary>Clips, each with the clip that stands in for it, found by the name of the clip that it replaces.</summary>
internal sealed class AnimationClipOverrides : List<KeyValuePair<Clip, Clip?>>
{
    /// <summary>
    /// The stand-in of the first pair whose clip has this name, or none. Setting it changes that pair alone, and
    /// nothing when no clip has the name.
    /// </summary>
    public Clip? this[string name]
    {
        get => Find(pair => pair.Key.Name == name).Value;
        set
        {
            if (FindIndex(pair => pair.Key.Name == name) is >= 0 and var index)
            {
                this[index] = new(this[index].Key, value);
            }
        }
    }
}
