namespace Mellowpop.Board.Elements;

/// <summary>
/// The crate on one cell of a milk conveyer. Table, box and bottle each have a "Normal" child and, for the ends of an
/// open belt, one that slides in and one that slides out for each direction: "tableUpShow", "boxLeftHide", ...
/// </summary>
internal sealed class EliminateMilkConveyerItem : Component
{
    private static readonly string[] Parts = ["table", "box", "bottle"];
    private static readonly string[] Directions = ["Up", "Down", "Left", "Right"];

    private static readonly string[] PointNames =
    [
        .. Parts.Select(part => $"{part}Normal"),
        .. from part in Parts from direction in Directions select $"{part}{direction}Show",
        .. from part in Parts from direction in Directions select $"{part}{direction}Hide",
        .. Directions.Select(direction => $"arrow{direction}"),
        "arrowNormal", "arrowShow", "arrowHide", "arrowTurnLeft", "arrowTurnRight",
    ];

    public Node tableRootGO = null!;
    public Node arrowRootGO = null!;
    public Node bottleRootGO = null!;
    public Node boxRootGO = null!;
    public Animator animator = null!;

    private PieceSet? points;

    private PieceSet Points => points ??= new PieceSet(Node, PointNames);

    public void SetBottle(bool enable) => bottleRootGO.Active = enable;

    public void SetBox(bool enable) => boxRootGO.Active = enable;

    /// <summary>Shows the crate at rest.</summary>
    public void HideAnimator(EliminateDirection direction)
    {
        Points.HideAll();
        animator.Enabled = false;
        foreach (var root in (ReadOnlySpan<Node>)[tableRootGO, arrowRootGO, bottleRootGO, boxRootGO])
        {
            root.LocalPosition = Vector2.Zero;
            root.LocalRotation = 0;
        }

        Points.Show("tableNormal", "boxNormal", "bottleNormal", $"arrow{direction}");
    }

    /// <summary>Shows the crate moving one cell, coming in (<paramref name="isShow"/>) or going out.</summary>
    public void Play(EliminateDirection fromDirection, EliminateDirection toDirection, bool isShow, bool isHide)
    {
        Points.HideAll();
        animator.Enabled = true;
        EliminateAnimator.Play(animator, fromDirection.LowerName());
        var motion = isShow ? "Show" : isHide ? "Hide" : "Normal";
        foreach (var part in Parts)
        {
            Points.Show(isShow || isHide ? $"{part}{fromDirection}{motion}" : $"{part}{motion}");
        }

        var (from, to) = (fromDirection.ToVector(), toDirection.ToVector());
        Points.Show(((from.X * to.Y) - (from.Y * to.X)) switch
        {
            < 0 => "arrowTurnRight",
            > 0 => "arrowTurnLeft",
            _ => $"arrow{motion}",
        });
    }
}
