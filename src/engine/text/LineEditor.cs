/*
 * Edits a single line from keystrokes by keeping a caret and an anchor, with the selection lying
 * between them. Handle turns a stroke into a caret move, a deletion or a shortcut, and every
 * change of the text ends in Insert, which replaces the selection. Typing, pasting and Replace
 * therefore all obey the same filter and limit.
 */
using System.Globalization;
using System.Text;

namespace Mellowpop.Engine.Text;

/// <summary>One line of text with a caret and a selection. It never cuts a character in two.</summary>
internal sealed class LineEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to Caret when nothing
    /// is selected.
    /// </summary>
    private int selectionAnchor;

    public string Text { get; private set; } = "";

    /// <summary>The most UTF-16 units that the line may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool DigitsOnly { get; set; }

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, selectionAnchor);

    /// <summary>Every place at which the caret may stand.</summary>
    public IEnumerable<int> Stops => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    private bool HasSelection => Caret != selectionAnchor;

    private int Previous => Stops.LastOrDefault(stop => stop < Caret);

    private int Next => Stops.FirstOrDefault(stop => stop > Caret, Text.Length);

    public void Replace(string text)
    {
        (selectionAnchor, Caret) = (0, Text.Length);
        Insert(text);
    }

    /// <summary>
    /// The index is not checked, so it must be one of Stops.
    /// </summary>
    public void MoveTo(int index, bool selecting) =>
        (Caret, selectionAnchor) = (index, selecting ? selectionAnchor : index);

    public void Handle(Keystroke stroke)
    {
        var selecting = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        if (stroke.Text is not null)
        {
            Insert(stroke.Text);
        }
        else if (Destination(stroke.Key, collapses: HasSelection && !selecting) is { } index)
        {
            MoveTo(index, selecting);
        }
        else if (stroke.Key is Key.Backspace or Key.Delete)
        {
            // Moving the caret alone leaves the anchor behind, which selects the neighbouring
            // character for Insert to remove. At either end of the line the caret stays, so
            // nothing goes.
            Caret = HasSelection ? Caret : stroke.Key == Key.Backspace ? Previous : Next;
            Insert("");
        }
        else if (stroke.Modifiers.HasFlag(KeyModifiers.Control))
        {
            Shortcut(stroke.Key);
        }
    }

    private int? Destination(Key key, bool collapses) => key switch
    {
        Key.Left => collapses ? SelectionStart : Previous,
        Key.Right => collapses ? SelectionEnd : Next,
        Key.Home or Key.Up => 0,
        Key.End or Key.Down => Text.Length,
        _ => null,
    };

    private void Shortcut(Key key)
    {
        // Without a selection the clipboard keeps what it held.
        if (key is Key.C or Key.X && HasSelection)
        {
            Keyboard.Clipboard = Text[SelectionStart..SelectionEnd];
        }

        if (key is Key.X or Key.V)
        {
            Insert(key == Key.V ? Keyboard.Clipboard : "");
        }
        else if (key == Key.A)
        {
            (selectionAnchor, Caret) = (0, Text.Length);
        }
    }

    private void Insert(string typed)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var line = new StringBuilder(before);
        foreach (var rune in typed.ReplaceLineEndings(" ").EnumerateRunes().Where(IsAllowed))
        {
            // The text after the selection counts too: with a limit of 5, "ab" before and "d"
            // after, one two-unit rune fits (2 + 2 + 1) and the next ends the loop.
            if (Limit > 0 && line.Length + rune.Utf16SequenceLength + after.Length > Limit)
            {
                break;
            }

            line.Append(rune.ToString());
        }

        // Must come before the tail is appended, while the length still marks the end of the
        // inserted text.
        MoveTo(line.Length, selecting: false);
        Text = line.Append(after).ToString();
    }

    private bool IsAllowed(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : !ControlCharacters.Is(rune);
}
