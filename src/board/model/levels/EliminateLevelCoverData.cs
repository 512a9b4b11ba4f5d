namespace Mellowpop.Board.Model;

/// <summary>The root of a level text: the level's variants and the table that picks one by play count.</summary>
internal sealed class EliminateLevelCoverData
{
    private const int Depth = 0;
    private const int ShortestText = 10;
    private const int MostVariants = 20;

    /// <summary>Variant 0 is the main one.</summary>
    public EliminateLevelData[] subLevels = [];

    /// <summary>The play counts that select a variant.</summary>
    public int[] times = [];

    /// <summary>For each entry of <see cref="times"/>, the variant to play.</summary>
    public int[] index = [];

    /// <returns>Null for a text too short to be a level.</returns>
    /// <exception cref="LevelTextException">The text is malformed.</exception>
    public static EliminateLevelCoverData? ToCoverData(string coverString)
    {
        if (coverString.Length < ShortestText)
        {
            return null;
        }

        var fields = new RecordReader("level", coverString, Depth, leastFields: 3);
        var cover = new EliminateLevelCoverData
        {
            subLevels = Array.ConvertAll(fields.Elements(0), EliminateLevelData.ToLevelData),
            times = fields.Letters(1),
            index = fields.Letters(2),
        };
        fields.Require(cover.index.Length >= cover.times.Length, "has a play count without a variant");
        fields.Require(
            cover.index.All(variant => variant >= 0 && variant < cover.subLevels.Length),
            "selects a variant that it does not have");
        return cover;
    }

    /// <returns>An empty text when the cover has too many variants.</returns>
    public static string ToCoverString(EliminateLevelCoverData coverData)
    {
        if (coverData.subLevels.Length > MostVariants)
        {
            Log.Info("<color=red>副关卡数量太多了，超过20个，不予保存！</color>");
            return "";
        }

        return new RecordWriter(Depth)
            .List(Array.ConvertAll(coverData.subLevels, EliminateLevelData.ToLevelString))
            .Letters(coverData.times)
            .Letters(coverData.index)
            .ToString();
    }

    /// <summary>The index of the variant that a start with this play count gets.</summary>
    public int VariantFor(int playCount) => Array.IndexOf(times, playCount) is >= 0 and var entry ? index[entry] : 0;
}
