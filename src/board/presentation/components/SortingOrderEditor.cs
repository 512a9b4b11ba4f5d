namespace Mellowpop.Board.Presentation;

/// <summary>Puts its node's mesh, or its skeleton's sorting group, into a sorting layer when it starts.</summary>
internal sealed class SortingOrderEditor : Component
{
    /// <summary>Empty leaves the layer as it is.</summary>
    public string sortingLayerName = EliminateConstant.SORTING_LAYER_MIDDLE_NAME;

    public int sortingOrder;

    protected override void OnStart()
    {
        if (Node.Get<Sorted>() is not { } sorted)
        {
            return;
        }

        sorted.Order = sortingOrder;
        if (sortingLayerName.Length > 0)
        {
            sorted.SortingLayer = sortingLayerName;
        }
    }
}
