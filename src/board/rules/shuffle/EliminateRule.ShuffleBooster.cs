/*
 * Plans the booster's deal as a list of moves. One BoosterDeal serves one use: Plan lifts the
 * loose pieces into piles, weighs the cells, places the specials, reserves cells for shapes, fills
 * those shapes and then deals the remaining cells. The steps share the piles, the mask of free
 * cells and the colours known so far, so their order matters. Pieces still in a pile at the end go
 * off the board, which happens when a shape needed new ones.
 */
using MatchInfor = Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor.MatchInfor;

namespace Mellowpop.Board.Rules;

partial class EliminateRule
{
    /// <summary>
    /// The shuffle booster: brings a special piece close to what is most worth hitting, often plants shapes that make
    /// more, and deals the rest so that like colours do not touch. False only without a page.
    /// </summary>
    public bool UIRefreshGrids(out List<EliminateRefreshInfo> refreshInfos)
    {
        var grids = manager.GetCurrentGrids();
        refreshInfos = grids is null ? [] : new BoosterDeal(this, grids).Plan();
        return grids is not null;
    }

    /// <summary>The working state of one use of the booster.</summary>
    private sealed class BoosterDeal(EliminateRule rule, EliminateGrid?[,] grids)
    {
        private const float BombShapeChance = 0.8f;
        private const float SmallShapeChance = 0.6f;
        /// <summary>
        /// The weight of a cell that scores 0. WeighCells starts spreading only from cells above
        /// it.
        /// </summary>
        private const int BaseWeight = -20000;

        private readonly List<EliminateRefreshInfo> moves = [];
        private readonly List<CanGenerateSortGrid> candidates = [];
        private readonly List<EliminateItem> specials = [];
        /// <summary>
        /// A colour's pile is found by its distance from Match1, so matchTypes must list
        /// consecutive kinds from Match1 up.
        /// </summary>
        private readonly List<EliminateItem>[] piles = [.. matchTypes.Select(_ => new List<EliminateItem>())];
        private readonly List<EliminateItemType> coloursSeen = [];
        private readonly List<MatchInfor> planted = [];
        private readonly int[,] weights = new int[Rows, Columns];

        // The colours of the pieces that stay and of those already dealt.
        private readonly EliminateItemType[,] colours = new EliminateItemType[Rows, Columns];

        // The cells that still wait for their new piece.
        private RowMasks available;

        public List<EliminateRefreshInfo> Plan()
        {
            PickUpPieces();
            foreach (var (candidate, rank) in candidates.Zip(RandomRanks(candidates.Count)))
            {
                // The ranks are a shuffled 0 to count - 1, so no two candidates share an ID.
                candidate.ID = rank;
            }

            // Comes before any cell is taken, because weight spreads only into available cells.
            WeighCells();
            PlaceSpecials();
            PlantShapes();
            // Shapes draw while the piles are full, and the colours they put down are then known
            // to the cells dealt after them.
            planted.ForEach(FillShape);
            candidates.FindAll(candidate => IsAvailable(candidate.grid)).ForEach(candidate => DealTo(candidate.grid));
            moves.AddRange(piles.SelectMany(pile => pile).Select(piece => MoveOf(piece, null)));
            return moves;
        }

        private static List<int> RandomRanks(int count)
        {
            List<int> pool = [.. Enumerable.Range(0, count)];
            return [.. Enumerable.Range(0, count).Select(_ => pool.TakeAtRandom())];
        }

        /// <summary>
        /// Puts the better shape first: higher maxWeight, then minWeight, then totalWeight, then
        /// lower index. The operands are swapped for the weights but not for the index, which makes
        /// only the index ascend.
        /// </summary>
        private static int SortRefreshShapeFunction(MatchInfor a, MatchInfor b) =>
            (b.maxWeight, b.minWeight, b.totalWeight, a.index)
                .CompareTo((a.maxWeight, a.minWeight, a.totalWeight, b.index));

        private static List<MatchInfor> Fits(IEnumerable<MatchInfo> families, RowMasks cells) =>
            [.. families.SelectMany(family => RehearsalOneTypeOneShapeMatchSynthetic(default, cells, family))];

        private List<EliminateItem> PileOf(EliminateItemType colour) => piles[colour - EliminateItemType.Match1];

        private bool IsAvailable(EliminateGrid grid) => available.Has(grid.hIndex, grid.wIndex);

        private void PickUpPieces()
        {
            foreach (var grid in RightToLeft(grids))
            {
                var kind = LoosePieceKind(grid);
                if (!kind.IsColour() && !kind.IsSpecial())
                {
                    // A piece that stays counts as a neighbouring colour only if it can match;
                    // otherwise it gives DealTo nothing to avoid.
                    colours.Of(grid) = grid.CanMatch() ? PieceType(grid) : EliminateItemType.None;
                    continue;
                }

                available.Add(grid.hIndex, grid.wIndex);
                candidates.Add(new CanGenerateSortGrid(grid));
                (kind.IsColour() ? PileOf(kind) : specials).Add(grid.GetMatchItem()!);
                if (kind.IsColour() && !coloursSeen.Contains(kind))
                {
                    coloursSeen.Add(kind);
                }
            }
        }

        // A cell is worth what a missile would gain there, or one less than its best neighbour.
        private void WeighCells()
        {
            var scores = rule.NewCellScores(grids, ignoreUnderGrass: true, EliminateItemType.Missle);
            scores.ScoreEveryCell();
            foreach (var grid in grids.Present())
            {
                weights.Of(grid) = BaseWeight + scores.Priority.Of(grid);
            }

            foreach (var grid in grids.Present())
            {
                if (weights.Of(grid) > BaseWeight)
                {
                    SpreadWeight(grid);
                }
            }

            candidates.ForEach(candidate => candidate.weight = weights.Of(candidate.grid));
        }

        /// <summary>
        /// Offers each neighbour one less than the cell's own weight and goes on from those it
        /// raised. A cell that scores 5 weighs -19995; loose cells around it that score 0 get
        /// -19996 to -19999 over four steps, and then the offer no longer beats -20000. Weights
        /// only rise here, so the order of the sources does not change the result.
        /// </summary>
        private void SpreadWeight(EliminateGrid source)
        {
            var queue = new Queue<EliminateGrid>([source]);
            while (queue.TryDequeue(out var grid))
            {
                var offer = weights.Of(grid) - 1;
                var poorer = grids.NeighborsOf(grid).Where(next => IsAvailable(next) && weights.Of(next) < offer);
                foreach (var next in poorer)
                {
                    weights.Of(next) = offer;
                    queue.Enqueue(next);
                }
            }
        }

        private void PlaceSpecials()
        {
            if (specials.Count == 0)
            {
                return;
            }

            // Only this special gets the head of the sorted cells; the others go to random ones.
            // Each special left a cell behind, so the candidates cannot run out, and taking cells
            // from the list keeps two specials from sharing one.
            var first = specials.TakeAtRandom();
            candidates.Sort(SortCanGenerateGridFunction);
            PlaceSpecial(first, candidates.TakeAt(0).grid);
            specials.ForEach(special => PlaceSpecial(special, candidates.TakeAtRandom().grid));
        }

        private void PlaceSpecial(EliminateItem special, EliminateGrid grid)
        {
            moves.Add(MoveOf(special, grid));
            available.Remove(grid.hIndex, grid.wIndex);
        }

        private void PlantShapes()
        {
            var room = available;
            if (Chance.Rules.Value < BombShapeChance)
            {
                var bombs = Fits([matchShapes[BombFamily]], room);
                PlantBest(bombs, Enumerable.Range(0, bombs.Count));
            }

            if (Chance.Rules.Value < SmallShapeChance)
            {
                // The range stops before NormalFamily, so plain matches are left out. A bomb shape
                // may have used cells of room by now, hence the test against available.
                var others = Fits(matchShapes[HorizonFamily..NormalFamily], room)
                    .FindAll(shape => CellsOf(shape).All(cell => available.Has(cell.H, cell.W)));
                PlantBest(others, RandomRanks(others.Count));
            }

            if (planted.Count == 0)
            {
                PlantSureMove();
            }
        }

        /// <summary>
        /// Zip stops at the shorter list, so there must be a tie breaker for every shape. Bomb
        /// shapes pass their list order, the others random ranks.
        /// </summary>
        private void PlantBest(List<MatchInfor> shapes, IEnumerable<int> tieBreakers)
        {
            foreach (var (shape, index) in shapes.Zip(tieBreakers))
            {
                var cellWeights = CellsOf(shape).Select(cell => weights[cell.H, cell.W]).ToList();
                shape.index = index;
                shape.maxWeight = cellWeights.Max();
                shape.minWeight = cellWeights.Min();
                shape.totalWeight = cellWeights.Sum();
            }

            // Min gives null for an empty list, and then nothing is planted.
            if (shapes.Min(Comparer<MatchInfor>.Create(SortRefreshShapeFunction)) is { } best)
            {
                Plant(best);
            }
        }

        private void PlantSureMove()
        {
            var swaps = OneTypeOneInterShapeMatchSynthetic(
                default, available, matchAfterSwitchShapes[NormalFamily], grids, available).ToList();
            if (swaps.Count > 0)
            {
                Plant(Draws.OneOf(swaps));
            }
            else
            {
                // The deal goes on without a shape, and the booster still answers true.
                Log.Info("<color=red>此次洗牌没有任何操作形状！</color>");
            }
        }

        private void Plant(MatchInfor shape)
        {
            planted.Add(shape);
            foreach (var (h, w) in CellsOf(shape))
            {
                available.Remove(h, w);
            }
        }

        // Specials take as many cells as they leave, so there is room for a shape only when some colour was seen.
        private void FillShape(MatchInfor shape)
        {
            // A five-cell shape with piles of 4 and 3 finds no plentiful colour. If the colour
            // with 4 is then drawn, Give makes one new piece, and one old piece is left over.
            var plentiful = Array.FindAll(matchTypes, colour => PileOf(colour).Count >= shape.matchH.Length);
            var shapeColour = plentiful.Length > 0 ? Draws.OneOf(plentiful) : Draws.OneOf(coloursSeen);
            foreach (var (h, w) in CellsOf(shape))
            {
                Give(grids[h, w]!, shapeColour);
            }
        }

        /// <summary>
        /// Some pile still has a piece here: after the specials, free cells and colour pieces are
        /// equal in number, and a new piece only leaves an old one over. So when no colour keeps
        /// clear of the neighbours, the remaining colours are all among them and MinBy has
        /// something to choose from. With one such colour around twice and another once, it takes
        /// the second.
        /// </summary>
        private void DealTo(EliminateGrid grid)
        {
            var around = grids.NeighborsOf(grid).Select(next => colours.Of(next)).Where(ItemKinds.IsColour).ToList();
            var apart = Array.FindAll(matchTypes, colour => PileOf(colour).Count > 0 && !around.Contains(colour));
            Give(grid, apart.Length > 0
                ? Draws.OneOf(apart)
                : around.Where(colour => PileOf(colour).Count > 0).CountBy(colour => colour)
                    .MinBy(count => count.Value).Key);
        }

        /// <summary>
        /// Records the colour at once, so that cells dealt later can keep away from it.
        /// </summary>
        private void Give(EliminateGrid grid, EliminateItemType colour)
        {
            var pile = PileOf(colour);
            moves.Add(MoveOf(pile.Count > 0 ? pile.TakeAtRandom() : rule.NewHiddenPiece(colour), grid));
            colours.Of(grid) = colour;
        }
    }
}
