namespace Mellowpop.Board.Rules;

/// <summary>
/// Where the look of a falling item is drawn: a little ahead of the item itself, close behind the piece that falls
/// ahead of it. Pieces set out one after another and the one ahead is always the faster, so a column would otherwise
/// fall apart into a drizzle. The item keeps its own place and pace, and its look never passes the cell before a piece
/// at rest, so the two come to rest together.
/// </summary>
internal struct FallPacking
{
    private const float Pitch = EliminateConstant.GRID_SIDE_SIZE;
    // A gap up to this is closed; a wider one less and less, and one of this and a cell more not at all.
    private const float Closed = 0.5f * Pitch;
    private const float Apart = Closed + Pitch;

    // How fast the look may draw ahead of the item or fall back to it, in world units a frame.
    private const float LeadStep = 0.06f;

    // Whatever is more than this many cells ahead is too far to keep up with.
    private const int CellsAhead = 2;

    private Vector2 offset;

    /// <summary>Draws the item, and what travels on it, at its place and the lead that it may take now.</summary>
    /// <param name="cell">The cell that the item is on its way into, along <paramref name="direction"/>.</param>
    public void Follow(
        EliminateGrid?[,] grids, EliminateItem item, EliminateItem[] followers, EliminateGrid cell, Vector2 direction)
    {
        var (wanted, most) = Lead(grids, item, cell, direction);
        offset = Calc.MoveTowards(offset, direction * wanted, LeadStep);
        var along = Vector2.Dot(offset, direction);
        offset -= direction * Math.Max(0, along - most);
        Draw(item);
        foreach (var follower in followers)
        {
            Draw(follower);
        }
    }

    /// <summary>The look is back on the item.</summary>
    public void Rest(EliminateItem item, EliminateItem[] followers)
    {
        offset = Vector2.Zero;
        item.waveTransform.LocalPosition = Vector2.Zero;
        foreach (var follower in followers)
        {
            follower.waveTransform.LocalPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// How far ahead along its way the look would be drawn, and the most that it may be: never closer than a cell to
    /// the look of the piece ahead, nor past the cell before the end of the way. A small gap behind a falling piece is
    /// closed and a wider one less so, so that a piece falling on its own is drawn where it is.
    /// </summary>
    private static (float Wanted, float Most) Lead(
        EliminateGrid?[,] grids, EliminateItem item, EliminateGrid cell, Vector2 direction)
    {
        var (dw, dh) = ((int)MathF.Round(direction.X), (int)MathF.Round(direction.Y));
        if (Math.Abs(dw) + Math.Abs(dh) != 1)
        {
            return (0, float.MaxValue);
        }

        var position = item.Node.Position;
        for (var step = 1; step <= CellsAhead; step++)
        {
            if (grids.At(cell.hIndex + (dh * step), cell.wIndex + (dw * step)) is not { } ahead)
            {
                var last = cell.Node.Position + (direction * Pitch * (step - 1));
                return (0, Math.Max(0, Vector2.Dot(last - position, direction)));
            }

            if (ahead.GetMatchItem() is { } leader && leader.IsShown())
            {
                var behind = leader.waveTransform.Position - (direction * Pitch);
                var gap = Math.Max(0, Vector2.Dot(behind - position, direction));
                var closing = Calc.Clamp01((Apart - gap) / (Apart - Closed));
                return (leader.falling ? Math.Min(gap, Closed) * closing : 0, gap);
            }
        }

        return (0, float.MaxValue);
    }

    private readonly void Draw(EliminateItem item)
    {
        if (item.IsShown())
        {
            item.waveTransform.Position = item.Node.Position + offset;
        }
    }
}
