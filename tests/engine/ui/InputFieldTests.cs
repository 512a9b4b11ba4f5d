/*
 * Checks how a text field takes typing, editing keys, the clipboard and the loss of focus. The
 * constructor builds a field with a limit of 8 and a button, then clicks the field so that it has
 * the focus before each test. Input goes through the host as a player's would, and the result is
 * read from the field's text.
 */
namespace Mellowpop.Engine.Tests.UI;

public class InputFieldTests : UiTest
{
    private readonly InputField field;

    public InputFieldTests()
    {
        Make("""
            children:
              name: { UiRect: { size: [400, 70] }, InputField: { limit: 8 } }
              ok: { UiRect: { at: [0, -200], size: 100 }, Button: {} }
            """);
        field = Part<InputField>("name");
        Host.Click(field);
    }

    [Fact]
    public void EditingKeepsCharactersWholeAndTheLimit()
    {
        Host.Type("a😀c");
        // The caret moves before "c", and Backspace then removes the emoji whole, although it
        // takes two chars.
        Host.PressKey(Key.Left);
        Host.PressKey(Key.Backspace);
        Assert.Equal("ac", field.Text);

        Host.PressKey(Key.Home, KeyModifiers.Shift);
        Host.PressKey(Key.X, KeyModifiers.Control);
        Assert.Equal(("c", "a"), (field.Text, Keyboard.Clipboard));

        // The line break turns into one space. "12 345" and the "c" make 7, so the emoji's two
        // chars would pass the limit of 8; the paste ends there and drops the "6" as well.
        Keyboard.Clipboard = "12\r\n345😀6";
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal("12 345c", field.Text);
    }

    [Fact]
    public void ControlsAndTurnsOfDirectionAreNeitherTypedNorPastedNorSet()
    {
        Host.Type("a\u202Eb\a");
        Keyboard.Clipboard = "\u2067c\u001B👩\u200D🚀";
        Host.PressKey(Key.V, KeyModifiers.Control);
        // The joiner between the two emoji is kept, as is the mark U+200F below, while control
        // characters and the marks that embed, override or isolate a direction are dropped.
        Assert.Equal("abc👩\u200D🚀", field.Text);

        field.Text = "\0ש\u200F\u202Ai";
        Assert.Equal("ש\u200Fi", field.Text);
    }

    [Fact]
    public void EditingEndsBeforeTheClickThatTookTheFocus()
    {
        List<string> heard = [];
        field.EditEnded += heard.Add;
        Part<Button>("ok").Clicked += () => heard.Add("click");

        Host.Type("Bo");
        // The syllable is still being composed when the click comes. It must be added to the text
        // before EditEnded is heard, or the listener would get only "Bo".
        InputQueue.Current.Composition = "한";
        Host.Click(Part<Button>("ok"));
        Host.Type("ignored");

        Assert.Equal(["Bo한", "click"], heard);
        Assert.Equal("Bo한", field.Text);
    }
}
