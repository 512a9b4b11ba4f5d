/*
 * Binds the profile window to SetPlayerInfoViewModel. It shows the stored name in the field at
 * each showing, and keeps the head toggles and SelectHeadIndex in step in both directions.
 */
namespace Mellowpop.Client.Account;

public sealed class SetPlayerInfoWindow : BoundWindow<SetPlayerInfoViewModel>
{
    public Label titleText = null!;
    public Label nameTipText = null!;
    public Label nameInputTipText = null!;
    public Label headTipText = null!;
    public Label comfirmBtnText = null!;
    public Button comfirmBtn = null!;
    public InputField nameInput = null!;
    /// <summary>
    /// The order counts: the toggle at position 0 stands for head 1, since the view model stores
    /// the index plus one.
    /// </summary>
    public Toggle[] headToggles = [];

    protected override void OnBind(BindingSet<SetPlayerInfoViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(nameTipText, vm => vm.NameInputTitle);
        bindings.Bind(nameInputTipText, vm => vm.NameInputTip);
        bindings.Bind(headTipText, vm => vm.HeadSelectTip);
        bindings.Bind(comfirmBtnText, vm => vm.ComfirmBtnText);
        bindings.Bind(comfirmBtn, vm => vm.ComfirmCommand);
        bindings.Bind(nameInput, vm => vm.NameInputCommand);
        foreach (var (index, toggle) in headToggles.Index())
        {
            bindings.Bind(toggle, vm => vm.SelectHeadIndex == index);
            // Only the toggle that goes on sets the index. Going from head 0 to head 2, toggle 0
            // going off assigns the present index to itself, so it cannot undo the choice.
            toggle.Changed += isOn => ViewModel.SelectHeadIndex = isOn ? index : ViewModel.SelectHeadIndex;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        nameInput.Text = ViewModel.PlayerNick;
    }

    protected override void OnHide()
    {
        base.OnHide();
        nameInput.Text = "";
    }
}
