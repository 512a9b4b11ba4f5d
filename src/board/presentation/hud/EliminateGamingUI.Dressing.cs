namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const float DesignHeight = 1280;

    // The panels have their full size at 9:16 and shrink in step with the aspect down to 1:4.
    private const float NarrowestAspect = 0.25f;
    private const float SmallestScale = 0.445f;
    private const float ScalePerAspect = 1.776f;

    /// <summary>Shrunk on screens narrower than 9:16.</summary>
    public Node[] fixScaleTransforms = [];

    /// <summary>Moved down below a notch.</summary>
    public UiRect[] topOffsetRectTransforms = [];

    public Color colorDifficutyNormal = Color.Black;
    public Color colorDifficutyHard = Color.Black;
    public Color colorDifficutySuperHard = Color.Black;

    /// <summary>The texts whose outline or shadow takes the difficulty's colour.</summary>
    public Label[] colorOutlines = [];
    public Label[] colorShadows = [];
    public OutlineExtension[] colorOutlineExtensions = [];

    /// <summary>Panels that slide in to position zero. The template places them where they come from.</summary>
    public UiRect[] startShowGO = [];
    public Curve startShowCurve = Curve.Linear;
    public float startShowSpeed = 1;

    private void FitToScreen()
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var scale = Math.Clamp((aspect - NarrowestAspect) * ScalePerAspect + SmallestScale, SmallestScale, 1);
        foreach (var node in fixScaleTransforms)
        {
            node.LocalScale = new(scale);
        }

        var notch = Calc.Clamp01(1 - (Screen.SafeArea.Y + Screen.SafeArea.Height) / Screen.Height) * DesignHeight;
        foreach (var rect in topOffsetRectTransforms)
        {
            rect.AnchoredPosition -= new Vector2(0, notch);
        }
    }

    private void TintByDifficulty()
    {
        ReadOnlySpan<Color> tints = [colorDifficutyNormal, colorDifficutyHard, colorDifficutySuperHard];
        if ((uint)manager.levelDifficulty >= tints.Length)
        {
            return;
        }

        var tint = tints[(int)manager.levelDifficulty];
        Array.ForEach(colorOutlines, label => label.Outline = tint.WithAlpha(label.Outline.A));
        Array.ForEach(colorShadows, label => label.Shadow = tint.WithAlpha(label.Shadow.A));
        Array.ForEach(colorOutlineExtensions, outline => outline.OutlineColor = tint.WithAlpha(outline.OutlineColor.A));
    }

    private IEnumerator<Wait> StartShow()
    {
        // Measured before the intro moves them, since the booster bar takes part in both slides.
        verticalPanels = new(uiPropVerticalHideShowGO, startShowCurve, startShowSpeed);
        yield return Wait.For(new SlidingPanels(startShowGO, startShowCurve, startShowSpeed).SlideIn());
        yield return Wait.NextFrame;
        if (IPlayTester.Running is { } tester)
        {
            tester.StarAutoMatching();
            if (tester.autoTestTimce > 0)
            {
                tester.autoTestTimce--;
            }
        }
    }
}
