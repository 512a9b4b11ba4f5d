namespace Mellowpop.Board.Model;

/// <summary>What a flight is for: a goal counter, or the cell that a generated item will fill.</summary>
internal enum FlyType
{
    None = 0,
    Target = 1,
    Generate = 2,
}
