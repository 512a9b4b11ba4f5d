namespace Mellowpop.Client.Player;

/// <summary>Loads each table at its first request and keeps it.</summary>
public sealed class ConfigDataService : IDisposable
{
    private readonly Dictionary<string, ConfigureDataBase> dataDic = [];

    /// <summary>The table that is named after its type: <c>assets/tables/LevelData.csv</c>.</summary>
    public T? LoadData<T>()
        where T : ConfigureDataBase, new() => LoadData<T>($"{ZoduzOdivConst.Data}{typeof(T).Name}.asset");

    /// <summary>Null, and a line in the log, if the table is missing or malformed.</summary>
    public T? LoadData<T>(string dataName)
        where T : ConfigureDataBase, new()
    {
        if (dataDic.TryGetValue(dataName, out var loaded))
        {
            return loaded as T;
        }

        try
        {
            var table = new T();
            table.Load(AssetPaths.ToContentName(dataName));
            dataDic[dataName] = table;
            return table;
        }
        catch (ContentException fault)
        {
            Log.Error($"配置文件{dataName}加载失败！ {fault.Message}");
            return null;
        }
    }

    /// <summary>For a table that the game cannot run without.</summary>
    /// <exception cref="ContentException">It is missing or malformed.</exception>
    public T Require<T>()
        where T : ConfigureDataBase, new() =>
        LoadData<T>() ?? throw new ContentException($"The table {typeof(T).Name} can't be loaded; the log says why.");

    /// <summary>The tables loaded so far.</summary>
    public IEnumerable<ConfigureDataBase> Loaded => dataDic.Values;

    public void Dispose() => dataDic.Clear();
}
