namespace Mellowpop.Engine.UI;

/// <summary>
/// Widens its rectangle, up to <see cref="Most"/>, for a one-line text inside it that would otherwise shrink, and
/// back to the width it was laid out with for a short one: a ribbon grows for a long title rather than print it small.
/// </summary>
public sealed class WidensForText : UiElement
{
    private float laidOut = float.NaN;
    private string? fitted;

    /// <summary>The text, on a node below this one that keeps its margins to this rectangle's sides.</summary>
    public Label? Text { get; set; }

    public float Most { get; set; }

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
        UiRect.Size = UiRect.Size with { X = Math.Clamp(wanted, laidOut, Math.Max(laidOut, Most)) };
    }

    protected override void OnEnabled() => Fit();

    protected override void OnLateUpdate() => Fit();
}
