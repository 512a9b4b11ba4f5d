/*
 * Binds the window's three labels to the view model's texts. It also hands over the reward and
 * content views, so the view model can reach those two child views without searching the window
 * for them.
 */
namespace Mellowpop.Client.Events;

public sealed class JungleTreasureWindow : BoundWindow<JungleTreasureViewModel>
{
    public Label titleText = null!;
    public Label activityCountdownText = null!;
    public Label tipText = null!;
    public JungleTreasureContent contentView = null!;
    public GetRewardView rewardView = null!;

    protected override void OnBind(BindingSet<JungleTreasureViewModel> bindings)
    {
        (ViewModel.RewardView, ViewModel.ContentView) = (rewardView, contentView);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(tipText, vm => vm.ActivityTipText);
    }
}
