namespace Mellowpop.Board.Presentation;

/// <summary>Gives its node's text the font that the client chose for the board's digits or words, if any.</summary>
internal sealed class EliminateFont : Component
{
    public FontType fontType;

    public enum FontType { None = 0, Digit = 1, Word = 2 }

    public static FontWeight? DigitFont { get => Chosen.Digit; set => Chosen.Digit = value; }

    public static FontWeight? WordFont { get => Chosen.Word; set => Chosen.Word = value; }

    private static Choice Chosen => PerHost.Get<Choice>();

    public void SetFont()
    {
        if (fontType switch { FontType.Digit => DigitFont, FontType.Word => WordFont, _ => null } is { } font)
        {
            Node.Get<Label>()?.Weight = font;
        }
    }

    protected override void OnStart() => SetFont();

    private sealed class Choice
    {
        public FontWeight? Digit { get; set; }

        public FontWeight? Word { get; set; }
    }
}
