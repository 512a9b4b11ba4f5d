using CsvHelper;

namespace Mellowpop.Standins.Publisher;

/// <summary>The stand-in's look-ups in CSV files of the asset folder.</summary>
internal static class Sheet
{
    private const string TextsFile = "publisher/texts.csv";

    /// <summary>The rows by the value of one column, each with its cells by column name.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read(string file, string keyColumn)
    {
        string text = Assets.ReadText(file) ?? throw new ContentException($"There is no table {file}.");
        using var csv = CsvReader.FromText(text, new CsvReaderOptions { Separator = ',', CommentPrefix = '#' });
        Dictionary<string, Dictionary<string, string>> rows = [];
        while (csv.Read())
        {
            var row = csv.Headers.Index().ToDictionary(column => column.Item, column => csv.GetString(column.Index));
            rows.TryAdd(row[keyColumn], row);
        }

        return rows;
    }

    /// <summary>A text of the cards, in the game's language.</summary>
    public static string Text(string name)
    {
        var row = Read(TextsFile, "name")[name];
        return row.GetValueOrDefault(Fonts.Language, row["en"]);
    }
}
