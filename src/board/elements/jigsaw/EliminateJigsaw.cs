/*
 * Spends destroyed piece boxes on pictures and plays out the completion. CollectOneJigsawPiece
 * reserves a random empty piece in the first group that has one and sends a flying object to it;
 * Land fills the piece on arrival, and the landing that fills the last one starts
 * JigsawPanelDestroy. A piece moves only from Empty to Lock to Fill, and these states decide both
 * what is left and when a picture is full. Flights and the completion raise somethingFlying, which
 * IsSomethingFlying reads.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Elements;

/// <summary>
/// The jigsaw pictures of a page. Each destroyed piece box sends one piece into the first unfinished picture; a full
/// picture lights up and leaves the board.
/// </summary>
internal sealed partial class EliminateJigsaw : Component
{
    /// <summary>
    /// Boxes in columns 0 to 4 swing out to the right on their way, those from 5 on to the left.
    /// </summary>
    private const int FirstRightHandColumn = 5;
    private const float PopSeconds = 1;
    private const float PopScale = 0.7f;
    private const float FlySecondsPerUnit = 0.3f;
    private const float ShortestFlySeconds = 1;
    private const float CompletionDelay = 0.1f;

    public float animaTime = 3;
    public float animaPanelHideDelay = 0.8f;
    public Curve animaPieceCurve = new((0, 1), (0.7f, 1), (1, 0));
    public Curve animaShadowCurve = new((0, 1), (0.3f, 0), (1, 0));
    public Curve animaLightCurve = new((0, 0), (0.2f, 0.9f), (0.45f, 0), (1, 0));
    public Curve animaSizeCurve = new((0, 1), (0.3f, 1.12f), (0.7f, 1.1f), (1, 1.3f));

    private readonly List<Group> groupList = [];
    private readonly BusyFlag somethingFlying = new();
    private EliminateManager manager = null!;
    private EliminatePage page = null!;

    public void Initialize(EliminateManager manager, EliminatePage page)
    {
        this.manager = manager;
        this.page = page;
        groupList.Clear();
    }

    public bool IsSomethingFlying() => somethingFlying.Take();

    /// <summary>The pieces that no box has been spent on yet.</summary>
    public int GetJigsawLeftCount() => groupList.Sum(group => group.LeftCount);

    public void CollectOneJigsawPiece(EliminateItem jigsawItem)
    {
        if (groupList.Find(group => group.LeftCount > 0) is not { } group || jigsawItem.parentGrid is not { } box)
        {
            return;
        }

        // The group was found by its LeftCount, so there is at least one empty piece to draw. It
        // is locked before the flight starts, so a second box cannot draw it meanwhile.
        var piece = group.Pieces.FindAll(each => each.State == PieceState.Empty).TakeAtRandom();
        piece.State = PieceState.Lock;
        var (start, end) = (box.Node.Position, piece.Node.Position);

        // The path's length sets the flight's time, which the board waits for: a draw of the rules, not of the looks.
        var sideways = Chance.Rules.Range(0.5f, 1f) * (box.wIndex < FirstRightHandColumn ? 1 : -1);
        var corner = new Vector2(((start.X + end.X) / 2) + sideways, end.Y + Chance.Rules.Range(1f, 2f));
        // From (0, 0) to (2, 3) with offsets 0.5 and 1 the corner is (1.5, 4); the legs are 4.27 +
        // 1.12 = 5.39 long, which makes 5.39 * 0.3 + 1 = 2.6 seconds.
        var distance = Vector2.Distance(start, corner) + Vector2.Distance(corner, end);
        // With no flying object to be had the piece lands at once; otherwise it would stay locked
        // and the picture could not fill.
        if (manager.TakeFlyingObject(EliminateItemType.JigsawBox, FlyType.Target) is not { } flyGO)
        {
            Land(group, piece);
            return;
        }

        FlyingObject.SetPicture(flyGO, piece.Picture.Picture);
        manager.PopFly(
            flyGO, -1, PopSeconds, 0, new Vector2(PopScale), (distance * FlySecondsPerUnit) + ShortestFlySeconds,
            start, corner, end, Report);

        void Report(bool arrived)
        {
            if (arrived)
            {
                manager.ReleaseEffect(flyGO);
                Land(group, piece);
            }
            else
            {
                somethingFlying.Raise();
            }
        }
    }

    private void Land(Group group, Piece piece)
    {
        piece.State = PieceState.Fill;
        piece.Node.Active = true;
        manager.PlaySound(EliminateSoundType.JigsawPieceLanding, piece.Node.Position, true);
        manager.ShowBaseParticle(PARTICLE_JIGSAW_PIECE_LANDING, piece.Node.Position);
        if (group.Pieces.TrueForAll(each => each.State == PieceState.Fill))
        {
            manager.StartRoutine(JigsawPanelDestroy(group));
        }
    }

    private IEnumerator<Wait> JigsawPanelDestroy(Group group)
    {
        yield return somethingFlying.Hold(CompletionDelay);
        manager.PlaySound(EliminateSoundType.JigsawDestroy, group.Root.Position, true);
        group.Root.SetParent(manager.GetEffectRoot(), keepWorld: true);
        group.Pieces.ForEach(piece => piece.Light.Node.Active = true);
        // The loop also waits for the panel, so a hide delay longer than animaTime still gets its
        // particles; the rate is capped at 1 for those extra frames.
        for (var elapsed = 0f; Time.HasLeft(animaTime - elapsed) || group.Panel.Active; elapsed += Time.Delta)
        {
            ShowCompletion(group, Math.Min(elapsed / animaTime, 1));
            // Counts this frame's Delta as spent, so the panel goes in the frame that reaches the
            // delay and not in the one after.
            if (group.Panel.Active && !Time.HasLeft(animaPanelHideDelay - elapsed - Time.Delta))
            {
                group.Panel.Active = false;
                group.Pieces.ForEach(piece => manager.ShowBaseParticle(PARTICLE_JIGSAW_PANEL, piece.Node.Position));
            }

            somethingFlying.Raise();
            yield return Wait.NextFrame;
        }

        group.Root.Destroy();
        // The placeholders are kept until the show is over. The group itself stays in groupList,
        // where a LeftCount of 0 makes the search pass over it.
        group.PlaceHolders.ForEach(placeHolder => placeHolder.ForceDestroy(-1, -1));
        manager.FreshTarget(EliminateItemType.Jigsaw, -1, false);
    }

    /// <summary>
    /// Scales the pieces through PieceRoot and leaves the panel's size alone. With animaTime 3,
    /// second 0.9 gives rate 0.3, the key where the size is 1.12 and the shadow is gone.
    /// </summary>
    private void ShowCompletion(Group group, float rate)
    {
        group.PieceRoot.LocalScale = new Vector2(animaSizeCurve.Evaluate(rate));
        foreach (var piece in group.Pieces)
        {
            piece.Picture.Color = Color.White.WithAlpha(animaPieceCurve.Evaluate(rate));
            piece.Shadow.Color = piece.Shadow.Color.WithAlpha(animaShadowCurve.Evaluate(rate));
            piece.Light.Color = piece.Light.Color.WithAlpha(animaLightCurve.Evaluate(rate));
        }
    }

    private enum PieceState
    {
        /// <summary>
        /// The default value, so a new Piece starts here without being assigned.
        /// </summary>
        Empty,

        /// <summary>Chosen and in flight.</summary>
        Lock,
        Fill,
    }

    private sealed class Piece(Node node, EliminateGrid? grid)
    {
        public Node Node => node;

        public EliminateGrid? Grid => grid;

        public Sprite Picture { get; } = node.Child("piece").Require<Sprite>();

        public Sprite Shadow { get; } = node.Child("shadow").Require<Sprite>();

        public Sprite Light { get; } = node.Child("light").Require<Sprite>();

        public PieceState State { get; set; }
    }

    /// <summary>One picture. A higher weight fills first.</summary>
    private sealed record Group(int ID, int Weight, Node Root, Node PieceRoot, Node Panel, List<Piece> Pieces)
    {
        public List<EliminateItem> PlaceHolders { get; } = [];

        public int LeftCount => Pieces.Count(piece => piece.State == PieceState.Empty);
    }
}
