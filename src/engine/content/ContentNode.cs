using System.Globalization;

namespace Mellowpop.Engine.Content;

/// <summary>A piece of a content file that knows where it was written.</summary>
public abstract record ContentNode(string File, int Line)
{
    /// <summary>The key whose value this is, if any, named when the value has the wrong shape.</summary>
    public string? Key { get; init; }

    public ContentException Error(string problem) => new($"{File}:{Line}: {problem}");

    public string AsText() => (this as ContentText)?.Text ?? throw ShapeError("expected a single value");

    public IReadOnlyList<ContentNode> AsList() => (this as ContentList)?.Items ?? throw ShapeError("expected a list");

    /// <summary>The items of a list that isn't empty, or this value alone.</summary>
    public IReadOnlyList<ContentNode> AsOneOrMore() => this switch
    {
        ContentList { Items: [] } => throw ShapeError("expected at least one value"),
        ContentList list => list.Items,
        _ => [this],
    };

    public ContentMap AsMap() => this as ContentMap ?? throw ShapeError("expected keys with values");

    public float AsFloat() =>
        float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Error($"'{AsText()}' is not a number");

    public float[] AsFloats(int count)
    {
        var items = this is ContentList list && list.Items.Count == count
            ? list.Items
            : throw ShapeError($"expected {count} numbers");
        var numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            numbers[i] = items[i].AsFloat();
        }

        return numbers;
    }

    private ContentException ShapeError(string problem) => Error(Key is null ? problem : $"{problem} in '{Key}'");

    /// <summary>Reads any value that a template could hold, references to nodes aside.</summary>
    public T As<T>() => (T)As(typeof(T))!;

    public object? As(Type type) => new ValueReader(owner: null).Read(this, type).Make([]);
}

public sealed record ContentText(string File, int Line, string Text) : ContentNode(File, Line);

/// <summary>"~": no value. In a derived template it removes what the base has under that key.</summary>
public sealed record ContentNothing(string File, int Line) : ContentNode(File, Line);

public sealed record ContentList(string File, int Line, IReadOnlyList<ContentNode> Items) : ContentNode(File, Line);

public sealed record ContentMap(string File, int Line, OrderedDictionary<string, ContentNode> Entries)
    : ContentNode(File, Line)
{
    public ContentNode? this[string key] => Entries.GetValueOrDefault(key);

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public T Get<T>(string key, T fallback) => this[key] is { } value ? value.As<T>() : fallback;

    /// <summary>Refuses every other key, so that a misspelling doesn't pass as a default.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
            {
                throw value.Error($"unknown key '{key}'; known are {string.Join(", ", keys!)}");
            }
        }
    }
}
