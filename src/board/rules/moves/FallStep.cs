namespace Mellowpop.Board.Rules;

/// <summary>
/// The next cell of a fall. Through a portal the item slides in at one position and comes out from the other.
/// </summary>
internal readonly record struct FallStep(
    EliminateGrid Grid, bool ExistPortal = false, Vector2 PortalPosition = default, Vector2 FreightPosition = default);
