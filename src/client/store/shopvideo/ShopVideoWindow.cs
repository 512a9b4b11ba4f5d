/*
 * Binds the labels and the two buttons of the free-coins popup to ShopVideoViewModel. The coin
 * label follows RewardCoinNum, so it shows the doubled amount once the second video has been
 * watched.
 */
namespace Mellowpop.Client.Store;

public sealed class ShopVideoWindow : BoundWindow<ShopVideoViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label coinNumText = null!;
    public Button videoButton = null!;
    public Label videoText = null!;
    public Button receiveButton = null!;
    public Label receiveText = null!;

    /// <summary>
    /// Its command pays the coins before the window closes.
    /// </summary>
    public override Button? WayOut => receiveButton;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<ShopVideoViewModel> bindings)
    {
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(receiveButton, vm => vm.ReceiveCommand);
        bindings.Bind(receiveText, vm => vm.ReceiveText);
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(coinNumText, vm => vm.RewardCoinNum);
    }
}
