/*
 * Puts the booster video offer on screen, with one button to watch and a second, labelled one to
 * decline. Both only run commands of FreeRewardViewModel.
 */
namespace Mellowpop.Client.Level;

public sealed class FreeRewardWindow : BoundWindow<FreeRewardViewModel>
{
    public Label titleText = null!;
    public Label targetText = null!;
    public Label buttonText = null!;
    public Button claimButton = null!;
    public Button closeButton2 = null!;
    public Label closeBtnText = null!;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<FreeRewardViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(targetText, vm => vm.TargetText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        bindings.Bind(claimButton, vm => vm.ClaimCommand);
        // Declining is a plain close: no video starts, and IsWatchVideo keeps the false set by
        // Show.
        bindings.Bind(closeButton2, vm => vm.CloseCommand);
        bindings.Bind(closeBtnText, vm => vm.CloseBtnText);
    }
}
