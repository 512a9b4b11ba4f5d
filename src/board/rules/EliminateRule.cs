using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

/// <summary>
/// Answers questions about the current page: what matches, what a swap sets off, which move to hint, how to reshuffle
/// and where a missile should fly. It changes nothing on the board. Made afresh for every level.
/// </summary>
internal sealed partial class EliminateRule : Component
{
    public static readonly EliminateItemType[] matchTypes = [Match1, Match2, Match3, Match4, Match5, Match6];

    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;

    private EliminateManager manager = null!;

    public static bool ExistMiniGameTargets(EliminateTargetData[]? targets) =>
        targets is not null && targets.Any(target => target.targetType.IsMiniGamePiece());

    public EliminateRule InitialRule(EliminateManager manager)
    {
        this.manager = manager;
        Array.Clear(matchSyntheticTimeRecord);
        return this;
    }

    public bool IsMiniGameItemType(EliminateItemType itemType) => itemType.IsMiniGamePiece();

    /// <summary>The kind that a cell's piece answers to, so the colour of a dyed piece.</summary>
    private static EliminateItemType PieceType(EliminateGrid grid) => grid.GetMatchItem()?.GetItemType() ?? None;
}
