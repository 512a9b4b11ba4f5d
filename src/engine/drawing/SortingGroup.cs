namespace Mellowpop.Engine.Drawing;

/// <summary>Sorts the renderers at and below its node among themselves, and as one thing among the others.</summary>
public sealed class SortingGroup : Sorted
{
    /// <summary>A rectangle of the world outside which nothing of the group shows.</summary>
    public Rect? CutTo { get; set => Looks.Set(ref field, value); }
}
