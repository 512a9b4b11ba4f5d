namespace Mellowpop.Engine.UI;

/// <summary>
/// Marks a part of the world that hangs under a UI node only to move with it. The cameras draw it, not the canvas.
/// </summary>
public sealed class OutsideCanvas : Component;
