namespace Mellowpop.Engine.Input;

/// <summary>What the one touch did in this frame.</summary>
public enum PointerPhase
{
    /// <summary>Nothing touches the screen.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The touch was taken away, as when the window loses the focus. It clicks nothing.</summary>
    Cancelled,
}
