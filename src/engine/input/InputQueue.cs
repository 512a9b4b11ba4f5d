namespace Mellowpop.Engine.Input;

/// <summary>
/// Where the window or a test puts raw input, in screen units with y up. Each step takes at most one change of the
/// touch from it, so a press and a release inside one frame arrive over two.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(PointerPhase Phase, Vector2 Position)> touches = new();
    private List<Keystroke> queuedStrokes = [];
    private Vector2 queuedWheel;
    private Vector2 queuedPosition;

    public InputQueue() => _ = new Ticker(StepPhase.Input, Step) { IsAwake = true };

    public static InputQueue Current => PerHost.Get<InputQueue>();

    public ITextDevice TextDevice { get; set; } = new MemoryTextDevice();

    /// <summary>The input method's unfinished text.</summary>
    public string Composition { get; set; } = "";

    internal PointerPhase Phase { get; private set; }

    internal bool IsDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    internal Vector2 Position { get; private set; }

    internal Vector2 Delta { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal List<Keystroke> Strokes { get; private set; } = [];

    public void Press(Vector2 position) => Enqueue(PointerPhase.Began, position);

    public void Move(Vector2 position) => Enqueue(PointerPhase.Moved, position);

    public void Release(Vector2 position) => Enqueue(PointerPhase.Ended, position);

    public void Cancel() => Enqueue(PointerPhase.Cancelled, queuedPosition);

    /// <summary>Turns the wheel by notches; positive y is away from the player.</summary>
    public void TurnWheel(Vector2 notches) => queuedWheel += notches;

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        queuedStrokes.Add(new Keystroke(key, modifiers));

    public void Type(string text)
    {
        Composition = "";
        queuedStrokes.Add(new Keystroke(Key.None, KeyModifiers.None, text));
    }

    /// <summary>Makes what was queued the input of this frame and hands it to the UI.</summary>
    private void Step()
    {
        StepTouch();
        (Wheel, queuedWheel) = (queuedWheel, Vector2.Zero);
        (Strokes, queuedStrokes) = (queuedStrokes, Strokes);
        queuedStrokes.Clear();
        PointerRouter.Current.Route(this);
    }

    private void Enqueue(PointerPhase phase, Vector2 position)
    {
        queuedPosition = position;
        touches.Enqueue((phase, position));
    }

    private void StepTouch()
    {
        var wasDown = IsDown;
        var from = Position;
        while (touches.TryPeek(out var move) && move.Phase == PointerPhase.Moved)
        {
            Position = touches.Dequeue().Position;
        }

        var moved = wasDown && Position != from;
        Phase = moved ? PointerPhase.Moved : wasDown ? PointerPhase.Stationary : PointerPhase.None;

        // A move gets a frame of its own, or a quick flick would end before anything saw it as a drag.
        if (!moved && touches.TryDequeue(out var change))
        {
            Position = change.Position;
            if (wasDown != (change.Phase == PointerPhase.Began))
            {
                Phase = change.Phase;
            }
        }

        Delta = wasDown ? Position - from : Vector2.Zero;
    }
}
