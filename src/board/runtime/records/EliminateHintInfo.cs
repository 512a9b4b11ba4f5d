namespace Mellowpop.Board.Runtime;

/// <summary>A move to suggest to an idle player.</summary>
internal sealed class EliminateHintInfo
{
    /// <summary>The swap makes a plain match rather than a special piece.</summary>
    public bool isMatch;

    /// <summary>The cells of the swap; both null when the hint is a special piece to tap.</summary>
    public EliminateGrid? switchFromGrid, switchToGrid;

    /// <summary>The further cells of the match.</summary>
    public EliminateGrid[] otherGrids = [];
}
