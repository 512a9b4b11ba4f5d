/*
 * Shows the level-won window's buttons and event area by fading two canvas groups in from alpha 0.
 * The double button and the close button share one group, so showing either fades the group in
 * again from nothing. Hide resets everything, and the sequence calls it before any part appears.
 */
namespace Mellowpop.Client.Level;

/// <summary>The level-won window's buttons and its area for events, which fade in by turns.</summary>
public sealed class SuccessViewEntry : Component
{
    private const float ButtonsFadeSeconds = 0.3f;
    private const float ActivityFadeSeconds = 0.5f;
    private const float CloseAfterDoubleSeconds = 1.3f;

    public Node closeBtnGo = null!;
    public Node doubleBtnGo = null!;
    public Label continueText = null!;
    public CanvasGroup buttonsCanvasGroup = null!;
    public CanvasGroup activityCanvasGroup = null!;

    public void Hide()
    {
        SetCloseShown(false);
        HideDoubleBtn();
        buttonsCanvasGroup.Alpha = activityCanvasGroup.Alpha = 0;
    }

    public void ShowCloseBtn()
    {
        SetCloseShown(true);
        FadeIn(buttonsCanvasGroup, ButtonsFadeSeconds);
    }

    public void ShowDoubleBtn()
    {
        doubleBtnGo.Active = true;
        FadeIn(buttonsCanvasGroup, ButtonsFadeSeconds);
        // The double button is offered alone at first. By 1.3 seconds the 0.3 second fade is long
        // over, so the close button and its text then appear at once at full alpha.
        Timers.After(CloseAfterDoubleSeconds, () => SetCloseShown(true));
    }

    public void HideDoubleBtn() => doubleBtnGo.Active = false;

    public void ShowActivity() => FadeIn(activityCanvasGroup, ActivityFadeSeconds);

    private static void FadeIn(CanvasGroup group, float seconds)
    {
        group.Alpha = 0;
        group.TweenAlpha(1, seconds);
    }

    private void SetCloseShown(bool isShown) => closeBtnGo.Active = continueText.Node.Active = isShown;
}
