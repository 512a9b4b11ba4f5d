using System.Globalization;

namespace Mellowpop.Board.Runtime;

/// <summary>Carries a comma-separated table in a template: a row a level, a column a player group.</summary>
internal sealed class LevelGroupTable : Component
{
    private const int Groups = 8;
    private const int LeastFields = 5;

    public string text = "";

    /// <summary>
    /// Maps each level to its values by <see cref="PlayerType"/>. The last group has no column and reads 0, as does a
    /// field that is no number. Of two rows for one level the first holds.
    /// </summary>
    public static Dictionary<int, int[]> Parse(string text)
    {
        var rows = new Dictionary<int, int[]>();
        foreach (string line in text.Split('\n').Skip(1))
        {
            string[] fields = line.Split(',');
            if (fields.Length < LeastFields || Number(fields[0]) is not { } level)
            {
                continue;
            }

            int[] values = new int[Groups];
            for (int column = 1; column < Math.Min(Groups, fields.Length); column++)
            {
                values[column - 1] = Number(fields[column]) ?? 0;
            }

            rows.TryAdd(level, values);
        }

        return rows;
    }

    private static int? Number(string field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
