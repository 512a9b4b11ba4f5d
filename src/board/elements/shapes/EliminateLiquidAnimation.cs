/*
 * Plays the one animated piece that fits a cell's neighbour mask, with up to one bubble at each
 * corner. PlayAnimation moves the node, stores the callback, hides what the last play left, then
 * starts the clip of the piece that LiquidPieces names for the mask. Completion comes through
 * OnAnimationDone at the clip's end, or at once when there is no piece or it has no Animator. The
 * piece set and the bubble copies are built once and reused by later plays.
 */
namespace Mellowpop.Board.Elements;

/// <summary>A virus or plasticine flowing into one cell, or a train path shrinking out of one.</summary>
internal sealed class EliminateLiquidAnimation : Component
{
    private const int CornersPerSide = 2;

    public Node[] bubbles = [];
    public Node? bubbleRoot;

    private PieceSet? pieces;
    private Node[,][]? bubblesList;
    private Action? onAnimationComplete;

    private PieceSet Pieces => pieces ??= FindPieces();

    /// <summary>Looks the pieces up ahead of the first play. One that the template lacks completes at once.</summary>
    public void Initialize() => pieces = FindPieces();

    /// <param name="state">The neighbour mask of <see cref="LiquidPieces"/>.</param>
    /// <param name="bubbleIndexes">The bubble of each corner of the cell, by row and column.</param>
    public void PlayAnimation(Vector2 position, int state, int[,]? bubbleIndexes, Action? onAnimationComplete)
    {
        Node.Position = position;
        this.onAnimationComplete = onAnimationComplete;
        // The copies are made before HideAll runs, so that new ones start hidden whatever state
        // their templates are in.
        if (bubbles.Length > 0)
        {
            bubblesList ??= CreateBubbleGroups();
        }

        HideAll();
        if (FindPiece(state) is { } piece && piece.Get<Animator>() is { } animator)
        {
            piece.Active = true;
            EliminateAnimator.Play(animator, piece.Name);
        }
        else
        {
            onAnimationComplete?.Invoke();
        }

        ShowBubbles(bubbleIndexes);
    }

    public void HideAll()
    {
        Pieces.HideAll();
        if (bubblesList is null)
        {
            return;
        }

        foreach (var group in bubblesList)
        {
            Array.ForEach(group, bubble => bubble.Active = false);
        }
    }

    /// <summary>Called at the end of each piece's clip.</summary>
    public void OnAnimationDone()
    {
        // Hiding comes first, so a callback that starts another play here does not have its new
        // piece hidden afterwards.
        HideAll();
        onAnimationComplete?.Invoke();
    }

    private PieceSet FindPieces() => new(Node, LiquidPieces.Names.Except([LiquidPieces.Single]));

    /// <summary>
    /// Mask 0 gives Single, which Pieces leaves out and which is therefore searched for below the
    /// node on each call.
    /// </summary>
    private Node? FindPiece(int state) => LiquidPieces.For(state) switch
    {
        null => null,
        LiquidPieces.Single => Node.FindDeep(LiquidPieces.Single),
        var name => Pieces.Find(name),
    };

    private Node[,][] CreateBubbleGroups()
    {
        var groups = new Node[CornersPerSide, CornersPerSide][];
        for (var r = 0; r < CornersPerSide; r++)
        {
            for (var c = 0; c < CornersPerSide; c++)
            {
                // Corners lie half a cell from the centre: row 0, column 0 gives (-0.5, -0.5) cell
                // sides, and row 1, column 1 gives (0.5, 0.5).
                var group = new Node($"bubble_group_{r}_{c}", bubbleRoot ?? Node)
                {
                    LocalPosition = new Vector2(c - 0.5f, r - 0.5f) * EliminateConstant.GRID_SIDE_SIZE,
                };
                groups[r, c] = Array.ConvertAll(bubbles, bubble => CopyBubble(bubble, group));
            }
        }

        return groups;
    }

    private static Node CopyBubble(Node bubble, Node group)
    {
        var copy = bubble.Clone(group);
        copy.LocalPosition = Vector2.Zero;
        copy.LocalRotation = 0;
        return copy;
    }

    private void ShowBubbles(int[,]? bubbleIndexes)
    {
        if (bubblesList is null || bubbleIndexes is null)
        {
            return;
        }

        for (var r = 0; r < CornersPerSide; r++)
        {
            for (var c = 0; c < CornersPerSide; c++)
            {
                // An index outside the group, such as -1, leaves that corner without a bubble.
                bubblesList[r, c].ElementAtOrDefault(bubbleIndexes[r, c])?.Active = true;
            }
        }
    }
}
