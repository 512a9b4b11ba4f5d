namespace Mellowpop.Board.Runtime;

/// <summary>
/// Sits beside an edge cell and makes the pieces that enter through it: first the level's fixed sequence, then pieces
/// carried over from the previous page, then the planner's queue, and after that by chance.
/// </summary>
internal sealed partial class EliminateSpawn : Component
{
    /// <summary>The movable content of one cell of the previous page.</summary>
    public sealed class OneGridItems
    {
        public EliminateItem? middleLayerItem;
        public EliminateItem? upLayerItem;
    }

    private const EliminateItemType None = EliminateItemType.None;
    private const int NoPlan = -1;

    // The last colour may be repeated on purpose only while at most this many pieces were made in the move.
    private const int SameColourPieceLimit = 6;

    private static readonly EliminateItemType[] WinnedItemTypes =
    [
        EliminateItemType.Match1, EliminateItemType.Match2, EliminateItemType.Match3, EliminateItemType.Match4,
        EliminateItemType.Match5,
    ];

    public EliminateGrid belongGrid = null!;
    public EliminateDirection direction;

    private EliminateManager manager = null!;
    private SpawnTable pieces = null!;
    private SpawnTable covers = null!;
    private Func<EliminateItemType, int> countPieces = null!, countCovers = null!, countNeeded = null!;
    private bool breakTripple;
    private EliminateItemType[] certainTypes = [];
    private int certainIndex;
    private Queue<OneGridItems> prePageItems = [];
    private List<int> dynamicStrategyItemIDList = [];
    private List<EliminateItemType> dynamicStrategyItemTypeList = [];

    // The last two colours of the level, and the last of this move; None stands for anything that is no colour.
    private (EliminateItemType Newest, EliminateItemType Older) lastSpawnerdTwo = (None, None);
    private EliminateItemType lastSpawneredItemType = None;
    private int piecesOfThisMove;

    private EliminateItemType ColourMadeTwice =>
        lastSpawnerdTwo.Newest == lastSpawnerdTwo.Older ? lastSpawnerdTwo.Newest : None;

    public void InitialSpawner(
        EliminateManager manager, EliminateGrid belongGrid, EliminateSpwanData spwanData, EliminateDirection direction)
    {
        this.manager = manager;
        this.belongGrid = belongGrid;
        this.direction = direction;
        ShowIcons(spwanData.showSpawnTypes ?? []);

        certainTypes = spwanData.centernTypes ?? [];
        breakTripple = spwanData.breakTripple;
        TakeApartDifferentLayer(SpawnTable.EntriesOf(spwanData));
        manager.RequireTemplates([.. certainTypes, .. pieces.Types, .. covers.Types]);
        countPieces = manager.GetTargetTypeItemInGridsCount;
        countCovers = manager.GetItemCount;
        countNeeded = type => manager.TargetCount(type, includePreCount: false);
        manager.AddOnOneInteractionDoneListener(OnOneInteractionDone);
    }

    public bool CanSpawn(EliminateItemType itemType) => Array.IndexOf(pieces.Types, itemType) >= 0;

    public List<EliminateItemType> SpawnMatchTypes() => [.. pieces.Types.Where(ItemKinds.IsColour)];

    public EliminateItemType[] GetDynamicSpawnableTypes() => pieces.UnlimitedTypes;

    public void GetMustGenerateItemTypes(out EliminateItemType[] mustItemTypes, out int mustItemIndex) =>
        (mustItemTypes, mustItemIndex) = (certainTypes, certainIndex);

    /// <summary>
    /// Takes the planner's parallel queues. They are shared, not copied, and consumed from the front.
    /// </summary>
    public void SetDynamicStrategyGenerateItems(List<int> itemIDs, List<EliminateItemType> itemTypes) =>
        (dynamicStrategyItemIDList, dynamicStrategyItemTypeList) = (itemIDs, itemTypes);

    public void AddPrePageItems(List<OneGridItems> prePageItems) => this.prePageItems = new(prePageItems);

    /// <summary>How many lines lie between this spawner's line and the cell of the last move.</summary>
    public int DistanceToInteractionLine()
    {
        manager.GetInteractionIndex(out int h, out int w);
        return direction switch
        {
            EliminateDirection.Up or EliminateDirection.Down => Math.Abs(belongGrid.wIndex - w),
            EliminateDirection.Left or EliminateDirection.Right => Math.Abs(belongGrid.hIndex - h),
            _ => int.MaxValue,
        };
    }

    /// <summary>
    /// Puts the next piece, and its cover if it gets one, into a cell. Empty when nothing may be made.
    /// </summary>
    public EliminateItem[] Spawn(EliminateGrid spawnedToGrid, bool isWinCall = false)
    {
        if (manager.isWin && !isWinCall)
        {
            return WinnedSpwan(spawnedToGrid);
        }

        bool hasFixedType = certainIndex < certainTypes.Length;
        if (!hasFixedType && prePageItems.Count > 0 && !manager.ShouldTutoral())
        {
            return SpawnCarried();
        }

        var (type, planId) = TakePlanned();
        if (hasFixedType)
        {
            type = certainTypes[certainIndex++];
        }

        if (type == None)
        {
            type = ChooseByChance();
        }

        if (type == None)
        {
            return [];
        }

        lastSpawneredItemType = type.IsColour() ? type : None;
        lastSpawnerdTwo = (lastSpawneredItemType, lastSpawnerdTwo.Newest);
        var piece = Make(type, spawnedToGrid, planId);
        piecesOfThisMove++;
        return UpLayerSpawnItem(spawnedToGrid) is { } cover ? [piece, cover] : [piece];
    }

    /// <summary>None while a cover that lost its piece still lies in the cell: a new one would bury it.</summary>
    public EliminateItem? UpLayerSpawnItem(EliminateGrid spawnedToGrid) =>
        !spawnedToGrid.GetItemInLayer(EliminateLayer.Up1).IsInPlay()
        && covers.Draw(countCovers, countNeeded) is not None and var type
            ? Make(type, spawnedToGrid, NoPlan)
            : null;

    /// <summary>After the win only coins and plain colours enter.</summary>
    public EliminateItem[] WinnedSpwan(EliminateGrid spawnedToGrid)
    {
        if (CanSpawn(EliminateItemType.Coin) && Spawn(spawnedToGrid, isWinCall: true) is [var piece, ..] made)
        {
            if (piece.itemType == EliminateItemType.Coin)
            {
                return made;
            }

            piece.ForceDestroy(-1, -1);
        }

        if (dynamicStrategyItemTypeList is [var planned, ..] && planned.IsColour())
        {
            return [Make(planned, spawnedToGrid, TakePlanned().Id)];
        }

        int barred = Array.IndexOf(WinnedItemTypes, ColourMadeTwice);
        int index = Chance.Rules.Range(0, barred < 0 ? WinnedItemTypes.Length : WinnedItemTypes.Length - 1);
        if (barred >= 0 && index >= barred)
        {
            index++;
        }

        return [Make(WinnedItemTypes[index], spawnedToGrid, NoPlan)];
    }

    public void OnOneInteractionDone() => (lastSpawneredItemType, piecesOfThisMove) = (None, 0);

    private void TakeApartDifferentLayer(IEnumerable<SpawnTable.Entry> entries)
    {
        var byIsCover =
            entries.ToLookup(entry => entry.Type is EliminateItemType.CoverIce1 or EliminateItemType.CoverIce2);
        pieces = new SpawnTable([.. byIsCover[false]]);
        covers = new SpawnTable([.. byIsCover[true]]);
    }

    private (EliminateItemType Type, int Id) TakePlanned()
    {
        if (dynamicStrategyItemIDList.Count == 0)
        {
            return (None, NoPlan);
        }

        var head = (dynamicStrategyItemTypeList[0], dynamicStrategyItemIDList[0]);
        dynamicStrategyItemTypeList.RemoveAt(0);
        dynamicStrategyItemIDList.RemoveAt(0);
        return head;
    }

    private EliminateItemType ChooseByChance()
    {
        var declined = None;
        bool mayRepeat = lastSpawneredItemType != None && !manager.ShouldTutoral()
            && piecesOfThisMove <= SameColourPieceLimit;
        if (mayRepeat && manager.GetDynamicStrategySpawnSameTypeRate(this) is > 0 and var rate)
        {
            if (Chance.Rules.Value <= rate)
            {
                return lastSpawneredItemType;
            }

            declined = lastSpawneredItemType;
        }

        return pieces.Draw(countPieces, countNeeded, breakTripple ? ColourMadeTwice : None, declined);
    }

    private EliminateItem[] SpawnCarried()
    {
        var carried = prePageItems.Dequeue();
        var (piece, cover) = (carried.middleLayerItem!, carried.upLayerItem);
        if (cover is not null)
        {
            Adopt(cover);
        }

        Adopt(piece);
        if (dynamicStrategyItemIDList.Count > 0)
        {
            piece.dynamicStrategyID = TakePlanned().Id;
        }

        return cover is null ? [piece] : [piece, cover];
    }

    private void Adopt(EliminateItem item)
    {
        belongGrid.ReplaceItem(item, shouldReset: false, shouldResetTrans: true, shouldFrush: true);
        item.Node.Position = Node.Position;
        manager.AddItemCount(item.itemType);
    }

    private EliminateItem Make(EliminateItemType type, EliminateGrid cell, int planId)
    {
        var item = manager.TakeItem(type);
        cell.ReplaceItem(item, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
        item.Node.Position = Node.Position;
        item.dynamicStrategyID = planId;
        return item;
    }
}
