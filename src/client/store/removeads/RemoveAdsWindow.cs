/*
 * Binds the labels and buttons of the ad removal window to RemoveAdsViewModel, which supplies the
 * texts, the purchase and the moment at which the window may be closed.
 */
namespace Mellowpop.Client.Store;

public sealed class RemoveAdsWindow : BoundWindow<RemoveAdsViewModel>
{
    public Label titleText = null!;
    public Label targetText = null!;
    public Label buttonText = null!;
    public Label closeBtnText = null!;
    public Button sureButton = null!;
    public Button closeButton = null!;
    public Button closeButton2 = null!;

    protected override void OnBind(BindingSet<RemoveAdsViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(targetText, vm => vm.TargetText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        bindings.Bind(closeBtnText, vm => vm.CloseBtnText);
        bindings.Bind(sureButton, vm => vm.SureCommand);
        // Both buttons get the same command and the same visibility, so they stay hidden together
        // until CloseBtnVisible turns true.
        foreach (var button in new[] { closeButton, closeButton2 })
        {
            bindings.Bind(button, vm => vm.CloseCommand);
            bindings.Bind(button.Node, vm => vm.CloseBtnVisible);
        }
    }
}
