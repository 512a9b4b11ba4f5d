/*
 * Binds the result window's texts, Continue button and prize to LeagueRewardViewModel, while the
 * base class runs the member list and the pinned own row. The prize picture and the tip take turns
 * according to IsReward.
 */
namespace Mellowpop.Client.Events;

public sealed class LeagueRewardWindow : LeagueRowsWindow<LeagueRewardViewModel>
{
    public Label titleText = null!;
    public Label countdownText = null!;
    public Label continueBtnText = null!;
    public Button continueBtn = null!;
    public Label myRankNoTitle = null!;
    public Label myRankNoText = null!;
    public Label myRewardTitle = null!;
    public Image myRewardImg = null!;
    public Label myRewardNumText = null!;
    public Label myRewardTip = null!;

    public override Button? WayOut => continueBtn;

    protected override void OnBind(BindingSet<LeagueRewardViewModel> bindings)
    {
        // Wires the list, the loading node and the reload and clear requests; without it the rows
        // would not appear.
        base.OnBind(bindings);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
        bindings.Bind(myRankNoTitle, vm => vm.MyRankNoTitle);
        bindings.Bind(myRankNoText, vm => vm.MyRankNoStr);
        bindings.Bind(myRewardTitle, vm => vm.MyRewardTitle);
        // IsReward is false while the list loads, so IsLoading is needed to keep an empty prize
        // picture hidden.
        bindings.Bind(myRewardImg.Node, vm => !vm.IsReward && !vm.IsLoading);
        bindings.Bind(vm => vm.MyRewardSprite, sprite => myRewardImg.Picture = sprite);
        bindings.Bind(myRewardNumText, vm => vm.MyRewardNumStr);
        bindings.Bind(myRewardTip, vm => vm.MyRewardTip);
        // Shows once nothing is left to claim, and so stays hidden during loading.
        bindings.Bind(myRewardTip.Node, vm => vm.IsReward);
    }
}
