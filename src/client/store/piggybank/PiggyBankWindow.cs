namespace Mellowpop.Client.Store;

public sealed class PiggyBankWindow : BoundWindow<PiggyBankViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label minGetText = null!;
    public Label maxGetText = null!;
    public Label curCollectCoinText = null!;
    public Button continueBtn = null!;
    public Label continueBtnText = null!;

    protected override void OnBind(BindingSet<PiggyBankViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(minGetText, vm => vm.MinGetCoinNumText);
        bindings.Bind(maxGetText, vm => vm.MaxGetCoinNumText);
        bindings.Bind(curCollectCoinText, vm => vm.CurrentCollectCoinText);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
        bindings.Bind(progressImage, vm => vm.CollectionTargetRate);
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
    }
}
