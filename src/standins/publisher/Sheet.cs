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
        using var csv = new CsvReader(new StringReader(text), new CsvHelper.Configuration.CsvConfiguration(
            CultureInfo.InvariantCulture) { AllowComments = true });
        Dictionary<string, Dictionary<string, string>> rows = [];
        csv.Read();
        csv.ReadHeader();
        while (csv.Read())
        {
            rows.TryAdd(csv[keyColumn]!, csv.HeaderRecord!.ToDictionary(column => column, column => csv[column]!));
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
