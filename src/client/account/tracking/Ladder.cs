namespace Mellowpop.Client.Account;

/// <summary>The rising thresholds of one amount, each with the milestone that it sends.</summary>
internal sealed class Ladder(params (double From, string Key)[] rungs)
{
    /// <summary>The first milestone's key, which also names the counter.</summary>
    public string CounterKey => rungs[0].Key;

    /// <summary>Keys that hold their threshold: "shop_stay{0}".</summary>
    public static Ladder Named(string format, params int[] thresholds) =>
        new([.. thresholds.Select(from => ((double)from, Key(format, from)))]);

    /// <summary>Keys that are counted from 1: "cost_coin_value{0}_daily".</summary>
    public static Ladder Numbered(string format, params double[] thresholds) =>
        new([.. thresholds.Select((from, index) => (from, Key(format, index + 1)))]);

    /// <summary>The milestone whose threshold is exactly this amount.</summary>
    public string? At(double amount) => Array.Find(rungs, rung => rung.From == amount).Key;

    /// <summary>The highest milestone that the amount has reached.</summary>
    public string? Reached(double amount) => Array.FindLast(rungs, rung => rung.From <= amount).Key;

    private static string Key(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}

/// <summary>An amount that is counted twice: over the player's first 24 hours, and for each calendar day.</summary>
internal sealed class DayLadders(string prefix, params double[] thresholds)
{
    public Ladder DayZero { get; } = Ladder.Numbered(prefix + "_value{0}_day0", thresholds);

    public Ladder Daily { get; } = Ladder.Numbered(prefix + "_value{0}_daily", thresholds);
}
