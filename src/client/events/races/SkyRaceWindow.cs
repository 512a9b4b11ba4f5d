/*
 * Gives the sky race window its lanes from placelist and hands its reward view, hidden at first,
 * to the view model.
 */
namespace Mellowpop.Client.Events;

public sealed class SkyRaceWindow : RaceWindow<SkyRaceViewModel, SkyRaceService>
{
    public SkyRaceItemWindow[] placelist = [];
    public SkyRaceRewardView rewardView = null!;

    protected override IReadOnlyList<RaceItemWindow> Lanes => placelist;

    protected override void OnBind(BindingSet<SkyRaceViewModel> bindings)
    {
        // Set before the base binds, so the view model already holds the view by then.
        ViewModel.RewardView = rewardView;
        rewardView.Node.Active = false;
        base.OnBind(bindings);
    }
}
