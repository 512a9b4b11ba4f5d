using System.Globalization;
using System.Text;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// The orders and results that pass between the play test and its workers, a line each and a field between tabs.
/// Through the serializer, even one written at compile time, a worker spent longer setting it up for the two types
/// than reading the texts of a language.
/// </summary>
internal static class RunLines
{
    private const char Separator = '\t';
    private const int OrderFields = 3;
    private const int ResultFields = OrderFields + 11;

    // Marks a finding, so that none and an empty one differ.
    private const char Found = '!';

    public static MessageLines<RunOrder, RunResult> Messages { get; } = new(Write, ReadOrder, Write, ReadResult);

    public static string Write(RunOrder order) =>
        string.Create(CultureInfo.InvariantCulture, $"{order.Level}\t{order.Seed}\t{order.Continues}");

    public static string Write(RunResult result)
    {
        StringBuilder line = new(Write(result.Order));
        line.Append(CultureInfo.InvariantCulture, $"\t{(int)result.Outcome}\t");
        if (result.Finding is { } finding)
        {
            line.Append(Found);
            Escape(finding, line);
        }

        return line.Append(
                CultureInfo.InvariantCulture,
                $"\t{(result.Type is { } type ? ((int)type).ToString(CultureInfo.InvariantCulture) : "")}")
            .Append(CultureInfo.InvariantCulture, $"\t{result.Budget}\t{result.MovesUsed}")
            .Append(CultureInfo.InvariantCulture, $"\t{(result.IsCleared ? 1 : 0)}\t{result.Score}\t{result.Stars}")
            .Append(CultureInfo.InvariantCulture, $"\t{result.Frames}\t{result.CpuSeconds:R}\t{result.AllocatedBytes}")
            .ToString();
    }

    /// <exception cref="FormatException">The line is not an order.</exception>
    public static RunOrder ReadOrder(string line) => ReadOrder(Fields(line, OrderFields, "order"));

    /// <exception cref="FormatException">The line is not a result.</exception>
    public static RunResult ReadResult(string line)
    {
        var fields = Fields(line, ResultFields, "result");
        var finding = fields[4] is [Found, ..] written ? Unescape(written[1..]) : null;
        return new RunResult(ReadOrder(fields), (Outcome)Int(fields[3]), finding)
        {
            Type = fields[5] is "" ? null : (EliminateLevelType)Int(fields[5]),
            Budget = Int(fields[6]),
            MovesUsed = Int(fields[7]),
            IsCleared = Int(fields[8]) != 0,
            Score = Int(fields[9]),
            Stars = Int(fields[10]),
            Frames = Int(fields[11]),
            CpuSeconds = double.Parse(fields[12], CultureInfo.InvariantCulture),
            AllocatedBytes = long.Parse(fields[13], CultureInfo.InvariantCulture),
        };
    }

    private static RunOrder ReadOrder(string[] fields) => new(Int(fields[0]), Int(fields[1]), Int(fields[2]));

    private static string[] Fields(string line, int count, string what) =>
        line.Split(Separator) is { } fields && fields.Length == count
            ? fields
            : throw new FormatException($"A play test {what} has {count} fields, not this: {line}");

    private static int Int(string field) => int.Parse(field, CultureInfo.InvariantCulture);

    // A finding describes a board on several lines.
    private static void Escape(string text, StringBuilder line)
    {
        foreach (char letter in text)
        {
            _ = letter switch
            {
                '\\' => line.Append(@"\\"),
                Separator => line.Append(@"\t"),
                '\n' => line.Append(@"\n"),
                '\r' => line.Append(@"\r"),
                _ => line.Append(letter),
            };
        }
    }

    private static string Unescape(string written)
    {
        StringBuilder text = new(written.Length);
        for (int i = 0; i < written.Length; i++)
        {
            text.Append(written[i] is '\\' && i + 1 < written.Length
                ? written[++i] switch
                {
                    't' => Separator,
                    'n' => '\n',
                    'r' => '\r',
                    var other => other,
                }
                : written[i]);
        }

        return text.ToString();
    }
}
