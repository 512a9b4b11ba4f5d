/*
 * Plays one action on a still picture of the board, where nothing falls or is removed: it only
 * counts hits per cell, spreads grass and gathers missiles. Each trial starts with Reset, may mark
 * pieces with UseUp, then hits areas or colours, and ends with AlmostJudge, which weighs the
 * counts against the targets. The pieces and the target map stay as they were given, so one
 * instance serves many trials in turn.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>A coarse run of one action: which cells it hits and carpets, and how many missiles it frees.</summary>
internal sealed class AlmostSimulation
{
    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;
    private const int BombRadius = 2;

    private readonly EliminateItemType[,] pieces;
    private readonly EliminateItemType mostColour;
    private readonly TargetMap targets;
    private readonly bool[,] grassSpread = new bool[Rows, Columns];
    private readonly int[,] gridReactionCount = new int[Rows, Columns];
    /// <summary>
    /// Cells whose special piece has had its turn. They still take hits but set nothing off again,
    /// which is what ends the recursion.
    /// </summary>
    private readonly bool[,] reacted = new bool[Rows, Columns];

    /// <param name="pieces">The kind in each cell's matchable layer.</param>
    public AlmostSimulation(EliminateItemType[,] pieces, EliminateItemType mostColour, TargetMap targets)
    {
        this.pieces = pieces;
        this.mostColour = mostColour;
        this.targets = targets;
    }

    /// <summary>Free hits, which may land on any target.</summary>
    public int MissileCount { get; set; }

    public void Reset()
    {
        Array.Clear(reacted);
        Array.Clear(gridReactionCount);
        MissileCount = 0;
        foreach (var (h, w) in BoardCells.Places)
        {
            // Places without a cell count as grassy here, or AlmostJudge would ask a free hit for
            // every hole.
            grassSpread[h, w] = targets.HasGrass(h, w);
        }
    }

    /// <summary>Keeps a special piece from going off, because a combination uses it up.</summary>
    public void UseUp(EliminateGrid grid) => reacted.Of(grid) = true;

    /// <summary>
    /// For a cell that two areas of one action cover but that the action hits once. Grass already
    /// spread to it stays.
    /// </summary>
    public void TakeBackHit(EliminateGrid grid) => gridReactionCount.Of(grid)--;

    /// <summary>Hits an area once, then the areas of the special pieces in it.</summary>
    public void AlmostChainReaction(CellArea area, bool existGrass)
    {
        List<(CellArea Area, bool ExistGrass)> chained = [];
        foreach (var (h, w) in area.Places)
        {
            Hit(h, w, existGrass);
            if (!reacted[h, w] && SetOff(h, w) is { } next)
            {
                // Chained areas wait until this whole area is hit. Each carries grass if its own
                // cell has it by now, even when that grass came with this very hit.
                chained.Add((next, grassSpread[h, w]));
            }

            reacted[h, w] = true;
        }

        chained.ForEach(each => AlmostChainReaction(each.Area, each.ExistGrass));
    }

    public void HitTargetsOf(EliminateItemType colour, bool existGrass)
    {
        foreach (var (h, w) in PlacesOf(targets.TargetTypeGrids, colour))
        {
            Hit(h, w, existGrass);
        }
    }

    /// <summary>Whether the hits, topped up with the free ones, meet every remaining target.</summary>
    public bool AlmostJudge(bool isGrassTarget, Func<EliminateItemType, int> need)
    {
        var freeHitsNeeded = 0;
        Dictionary<int, int> bestHits = [];
        Dictionary<EliminateItemType, int> totals = [];
        HashSet<int> finishedWafers = [];
        foreach (var (h, w) in BoardCells.Places)
        {
            var (kind, hits) = (targets.TargetTypeGrids[h, w], gridReactionCount[h, w]);
            if (isGrassTarget && !grassSpread[h, w])
            {
                freeHitsNeeded++;
                continue;
            }

            if (targets.ItemIDGrids[h, w] is not { } id)
            {
                continue;
            }

            switch (kind)
            {
                case DoughNut or DoughNut1 or Penguin when hits < 1 && targets.PathToLongGrids[h, w]:
                    // A missile would not go for this cell, so no free hit can make up for the
                    // miss.
                    return false;
                case DoughNut or DoughNut1 or Penguin or Linker:
                    freeHitsNeeded += hits < 1 ? 1 : 0;
                    break;
                case PiggyBank or Popcorn or IronBoxPralo:
                    totals[kind] = totals.GetValueOrDefault(kind) + hits;
                    break;
                case WaferBiscuits:
                    // The hit test comes first, so an id enters the set only once a cell has had
                    // enough hits. A wafer then counts once, however many of its cells qualify.
                    var finishes = hits >= targets.WaferBiscuitLifeGrids[h, w] && finishedWafers.Add(id);
                    totals[kind] = totals.GetValueOrDefault(kind) + (finishes ? 1 : 0);
                    break;
                default:
                    // An item goes by its best-hit cell, not by the sum. The entry is made at zero
                    // hits too, so an untouched item still claims its full life below.
                    bestHits[id] = Math.Max(bestHits.GetValueOrDefault(id), hits);
                    break;
            }
        }

        // With a life of 3 and two cells hit once and twice, 3 - 2 leaves 1 free hit to find. The
        // floor at 0 keeps a surplus on one item from paying for another.
        freeHitsNeeded += bestHits.Sum(item => Math.Max(targets.ItemTotalLife[item.Key] - item.Value, 0));
        freeHitsNeeded += totals.Sum(total => Math.Max(need(total.Key) - total.Value, 0));
        // Free hits cannot finish wafers: the action's own hits have to meet that goal in full.
        var wafersFallShort = totals.TryGetValue(WaferBiscuits, out var wafers) && wafers < need(WaferBiscuits);
        return !wafersFallShort && freeHitsNeeded <= MissileCount;
    }

    private static IEnumerable<(int H, int W)> PlacesOf(EliminateItemType[,] kinds, EliminateItemType kind) =>
        BoardCells.Places.Where(place => kinds[place.H, place.W] == kind);

    private void Hit(int h, int w, bool existGrass)
    {
        gridReactionCount[h, w]++;
        grassSpread[h, w] |= existGrass;
    }

    /// <summary>
    /// The area of the special piece in a cell, if it has one. Missiles and colour balls act at once.
    /// </summary>
    private CellArea? SetOff(int h, int w)
    {
        switch (pieces[h, w])
        {
            case Vertical:
                return CellArea.Column(w);
            case Horizon:
                return CellArea.Row(h);
            case Bomb:
                return CellArea.Around(h, w, BombRadius, BombRadius);
            case Missle:
                MissileCount++;
                break;
            case Exchange:
                foreach (var place in PlacesOf(pieces, mostColour))
                {
                    // These hits bring no grass, whatever the ball's own cell has.
                    Hit(place.H, place.W, false);
                }

                break;
        }

        return null;
    }
}
