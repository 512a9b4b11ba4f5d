namespace Mellowpop.Board.Runtime;

/// <summary>Tests on the inclusive (from, to) pairs that the strategy is authored in.</summary>
internal static class StrategyWindows
{
    public static bool AnyHolds(this Vector2[] windows, float value) =>
        windows.Any(window => window.X <= value && value <= window.Y);

    /// <summary>A list without windows sets no condition.</summary>
    public static bool Allow(this Vector2[] windows, float value) => windows.Length == 0 || windows.AnyHolds(value);
}
