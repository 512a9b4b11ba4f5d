/*
 * Shows one kind of booster with its picture, count and price beside the player's coins. OnBind
 * only ties controls to BuyPropViewModel, where the purchase itself runs through BuyPropCommand.
 */
namespace Mellowpop.Client.Level;

public sealed class BuyPropWindow : BoundWindow<BuyPropViewModel>
{
    public Label coinText = null!;
    public Label titleText = null!;
    public Label tipText = null!;
    public Label propNumText = null!;
    public Label buyPropCoinText = null!;
    public Label buyText = null!;
    public Button buyButton = null!;

    /// <summary>The boosters' pictures, in the order of their kinds.</summary>
    public Node[] propObjs = [];

    protected override void OnBind(BindingSet<BuyPropViewModel> bindings)
    {
        bindings.Bind(coinText, vm => vm.Coin);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.PropTips);
        bindings.Bind(propNumText, vm => vm.PropNum);
        bindings.Bind(buyPropCoinText, vm => vm.ConsumeCoinNum);
        bindings.Bind(buyText, vm => vm.BuyText);
        bindings.Bind(buyButton, vm => vm.BuyPropCommand);
        // The distance from PreBomb is the index: PreBomb gives 0 and the kind valued one higher
        // gives 1. A new kind needs its picture at the matching place.
        bindings.BindChoice(propObjs, vm => vm.PropType - KnapsackItemType.PreBomb);
    }
}
