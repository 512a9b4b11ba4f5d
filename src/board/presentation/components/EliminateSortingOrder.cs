namespace Mellowpop.Board.Presentation;

/// <summary>Raises its node's renderers by one on every other cell, so that neighbours overlap predictably.</summary>
internal sealed class EliminateSortingOrder : Component
{
    private (Sorted Part, int Order)[]? originOrders;

    public void SetSortingOrder(int height, int width)
    {
        originOrders ??= [.. Node.Components.ToArray().OfType<Sorted>().Select(part => (part, part.Order))];
        foreach (var (part, order) in originOrders)
        {
            part.Order = int.IsEvenInteger(height + width) ? order + 1 : order;
        }
    }
}
