namespace Mellowpop.Board.Rules;

/// <summary>Chooses the speed curves of a flight along a polyline.</summary>
internal enum SegmentMoveType
{
    Normal,
    Coin,
}
