using System.Globalization;

namespace Mellowpop.Board.Model;

/// <summary>A page's wind, which alternates between the cells' own fall directions and those given here.</summary>
internal sealed class EliminateWindData
{
    public bool existWind;

    /// <summary>The wind is only drawn; no fall direction changes.</summary>
    public bool isJustShow;

    /// <summary>Seconds between two switches.</summary>
    public float timeInterval;

    /// <summary>One entry a row, the bottom row first.</summary>
    public EliminateWaveWidth[] H0 = [];

    public static EliminateWindData ToWindData(string windString, int symbolIndex)
    {
        if (windString.Length == 0)
        {
            return new();
        }

        var fields = new RecordReader("wind", windString, symbolIndex);
        var wind = new EliminateWindData
        {
            existWind = true,
            isJustShow = fields.Flag(0),
            timeInterval = fields.Float(1),
            H0 = Array.ConvertAll(fields.Elements(2), EliminateWaveWidth.ToWaveWidthData),
        };
        fields.Require(wind.H0.Length <= EliminateConstant.MAX_GRID_HEIGHT, "has more rows than the board");
        fields.Require(wind.isJustShow || wind.timeInterval > 0, "turns the wind with no time between turns");
        return wind;
    }

    public static string ToWindString(EliminateWindData windData, int symbolIndex) =>
        windData.existWind
            ? new RecordWriter(symbolIndex)
                .Flag(windData.isJustShow)
                .Text(windData.timeInterval.ToString(CultureInfo.InvariantCulture))
                .List(windData.H0.Select(EliminateWaveWidth.ToWaveWidthString))
                .ToString()
            : "";
}
