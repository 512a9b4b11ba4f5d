namespace Mellowpop.Board.Specials;

/// <summary>One place of a blast: rows up and columns right of its centre, and when and how it is reached.</summary>
/// <param name="Wave">How strongly the cell wobbles away from the centre.</param>
/// <param name="Grass">Whether the blast spreads grass into the cell.</param>
internal readonly record struct BlastPlace(int H, int W, float Delay, float Wave = 0, bool Grass = false)
{
    public bool IsCentre => H == 0 && W == 0;
}

/// <summary>The areas of missiles and bombs. Places with one delay are hit in the order listed.</summary>
internal static class BlastArea
{
    /// <summary>The big bomb swells this long before its centre is hit.</summary>
    public const float BigBombFuse = 0.5f;

    private const int BombReach = 2;
    private const int BigBombReach = 4;

    private static readonly (int H, int W)[] PlusPlaces = [(1, 0), (0, -1), (0, 0), (0, 1), (-1, 0)];

    // By steps from the centre.
    private static readonly float[] BombDelays = [0, 0.16f, 0.18f, 0.2f, 0.22f];
    private static readonly float[] BombWaves = [0, 1, 0.8f, 0.7f, 0.5f];

    // By rows from the centre, then by column from the left.
    private static readonly float[,] BigBombWaves =
    {
        { 0.6f, 0.7f, 0.8f, 1, 0, 1, 0.8f, 0.7f, 0.6f },
        { 0.5f, 0.6f, 0.7f, 0.9f, 1, 0.9f, 0.7f, 0.6f, 0.5f },
        { 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f },
        { 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f },
        { 0.05f, 0.1f, 0.3f, 0.3f, 0.4f, 0.3f, 0.2f, 0.1f, 0.05f },
    };

    public static BlastPlace[] Plus(float delay, bool grass = false) =>
        [.. PlusPlaces.Select(at => new BlastPlace(at.H, at.W, delay, at == (0, 0) ? 0 : 1, grass))];

    public static BlastPlace[] Bomb(bool grass = false) =>
    [
        .. from at in Square(BombReach)
           let steps = Math.Abs(at.H) + Math.Abs(at.W)
           select new BlastPlace(at.H, at.W, BombDelays[steps], BombWaves[steps], grass),
    ];

    public static BlastPlace[] BigBomb(bool grass) =>
    [
        .. from at in Square(BigBombReach)
           let diagonalLead = at.H != 0 && at.W != 0 ? 0.03f : 0
           let delay = BigBombFuse + (0.05f * (Math.Abs(at.H) + Math.Abs(at.W))) - diagonalLead
           select new BlastPlace(at.H, at.W, delay, BigBombWaves[Math.Abs(at.H), at.W + BigBombReach], grass),
    ];

    /// <summary>Top row first, each from the left.</summary>
    private static IEnumerable<(int H, int W)> Square(int reach) =>
        from row in Enumerable.Range(-reach, (2 * reach) + 1)
        from column in Enumerable.Range(-reach, (2 * reach) + 1)
        select (-row, column);
}
