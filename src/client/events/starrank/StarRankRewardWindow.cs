/*
 * Adds the continue button and the player's own prize to the star rank's list window. The base
 * class handles the list, the pinned row, the title, the countdown and the place number; OnBind
 * here ties the remaining controls to the view model.
 */
namespace Mellowpop.Client.Events;

public class StarRankRewardWindow : StarRankListWindow<StarRankRewardViewModel>
{
    public Button continueBtn = null!;
    public Label continueBtnText = null!;
    public Label myRankNoTitle = null!;
    public Label myRewardTitle = null!;
    public Image myRewardImg = null!;
    public Label myRewardNumText = null!;
    public Label myRewardTip = null!;

    protected override void OnBind(BindingSet<StarRankRewardViewModel> bindings)
    {
        base.OnBind(bindings);
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
        bindings.Bind(myRankNoTitle, vm => vm.MyRankNoTitle);
        bindings.Bind(myRewardTitle, vm => vm.MyRewardTitle);
        bindings.Bind(myRewardNumText, vm => vm.MyRewardNumStr);
        bindings.Bind(myRewardTip, vm => vm.MyRewardTip);
        bindings.Bind(vm => vm.MyRewardSprite, sprite => myRewardImg.Picture = sprite);
        // Prize picture and tip exclude each other: the tip takes over once the prize is claimed
        // or there is none.
        bindings.Bind(vm => vm.IsReward, taken => (myRewardImg.Node.Active, myRewardTip.Node.Active) = (!taken, taken));
    }
}
