/*
 * Ties the window's controls to TreasureViewModel, which works out what they show and also drives
 * the scroll position.
 */
namespace Mellowpop.Client.Events;

public sealed class TreasureView : BoundWindow<TreasureViewModel>
{
    public Label titleText = null!;
    public ListView listView = null!;
    public ScrollView scrollRect = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label progressRateText = null!;
    public Image targetImage = null!;
    public Image rewardImage = null!;
    public Label rewardNumText = null!;
    public Node doubleCountdownObj = null!;
    public Label doubleCountdownText = null!;

    protected override void OnBind(BindingSet<TreasureViewModel> bindings)
    {
        // Handed over as a control, not bound, because BuildItems sets its position once, after
        // the last entry is added.
        ViewModel.ScrollRect = scrollRect;
        // One assignment is enough: the view model clears and refills this collection but never
        // replaces it.
        listView.Items = ViewModel.Items;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        // A share of the running chest's target: 30 of 120 gives 0.25, and a complete chain gives
        // 1.
        bindings.Bind(progressImage, vm => vm.CollectionTargetRate);
        bindings.Bind(progressRateText, vm => vm.CollectionTargetProgressText);
        bindings.Bind(targetImage, vm => vm.TargetIconSprite);
        bindings.Bind(rewardImage, vm => vm.RewardIconSprite);
        bindings.Bind(rewardNumText, vm => vm.RewardNumStr);
        bindings.Bind(doubleCountdownObj, vm => vm.IsHasDoubleBuf);
        bindings.Bind(doubleCountdownText, vm => vm.DoubleCountdownText);
    }
}
