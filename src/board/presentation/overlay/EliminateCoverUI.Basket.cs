namespace Mellowpop.Board.Presentation;

partial class EliminateCoverUI
{
    // Added to the flight's speed, in flights a second, every frame.
    private const float BasketAcceleration = 0.2f;

    /// <summary>Animated, with the parameters "count" and "delay"; its clip raises OnBasketShowDone.</summary>
    public Node basketGO = null!;

    public Node basketMissleGO = null!;
    public Node basketBombGO = null!;
    public Node basketExchangeGO = null!;

    // In the order missile, bomb, colour ball. One without a cell is not in the basket.
    private (Node Prop, EliminateGrid? Grid)[] basket = [];

    /// <summary>Brings in the basket with the specials for which a cell is given.</summary>
    public void ShowBasket(
        EliminateManager manager,
        bool shoudDelay,
        EliminateGrid? missleGrid,
        EliminateGrid? bombGrid,
        EliminateGrid? exchangeGrid)
    {
        this.manager = manager;
        basket = [(basketMissleGO, missleGrid), (basketBombGO, bombGrid), (basketExchangeGO, exchangeGrid)];
        Array.ForEach(basket, entry => entry.Prop.Active = entry.Grid is not null);
        basketGO.Active = true;
        var animator = basketGO.Require<Animator>();
        animator.SetInt("count", Array.FindLastIndex(basket, entry => entry.Grid is not null) + 1);
        animator.SetBool("delay", shoudDelay);
    }

    public void OnBasketShowDone()
    {
        var carried = Array.FindAll(basket, entry => entry.Grid is not null);
        StartRoutine(MovePropToGrid(
            Array.ConvertAll(carried, entry => entry.Prop),
            Array.ConvertAll(carried, entry => MainToCoverPosition(entry.Grid!.Node.Position))));
    }

    private IEnumerator<Wait> MovePropToGrid(Node[] props, Vector2[] targetPositions)
    {
        var starts = Array.ConvertAll(props, prop => prop.Position);
        for (var (rate, speed) = (0f, 0f); rate < 1; speed += BasketAcceleration, rate += speed * Time.Delta)
        {
            Place(rate);
            yield return Wait.NextFrame;
        }

        Place(1);
        basketGO.Active = false;
        manager.BasketPropToGrid(basket[0].Grid, basket[1].Grid, basket[2].Grid);
        manager.enableInteraction = true;

        void Place(float rate)
        {
            for (var i = 0; i < props.Length; i++)
            {
                props[i].Position = Vector2.Lerp(starts[i], targetPositions[i], rate);
            }
        }
    }
}
