namespace Mellowpop.Board.Model;

/// <summary>What a collector collects, and the size of the elements that come in sizes.</summary>
internal sealed class EliminateCollectData
{
    public EliminateItemType collectType;

    /// <summary>How many to collect; for a jigsaw its weight.</summary>
    public int count = 1;

    /// <summary>In columns; for a charge lightning its weight.</summary>
    public int width = 2;

    public int height = 2;

    public static EliminateCollectData ToCollectData(string collectString, int symbolIndex)
    {
        var fields = new RecordReader("collect record", collectString, symbolIndex);
        return new()
        {
            collectType = fields.Kind(0),
            count = fields.Int(1),
            width = fields.Int(2),
            height = fields.Int(3),
        };
    }

    public static string ToCollectString(EliminateCollectData collectData, int symbolIndex) =>
        new RecordWriter(symbolIndex)
            .Kind(collectData.collectType)
            .Number(collectData.count)
            .Number(collectData.width)
            .Number(collectData.height)
            .ToString();
}
