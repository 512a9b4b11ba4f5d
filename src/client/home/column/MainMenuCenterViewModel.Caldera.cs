/*
 * Keeps the entry in step with the service while it is shown: showing adds the listeners and draws
 * once, hiding removes them. A state change redraws the whole entry, while a countdown change
 * rewrites only its text. A click opens one of two windows, as CalderaFlowProcessor decides from
 * the service.
 */
namespace Mellowpop.Client.Home;

// The daily challenge's entry: the wins of the run under way and the time left in the day.
public sealed partial class MainMenuCenterViewModel
{
    private static CalderaService Challenge => Game.CalderaService;

    /// <summary>
    /// Each call builds a new set, so hiding removes through another instance than showing added
    /// through. The two match because delegates to the same method of the same object are equal.
    /// </summary>
    private ServiceListeners CalderaListeners() => new ServiceListeners()
        .On(Challenge.ActivityStateChanged, OnCalderaStateChangeListener)
        .On(Challenge.ActivityCountdownChanged, OnCalderaCountdownListener);

    private void ShowCalderaModelEntry()
    {
        CalderaListeners().AddAll();
        SetCalderaPackShow();
    }

    private void HideCalderaModelEntry() => CalderaListeners().RemoveAll();

    private void SetCalderaPackShow()
    {
        if (Widgets.CalderaEntry is not { } entry)
        {
            return;
        }

        var challenge = Challenge;
        entry.Visible = challenge.IsOpenActivity
            && challenge.ActivityStageType != CalderaService.ActvityStateType.Finish;
        if (!entry.Visible)
        {
            return;
        }

        // The bar stays at 0 outside the Activity stage. The float cast keeps the fraction: 3
        // levels of 10 would give 0.3, where integer division gives 0.
        entry.FillValue = challenge.ActivityStageType == CalderaService.ActvityStateType.Activity
            ? challenge.CurrentPlayLevel / (float)ZoduzOdivConst.CalderaSuccessPlayLevel
            : 0;
        entry.MainTextStr = CountdownOr(challenge.ActivityCountdown, Texts.EventNoCountdown);
    }

    private void OnCalderaStateChangeListener(CalderaService service) => SetCalderaPackShow();

    private void OnCalderaCountdownListener(CalderaService service)
    {
        if (service.IsOpenActivity && Widgets.CalderaEntry is { } entry)
        {
            entry.MainTextStr = CountdownOr(service.ActivityCountdown, Texts.EventNoCountdown);
        }
    }

    private static void OnClickCalderaBtn()
    {
        if (CalderaFlowProcessor.ShowsMainWindow(Challenge))
        {
            Game.UIManager.OpenCalderaWindow(null);
        }
        else
        {
            Game.UIManager.OpenCalderaTipWindow(null);
        }
    }
}
