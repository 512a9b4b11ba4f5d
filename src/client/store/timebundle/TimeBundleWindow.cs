/*
 * Binds the bundle's title, countdown and buy button to TimeBundleViewModel. The rewards are not
 * bound: OnShow passes them to the content view itself.
 */
namespace Mellowpop.Client.Store;

public sealed class TimeBundleWindow : BoundWindow<TimeBundleViewModel>
{
    public Label titleText = null!;
    public Label countdownText = null!;
    public RewardContentView contents = null!;
    public Button ContinueBtn = null!;
    public Label ContinueBtnText = null!;

    protected override void OnBind(BindingSet<TimeBundleViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.CountdownText);
        bindings.Bind(ContinueBtn, vm => vm.ContinueBtnCommand);
        bindings.Bind(ContinueBtnText, vm => vm.ContinueBtnText);
    }

    protected override void OnShow()
    {
        base.OnShow();
        contents.Hide();
        // The two arrays belong together by index, and both are empty without a bundle.
        contents.Show(ViewModel.RewardIds, ViewModel.RewardNums);
    }
}
