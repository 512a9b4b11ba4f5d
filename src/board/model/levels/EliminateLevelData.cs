namespace Mellowpop.Board.Model;

/// <summary>One variant of a level. The board treats it as read-only.</summary>
internal sealed class EliminateLevelData
{
    private const int Depth = 2;
    private const int ColourCount = ItemKinds.ColourCount;
    private const int DefaultTargetWeight = 100;

    public EliminatePageData[] pages = [];
    public EliminateTargetData[] targets = [];

    /// <summary>The move budget.</summary>
    public int countDown;

    /// <summary>The scores at which stars are earned, rising.</summary>
    public int[] scores = [];

    public EliminateGenerateData[] generateDatas = [];

    /// <summary>Whether a level of several pages shows them all before play starts.</summary>
    public bool preView = true;

    /// <summary>The weights of the six colours for effects that dye pieces; always six once read.</summary>
    public int[] dyeRates = [];

    /// <summary>When false the board takes the dye weights from the first page's spawners.</summary>
    public bool useDyeRate;

    public EliminateItemType[] missleHitTypes = [];
    public int[] missleHitWeights = [];
    public int[] missleHitTargetWeights = [];
    public EliminateItemType[] rocketHitTypes = [];
    public int[] rocketHitWeights = [];
    public int[] rocketHitTargetWeights = [];

    public static EliminateLevelData ToLevelData(string levelString)
    {
        var fields = new RecordReader("level variant", levelString, Depth, leastFields: 5);
        var level = new EliminateLevelData
        {
            pages = fields.Children(0, EliminatePageData.ToPageData),
            targets = fields.ChildrenIfPresent(1, EliminateTargetData.ToTargetData),
            countDown = fields.Int(2),
            scores = fields.Ints(3),
            generateDatas = fields.ChildrenIfPresent(4, EliminateGenerateData.ToGenerateData),
            preView = !fields.IsPresent(5) || fields.Flag(5),
            dyeRates = ReadDyeRates(fields, 6),
            useDyeRate = fields.IsPresent(9) && fields.Flag(9),
        };
        (level.missleHitTypes, level.missleHitWeights, level.missleHitTargetWeights) = ReadWeights(fields, 7, 12);
        (level.rocketHitTypes, level.rocketHitWeights, level.rocketHitTargetWeights) = ReadWeights(fields, 10, 13);
        return level;
    }

    /// <summary>Writes the variant, and stores the defaults that it writes in the record.</summary>
    public static string ToLevelString(EliminateLevelData levelData)
    {
        levelData.StoreDefaults();
        return new RecordWriter(Depth)
            .Children(levelData.pages, EliminatePageData.ToPageString)
            .Children(levelData.targets, EliminateTargetData.ToTargetString)
            .Number(levelData.countDown)
            .Numbers(levelData.scores)
            .Children(
                levelData.generateDatas.Where(rule => rule is { destroyType: not EliminateItemType.None }),
                EliminateGenerateData.ToGenerateString)
            .Flag(levelData.preView)
            .Numbers(levelData.dyeRates)
            .Kinds(levelData.missleHitTypes)
            .Numbers(levelData.missleHitWeights)
            .Flag(levelData.useDyeRate)
            .Kinds(levelData.rocketHitTypes)
            .Numbers(levelData.rocketHitWeights)
            .Numbers(levelData.missleHitTargetWeights)
            .Numbers(levelData.rocketHitTargetWeights)
            .ToString();
    }

    private static int[] ReadDyeRates(RecordReader fields, int field)
    {
        if (!fields.IsPresent(field))
        {
            return [.. Enumerable.Repeat(1, ColourCount)];
        }

        var rates = fields.Ints(field);
        fields.Require(rates.Length <= ColourCount, "has more dye rates than colours");
        Array.Resize(ref rates, ColourCount);
        return rates;
    }

    // The hit weights follow their kinds; the target weights were appended to the format later.
    private static (EliminateItemType[] Kinds, int[] HitWeights, int[] TargetWeights) ReadWeights(
        RecordReader fields, int kindField, int targetField)
    {
        if (!fields.IsPresent(kindField + 1))
        {
            return ([], [], []);
        }

        var kinds = fields.Kinds(kindField);
        var hitWeights = fields.Ints(kindField + 1);
        var targetWeights = fields.IsPresent(targetField)
            ? fields.Ints(targetField)
            : [.. Enumerable.Repeat(DefaultTargetWeight, kinds.Length)];
        fields.RequireOnePerKind(kinds, hitWeights, "hit weights");
        fields.RequireOnePerKind(kinds, targetWeights, "target weights");
        return (kinds, hitWeights, targetWeights);
    }

    private void StoreDefaults()
    {
        if (dyeRates.Length == 0)
        {
            dyeRates = [1, 1, 1, 1, 1, 0];
        }

        if (missleHitTypes.Length == 0)
        {
            missleHitWeights = [];
        }

        if (rocketHitTypes.Length == 0)
        {
            rocketHitWeights = [];
        }
    }
}
