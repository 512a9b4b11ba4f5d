namespace Mellowpop.Engine.Drawing;

/// <summary>A component with a place in the drawing order.</summary>
public abstract class Sorted : Component
{
    /// <summary>One of the <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            SortingRank = SortingLayers.Rank(value);
            field = value;
            Reordered();
        }
    } = SortingLayers.Default;

    /// <summary>The place of the sorting layer; the default layer is 0 and higher ones are in front.</summary>
    public int SortingRank { get; private set; }

    public int Order
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Reordered();
            }
        }
    }

    private static void Reordered() => Host.CurrentOrNone?.Scene.Reorder();
}
