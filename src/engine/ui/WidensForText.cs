namespace Mellowpop.Engine.UI;

/// <summary>
/// Widens its rectangle, up to <see cref="Most"/>, for a one-line text inside it that would otherwise shrink, and
/// back to the width it was laid out with for a short one: a ribbon grows for a long title rather than print it small.
/// It grows no further than keeps its band, the part that carries the text, clear of <see cref="Clear"/>, as a close
/// button on the ribbon's end: only the tails beyond the band may pass under the button, as they do in the art.
/// </summary>
public sealed class WidensForText : UiElement
{
    /// <summary>
    /// How far the text's rectangle stays from <see cref="Clear"/>: its outline reaches a tenth of its size past the
    /// letters, and a few units more keep the two apart to the eye.
    /// </summary>
    public const float ClearGap = 8;

    private float laidOut = float.NaN;
    private string? fitted;

    /// <summary>The text, on a node below this one that keeps its margins to this rectangle's sides.</summary>
    public Label? Text { get; set; }

    public float Most { get; set; }

    /// <summary>A rectangle under the same parent, beside the text's line, that the band keeps clear of.</summary>
    public UiRect? Clear { get; set; }

    /// <summary>
    /// How far in from either end of the rectangle its band begins, as the picture draws it: the tails outside it
    /// may run under <see cref="Clear"/>. The text's own margins count where they are narrower.
    /// </summary>
    public float Tails { get; set; }

    /// <summary>The band, the rectangle less its tails: the plate that the text stands on.</summary>
    public Rect Band
    {
        get
        {
            var rect = UiRect.Rect;
            float tails = Math.Min(Tails, rect.Width / 2);
            return new Rect(rect.X + tails, rect.Y, rect.Width - (2 * tails), rect.Height);
        }
    }

    /// <summary>Fits at once, for code that reads the result in the same frame.</summary>
    public void Fit()
    {
        if (Text is not { } label || ReferenceEquals(label.Text, fitted))
        {
            return;
        }

        if (float.IsNaN(laidOut))
        {
            laidOut = UiRect.Size.X;
        }

        fitted = label.Text;
        float sides = UiRect.ActualSize.X - label.UiRect.ActualSize.X;
        float wanted = MathF.Ceiling(label.PreferredWidth + sides);
        float most = Math.Min(Most, ClearWidth(sides));
        UiRect.Size = UiRect.Size with { X = Math.Clamp(wanted, laidOut, Math.Max(laidOut, most)) };
    }

    protected override void OnEnabled() => Fit();

    protected override void OnLateUpdate() => Fit();

    /// <summary>
    /// The widest that keeps the centred band, and the text on it, <see cref="ClearGap"/> short of
    /// <see cref="Clear"/>, measured in the parent's space, where a window's opening zoom moves both alike.
    /// </summary>
    private float ClearWidth(float sides)
    {
        if (Clear is not { } clear || clear.Node.Parent != Node.Parent)
        {
            return float.PositiveInfinity;
        }

        float centre = Vector2.Transform(UiRect.Centre, Node.LocalMatrix).X;
        var (a, b) = (Vector2.Transform(clear.Rect.Min, clear.Node.LocalMatrix).X,
            Vector2.Transform(clear.Rect.Max, clear.Node.LocalMatrix).X);
        float near = Math.Min(a, b) > centre ? Math.Min(a, b) - centre : centre - Math.Max(a, b);
        return 2 * (near - ClearGap + Math.Min(Tails, sides / 2));
    }
}
