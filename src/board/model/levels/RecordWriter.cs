/*
 * Collects a record's fields in call order and joins them with the separator of its depth only in
 * ToString. RecordReader finds fields by index, so the order of the chained calls is the format
 * itself. List elements are joined by the separator at depth + 1 and child records are written at
 * depth + 2, which keeps the three levels apart when they are split again.
 */
using System.Globalization;

namespace Mellowpop.Board.Model;

/// <summary>Builds the text of one record, a field a call.</summary>
internal sealed class RecordWriter(int depth)
{
    private readonly List<string> fields = [];

    public static char FlagOf(bool flag) => flag ? '1' : '0';

    /// <summary>
    /// Only values 0 to 9 give a digit that RecordReader.DirectionDigit can read back.
    /// </summary>
    public static char DigitOf(EliminateDirection direction) => (char)('0' + (int)direction);

    public static string LettersOf(params IEnumerable<int> numbers) =>
        string.Concat(numbers.Select(EliminateUtility.NumberToWord));

    public RecordWriter Text(string text)
    {
        fields.Add(text);
        return this;
    }

    public RecordWriter Flag(bool flag) => Text(FlagOf(flag).ToString());

    public RecordWriter Number(long number) => Text(Decimal(number));

    /// <summary>
    /// A false condition still adds an empty field, so later fields keep their index.
    /// </summary>
    public RecordWriter NumberIf(bool condition, int number) => condition ? Number(number) : Text("");

    public RecordWriter Kind(EliminateItemType kind) => Number((int)kind);

    public RecordWriter Direction(EliminateDirection direction) => Number((int)direction);

    public RecordWriter Letters(params IEnumerable<int> numbers) => Text(LettersOf(numbers));

    /// <summary>Two fields: the row letters, then a column letter for each of them.</summary>
    public RecordWriter Path(int[] rows, int[] columns) => Letters(rows).Letters(columns.Take(rows.Length));

    /// <summary>
    /// Separator is called only when there are elements, so an empty list can be written even at
    /// the deepest level.
    /// </summary>
    public RecordWriter List(IEnumerable<string> elements) =>
        Text(elements.Any() ? string.Join(Separator(depth + 1), elements) : "");

    public RecordWriter Numbers(IEnumerable<int> numbers) => List(numbers.Select(number => Decimal(number)));

    public RecordWriter Kinds(IEnumerable<EliminateItemType> kinds) => Numbers(kinds.Select(kind => (int)kind));

    public RecordWriter ChildIf<T>(bool condition, T child, Func<T, int, string> write) =>
        Text(condition ? write(child, depth + 2) : "");

    /// <summary>
    /// Collected first because List enumerates its argument twice, which would run write again for
    /// the first child.
    /// </summary>
    public RecordWriter Children<T>(IEnumerable<T> children, Func<T, int, string> write) =>
        List([.. children.Select(child => write(child, depth + 2))]);

    public override string ToString() => string.Join(Separator(depth), fields);

    // The deepest record has no lists, so an item down there can hold no listeners, tails or slot kinds.
    private static char Separator(int index) =>
        index < EliminateConstant.SplitSymbol.Count
            ? EliminateConstant.SplitSymbol[index]
            : throw new LevelTextException("A record is nested too deeply to be written.");

    private static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);
}
