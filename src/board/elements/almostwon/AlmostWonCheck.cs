/*
 * Answers whether a single hammer hit, cross or swap would meet the remaining goals. Prepare turns
 * away boards that cannot be judged; otherwise the constructor takes down the pieces and the most
 * common colour once. Each question then goes through the cells until one wins, and each trial
 * resets the one shared simulation, runs the action and asks Judge. Pieces and targets are not
 * read again, so a changed board needs a new check.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>
/// Tries every hammer hit, cross and large combination on a copy of the board, to see if one would win.
/// </summary>
internal sealed class AlmostWonCheck
{
    private const int BigBombRadius = 4;
    private const int TrippleMissiles = 3;

    private readonly EliminateManager manager;
    private readonly EliminateGamingUI gamingUI;
    private readonly EliminateGrid?[,] grids;
    private readonly TargetMap targets;
    private readonly AlmostSimulation simulation;
    private readonly EliminateItemType mostColour;
    private readonly int mostColourCount;

    private AlmostWonCheck(
        EliminateManager manager, EliminateGamingUI gamingUI, EliminateGrid?[,] grids, TargetMap targets)
    {
        this.manager = manager;
        this.gamingUI = gamingUI;
        this.grids = grids;
        this.targets = targets;
        var kinds = Cells.SelectMany(grid => grid.items).ToLookup(item => item?.GetItemType());
        // Items of all layers are counted. On a tie the colour listed first wins, and a colour
        // missing from the board counts 0.
        mostColour = EliminateRule.matchTypes.MaxBy(colour => kinds[colour].Count());
        mostColourCount = kinds[mostColour].Count();
        var pieces = new EliminateItemType[BoardCells.Rows, BoardCells.Columns];
        foreach (var grid in Cells)
        {
            pieces.Of(grid) = grid.GetMatchItem()?.GetItemType() ?? None;
        }

        simulation = new AlmostSimulation(pieces, mostColour, targets);
    }

    private IEnumerable<EliminateGrid> Cells => grids.OfType<EliminateGrid>();

    /// <summary>Null when the board already shows that no single action wins, or is too involved to judge.</summary>
    public static AlmostWonCheck? Prepare(EliminateManager manager, EliminateGamingUI gamingUI)
    {
        var census = new TargetCensus(gamingUI.targetItemType ?? []);
        // Cheapest test first: the map, with its paths and lives, is read only for a board whose
        // items can cover the goals.
        return manager.GetCurrentGrids() is { } grids
            && census.Suffices(grids, kind => manager.TargetCount(kind, false))
            && TargetMap.Read(grids, census) is { } targets
            ? new AlmostWonCheck(manager, gamingUI, grids, targets)
            : null;
    }

    public bool HammerWins() =>
        !gamingUI.IsTarget(Grass) && gamingUI.TargetCurrentCount() == 1 && Cells.Any(HammerWins);

    public bool CrossWins() => Cells.Any(CrossWins);

    /// <summary>
    /// Up and right are enough, because the pairs below and to the left come up when that neighbour
    /// is the grid.
    /// </summary>
    public bool SwapWins() => Cells.Any(grid =>
        SwapWins(grid, grids.Beside(grid, EliminateDirection.Up))
        || SwapWins(grid, grids.Beside(grid, EliminateDirection.Right)));

    private bool HammerWins(EliminateGrid grid)
    {
        simulation.Reset();
        // The area is one cell, yet a special piece in it goes off and chains on from there.
        simulation.AlmostChainReaction(CellArea.Around(grid.hIndex, grid.wIndex, 0, 0), HasGrassInCross(grid));
        return Judge();
    }

    private bool CrossWins(EliminateGrid grid)
    {
        var existGrass = HasGrassInCross(grid);
        simulation.Reset();
        simulation.AlmostChainReaction(CellArea.Row(grid.hIndex), existGrass);
        simulation.AlmostChainReaction(CellArea.Column(grid.wIndex), existGrass);
        // The grid lies in both its row and its column, so the two areas hit it twice; the cross
        // itself counts as one hit there.
        simulation.TakeBackHit(grid);
        return Judge();
    }

    private bool SwapWins(EliminateGrid grid, EliminateGrid? neighbour)
    {
        if (grid.GetMatchItem() is not { } piece || neighbour?.GetMatchItem() is not { } other)
        {
            return false;
        }

        simulation.Reset();
        // The combination spends both pieces. They are marked after Reset, which clears the marks,
        // and before any area is hit, or they would also go off on their own.
        simulation.UseUp(grid);
        simulation.UseUp(neighbour);
        var existGrass =
            targets.HasGrass(grid.hIndex, grid.wIndex) || targets.HasGrass(neighbour.hIndex, neighbour.wIndex);
        return SimulateCombination(manager.Combine(piece, other), grid.hIndex, grid.wIndex, existGrass) && Judge();
    }

    /// <summary>False for the smaller combinations, which are not simulated.</summary>
    private bool SimulateCombination(EliminateReactInfo react, int h, int w, bool existGrass)
    {
        switch (react.reactType)
        {
            case EliminateReactType.trippleMissle:
                // No cell is hit here: all three missiles are left as free hits for Judge to
                // spend.
                simulation.MissileCount = TrippleMissiles;
                return true;
            case EliminateReactType.bigBomb:
                simulation.AlmostChainReaction(CellArea.Around(h, w, BigBombRadius, BigBombRadius), existGrass);
                return true;
            case EliminateReactType.lineBomb:
                var columns = CellArea.Around(h, w, BoardCells.Rows, 1);
                var rows = CellArea.Around(h, w, 1, BoardCells.Columns);
                simulation.AlmostChainReaction(columns, existGrass);
                // The rows are cut at the columns' edges, since a full band across them would hit
                // the whole crossing a second time.
                simulation.AlmostChainReaction(rows with { Right = columns.Left }, existGrass);
                simulation.AlmostChainReaction(rows with { Left = columns.Right }, existGrass);
                return true;
            case EliminateReactType.exchangeBall:
                // At most two colours are taken. Except also drops repeats, so a colour listed
                // twice is hit once.
                foreach (var colour in react.exchangeTypes.Take(2).Except([None]))
                {
                    simulation.HitTargetsOf(colour, existGrass);
                }

                return true;
            case EliminateReactType.ruinBall or EliminateReactType.lineBall or EliminateReactType.bombBall:
                simulation.AlmostChainReaction(CellArea.Board, existGrass);
                return true;
            case EliminateReactType.missleBall:
                // One missile for each item of the most common colour: 12 of them give 12 free
                // hits, on top of the direct hits on targets of that colour.
                simulation.MissileCount = mostColourCount;
                simulation.HitTargetsOf(mostColour, existGrass);
                return true;
            default:
                return false;
        }
    }

    private bool HasGrassInCross(EliminateGrid grid) => CellArea.Row(grid.hIndex).Places
        .Concat(CellArea.Column(grid.wIndex).Places)
        .Any(place => targets.HasGrass(place.H, place.W));

    private bool Judge() => simulation.AlmostJudge(gamingUI.IsTarget(Grass), kind => gamingUI.TargetCount(kind, false));
}
