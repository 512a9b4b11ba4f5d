namespace Mellowpop.Board.Common;

/// <summary>
/// A heartbeat by which an element holds the board: raised on every frame of an animation, cleared by the poll.
/// </summary>
internal sealed class BusyFlag
{
    private bool raised;

    public void Raise() => raised = true;

    public void Clear() => raised = false;

    /// <summary>Whether the flag was raised since the last call.</summary>
    public bool Take() => Flag.Take(ref raised);

    /// <summary>Waits, raising the flag on every frame of the wait.</summary>
    public Wait Hold(float seconds) => Wait.For(Holding(seconds));

    private IEnumerator<Wait> Holding(float seconds)
    {
        for (var left = seconds; Time.HasLeft(left); left -= Time.Delta)
        {
            Raise();
            yield return Wait.NextFrame;
        }
    }
}
