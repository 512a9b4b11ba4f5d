/*
 * Moves a fish in a straight line to a given point and turns its picture to the side it swims to.
 * Initialize has to come first, since it sets the position, root and column that the later calls
 * rely on. AddPath then prepares a swim, OnUpdate carries it on frame by frame, and Arrive ends
 * it.
 */
namespace Mellowpop.Board.Elements;

/// <summary>The fish of a fish bowl, which swims from bowl to bowl until it is collected.</summary>
internal sealed class EliminateFish : Component
{
    private const string animateIdleName = "idle";
    private const string animateMoveName = "move";
    private const float ShortestSwim = 0.1f;

    /// <summary>Drawn facing left.</summary>
    public Skeleton animator = null!;

    /// <summary>World units a second.</summary>
    public float speed = 5;

    public bool moving;

    /// <summary>Runs once, at the end of a swim.</summary>
    public Action<EliminateFish>? CollectFishAfterMoveAction;

    private Vector2 startPosition;
    private Vector2 destinationPosition;
    private Vector2 direction;
    private float startToDestinationDistance;
    private Node fishRoot = null!;

    // The column from which the next swim's facing is judged.
    private int wIndex;

    public void Initialize(Vector2 position, Node fishRoot, int wIndex)
    {
        this.fishRoot = fishRoot;
        this.wIndex = wIndex;
        Node.Position = startPosition = destinationPosition = position;
        moving = false;
    }

    public void AddPath(Vector2 pathPoint, int wIndex)
    {
        startPosition = Node.Position;
        destinationPosition = pathPoint;
        startToDestinationDistance = Vector2.Distance(startPosition, pathPoint);
        if (startToDestinationDistance > ShortestSwim)
        {
            moving = true;
            direction = Calc.Normalized(pathPoint - startPosition);
            animator.SetClip(0, animateMoveName, true);
        }
        else
        {
            // A hop of 0.1 or less lands at once. The collect action is not run here and stays
            // set, because only OnUpdate runs it.
            Arrive();
        }

        Node.LocalScale = Vector2.One;
        if (wIndex != this.wIndex)
        {
            var scale = animator.Node.LocalScale;
            // Going from column 2 to column 4 takes the sign of 2 - 4 = -2, so X turns negative
            // and the picture is mirrored to the right. A swim within one column keeps the old
            // facing.
            animator.Node.LocalScale = scale with { X = MathF.CopySign(scale.X, this.wIndex - wIndex) };
        }

        ChangeGrid(wIndex);
    }

    public void ChangeGrid(int wIndex) => this.wIndex = wIndex;

    public bool IsMoving() => moving;

    public void SetCollectFishAfterMoveAction(Action<EliminateFish>? action) => CollectFishAfterMoveAction = action;

    public void Free() => Node.SetParent(fishRoot, keepWorld: true);

    protected override void OnUpdate()
    {
        if (!moving)
        {
            return;
        }

        var next = Node.Position + (direction * speed * Time.Delta);
        // Measured from the start, so a long frame that would overshoot still ends the swim
        // exactly on the destination.
        if (Vector2.Distance(startPosition, next) < startToDestinationDistance)
        {
            Node.Position = next;
            return;
        }

        Arrive();
        Node.LocalScale = Vector2.One;
        // Cleared before the call, so that an action set from inside the callback is not wiped
        // afterwards.
        var collect = CollectFishAfterMoveAction;
        CollectFishAfterMoveAction = null;
        collect?.Invoke(this);
    }

    private void Arrive()
    {
        Node.Position = destinationPosition;
        moving = false;
        animator.SetClip(0, animateIdleName, true);
    }
}
