/*
 * Runs a magnet whose two heads eat the chain between them. InitializeMagnet lays out the path in
 * arrays that share one index, and each Head holds its place in them. A hit reaches
 * FromListenerDestroy, which adds a move to the head on that cell and starts PlayShrinkAnimation
 * unless the head is already travelling. That routine steps the head inward, destroys the item
 * left behind and lets the board fall; once no cell is left between the heads, Burst finishes the
 * magnet.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Elements;

/// <summary>
/// A chain of cells with a head at each end. A hit on a head pulls it one cell inward; when the heads meet the magnet
/// bursts.
/// </summary>
internal sealed class EliminateMagnet : Component
{
    private const int HeadCount = 2;

    private static readonly EliminateDirection[] Facings =
        [EliminateDirection.Up, EliminateDirection.Down, EliminateDirection.Left, EliminateDirection.Right];

    public Node magnetHeadStart = null!;
    public Node magnetHeadEnd = null!;

    /// <summary>Holds a chain piece for each way in and out of a cell: "upUp", "upLeft", ...</summary>
    public Node magnetPathGO = null!;

    public Animator magnetStartAnimator = null!;
    public Animator magnetEndAnimator = null!;
    public float shrinkTime = 0.5f;
    public float lastDestroyTime = 0.66f;

    private readonly BusyFlag isMoving = new();
    private EliminateManager manager = null!;
    private EliminateItem magnetItem = null!;
    private EliminateItem?[] pathItems = [];
    private EliminateGrid[] pathGrids = [];
    private Node?[] pathGOArray = [];
    /// <summary>
    /// The last reaction that hit a head on each cell, so that one reaction moves a head once; -1
    /// means none yet.
    /// </summary>
    private int[] reactionIndexArray = [];
    private Head start = null!;
    private Head end = null!;

    public void InitializeMagnet(EliminateManager manager, EliminateItem magnetItem, EliminateItem[] listeners)
    {
        this.manager = manager;
        this.magnetItem = magnetItem;
        // A copy, because entries are set to null as the heads leave their cells.
        pathItems = [.. listeners];
        pathGrids = [.. listeners.Select(listener => listener.parentGrid!)];
        reactionIndexArray = [.. listeners.Select(_ => -1)];
        start = new Head(magnetHeadStart, magnetStartAnimator, step: 1) { Index = 0 };
        end = new Head(magnetHeadEnd, magnetEndAnimator, step: -1) { Index = listeners.Length - 1 };
        // Stand reads pathGrids and the cell next to the head, so the path must be set first and
        // have at least two cells.
        Stand(start);
        Stand(end);
        Array.ForEach(pathGOArray, piece => piece?.Destroy());
        pathGOArray = new Node?[listeners.Length];
        // The first and last cells carry the heads and get no chain piece; their entries stay
        // null.
        for (var i = 1; i < listeners.Length - 1; i++)
        {
            pathGOArray[i] = CreateChainPiece(i);
        }
    }

    /// <summary>The chain cells between the heads.</summary>
    public int LifeCount() => end.Index - start.Index - 1;

    public bool IsMoving() => isMoving.Take();

    public bool IsListenerCanDestroy(EliminateItem listener) => HeadOn(listener) is not null;

    public void LightningStart() => ShakeHeads("lightningShake");

    public void LightningEnd() => ShakeHeads("idle");

    public void FromListenerDestroy(EliminateItem listener, int reactionIndex)
    {
        // Ignored are hits when the heads are already side by side, on a cell without a head, or
        // from a reaction already counted on that cell. A negative reaction index is counted each
        // time.
        if (LifeCount() <= 0 || HeadOn(listener) is not { } head
            || (reactionIndex >= 0 && reactionIndex == reactionIndexArray[head.Index]))
        {
            return;
        }

        reactionIndexArray[head.Index] = reactionIndex;
        head.DestroyCount++;
        // A head on its way finds the raised DestroyCount in its loop; a second routine would move
        // the same head twice at once.
        if (!head.IsTravelling)
        {
            head.IsTravelling = true;
            StartRoutine(PlayShrinkAnimation(head));
        }
    }

    /// <summary>
    /// Left stands in when the grids report no direction between them, so the names built from it
    /// still have a part to use.
    /// </summary>
    private static EliminateDirection ToDirection(EliminateGrid fromG, EliminateGrid toG) =>
        fromG.DirectionTo(toG) is var direction and not EliminateDirection.None ? direction : EliminateDirection.Left;

    private static void SetHeadDirection(Node head, EliminateDirection direction)
    {
        foreach (var facing in Facings)
        {
            head.Child($"shake/{facing.LowerName()}").Active = facing == direction;
        }
    }

    /// <summary>
    /// Compares with the cells the heads occupy now. Index changes when a move starts, so during
    /// the animation a hit counts on the cell ahead, not on the one being left.
    /// </summary>
    private Head? HeadOn(EliminateItem listener) =>
        listener == pathItems[start.Index] ? start : listener == pathItems[end.Index] ? end : null;

    private void ShakeHeads(string state)
    {
        EliminateAnimator.Play(magnetHeadStart.Child("shake").Require<Animator>(), state);
        EliminateAnimator.Play(magnetHeadEnd.Child("shake").Require<Animator>(), state);
    }

    /// <summary>The way into a chain cell and out of it, as in "upLeft".</summary>
    private string PassageName(int index, int step) =>
        ToDirection(pathGrids[index - step], pathGrids[index]).LowerName()
        + ToDirection(pathGrids[index], pathGrids[index + step]);

    private Node CreateChainPiece(int index)
    {
        var model = magnetPathGO.Child(PassageName(index, 1));
        var piece = model.ShowCopy(magnetPathGO.Parent, pathGrids[index].Node.Position);
        // Raises every second piece by one in drawing order, so neighbours in the chain never
        // share the same layer offset.
        piece.Child("picture").Require<Sprite>().Order += index % 2;
        return piece;
    }

    private void Stand(Head head)
    {
        head.Mover.Node.Active = false;
        head.Picture.Position = pathGrids[head.Index].Node.Position;
        SetHeadDirection(head.Picture, ToDirection(pathGrids[head.Index], pathGrids[head.Index + head.Step]));
        head.Picture.Active = true;
    }

    private IEnumerator<Wait> PlayShrinkAnimation(Head head)
    {
        head.Picture.Active = false;
        // The length is checked on each pass because the other head may have shortened the chain
        // during the waits. Moves still owed when the heads meet are dropped.
        while (head.DestroyCount >= 1 && LifeCount() > 0)
        {
            var left = head.Index;
            // Done before the animation, so that LifeCount already counts this move and the other
            // head cannot claim the same cell.
            head.Index += head.Step;
            head.DestroyCount--;
            ShowMove(head, left);
            yield return isMoving.Hold(shrinkTime / 2);
            // Halfway through the move the head is taken to have left its cell, so the item there
            // goes and the pieces above may fall while the head finishes.
            pathItems[left]?.ForceDestroy(-1, -1);
            pathItems[left] = null;
            manager.CheckFall(false);
            yield return isMoving.Hold(shrinkTime / 2);
        }

        head.Mover.Node.Active = false;
        // With cells left between them, the head rests again as a still picture.
        if (LifeCount() > 0)
        {
            Stand(head);
        }
        else if (!(head == start ? end : start).IsTravelling)
        {
            // Of two travelling heads, the one that arrives last finishes the magnet.
            yield return Wait.For(Burst());
        }

        head.IsTravelling = false;
    }

    private void ShowMove(Head head, int from)
    {
        var position = pathGrids[from].Node.Position;
        // The name needs the cell beyond the new one. It exists because a move starts only with a
        // cell between the heads. The end head steps by -1, so its passages are read from the end
        // of the path back.
        PlayAt(head.Mover, position, PassageName(head.Index, head.Step));
        manager.PlaySound(EliminateSoundType.MagnetMove, position, true);
        // The head covers this piece, so it is only hidden now; it is destroyed when the head
        // moves on from the cell.
        pathGOArray[head.Index]?.Active = false;
        pathGOArray[from]?.Destroy();
        pathGOArray[from] = null;
    }

    private static void PlayAt(Animator mover, Vector2 position, string state)
    {
        mover.Node.Position = position;
        mover.Node.LocalScale = Vector2.One;
        mover.Node.Active = true;
        EliminateAnimator.Play(mover, state);
    }

    private IEnumerator<Wait> Burst()
    {
        // The heads now stand on neighbouring cells, so the middle lies on the border between
        // them.
        var (startGrid, endGrid) = (pathGrids[start.Index], pathGrids[end.Index]);
        var middle = (startGrid.Node.Position + endGrid.Node.Position) / 2;
        var sameRow = startGrid.hIndex == endGrid.hIndex;
        // A single clip on the start animator shows both heads meeting, so the end animator is
        // switched off.
        magnetEndAnimator.Node.Active = false;
        PlayAt(magnetStartAnimator, middle, sameRow ? "endHorizon" : "endVertical");
        // The clips have the start head below or on the left.
        var isTurnedRound = startGrid.hIndex + startGrid.wIndex > endGrid.hIndex + endGrid.wIndex;
        // Along one row or column the sum of the indices grows with the position. A start at row
        // 3, column 5 and an end at row 3, column 4 give 8 > 7, so the clip is flipped.
        magnetStartAnimator.Node.LocalScale = new Vector2(1, isTurnedRound ? -1 : 1);
        manager.PlaySound(EliminateSoundType.MagnetDestroy, middle, true);
        manager.ShowBaseParticle(PARTICLE_MAGNET, middle)?.Node.Find("vertical")?.LocalRotation = sameRow ? 90 : 0;
        magnetHeadStart.Active = false;
        magnetHeadEnd.Active = false;
        yield return isMoving.Hold(lastDestroyTime);

        // Both heads count towards the target, so a magnet takes off two.
        manager.FreshTarget(EliminateItemType.Magnet, -HeadCount, false);
        magnetItem.ForceDestroy(-1, -1);
        manager.CheckFall(false);
    }

    private sealed class Head(Node picture, Animator mover, int step)
    {
        public Node Picture => picture;

        /// <summary>Stands in for the picture while the head travels.</summary>
        public Animator Mover => mover;

        /// <summary>Towards the other head: +1 or -1.</summary>
        public int Step => step;

        public int Index { get; set; }

        /// <summary>Moves still owed.</summary>
        public int DestroyCount { get; set; }

        public bool IsTravelling { get; set; }
    }
}
