using System.Globalization;

namespace Mellowpop.Board.Model;

/// <summary>The fields of one record of a level text. Every fault is a <see cref="LevelTextException"/>.</summary>
internal sealed class RecordReader
{
    private const int LongestQuote = 60;

    private readonly string record;
    private readonly string text;
    private readonly int depth;
    private readonly string[] fields;

    /// <param name="record">What the record is called in error messages.</param>
    /// <param name="text">The record's text.</param>
    /// <param name="depth">The index of its field separator.</param>
    /// <param name="leastFields">How many fields must exist, empty or not.</param>
    public RecordReader(string record, string text, int depth, int leastFields = 1)
    {
        this.record = record;
        this.text = text;
        this.depth = depth;
        fields = text.Split(Separator(depth));
        Require(fields.Length >= leastFields, $"has fewer than {leastFields} fields");
    }

    private RecordReader(string record, string text)
    {
        this.record = record;
        this.text = text;
        fields = [text];
    }

    public string this[int field] => Exists(field) ? fields[field] : throw Fault($"lacks field {field}");

    /// <summary>A record without separators: the whole text is field 0.</summary>
    public static RecordReader Fixed(string record, string text) => new(record, text);

    public bool Exists(int field) => field < fields.Length;

    public bool IsPresent(int field) => Exists(field) && fields[field].Length > 0;

    /// <summary>The test for most lists and children of a cell, where a lone character counts as empty.</summary>
    public bool IsLong(int field) => Exists(field) && fields[field].Length > 1;

    public bool Flag(int field) => this[field] == "1";

    public int Int(int field) => ToInt(this[field]);

    public int IntOr(int field, int fallback) => IsPresent(field) ? Int(field) : fallback;

    public long Long(int field) =>
        long.TryParse(this[field], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NoNumber(this[field]);

    public float Float(int field) =>
        float.TryParse(this[field], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : throw NoNumber(this[field]);

    public EliminateItemType Kind(int field) => (EliminateItemType)Int(field);

    public EliminateDirection Direction(int field) => ToDirection(Int(field));

    /// <summary>A field whose characters are read by position.</summary>
    public string Packed(int field, int length) =>
        this[field].Length >= length ? this[field] : throw Fault($"needs {length} characters in field {field}");

    public int Digit(char character) =>
        char.IsAsciiDigit(character) ? character - '0' : throw NoNumber(character.ToString());

    public EliminateDirection DirectionDigit(char character) => ToDirection(Digit(character));

    public int[] Letters(int field) => [.. this[field].Select(EliminateUtility.WordToNumber)];

    /// <summary>The elements of a list. An empty field is one empty element.</summary>
    public string[] Elements(int field) => this[field].Split(Separator(depth + 1));

    public int[] Ints(int field) => Array.ConvertAll(Elements(field), ToInt);

    /// <summary>The weights of a draw, which are added up.</summary>
    public int[] Weights(int field)
    {
        var weights = Ints(field);
        Require(weights.Sum(weight => Math.Abs((long)weight)) < int.MaxValue, "has weights too large to add up");
        return weights;
    }

    public int[] IntsOrEmpty(int field) => IsPresent(field) ? Ints(field) : [];

    public EliminateItemType[] Kinds(int field) => Array.ConvertAll(Ints(field), kind => (EliminateItemType)kind);

    public EliminateItemType[] KindsOrEmpty(int field) => IsPresent(field) ? Kinds(field) : [];

    /// <summary>Kinds that the board makes during play, each of which needs a template. None stands for nothing.</summary>
    public EliminateItemType[] MadeKindsOrEmpty(int field)
    {
        var kinds = KindsOrEmpty(field);
        foreach (var kind in kinds.Where(kind => kind != EliminateItemType.None))
        {
            Require(
                EliminateConstant.GetItemAssetName(kind, false).Length > 0,
                $"makes kind {(int)kind}, which has no template");
        }

        return kinds;
    }

    public T Child<T>(int field, Func<string, int, T> parse) => parse(this[field], depth + 2);

    public T[] Children<T>(int field, Func<string, int, T> parse) =>
        Array.ConvertAll(Elements(field), element => parse(element, depth + 2));

    public T[] ChildrenIfPresent<T>(int field, Func<string, int, T> parse) =>
        IsPresent(field) ? Children(field, parse) : [];

    public T[] ChildrenIfLong<T>(int field, Func<string, int, T> parse) => IsLong(field) ? Children(field, parse) : [];

    /// <summary>Cells given as a field of row letters and, after it, a field of column letters.</summary>
    public (int[] Rows, int[] Columns) Cells(int rowField)
    {
        var (rows, columns) = (Letters(rowField), Letters(rowField + 1));
        Require(columns.Length >= rows.Length, $"has fewer columns than rows in field {rowField + 1}");
        for (var i = 0; i < rows.Length; i++)
        {
            RequireOnBoard(rows[i], columns[i]);
        }

        return (rows, columns);
    }

    public void RequireOnBoard(int row, int column)
    {
        if (row is < 0 or >= EliminateConstant.MAX_GRID_HEIGHT || column is < 0 or >= EliminateConstant.MAX_GRID_WIDTH)
        {
            throw Fault($"names row {row}, column {column}, which is off the board");
        }
    }

    public void RequireOnePerKind(EliminateItemType[] kinds, int[] values, string what) =>
        Require(values.Length >= kinds.Length, $"has fewer {what} than kinds");

    public void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw Fault(otherwise);
        }
    }

    private char Separator(int index) =>
        index < EliminateConstant.SplitSymbol.Count
            ? EliminateConstant.SplitSymbol[index]
            : throw Fault("is nested too deeply");

    private int ToInt(string number) =>
        int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NoNumber(number);

    private EliminateDirection ToDirection(int number) =>
        Enum.IsDefined((EliminateDirection)number)
            ? (EliminateDirection)number
            : throw Fault($"has {number} where a direction belongs");

    private LevelTextException NoNumber(string found) => Fault($"has {Quote(found)} where a number belongs");

    private LevelTextException Fault(string reason) => new($"The {record} {Quote(text)} {reason}.") { Record = text };

    private static string Quote(string text) =>
        text.Length > LongestQuote ? $"\"{text[..LongestQuote]}...\"" : $"\"{text}\"";
}
