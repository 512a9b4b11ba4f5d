namespace Mellowpop.Board.Model;

/// <summary>The kinds, with their weights, that fill a page's items of kind Random.</summary>
internal sealed class EliminateRandomItemData
{
    public EliminateItemType[] randomTypes = [];
    public int[] randomRates = [];

    public static EliminateRandomItemData ToRandomItemData(string randomString, int symbolIndex)
    {
        if (randomString.Length <= 1)
        {
            return new();
        }

        var fields = new RecordReader("random-piece table", randomString, symbolIndex);
        var table = new EliminateRandomItemData { randomTypes = fields.Kinds(0), randomRates = fields.Weights(1) };
        fields.Require(table.randomRates.Length == table.randomTypes.Length, "needs as many weights as kinds");
        return table;
    }

    public static string ToRandomItemString(EliminateRandomItemData randomData, int symbolIndex) =>
        new RecordWriter(symbolIndex).Kinds(randomData.randomTypes).Numbers(randomData.randomRates).ToString();

    /// <summary>Draws a kind that is no key of <paramref name="freezedTypes"/>; the first kind if all are.</summary>
    public EliminateItemType GetRandomType(Dictionary<EliminateItemType, bool> freezedTypes)
    {
        if (randomTypes.Length == 0)
        {
            return EliminateItemType.None;
        }

        var open = Enumerable.Range(0, randomTypes.Length).Where(i => !freezedTypes.ContainsKey(randomTypes[i]));

        // The draw includes the sum, so the first open kind has one chance more than its weight.
        var draw = Chance.Rules.Range(0, open.Sum(i => randomRates[i]) + 1);
        var total = 0;
        foreach (var i in open)
        {
            total += randomRates[i];
            if (total >= draw)
            {
                return randomTypes[i];
            }
        }

        return randomTypes[0];
    }
}
