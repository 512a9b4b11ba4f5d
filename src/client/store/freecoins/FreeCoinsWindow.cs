/*
 * Binds the free-coins labels and gives the view model its entries.
 */
namespace Mellowpop.Client.Store;

public sealed class FreeCoinsWindow : BoundWindow<FreeCoinsViewModel>
{
    public Label titleText = null!;
    public Label targetText = null!;
    public FreeCoinsRewardEntry[] rewardItems = [];

    protected override void OnBind(BindingSet<FreeCoinsViewModel> bindings)
    {
        ViewModel.FreeCoinsRewardEntries = rewardItems;
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(targetText, vm => vm.TargetText);
        foreach (var entry in rewardItems)
        {
            // One handler serves all the buttons without an index, because the view model shows
            // only the next video's button.
            entry.freeButton.Clicked += ViewModel.OnClickGetBtn;
        }
    }
}
