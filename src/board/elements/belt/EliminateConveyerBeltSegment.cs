namespace Mellowpop.Board.Elements;

/// <summary>One stretch of arrow travel inside a belt piece: straight, or a curve through its three points.</summary>
internal sealed class EliminateConveyerBeltSegment
{
    public bool besier;
    public Node startPoint = null!;

    /// <summary>Where an arrow rests between steps; on a curve, its control point.</summary>
    public Node stayPoint = null!;

    public Node endPoint = null!;
    public float startToStayDistance = 1;
    public float stayToEndDistance = 1;
    public float startAngle;
    public float endAngle;
    public Node arrow = null!;

    public float StartToStayRate => startToStayDistance / (startToStayDistance + stayToEndDistance);

    /// <summary>Puts an arrow on the stretch, at a rate from 0 at its start to 1 at its end.</summary>
    public void Place(Node traveller, float rate)
    {
        traveller.Position = besier
            ? EliminateMove.GetBesierRateValue(startPoint.Position, stayPoint.Position, endPoint.Position, rate)
            : Vector2.Lerp(startPoint.Position, endPoint.Position, rate);
        traveller.Rotation = startAngle + (rate * (endAngle - startAngle));
    }

    public void Rest(Node traveller)
    {
        Place(traveller, StartToStayRate);
        if (!besier)
        {
            traveller.Position = stayPoint.Position;
        }
    }
}
