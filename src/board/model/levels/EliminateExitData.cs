/*
 * Converts an exit between its text record, a side followed by the kinds let out, and an object
 * whose side decides which slot of the cell's exits it takes.
 */
namespace Mellowpop.Board.Model;

/// <summary>A side of a cell through which items of some kinds leave the board.</summary>
internal sealed class EliminateExitData : ISideRecord
{
    public EliminateDirection direction = EliminateDirection.None;
    public EliminateItemType[] outTypes = [];

    EliminateDirection ISideRecord.Side => direction;

    public static EliminateExitData ToExitData(string exitString, int symbolIndex)
    {
        // Empty text yields side None, the same value that ToExitString turns back into empty
        // text.
        if (exitString.Length == 0)
        {
            return new();
        }

        var fields = new RecordReader("exit", exitString, symbolIndex);
        return new() { direction = fields.Direction(0), outTypes = fields.IsLong(1) ? fields.Kinds(1) : [] };
    }

    public static string ToExitString(EliminateExitData exitData, int symbolIndex) =>
        exitData.direction == EliminateDirection.None
            ? ""
            : new RecordWriter(symbolIndex).Direction(exitData.direction).Kinds(exitData.outTypes).ToString();
}
