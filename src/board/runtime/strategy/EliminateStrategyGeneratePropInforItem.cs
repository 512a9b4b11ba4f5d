namespace Mellowpop.Board.Runtime;

/// <summary>The planner's report on one move: how much it could plan, and what really formed.</summary>
public sealed class EliminateStrategyGeneratePropInforItem
{
    /// <summary>The moves used when the report was filed.</summary>
    public int step;
    public string strategyName = "";
    public DynamicStrategyGeneratePropInfor.RehearsalState rehearsalState;
    public DynamicStrategyGeneratePropInfor.GenerateState generateState;

    /// <summary>A special piece of a lower kind than planned was made.</summary>
    public bool generateLower;

    /// <summary>More pieces of a kind were made than planned.</summary>
    public bool generateExceed;

    /// <summary>A special piece of a higher kind than planned was made.</summary>
    public bool generateAdvanced;
    public int generateExchangeNumber;
    public int generateBombNumber;
    public int generateHorizonNumber;
    public int generateVerticalNumber;
    public int generateMissileNumber;
    public int matchNumber;
}
