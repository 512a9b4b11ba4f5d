namespace Mellowpop.Engine.Drawing;

/// <summary>Sorts the renderers at and below its node among themselves, and as one thing among the others.</summary>
public sealed class SortingGroup : Sorted;
