namespace Mellowpop.Client.Player;

/// <summary>A table row. Its public fields are the columns.</summary>
public abstract class ConfigureParser
{
    private Dictionary<string, int[]>? numberLists;

    /// <summary>The file and line that the row was read from.</summary>
    internal string Source { get; set; } = "";

    internal abstract int Key { get; }

    /// <summary>The row's rewards: item ids, and the amounts at the same positions.</summary>
    internal virtual IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs => [];

    /// <summary>Runs once, when the columns are filled.</summary>
    public virtual void Parse()
    {
    }

    internal ContentException Fault(string reason) => new($"{Source}: {reason}");

    /// <summary>A number list such as 3|1|5, cut at its first request.</summary>
    protected int[] Numbers(string column)
    {
        numberLists ??= [];
        return numberLists.TryGetValue(column, out int[]? list) ? list : numberLists[column] = Cut(column, '|');
    }

    /// <summary>A grouped list such as 1|2,3.</summary>
    protected List<int[]> Groups(string column) => [.. Pieces(column, ',').Select(Numbers)];

    /// <summary>A label list such as 1,2;3.</summary>
    protected List<int[]> Labels(string column) => [.. Pieces(column, ';').Select(group => Cut(group, ','))];

    private static string[] Pieces(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    private int[] Cut(string text, char separator) => Array.ConvertAll(
        Pieces(text, separator),
        piece => int.TryParse(piece, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Fault($"'{piece}' in the list '{text}' is not a number."));
}

/// <summary>A row whose key column is <see cref="ID"/>.</summary>
public abstract class IdRow : ConfigureParser
{
    public int ID;

    internal override int Key => ID;
}

/// <summary>A row that pays one list of items.</summary>
public abstract class RewardRow : IdRow
{
    public string RewardIdStr = "";
    public string RewardNumStr = "";

    internal override IEnumerable<(int[] Ids, int[] Amounts)> RewardPairs =>
        [(GetRewardPropIDs(), GetRewardPropNums())];

    public int[] GetRewardPropIDs() => Numbers(RewardIdStr);

    public int[] GetRewardPropNums() => Numbers(RewardNumStr);
}

/// <summary>A list of items that is sold for money.</summary>
public abstract class PackRow : RewardRow
{
    public int InAppPurchaseID;

    public int[] GetRewardIDs() => GetRewardPropIDs();

    public int[] GetRewardNums() => GetRewardPropNums();
}
