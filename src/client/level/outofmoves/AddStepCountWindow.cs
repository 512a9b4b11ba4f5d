namespace Mellowpop.Client.Level;

public sealed class AddStepCountWindow : OutOfMovesWindow<AddStepCountViewModel>
{
    public Label warningTipText = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;
    public Node bonusGo = null!;

    /// <summary>For one continue taken, two, and so on. The last also stands for any more.</summary>
    public Node[] rewardPropGos = [];

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<AddStepCountViewModel> bindings)
    {
        base.OnBind(bindings);
        bindings.Bind(warningTipText, vm => vm.AddStepTipText);
        bindings.Bind(buyBtnText, vm => vm.InAppBuyText);
        bindings.Bind(buyButton, vm => vm.InAppBuyCommand);
        bindings.Bind(buyButton.Node, vm => vm.InAppBuyBtnVisible);
        bindings.Bind(bonusGo, vm => vm.RewardPropIndex > 0);
        bindings.BindChoice(rewardPropGos, vm => Math.Min(vm.RewardPropIndex, rewardPropGos.Length) - 1);
    }
}
