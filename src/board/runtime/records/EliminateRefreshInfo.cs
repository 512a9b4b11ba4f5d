namespace Mellowpop.Board.Runtime;

/// <summary>The move of one piece in a reshuffle.</summary>
internal sealed class EliminateRefreshInfo
{
    /// <summary>Null for a piece that the reshuffle made.</summary>
    public EliminateGrid? fromG;

    /// <summary>Null for a piece that is left over.</summary>
    public EliminateGrid? toG;

    public EliminateItem item = null!;
}
