/*
 * Fits a slab's panel, shadow and glow to its size in cells and then places ornaments on it. Apply
 * runs it all: slabs at least two cells wide and high get corners and large decals, narrower ones
 * a small decal per cell, and both get random spots. Positions derive from the middle of the
 * top-left cell, with rows counted downwards.
 */
namespace Mellowpop.Board.Model;

/// <summary>Sizes a fragstone's slab and scatters its ornaments.</summary>
/// <param name="slab">The node that holds the slab's parts.</param>
/// <param name="topLeft">The middle of the top-left cell.</param>
/// <param name="columns">The width in cells.</param>
/// <param name="rows">The height in cells.</param>
internal sealed class FragstoneDecor(Node slab, Vector2 topLeft, int columns, int rows)
{
    private const float GlowMargin = 0.4f;
    private const float SpotMargin = 0.152f;

    private static readonly string[] SmallDecals = ["small_flower", "small_palm", "small_leaf", "small_butterfly"];
    private static readonly string[] LargeDecals = ["flower", "palm", "leaf", "butterfly"];
    private static readonly string[] Spots = ["spot1", "spot2"];

    private Vector2 Size => new Vector2(columns, rows) * EliminateConstant.GRID_SIDE_SIZE;

    /// <summary>
    /// Half a cell out from the middle of the bottom-left cell: with 3 rows, that is 2.5 cells
    /// below topLeft.
    /// </summary>
    private Vector2 BottomLeftEdge => CellCentre(rows - 1, 0) - new Vector2(EliminateConstant.HalfGridSize);

    public void Apply()
    {
        Part("panel").Require<Sprite>().Size = Size;
        Part("shadow").Require<Sprite>().Size = Size;
        Part("glow").Require<Sprite>().Size = Size + new Vector2(GlowMargin);
        // Both sides must exceed one cell, or the halving in PlaceLargeDecals would give zero and
        // leave no decals.
        if (rows > 1 && columns > 1)
        {
            PlaceCorners();
            PlaceLargeDecals();
        }
        else
        {
            PlaceSmallDecals();
        }

        PlaceSpots();
    }

    private static void Show(Node node, Vector2 position)
    {
        node.Position = position;
        node.Active = true;
    }

    private Vector2 CellCentre(int row, int column) =>
        topLeft + new Vector2(column, -row) * EliminateConstant.GRID_SIDE_SIZE;

    private Node Part(string name) =>
        slab.FindDeep(name) ?? throw new InvalidOperationException($"The fragstone's template needs '{name}'.");

    private void PlaceCorners()
    {
        Show(Part("corner_left_top"), CellCentre(0, 0));
        Show(Part("corner_right_top"), CellCentre(0, columns - 1));
        Show(Part("corner_left_bottom"), CellCentre(rows - 1, 0));
        Show(Part("corner_right_bottom"), CellCentre(rows - 1, columns - 1));
    }

    private void PlaceSmallDecals()
    {
        for (var i = 0; i < rows * columns; i++)
        {
            Show(CopyOneOf(SmallDecals), CellCentre(i / columns, i % columns));
        }
    }

    private void PlaceLargeDecals()
    {
        // Halves round down and the decals spread over the whole slab. For 5 columns and 3 rows
        // there are 2 across and 1 up, so a step is 2.5 by 3 cells and the decals sit 1.25 and
        // 3.75 cells from the left edge, 1.5 cells up.
        var (across, up) = (columns / 2, rows / 2);
        var step = Size / new Vector2(across, up);
        for (var i = 0; i < across * up; i++)
        {
            // i / across is a whole-number division that gives the decal's row; the half then
            // centres it in its step.
            Show(CopyOneOf(LargeDecals), BottomLeftEdge + step * new Vector2(i % across + 0.5f, i / across + 0.5f));
        }
    }

    private void PlaceSpots()
    {
        // The margin keeps the middle of each spot off the slab's edge.
        var low = BottomLeftEdge + new Vector2(SpotMargin);
        var high = BottomLeftEdge + Size - new Vector2(SpotMargin);
        for (var i = 0; i < rows * columns; i++)
        {
            Show(CopyOneOf(Spots), new Vector2(Chance.Looks.Range(low.X, high.X), Chance.Looks.Range(low.Y, high.Y)));
        }
    }

    private Node CopyOneOf(string[] models)
    {
        // Whichever model is drawn, the copy goes under the first model's parent, so that model
        // must exist too.
        var copy = Part(models[Chance.Looks.Range(0, models.Length)]).Clone(Part(models[0]).Parent);
        copy.ResetLocal();
        return copy;
    }
}
