namespace Mellowpop.Client.Player;

/// <summary>
/// A record that is stored and uploaded as the compressed list of its values. A new value goes at the end of the
/// list: a shorter list reads with defaults, which keeps older saves readable.
/// </summary>
public abstract class SaveRecord
{
    /// <summary>Names the values in their stored order, for reading and for writing.</summary>
    internal abstract void Exchange(RecordValues values);

    protected static string Write(SaveRecord record)
    {
        var values = new RecordValues(stored: null);
        record.Exchange(values);
        return SaveJson.Pack(new JsonArray<string?> { datas = [.. values.Written] });
    }

    protected static T Read<T>(string? text)
        where T : SaveRecord, new()
    {
        var record = new T();
        record.Exchange(new RecordValues(SaveJson.Unpack<JsonArray<string?>>(text)?.datas ?? []));
        return record;
    }

    private sealed class JsonArray<T>
    {
        public T[]? datas;
    }
}
