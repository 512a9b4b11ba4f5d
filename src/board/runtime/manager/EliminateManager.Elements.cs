/*
 * Forwards calls to the page, the rules, the reactions and the mover, with little logic of its
 * own. Reactions that yield a routine are handed to StartRoutine, and the others are plain calls.
 * Members that use the null-conditional operator can be asked before a level is loaded; those that
 * use currentPage or rules directly need one. ItemGenerateTarget also settles waitToGenerateCount,
 * which the idle frame waits for, and CheckDye serves both the swaps and the bubbles.
 */
namespace Mellowpop.Board.Runtime;

// Elements reach the reactions, the rules and the page through here. Timed reactions run as the manager's own
// routines, so closing the level stops them.
partial class EliminateManager
{
    public EliminatePage GetCurrentPage() => currentPage;

    /// <summary>
    /// The array is null without a page, and single entries may be null as well, so callers must
    /// check both.
    /// </summary>
    public EliminateGrid?[,]? GetCurrentGrids() => currentPage?.grids;

    public EliminateItem?[,]? GetCollectors() => currentPage?.collectors;

    public Vector2 GetGridPosition(int h, int w) => currentPage.GetGridPosition(h, w);

    public int GetItemCount(EliminateItemType itemType) => currentPage.GetItemCount(itemType);

    /// <summary>
    /// The type is merged first, so that the page is asked about the same type under which the HUD
    /// groups its variants.
    /// </summary>
    public int GetTargetTypeItemInGridsCount(EliminateItemType itemType) =>
        currentPage.GetTargetTypeItemInGridsCount(EliminateGamingUI.MergeNoNecessaryType(itemType));

    public void RefreshCoverGrassHoneyShow() => currentPage?.RefreshCoverGrassHoneyShow();

    public void CollectOneJigsawPiece(EliminateItem jigsawItem) => currentPage.CollectOneJigsawPiece(jigsawItem);

    public void BatteryChargeLightning(EliminateItem batteryItem) => currentPage.BatteryChargeLightning(batteryItem);

    /// <summary>
    /// Asks the HUD and not the page, so it needs gamingUI to be set.
    /// </summary>
    public Vector2 GetScreenCornerPosition(EliminateSceneCorner corner) => gamingUI.GetCornerPosition(corner);

    public void TryExitMove(EliminateGrid grid) => mover.TryExitMove(grid);

    public IReadOnlyList<EliminateReactInfo> MatchSynthetic(EliminateGrid matchGrid) => rules.MatchSynthetic(matchGrid);

    public void SetMatchTypeExchangeState(EliminateItemType exchangeItemType, bool isExchanging) =>
        rules?.SetMatchTypeExchangeState(exchangeItemType, isExchanging);

    public EliminateGrid? FindMostDestroyGrid(bool ignoreUnderGrass, out int priority, EliminateItemType missleType)
    {
        // The out argument needs a value for the case without rules, where the call is skipped;
        // the caller then gets null and a priority of 0.
        priority = 0;
        return rules?.FindMostDestroyGrid(ignoreUnderGrass, out priority, missleType);
    }

    /// <summary>
    /// Gives 0 without rules, the same priority that FindMostDestroyGrid reports in that case.
    /// </summary>
    public int CountOneGridPriority(EliminateGrid grid, bool ignoreUnderGrass, EliminateItemType missleType) =>
        rules?.CountOneGridPriority(grid, ignoreUnderGrass, missleType) ?? 0;

    public List<List<DynamicStrategyGeneratePropInfor.MatchInfor>> RehearsalMatchSynthetic(
        int[,] gridStates, bool isInteractionShape) =>
        rules.RehearsalMatchSynthetic(gridStates, isInteractionShape);

    public void SlotsGenerateItems(EliminateItemType[] itemTypes, Vector2[] propPositions) =>
        reactions.SlotsGenerateItems(itemTypes, propPositions);

    public void GrassPackReaction(EliminateGrid[] grassGrids, bool isHorizon) =>
        StartRoutine(reactions.UnpackGrass(grassGrids, isHorizon));

    public void UFOReaction(EliminateItem item) => StartRoutine(reactions.UFOReaction(item));

    public void WaterBalloonReaction(EliminateItem item) => reactions.WaterBalloonReaction(item);

    public void RocketFlyReaction(EliminateGrid grid) => reactions.RocketFlyReaction(grid);

    public void GridDye(EliminateItem item) => reactions.GridDye(item);

    public void OnItemControllerDestroy(
        EliminateItem item, EliminateItemType targetType, EliminateItemType subType, EliminateFlyType flyType,
        int lifeCount) =>
        reactions.OnItemControllerDestroy(item, targetType, subType, flyType, lifeCount);

    public void GenerateIce(EliminateGrid generatorGrid, float delay) =>
        StartRoutine(reactions.GenerateIce(generatorGrid, delay));

    public void GenerateJam(EliminateGrid generatorGrid, float delay) =>
        StartRoutine(reactions.GenerateJam(generatorGrid, delay));

    /// <summary>
    /// Despite the name, it runs the reactions' GenerateCloud.
    /// </summary>
    public void GenerateCoverGrass(EliminateGrid generatorGrid, float delay) =>
        StartRoutine(reactions.GenerateCloud(generatorGrid, delay));

    public void GenerateBears(EliminateItem item, EliminateItemType[] generateTypes) =>
        reactions.GenerateBears(item, generateTypes);

    public void CookieBoxGenerateCookies(EliminateGrid generatorGrid) =>
        StartRoutine(reactions.CookieBoxGenerateCookies(generatorGrid));

    public void GenerateUnderGrass(EliminateGrid generatorGrid) => reactions.GenerateUnderGrass(generatorGrid);

    public void MagicBottleGenerateDrops(EliminateItem item) => reactions.MagicBottleGenerateDrops(item);

    /// <summary>
    /// Hands over the position and not the piece, so the flight gets the place where the bubble is
    /// at this moment.
    /// </summary>
    public void GenerateBubbleTargetFly(EliminateItem bubbleItem) =>
        reactions.GenerateBubbleTargetFly(bubbleItem.Node.Position);

    public void FishAlarm(EliminateItem fishBowl, EliminateFish fish, bool isCollect) =>
        reactions.FishAlarm(fishBowl, fish, isCollect);

    public void CollectRocketLaunch(EliminateItem rocketItem) =>
        StartRoutine(reactions.CollectRocketLaunch(rocketItem));

    public void LetterFly(EliminateItem letter) => reactions.LetterFly(letter);

    public void FragstoneFly(EliminateItem fragstoneItem) => StartRoutine(reactions.FragStoneFly(fragstoneItem));

    public void ItemGenerateTarget(EliminateItem generateItem, EliminateItemType targetTpye, int count)
    {
        // Lowered even when the kind is no target, because IsBoardStill waits for exactly 0. With
        // 3 pieces pending and a count of 3 it returns to 0; were it skipped for other kinds, the
        // tests for win, loss and the next page would not be reached.
        waitToGenerateCount -= count;
        // The count goes no further than the line above; the reaction gets the piece and the kind.
        if (IsTarget(targetTpye))
        {
            reactions.ItemGenerateTarget(generateItem, targetTpye);
        }
    }

    public void OnBubbleChangeItem(EliminateItem item)
    {
        // The dye of the changed piece is dealt with before the board is told of the change.
        CheckDye(item.parentGrid);
        OnBoardChanged();
    }

    /// <summary>
    /// DyeItem gives null when the cell has nothing to dye. CompleteSwap calls this for both of its
    /// cells, after the reactions have been started.
    /// </summary>
    private void CheckDye(EliminateGrid cell)
    {
        if (cell.DyeItem() is { } piece)
        {
            GridDye(piece);
        }
    }
}
