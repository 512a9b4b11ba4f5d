namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// The share of games without continues that the play tester should win: on normal levels from about 90% in the first
/// chapter down to 55-60% in the last, about 40% on hard levels and 20% on super-hard ones. Coin levels have no aim.
/// </summary>
internal static class WinCurve
{
    public const double FirstNormal = 0.90;
    public const double LastNormal = 0.575;
    public const double Hard = 0.40;
    public const double SuperHard = 0.20;

    /// <summary>
    /// How far from its aim a level may lie before it counts as off the curve: two standard deviations of the share won
    /// in forty games, so that chance alone puts few levels outside it.
    /// </summary>
    public const double Leeway = 0.15;

    /// <param name="chapter">The level's chapter, from 1.</param>
    /// <param name="chapters">How many chapters the levels fill.</param>
    public static double? Aim(EliminateLevelType type, int chapter, int chapters) => type switch
    {
        EliminateLevelType.NormalLevel =>
            FirstNormal - ((FirstNormal - LastNormal) * (chapter - 1) / Math.Max(chapters - 1, 1)),
        EliminateLevelType.HardLevel => Hard,
        EliminateLevelType.SuperHardLevel => SuperHard,
        _ => null,
    };

    public static bool IsOff(double winRate, double? aim) => aim is { } share && Math.Abs(winRate - share) > Leeway;
}
