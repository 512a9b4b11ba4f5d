/*
 * Both directions run the same routine, which scales the stored positions by a share: 1 is
 * outside, 0 is at zero.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>Panels that slide between zero and the anchored positions that they had when this was made.</summary>
internal sealed class SlidingPanels(UiRect[] panels, Curve curve, float speed)
{
    /// <summary>
    /// Read once at construction, so the panels must stand at their outside positions by then.
    /// </summary>
    private readonly Vector2[] outside = Array.ConvertAll(panels, panel => panel.AnchoredPosition);

    public IEnumerator<Wait> SlideIn() => Slide(from: 1, to: 0);

    public IEnumerator<Wait> SlideOut() => Slide(from: 0, to: 1);

    private IEnumerator<Wait> Slide(float from, float to)
    {
        for (var rate = from; rate != to; rate = Calc.MoveTowards(rate, to, speed * Time.Delta))
        {
            Place(curve.Evaluate(rate));
            yield return Wait.NextFrame;
        }

        // The loop ends before it draws the last rate, so this sets the exact end position.
        Place(to);
    }

    private void Place(float share)
    {
        for (var i = 0; i < panels.Length; i++)
        {
            panels[i].AnchoredPosition = outside[i] * share;
        }
    }
}
