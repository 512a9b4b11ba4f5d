namespace Mellowpop.Board.Model;

/// <summary>A record that a cell keeps in one of four slots, by direction. Direction None is an empty slot.</summary>
internal interface ISideRecord
{
    EliminateDirection Side { get; }
}
