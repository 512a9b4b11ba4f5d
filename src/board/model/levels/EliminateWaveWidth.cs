/*
 * Converts one wind row to and from text without separators, where each character is the direction
 * digit of its column.
 */
namespace Mellowpop.Board.Model;

/// <summary>One row of a wind: a fall direction for each column.</summary>
internal sealed class EliminateWaveWidth
{
    public EliminateDirection[] W = [];

    public static EliminateWaveWidth ToWaveWidthData(string waveWidthString)
    {
        var fields = RecordReader.Fixed("wind row", waveWidthString);
        fields.Require(waveWidthString.Length <= EliminateConstant.MAX_GRID_WIDTH, "is wider than the board");
        // DirectionDigit throws on a character that is no digit or names no direction.
        return new() { W = [.. waveWidthString.Select(fields.DirectionDigit)] };
    }

    public static string ToWaveWidthString(EliminateWaveWidth waveWidth) =>
        string.Concat(waveWidth.W.Select(RecordWriter.DigitOf));
}
