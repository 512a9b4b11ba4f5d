/*
 * Converts a wall between its record and its text of five characters: a digit for the side, then
 * letters for the cell's row and column and for the neighbour's row and column. ToClapboardData
 * and ToClapboardString must keep to the same order, or saved walls would read back wrongly.
 */
namespace Mellowpop.Board.Model;

/// <summary>A wall on one side of a cell.</summary>
internal sealed class EliminateClapBoardData : ISideRecord
{
    public EliminateDirection direction = EliminateDirection.None;
    public int gridH;
    public int gridW;

    /// <summary>The cell on the other side. A row or column beyond the board's last means that there is none.</summary>
    public int nextGridH;
    public int nextGridW;

    EliminateDirection ISideRecord.Side => direction;

    public static EliminateClapBoardData ToClapboardData(string clapboardString)
    {
        var fields = RecordReader.Fixed("clapboard", clapboardString);
        var text = fields.Packed(0, length: 5);
        var clapboard = new EliminateClapBoardData
        {
            direction = fields.DirectionDigit(text[0]),
            gridH = EliminateUtility.WordToNumber(text[1]),
            gridW = EliminateUtility.WordToNumber(text[2]),
            nextGridH = EliminateUtility.WordToNumber(text[3]),
            nextGridW = EliminateUtility.WordToNumber(text[4]),
        };
        fields.RequireOnBoard(clapboard.gridH, clapboard.gridW);
        // Only negative neighbours are refused, since an index past the last row or column is how
        // a wall on the rim is written.
        fields.Require(clapboard.nextGridH >= 0 && clapboard.nextGridW >= 0, "has a neighbour off the board");
        return clapboard;
    }

    public static string ToClapboardString(EliminateClapBoardData clapboardData) =>
        RecordWriter.DigitOf(clapboardData.direction)
        + RecordWriter.LettersOf(
            clapboardData.gridH, clapboardData.gridW, clapboardData.nextGridH, clapboardData.nextGridW);
}
