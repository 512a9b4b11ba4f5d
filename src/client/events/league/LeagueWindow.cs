/*
 * Shows the race's rows and slides them in after a reload. OnFilled hands a row's prize tap to the
 * view model, while OnReloaded stops the SlideIn that entrance still holds and starts a new one.
 */
namespace Mellowpop.Client.Events;

public sealed class LeagueWindow : LeagueRowsWindow<LeagueViewModel>
{
    private const float SlideSeconds = 0.4f;
    /// <summary>
    /// Slides overlap: with ten rows the last starts after 9 × 0.02 = 0.18 seconds and ends at
    /// 0.58.
    /// </summary>
    private const float SlideStagger = 0.02f;

    public Label titleText = null!;
    public Label countdownText = null!;
    public Label myRankNoText = null!;

    private Routine? entrance;

    protected override void OnBind(BindingSet<LeagueViewModel> bindings)
    {
        base.OnBind(bindings);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(myRankNoText, vm => vm.MyRankNoStr);
    }

    protected override void OnFilled(LeagueItem item) => item.OnShowRewardIconEvent = ViewModel.OnClickRewardIcon;

    protected override void OnReloaded()
    {
        entrance?.Stop();
        entrance = Routine.Start(SlideIn());
    }

    // The rows come in from the right, one after the other, and overshoot a little.
    private IEnumerator<Wait> SlideIn()
    {
        var rows = listView.ShownRows.OrderBy(row => row.Key).Select(row => UiRect.Of(row.Value)).ToList();
        // Every row goes to the right edge before the first slide, or later rows would stand in
        // view until their turn.
        rows.ForEach(rect => rect.At = rect.At with { X = Screen.Width });
        foreach (var rect in rows)
        {
            Tween.Value(Screen.Width, 0, SlideSeconds, x => rect.At = rect.At with { X = x }).SetEase(Ease.OutBack)
                .SetTarget(rect);
            yield return Wait.Seconds(SlideStagger);
        }
    }
}
