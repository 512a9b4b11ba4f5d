namespace Mellowpop.Board.Elements;

/// <summary>The arrows of a whole belt. During a step, arrow i travels from segment i to segment i + 1.</summary>
internal sealed class BeltArrows
{
    private readonly EliminateConveyerBeltSegment[] moveSegments;
    private readonly List<Node> arrowList;
    private readonly bool isLoop;

    public BeltArrows(IEnumerable<EliminateConveyerBeltSegment> segments, bool isLoop)
    {
        this.isLoop = isLoop;
        moveSegments = [.. segments];
        arrowList = [.. moveSegments.Select(segment => segment.arrow)];
        Rest();
    }

    /// <summary>The size of what wraps round an open belt: it shrinks away in the first half and grows back.</summary>
    public static Vector2 WrapScale(float rate) => new(2 * MathF.Abs(rate - 0.5f));

    public void Rest()
    {
        for (var i = 0; i < arrowList.Count; i++)
        {
            moveSegments[i].Rest(arrowList[i]);
        }
    }

    /// <summary>After a step, every arrow belongs to the next segment.</summary>
    public void MoveArrowOneRound()
    {
        if (arrowList is [.., var last])
        {
            last.LocalScale = Vector2.One;
            arrowList.RemoveAt(arrowList.Count - 1);
            arrowList.Insert(0, last);
        }
    }

    public void MoveArrow(float rate)
    {
        for (var i = 0; i < arrowList.Count; i++)
        {
            if (isLoop || i < arrowList.Count - 1)
            {
                MoveOneArrow(arrowList[i], moveSegments[i], moveSegments[(i + 1) % moveSegments.Length], rate);
            }
            else
            {
                ScaleOneArrow(arrowList[i], rate);
            }
        }
    }

    private static void MoveOneArrow(
        Node arrow, EliminateConveyerBeltSegment from, EliminateConveyerBeltSegment to, float rate)
    {
        var handOver = from.stayToEndDistance / (from.stayToEndDistance + to.startToStayDistance);
        if (rate < handOver)
        {
            from.Place(arrow, Calc.Lerp(from.StartToStayRate, 1, rate / handOver));
        }
        else
        {
            to.Place(arrow, Calc.InverseLerp(handOver, 1, rate) * to.StartToStayRate);
        }
    }

    private void ScaleOneArrow(Node arrow, float rate)
    {
        arrow.LocalScale = WrapScale(rate);
        if (rate >= 0.5f)
        {
            moveSegments[0].Rest(arrow);
        }
    }
}
