namespace Mellowpop.Board.Model;

/// <summary>A cell's spawner. Rates, thresholds and flags belong to <see cref="itemTypes"/> by position.</summary>
internal sealed class EliminateSpwanData : ISideRecord
{
    /// <summary>Kinds delivered first, in order.</summary>
    public EliminateItemType[] centernTypes = [];

    /// <summary>The direction in which its pieces enter the cell.</summary>
    public EliminateDirection direction = EliminateDirection.None;

    public EliminateItemType[] itemTypes = [];
    public int[] rates = [];
    public bool breakTripple = true;

    /// <summary>-1 means no threshold. The spawner ignores a list that is too short.</summary>
    public int[] mustExistThresholds = [];
    public int[] sameTimeThresholds = [];

    /// <summary>May be shorter than the list of kinds.</summary>
    public bool[] lessThanTargetCounts = [];

    /// <summary>The one or two kinds whose icons the spawner shows.</summary>
    public EliminateItemType[] showSpawnTypes = [];

    EliminateDirection ISideRecord.Side => direction;

    public static EliminateSpwanData ToSpawnData(string spawnString, int symbolIndex)
    {
        var fields = new RecordReader("spawner", spawnString, symbolIndex);
        var spawner = new EliminateSpwanData
        {
            centernTypes = fields.KindsOrEmpty(0),
            direction = fields.Direction(1),
            breakTripple = fields.Flag(4),
        };
        if (fields.IsPresent(2))
        {
            spawner.ReadKinds(fields);
        }

        return spawner;
    }

    public static string ToSpawnString(EliminateSpwanData spawnData, int symbolIndex) =>
        new RecordWriter(symbolIndex)
            .Kinds(spawnData.centernTypes)
            .Direction(spawnData.direction)
            .Kinds(spawnData.itemTypes)
            .Numbers(spawnData.rates)
            .Flag(spawnData.breakTripple)
            .Numbers(spawnData.mustExistThresholds)
            .Numbers(spawnData.sameTimeThresholds)
            .Text(string.Concat(spawnData.lessThanTargetCounts.Select(RecordWriter.FlagOf)))
            .Kinds(spawnData.showSpawnTypes)
            .ToString();

    private void ReadKinds(RecordReader fields)
    {
        itemTypes = fields.Kinds(2);
        rates = fields.Weights(3);
        mustExistThresholds = fields.Ints(5);
        sameTimeThresholds = fields.Ints(6);
        lessThanTargetCounts = [.. fields[7].Select(flag => flag == '1')];
        showSpawnTypes = fields.KindsOrEmpty(8);
        fields.Require(rates.Length == itemTypes.Length, "needs as many weights as kinds");
    }
}
