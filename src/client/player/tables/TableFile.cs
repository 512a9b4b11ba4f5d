/*
 * Turns a table's text into typed rows by reflection. Read matches the header to the row type's
 * fields once, then Fill converts the cells of each record in that column order. The first
 * mismatch throws a ContentException, so a caller gets the whole table or nothing. Calling Parse
 * on the rows is left to the caller.
 */
using System.Reflection;
using CsvHelper;

namespace Mellowpop.Client.Player;

/// <summary>Reads a CSV file whose header names each public field of the row type. "#" begins a comment line.</summary>
internal static class TableFile
{
    public const string Extension = ".csv";

    private static readonly CsvReaderOptions Format =
        new() { Separator = ',', CommentPrefix = '#', TrackLineNumbers = true };

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static List<T> Read<T>(string name)
        where T : ConfigureParser, new()
    {
        string file = name + Extension;
        string text = Assets.ReadText(file) ?? throw new ContentException($"There is no table {file}.");
        using var reader = CsvReader.FromText(text, Format);
        var columns = Columns(typeof(T), [.. reader.Headers], file);
        List<T> rows = [];
        while (reader.Read())
        {
            // A loop: a query over the numbers of the cells was compiled in each process that read a table.
            var cells = new string[reader.FieldCount];
            for (int i = 0; i < cells.Length; i++)
            {
                cells[i] = reader.GetString(i);
            }

            // Source is set before Fill runs, since a fault in a cell takes its file and line from
            // it.
            rows.Add(Fill(new T { Source = $"{file}:{reader.LineNumber}" }, columns, cells));
        }

        return rows;
    }

    private static FieldInfo[] Columns(Type rowType, string[] header, string file)
    {
        // Inherited fields count too, so a row derived from IdRow needs an ID column; properties
        // don't.
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(field => field.Name);
        // Both sides are sorted, so columns may stand in any order, but a missing, extra or
        // repeated one is refused. The result keeps the header's order, in step with the cells.
        return header.Order().SequenceEqual(fields.Keys.Order())
            ? Array.ConvertAll(header, column => fields[column])
            : throw new ContentException($"{file}: The header must name the columns {string.Join(',', fields.Keys)}.");
    }

    private static T Fill<T>(T row, FieldInfo[] columns, string[] cells)
        where T : ConfigureParser
    {
        // Zip below stops at the shorter side: unchecked, a surplus cell would be dropped and a
        // missing one would leave its field at the default.
        if (cells.Length != columns.Length)
        {
            throw row.Fault($"The row has {cells.Length} cells, not {columns.Length}. Quote a text with a comma.");
        }

        foreach (var (column, cell) in columns.Zip(cells))
        {
            try
            {
                // An empty cell suits a string field but fails for a number or an enum.
                column.SetValue(row, column.FieldType.IsEnum
                    ? Enum.Parse(column.FieldType, cell)
                    : Convert.ChangeType(cell, column.FieldType, CultureInfo.InvariantCulture));
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
            {
                throw row.Fault($"'{cell}' does not suit the column {column.Name}.");
            }
        }

        return row;
    }
}
