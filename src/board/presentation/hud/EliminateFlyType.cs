namespace Mellowpop.Board.Presentation;

/// <summary>How a destroyed item that is a goal reaches the display.</summary>
internal enum EliminateFlyType
{
    /// <summary>It does not fly, and counts where it is destroyed. All others count when they land.</summary>
    None = 0,
    TargetNormal = 1,

    /// <summary>It shakes in place first.</summary>
    TargetShake = 2,

    /// <summary>It pops up first.</summary>
    TargetPop = 3,
}
