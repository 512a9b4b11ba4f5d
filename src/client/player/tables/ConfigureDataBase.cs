using System.Collections;

namespace Mellowpop.Client.Player;

/// <summary>A table of design data.</summary>
public abstract class ConfigureDataBase
{
    internal abstract IEnumerable<ConfigureParser> Rows { get; }

    /// <summary>Makes these the table's rows.</summary>
    public abstract void ParseData(object[] datas);

    /// <param name="name">The table's file below the asset folder, without the extension.</param>
    /// <exception cref="ContentException">It is missing or malformed.</exception>
    internal abstract void Load(string name);

    /// <summary>Builds the key index.</summary>
    /// <exception cref="ContentException">A key occurs twice.</exception>
    internal abstract void InitDictIfNeed();
}

public abstract class ConfigureDataBase<T> : ConfigureDataBase, IEnumerable<T>
    where T : ConfigureParser, new()
{
    private Dictionary<int, T>? m_Items;

    /// <summary>The rows in the order in which they are written.</summary>
    public T[] Items { get; private set; } = [];

    public int ItemCount => Items.Length;

    internal override IEnumerable<ConfigureParser> Rows => Items;

    protected bool IsIndexed => m_Items is not null;

    public T? GetItem(int id)
    {
        InitDictIfNeed();
        return m_Items!.GetValueOrDefault(id);
    }

    public override void ParseData(object[] datas)
    {
        Items = [.. datas.Cast<T>()];
        m_Items = null;
        Array.ForEach(Items, row => row.Parse());
    }

    public IEnumerator<T> GetEnumerator() => Items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Load(string name) => ParseData([.. Files(name).SelectMany(TableFile.Read<T>)]);

    internal override void InitDictIfNeed() => m_Items ??= InitDict();

    protected virtual IEnumerable<string> Files(string name) => [name];

    protected virtual Dictionary<int, T> InitDict()
    {
        Dictionary<int, T> index = new(Items.Length);
        foreach (var row in Items)
        {
            if (!index.TryAdd(row.Key, row))
            {
                throw row.Fault($"The key {row.Key} is taken by {index[row.Key].Source}.");
            }
        }

        return index;
    }
}
