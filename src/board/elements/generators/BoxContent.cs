using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>What a multi-cell box breaks into.</summary>
/// <param name="Starts">Where each item takes off, relative to the box.</param>
/// <param name="Partner">The side of an item's second cell; none for an item of one cell.</param>
internal sealed record BoxContent(
    EliminateItemType Kind,
    Vector2[] Starts,
    EliminateItemType Listener = None,
    EliminateDirection Partner = EliminateDirection.None)
{
    private const float Half = EliminateConstant.HalfGridSize;

    private static readonly Vector2[] Stacked = [new(0, -Half), new(0, Half)];
    private static readonly Vector2[] SideBySide = [new(-Half, 0), new(Half, 0)];
    private static readonly Vector2[] Centred = [Vector2.Zero];

    public bool TakesTwoCells => Partner != EliminateDirection.None;

    /// <summary>The contents in the order in which they are thrown; none for a kind that is no box.</summary>
    public static BoxContent[] Of(EliminateItemType box) => box switch
    {
        Diaper2 or Diaper3 => [new(Diaper1, Stacked)],
        Diaper4 or Diaper5 or Diaper6 => [new(Diaper3, SideBySide, DiaperListener, EliminateDirection.Down)],
        FishBiscuitBox =>
        [
            new(FishBiscuitBoxHorizon, Centred, FishBiscuitBoxMoveListener, EliminateDirection.Right),
            new(FishBiscuitBoxVertical, Centred, FishBiscuitBoxMoveListener, EliminateDirection.Down),
        ],
        FishBiscuitBoxHorizon => [new(FishBiscuit, SideBySide)],
        FishBiscuitBoxVertical => [new(FishBiscuit, Stacked)],
        _ => [],
    };

    /// <summary>A belt would tear an item of two cells apart.</summary>
    public bool MayLandOn(EliminateGrid grid) => grid.TakesGeneratedItem()
        && !grid.generateLock && !grid.enableInDisableOut && !(TakesTwoCells && grid.existConveyBelt);

    /// <summary>Takes the cells of as many items as fit out of <paramref name="free"/>, no cell serving two.</summary>
    public List<EliminateGrid[]> TakePlaces(List<EliminateGrid> free, EliminateGrid?[,] grids)
    {
        List<EliminateGrid[]> places = [];
        foreach (var grid in free.ToList().Where(free.Contains))
        {
            if (!TakesTwoCells)
            {
                places.Add([grid]);
                free.Remove(grid);
            }
            else if (grids.Beside(grid, Partner) is { } partner && free.Contains(partner)
                && !partner.ExistClapBoard(EliminateUtility.OppositeDirection(Partner)))
            {
                places.Add([grid, partner]);
                free.Remove(grid);
                free.Remove(partner);
            }
        }

        return places;
    }
}
