/*
 * Base of the festival skins: it ties the labels to the view model's texts and hands over the pack
 * slots.
 */
namespace Mellowpop.Client.Store;

/// <summary>The festival window; each festival has a skin of its own.</summary>
public abstract class FestivalsPackWindow : BoundWindow<FestivalsPackViewModel>
{
    public Label titleText = null!;
    public Label activityCountdownText = null!;
    public Label tipText1 = null!;
    public Label tipText2 = null!;
    public FestivalsPackItem[] packItems = [];

    protected override void OnBind(BindingSet<FestivalsPackViewModel> bindings)
    {
        // Must be set before the view model's Show, which would otherwise find an empty array and
        // fill no slot.
        ViewModel.FestivalsPackItems = packItems;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(tipText1, vm => vm.ActivityTipText);
        bindings.Bind(tipText2, vm => vm.RewardTipText);
    }
}
