namespace Mellowpop.Engine.UI;

/// <summary>One line that the player types. It draws its own text and caret over the node's picture.</summary>
public class InputField : Control, IPressHandler, IDragReceiver
{
    private const float CaretWidth = 3;
    private const float MarkHeight = 1.2f;
    private const float SelectionAlpha = 0.25f;
    private const int BlinkFrames = 32;

    private readonly LineEditor editor = new();
    private readonly TextBlock block = new() { Style = new() { Align = Alignment.Left, Tags = false } };
    private float scroll;
    private int lastEditFrame;

    /// <summary>Raised by every change, the code's as well as the player's.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the focus, before the click that took it.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by the Enter key, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => editor.Text;
        set
        {
            var old = Text;
            editor.Replace(value);
            AfterEdit(old);
        }
    }

    /// <summary>The most characters that the field takes; 0 for no limit.</summary>
    public int Limit { get => editor.Limit; set => editor.Limit = value; }

    public bool DigitsOnly { get => editor.DigitsOnly; set => editor.DigitsOnly = value; }

    public float Size { get => block.Style.Size; set => block.Style = block.Style with { Size = value }; }

    public Color Color { get; set => Looks.Set(ref field, value); } = Color.Parse("#8a5222");

    /// <summary>The room at the left and at the right of the text.</summary>
    public float Padding { get; set => Looks.Set(ref field, value); } = 20;

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Label? Placeholder { get; set; }

    public bool IsFocused => PointerRouter.Current.Focus == this;

    private string Composition => IsFocused ? InputQueue.Current.Composition : "";

    private float TextLeft => UiRect.Rect.X + Padding - scroll;

    public void BeginEdit()
    {
        if (IsFocused)
        {
            return;
        }

        PointerRouter.Current.Focus?.EndEdit();
        PointerRouter.Current.Focus = this;
        var corner = Canvas.Of(Node)?.WorldToScreen(Node.ToWorld(UiRect.PointAt(Vector2.Zero))) ?? default;
        InputQueue.Current.TextDevice.StartTyping(new Rect(corner, UiRect.ActualSize));
        AfterEdit(Text);
    }

    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        // What the input method was still composing is on the screen, so the player takes it as typed.
        if (Composition.Length > 0)
        {
            Handle(new Keystroke(Key.None, KeyModifiers.None, Composition));
        }

        PointerRouter.Current.Focus = null;
        InputQueue.Current.Composition = "";
        InputQueue.Current.TextDevice.StopTyping();
        AfterEdit(Text);
        EditEnded?.Invoke(Text);
    }

    void IPressHandler.OnPress(PointerEvent touch)
    {
        if (IsInteractable)
        {
            BeginEdit();
            MoveCaret(touch, selecting: false);
        }
    }

    void IPressHandler.OnRelease(PointerEvent touch) => lastEditFrame = Time.Frame;

    void IDragReceiver.OnBeginDrag(PointerEvent touch) => MoveCaret(touch, selecting: true);

    void IDragReceiver.OnDrag(PointerEvent touch) => MoveCaret(touch, selecting: true);

    void IDragReceiver.OnEndDrag(PointerEvent touch) => MoveCaret(touch, selecting: true);

    internal void Handle(Keystroke stroke)
    {
        if (stroke.Key is Key.Enter or Key.Escape or Key.Tab)
        {
            EndEdit();
            (stroke.Key == Key.Enter ? Submitted : null)?.Invoke(Text);
            return;
        }

        var old = Text;
        editor.Handle(stroke);
        AfterEdit(old);
    }

    internal override void AfterChildren(Painter painter)
    {
        var rect = UiRect.Rect;
        var room = rect.Width - 2 * Padding;
        var caret = OffsetOf(editor.Caret + Composition.Length);
        scroll = IsFocused ? Math.Max(Math.Min(scroll, OffsetOf(editor.Caret)), caret - room) : 0;
        scroll = Math.Max(0, Math.Min(scroll, OffsetOf(int.MaxValue) - room));

        painter.Push();
        painter.Clip(new Rect(rect.X + Padding - CaretWidth, rect.Y, room + 2 * CaretWidth, rect.Height));
        block.Ink = block.Ink with { Fill = Color };
        block.DrawAt(painter, new Vector2(TextLeft, UiRect.Centre.Y), Color.White);
        if (IsFocused)
        {
            // The caret blinks by the frame count.
            painter.KeepsChanging();
            DrawMarks(painter, caret);
        }

        painter.Pop();
    }

    protected override void OnEnabled() => AfterEdit(Text);

    protected override void OnDisabled()
    {
        EndEdit();
        block.ReleaseImage();
    }

    private float OffsetOf(int index)
    {
        block.Text = Text.Insert(editor.Caret, Composition);
        return block.LayoutIn(new Vector2(float.PositiveInfinity)).CaretOffset(index);
    }

    private void DrawMarks(Painter painter, float caret)
    {
        var height = Size * MarkHeight;
        var bottom = UiRect.Centre.Y - height / 2;
        var (from, to) = (OffsetOf(editor.SelectionStart), OffsetOf(editor.SelectionEnd + Composition.Length));
        painter.DrawRect(new Rect(TextLeft + from, bottom, to - from, height), Color.WithAlpha(SelectionAlpha));
        if ((Time.Frame - lastEditFrame) / BlinkFrames % 2 == 0)
        {
            painter.DrawRect(new Rect(TextLeft + caret - CaretWidth / 2, bottom, CaretWidth, height), Color);
        }
    }

    private void MoveCaret(PointerEvent touch, bool selecting)
    {
        var x = touch.LocalTo(Node).X - TextLeft;
        editor.MoveTo(editor.Stops.MinBy(stop => Math.Abs(OffsetOf(stop) - x)), selecting);
    }

    private void AfterEdit(string old)
    {
        // The text is laid out as it is drawn, from the editor's.
        Looks.Changed();
        lastEditFrame = Time.Frame;
        Placeholder?.Node.Active = Text.Length == 0 && !IsFocused;
        if (Text != old)
        {
            Changed?.Invoke(Text);
        }
    }
}
