/*
 * Show picks the invitation or the lock notice from the service's state, then follows the
 * countdown through the service's event until Hide. The play button checks the state again, and
 * before a run opens the start window. Listening has to begin in Show and end in Hide, as a pair.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The daily challenge's invitation before a run, or its lock notice after a loss, with the time left. Its play
/// button hands its opener on to the start window, which hands it to the main window.
/// </summary>
public sealed partial class CalderaTipViewModel : CalderaWindowViewModel<CalderaTipViewModel>
{
    [ObservableProperty]
    public partial string Tip { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownText { get; set; } = "";

    [ObservableProperty]
    public partial string PlayButtonText { get; set; } = "";

    public IRelayCommand PlayCommand => field ??= CommandFor(OnClickPlayBtn);

    /// <summary>
    /// Read from the service at each use, so Show and the click both go by the state of their own
    /// moment.
    /// </summary>
    private static bool BeforeARun => Service.ActivityStageType is
        CalderaService.ActvityStateType.None or CalderaService.ActvityStateType.OpenActivity;

    public override void Show()
    {
        var service = Service;
        service.ActivityCountdownChanged.AddListener(OnActivityCountdownChanged);
        service.OnOpenWindowLinstener();
        base.Show();
        ShowTitleRow();
        if (BeforeARun)
        {
            (PlayButtonText, Tip) = (Text(Texts.CalderaPlay), $"{Text(Texts.CalderaInvite)}\n{CalderaTexts.Goal()}");
        }
        else
        {
            PlayButtonText = Text(Texts.CalderaOk);
            Tip = $"{Text(Texts.CalderaLost)}\n{Text(Texts.CalderaLostAgain)}";
        }

        // Fills in the time now, instead of leaving the line as it was until the countdown next
        // changes.
        OnActivityCountdownChanged(service);
    }

    public override void Hide()
    {
        // Left in place, the listener would go on updating a hidden window, and the next Show
        // would add it again.
        Service.ActivityCountdownChanged.RemoveListener(OnActivityCountdownChanged);
        base.Hide();
    }

    private void OnActivityCountdownChanged(CalderaService service) =>
        CountdownText = service is { IsOpenActivity: true, ActivityCountdown: { } countdown }
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : Text(Texts.EventNoCountdown);

    private void OnClickPlayBtn()
    {
        Interaction = false;
        (var taken, OnWindowHide) = (OnWindowHide, null);
        if (BeforeARun)
        {
            // The opener's callback expects this view model, so the lambda drops the start
            // window's and passes this one.
            Game.UIManager.OpenCalderaStartActivityWindow(_ => taken?.Invoke(this));
        }

        HideRequest.Raise();
    }
}
