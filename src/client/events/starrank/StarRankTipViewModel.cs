/*
 * Fills the star rank's tip window with its texts and keeps the countdown current while the window
 * shows. Show subscribes to the service's countdown event and Hide unsubscribes, so the two must
 * stay paired. The continue command closes the window first and then, if the opener asked for it,
 * opens the current level.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// What the star rank is, for a player who has not yet banked stars; it can lead to the current level.
/// </summary>
public sealed partial class StarRankTipViewModel : WindowViewModel<StarRankTipViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string TipStr { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    public IRelayCommand ContinueCommand => field ??= CommandFor(OnClickContinueBtn);

    /// <summary>The continue button opens the current level.</summary>
    public bool IsOpenLevelWindow { get; set; }

    private static StarRankService Service => Game.StarRankService;

    public override void Show()
    {
        base.Show();
        // Counts this showing under the window's type, whichever skin was opened.
        Game.WindowPopupCounter.AddPopupCount<StarRankTipWindow>(1);
        (TipStr, ContinueBtnText) = (Text(Texts.StarRankTip), Text(Texts.RankingContinue));
        // Hide must remove this same method, or the service would go on updating a hidden window.
        Service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        // Set once here so that the label is filled before the next countdown event.
        CountdownStr = StarRankCountdown.Text(Service);
        Title = StarRankCountdown.Title(Service);
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        base.Hide();
    }

    private void OnClickContinueBtn()
    {
        Close();
        if (IsOpenLevelWindow)
        {
            Game.MapService.OpenCurLevelWindow();
        }
    }

    private void OnCountdownChanged(StarRankService service) => CountdownStr = StarRankCountdown.Text(service);
}
