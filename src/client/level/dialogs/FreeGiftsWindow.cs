/*
 * Displays the coin gift box and holds back its close button for a moment. OnShow hides the button
 * and its hint, and the view model's WindowCanCloseRequest brings both back later.
 */
namespace Mellowpop.Client.Level;

public sealed class FreeGiftsWindow : BoundWindow<FreeGiftsViewModel>
{
    private const float HintFadeSeconds = 0.5f;

    public Label titleText = null!;
    public Label closeTipText = null!;
    public Label buttonText = null!;
    public Button claimButton = null!;
    public Label rewardGoldNumText = null!;
    public Label coinText = null!;
    public Animator rewardAnim = null!;

    protected override int ReservedLayers => 2;

    protected override void OnBind(BindingSet<FreeGiftsViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(closeTipText, vm => vm.CloseTipText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        bindings.Bind(claimButton, vm => vm.GetCommand);
        bindings.Bind(rewardGoldNumText, vm => vm.RewardCoinNumText);
        bindings.Bind(coinText, vm => vm.CoinNumText);
        // The flag switches the animator itself on and off; the node stays as it is.
        bindings.Bind(vm => vm.RewardAnimVisible, isOn => rewardAnim.Enabled = isOn);
        bindings.On(vm => vm.WindowCanCloseRequest, OnWindowCanCloseRequest);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Undone only by OnWindowCanCloseRequest, so a showing in which the request is never
        // raised keeps the button hidden.
        closeBtn!.Node.Active = false;
        // Only the alpha changes, so the hint keeps its colour and can fade in from nothing.
        closeTipText.Color = closeTipText.Color.WithAlpha(0);
    }

    private void OnWindowCanCloseRequest()
    {
        closeTipText.TweenAlpha(1, HintFadeSeconds);
        // The button is active at once, while the hint beside it is still fading in.
        closeBtn!.Node.Active = true;
    }
}
