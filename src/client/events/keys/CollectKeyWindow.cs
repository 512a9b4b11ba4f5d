/*
 * Shows the key hunt's title, tip, countdown and progress by binding them to CollectKeyViewModel,
 * which works out the values.
 */
namespace Mellowpop.Client.Events;

public sealed class CollectKeyWindow : BoundWindow<CollectKeyViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label progressRateText = null!;

    protected override void OnBind(BindingSet<CollectKeyViewModel> bindings)
    {
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        // A fraction from 0 to 1: 3 of 5 keys give 0.6, and a missing row gives 0.
        bindings.Bind(progressImage, vm => vm.CollectionTargetRate);
        bindings.Bind(progressRateText, vm => vm.CollectionTargetProgressText);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
    }
}
