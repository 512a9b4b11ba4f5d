namespace Mellowpop.Board.Model;

/// <summary>What is created when an item of one kind is destroyed.</summary>
internal sealed class EliminateGenerateData
{
    public EliminateItemType destroyType;

    /// <summary>One of these, drawn by weight, takes the destroyed item's own cell.</summary>
    public EliminateItemType[] samePlaceTypes = [];
    public int[] samePlaceRates = [];

    /// <summary>Each of these flies out to a cell of its own.</summary>
    public EliminateItemType[] mustTypes = [];

    /// <summary>How many further items are drawn from <see cref="mayTypes"/>.</summary>
    public int mayCount;
    public EliminateItemType[] mayTypes = [];
    public int[] mayRates = [];

    public static EliminateGenerateData ToGenerateData(string generateString, int symbolIndex)
    {
        var fields = new RecordReader("generation rule", generateString, symbolIndex, leastFields: 7);
        var rule = new EliminateGenerateData
        {
            destroyType = fields.Kind(0),
            samePlaceTypes = fields.MadeKindsOrEmpty(1),
            samePlaceRates = fields.IntsOrEmpty(2),
            mustTypes = fields.MadeKindsOrEmpty(3),
            mayCount = fields.Int(4),
            mayTypes = fields.MadeKindsOrEmpty(5),
            mayRates = fields.IntsOrEmpty(6),
        };
        fields.RequireOnePerKind(rule.samePlaceTypes, rule.samePlaceRates, "weights");
        fields.RequireOnePerKind(rule.mayTypes, rule.mayRates, "weights");
        return rule;
    }

    public static string ToGenerateString(EliminateGenerateData generateData, int symbolIndex) =>
        generateData.destroyType == EliminateItemType.None
            ? ""
            : new RecordWriter(symbolIndex)
                .Kind(generateData.destroyType)
                .Kinds(generateData.samePlaceTypes)
                .Numbers(generateData.samePlaceRates)
                .Kinds(generateData.mustTypes)
                .Number(generateData.mayCount)
                .Kinds(generateData.mayTypes)
                .Numbers(generateData.mayRates)
                .ToString();
}
