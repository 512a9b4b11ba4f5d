namespace Mellowpop.Board.Elements;

/// <summary>One of a grass generator's four strips: its listeners and the line that draws it.</summary>
internal sealed class GrassStrip
{
    /// <summary>Hides the last sliver of the cell that the strip has left.</summary>
    private const float OffsetOvershoot = 0.01f;

    private readonly EliminateLineMesh line;

    // Into each cell of the path; keeps its length while the strip retreats.
    private readonly List<EliminateDirection> directions;
    private readonly float offsetOneGridV;

    public GrassStrip(EliminateLineMesh line, Animator hole, EliminateGrid origin, List<EliminateGrid> path)
    {
        this.line = line;
        Hole = hole;
        directions = [.. path.Prepend(origin).Zip(path, (from, to) => from.DirectionTo(to))];
        line.Node.Active = path.Count > 0;
        if (path.Count == 0)
        {
            return;
        }

        Array.ForEach(line.path ?? [], point => point.Destroy());
        line.path = [.. CreatePoints(path)];
        line.CreateHorizonVerticalLineMesh();
        Look = (0, DirectionToEndPictureRate(directions[^1]));
        var length =
            line.path.Zip(line.path.Skip(1), (a, b) => Vector2.Distance(a.LocalPosition, b.LocalPosition)).Sum();
        offsetOneGridV = Material.GetFloat("_HeightThreshold") / length * EliminateConstant.GRID_SIDE_SIZE;
    }

    public Animator Hole { get; }

    /// <summary>The listeners still out, from the generator to the far end.</summary>
    public List<EliminateItem> Items { get; } = [];

    /// <summary>The reactions that have hit the strip during this move.</summary>
    public HashSet<int> ReactionIndexes { get; } = [];

    /// <summary>Retreats still owed.</summary>
    public int PathCount { get; set; }

    public bool IsRetreating { get; set; }

    /// <summary>How far the picture is drawn back, and which of the two end pictures shows.</summary>
    public (float OffsetV, float EndRate) Look
    {
        get;
        set
        {
            field = value;
            Material.TextureOffset = new Vector2(0, value.OffsetV);
            Material.SetFloat("_EndTexRate", value.EndRate);
        }
    }

    private Material Material => line.Node.Require<MeshView>().Material;

    public (float OffsetV, float EndRate) LookOfCellsLeft() => (
        (offsetOneGridV * (directions.Count - Items.Count)) + OffsetOvershoot,
        DirectionToEndPictureRate(directions[Math.Max(Items.Count - 1, 0)]));

    private static float DirectionToEndPictureRate(EliminateDirection direction) =>
        direction == EliminateDirection.Down ? 1 : 0;

    /// <summary>The line's origin, every turn, and the far edge of the last cell.</summary>
    private IEnumerable<Node> CreatePoints(List<EliminateGrid> path)
    {
        yield return CreatePoint(0, line.Node.Position);
        for (var i = 1; i < path.Count; i++)
        {
            if (directions[i] != directions[i - 1])
            {
                yield return CreatePoint(i, path[i - 1].Node.Position);
            }
        }

        var overhang = directions[^1].ToVector() * EliminateConstant.HalfGridSize;
        yield return CreatePoint(path.Count, path[^1].Node.Position + overhang);
    }

    private Node CreatePoint(int number, Vector2 position) => new($"point{number}", line.Node) { Position = position };
}
