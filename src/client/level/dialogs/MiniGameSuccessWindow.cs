/*
 * Shows the won mini-game with its reward, bound to MiniGameSuccessViewModel.
 */
namespace Mellowpop.Client.Level;

public sealed class MiniGameSuccessWindow : BoundWindow<MiniGameSuccessViewModel>
{
    public Label titleText = null!;
    public Label tipsText = null!;
    public Label rewardText = null!;
    public Label buttonText = null!;
    public Button[] closeButtons = [];
    public Button doubleButton = null!;
    public Label doubleText = null!;
    public Node[] rewardIconGos = [];

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<MiniGameSuccessViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(tipsText, vm => vm.TipsText);
        bindings.Bind(rewardText, vm => vm.RewardText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        // Several buttons share the one close command, so whichever is tapped leaves the level in
        // the same way.
        bindings.Bind(closeButtons, vm => vm.CloseCommand);
        bindings.Bind(doubleButton, vm => vm.DoubleCommand);
        // Hidden unless the flag is set; it starts out false.
        bindings.Bind(doubleButton.Node, vm => vm.DoubleBtnVisible);
        bindings.Bind(doubleText, vm => vm.DoubleText);
        // Level 1 takes rewardIconGos[0], so the icons must stand in level order.
        bindings.BindChoice(rewardIconGos, vm => vm.Level - 1);
    }
}
