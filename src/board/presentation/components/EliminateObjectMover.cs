namespace Mellowpop.Board.Presentation;

/// <summary>Moves its node along a path whose segments each have their own pace.</summary>
internal sealed class EliminateObjectMover : Component
{
    private const int Idle = -1;

    /// <summary>For each segment: the share of its distance over the share of its time.</summary>
    public Curve[] distanceRateCurves = null!;

    /// <summary>For each segment: the share of its time that passes in a second.</summary>
    public float[] speeds = null!;

    private Vector2[] path = [];
    private int index = Idle;
    private float rate;

    /// <param name="path">World points, one more than there are curves.</param>
    public void SetPath(Vector2[] path)
    {
        (this.path, index, rate) = (path, 0, 0);
        Node.Position = path[0];
    }

    protected override void OnUpdate()
    {
        if (index == Idle)
        {
            return;
        }

        rate += Time.Delta * speeds[index];
        if (rate >= 1)
        {
            if (++index >= distanceRateCurves.Length)
            {
                (Node.Position, index) = (path[^1], Idle);
                return;
            }

            rate = (rate - 1) / speeds[index - 1] * speeds[index];
        }

        Node.Position = Vector2.Lerp(path[index], path[index + 1], distanceRateCurves[index].Evaluate(rate));
    }
}
