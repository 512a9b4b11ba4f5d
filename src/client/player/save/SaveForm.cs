namespace Mellowpop.Client.Player;

/// <summary>How a saved value is written as text. The server gets the same form unless it has one of its own.</summary>
internal sealed record SaveForm<T>(Func<T, string> Write, Func<string, T> Read)
{
    /// <summary>Gives a text or an integer.</summary>
    public Func<T, object> Upload { get; init; } = Write;

    public Func<string, T> Download { get; init; } = Read;
}

internal static class SaveForms
{
    public static SaveForm<string> Text { get; } = new(text => text ?? "", text => text);

    public static SaveForm<bool> Flag { get; } = new(flag => flag ? "1" : "0", text => text == "1");

    public static SaveForm<DateTime> Ticks { get; } =
        new(date => Number<long>().Write(date.Ticks), text => new DateTime(Number<long>().Read(text)));

    /// <summary>Other players read it from the ranking, in milliseconds.</summary>
    public static SaveForm<DateTime> GoldName { get; } = Ticks with
    {
        Upload = date => ZoduzOdivUtil.ConvertDateTimeToInt(date),
        Download = text => ZoduzOdivUtil.ConvertTicksToDateTime(Number<long>().Read(text)),
    };

    /// <summary>An amount that can't be deciphered makes the part unreadable.</summary>
    public static SaveForm<PlayerKnapasackData> Inventory { get; } = new(PlayerKnapasackData.ToKnapasackString, text =>
    {
        var inventory = PlayerKnapasackData.ToKnapasackData(text);
        foreach (string amount in inventory.KnapsackMap.Values)
        {
            KnapsackItemMgr.ReadAmount(amount);
        }

        return inventory;
    });

    public static SaveForm<T> Number<T>()
        where T : IBinaryInteger<T> => new(
        number => number.ToString(null, CultureInfo.InvariantCulture),
        text => T.Parse(text, CultureInfo.InvariantCulture))
        { Upload = number => number };
}
