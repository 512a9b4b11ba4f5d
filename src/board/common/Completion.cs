namespace Mellowpop.Board.Common;

internal static class Completion
{
    /// <summary>A callback for each of several parts to call once; the last call passes the completion on.</summary>
    public static Action OfParts(int count, Action? onComplete) => () =>
    {
        if (--count == 0)
        {
            onComplete?.Invoke();
        }
    };
}
