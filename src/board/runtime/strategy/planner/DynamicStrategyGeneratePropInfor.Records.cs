namespace Mellowpop.Board.Runtime;

// What a rehearsal works with in place of the real cells, pieces and matches.
partial class DynamicStrategyGeneratePropInfor
{
    /// <summary>A shape that the planned colours could form.</summary>
    internal sealed class MatchInfor
    {
        /// <summary>The special piece it makes; None for a plain match.</summary>
        public EliminateItemType syntheticType;
        public int[] matchH = [];
        public int[] matchW = [];
        public int syntheticIndexH;
        public int syntheticIndexW;
        public EliminateItemType matchType;

        /// <summary>Its position in its list while that is filtered.</summary>
        public int index;
        public int minWeight = int.MaxValue;
        public int maxWeight;
        public int totalWeight;

        public bool IsSpecial => syntheticType != EliminateItemType.None;

        public (int h, int w)[] Cells => field ??= Pair(matchH, matchW);

        private static (int h, int w)[] Pair(int[] rows, int[] columns)
        {
            var cells = new (int h, int w)[rows.Length];
            for (var i = 0; i < cells.Length; i++)
            {
                cells[i] = (rows[i], columns[i]);
            }

            return cells;
        }
    }

    /// <summary>A piece on the board, or one that a spawner is still to deliver.</summary>
    internal sealed class RItem(int id)
    {
        public readonly int ID = id;

        /// <summary>None while the colour of a spawned piece is open.</summary>
        public EliminateItemType itemType;
        public EliminateItemType syntheticType;
        public EliminateItemType interSyntheticType;

        /// <summary>The colours still allowed; null for a piece that is already on the board.</summary>
        public List<EliminateItemType>? spawnItemTypes;
        public bool enableMatch = true;
        public RGrid? finalFallToGrid;

        public bool HasType => itemType != EliminateItemType.None;

        public bool IsUndecided => !HasType && spawnItemTypes is not null;

        public RItem Initialize(EliminateItem item)
        {
            item.dynamicStrategyID = ID;
            itemType = item.GetItemType();
            enableMatch = item.enableMatch
                && !item.parentGrid.items.Any(other => other is { freezeMatch: true, enableFall: true });
            return this;
        }

        public RItem Initialize(EliminateSpawn spawner)
        {
            spawnItemTypes = [.. spawner.GetDynamicSpawnableTypes()];
            return this;
        }

        public RItem Initialize(EliminateItemType propType)
        {
            itemType = propType;
            enableMatch = false;
            return this;
        }
    }

    /// <summary>A cell, with the roads on which pieces fall into it and out of it.</summary>
    internal sealed class RGrid(EliminateGrid grid, bool freezeMatch, bool enableFall)
    {
        public readonly EliminateGrid grid = grid;
        public readonly int h = grid.hIndex;
        public readonly int w = grid.wIndex;
        public readonly bool freezeMatch = freezeMatch;
        public readonly EliminateSpawn? spawner = grid.GetSpawner();
        public readonly List<RGrid> subRoads = [];
        public readonly List<RGrid> subPreRoads = [];

        /// <summary>The pieces that pass through or stop here, in the order they arrive.</summary>
        public readonly List<RItem> passItems = [];
        public readonly List<RItem> spawnRItems = [];
        public readonly List<MatchInfor> matchInfors = [];

        /// <summary>Grows along the fall direction; -1 until weighed.</summary>
        public int weight = -1;
        public FromPathType fromPathType;
        public int toSubHeadCount;

        /// <summary>Where a piece falls first: through the portal, or else straight ahead.</summary>
        public RGrid? mainRoad;
        public RGrid? mainPreRoad;
        public RItem? rItem;

        public enum FromPathType
        {
            None,
            SubHead,
            FromStraight,
            FromSpawnStraight,
        }

        public int PositionKey => (h * 1000) + w;

        public void InitializeRoad(RGrid?[,] rGrids)
        {
            if (!enableFall)
            {
                return;
            }

            if (grid.ExistPortal(out _, out _, out var farEnd) && rGrids[farEnd.hIndex, farEnd.wIndex] is { } exit)
            {
                SetMainRoad(exit);
            }

            grid.GetNextGrids(out var nextGrids, out var nextStraights);
            for (int i = 0; i < nextGrids.Length; i++)
            {
                var (nextGrid, isStraight) = (nextGrids[i], nextStraights[i]);
                if (nextGrid is null || rGrids[nextGrid.hIndex, nextGrid.wIndex] is not { } next)
                {
                    continue;
                }

                if (mainRoad is null && isStraight)
                {
                    SetMainRoad(next);
                }
                else
                {
                    subRoads.Add(next);
                    next.subPreRoads.Add(this);
                }
            }
        }

        /// <summary>This cell and those along its main road; a loop of portals is walked once.</summary>
        public IEnumerable<RGrid> AlongMainRoad()
        {
            var seen = new HashSet<RGrid>();
            for (var cell = this; cell is not null && seen.Add(cell); cell = cell.mainRoad)
            {
                yield return cell;
            }
        }

        private void SetMainRoad(RGrid next)
        {
            mainRoad = next;
            next.mainPreRoad = this;
        }
    }
}
