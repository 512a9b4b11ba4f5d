namespace Mellowpop.Client.Events;

/// <summary>
/// The prize wheel's window. Its slot views go clockwise from the pointer, each centred half a slot further round
/// than the one before: the spin's plan expects them so.
/// </summary>
public sealed class LotteryView : VideoEffectWindow<LotteryViewModel>
{
    public Label titleText = null!;
    public Button lotteryWithAdBtn = null!;
    public Label lotteryWithAdText = null!;
    public Label lotteryCostCoinsText = null!;
    public Button lotteryWithCoinsBtn = null!;

    /// <summary>The dial, turned about its centre.</summary>
    public Node baseMapTF = null!;

    public DialInfo dialInfo;
    public Animator lightAnim = null!;
    public LotteryItem[] lotteryItems = [];
    public Button[] closeBtns = [];

    protected override void OnBind(BindingSet<LotteryViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(lotteryWithAdBtn, vm => vm.LotteryWithAd);
        bindings.Bind(lotteryWithAdBtn.Node, vm => vm.AdBtnVisible);
        bindings.Bind(vm => vm.AdBtnInteraction, interactable => lotteryWithAdBtn.Interactable = interactable);
        bindings.Bind(lotteryWithAdText, vm => vm.FreeText);
        bindings.Bind(lotteryWithCoinsBtn, vm => vm.LotteryWithCoins);
        bindings.Bind(lotteryCostCoinsText, vm => vm.CostCoinsText);
        bindings.Bind(vm => vm.LightAnimEnable, enabled => lightAnim.Enabled = enabled);
        bindings.Bind(closeBtns, vm => vm.CloseCommand);
        bindings.On(vm => vm.RotationRequest, OnRotationRequest);
        ViewModel.DialInfo = dialInfo;
        ViewModel.SetLotteryItems(lotteryItems);
        OnRotationRequest();
    }

    private void OnRotationRequest()
    {
        baseMapTF.LocalRotation = ViewModel.Rotation;
        foreach (var item in lotteryItems)
        {
            item.KeepUpright(ViewModel.Rotation);
        }
    }
}
