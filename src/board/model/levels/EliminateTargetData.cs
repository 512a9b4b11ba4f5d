/*
 * Converts one goal between its object and a two-field record, kind number then count, split by
 * the separator at symbolIndex; reader and writer must keep the same field order.
 */
namespace Mellowpop.Board.Model;

/// <summary>A goal of a level or of a page.</summary>
internal sealed class EliminateTargetData
{
    public EliminateItemType targetType;
    public int Count;

    public static EliminateTargetData ToTargetData(string targetString, int symbolIndex)
    {
        var fields = new RecordReader("goal", targetString, symbolIndex);
        return new() { targetType = fields.Kind(0), Count = fields.Int(1) };
    }

    public static string ToTargetString(EliminateTargetData targetData, int symbolIndex) =>
        new RecordWriter(symbolIndex).Kind(targetData.targetType).Number(targetData.Count).ToString();
}
