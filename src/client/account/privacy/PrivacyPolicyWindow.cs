/*
 * Binds the consent window's texts, its two links and the agree button to PrivacyPolicyViewModel.
 * The close button is not bound here; its click is answered by OnClickCloseBtn in the view model.
 */
namespace Mellowpop.Client.Account;

public sealed class PrivacyPolicyWindow : BoundWindow<PrivacyPolicyViewModel>
{
    /// <summary>
    /// These controls must be filled in before OnBind, which uses them without a null check.
    /// </summary>
    public Label titleText = null!;
    public Label tipText = null!;
    public Label privacyText = null!;
    public Label servicesText = null!;
    public Label agreeText = null!;
    public Button privacyBtn = null!;
    public Button servicesBtn = null!;
    public Button agreeBtn = null!;

    protected override void OnBind(BindingSet<PrivacyPolicyViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(privacyText, vm => vm.PrivacyText);
        bindings.Bind(servicesText, vm => vm.ServicesText);
        bindings.Bind(agreeText, vm => vm.AgreeText);
        bindings.Bind(privacyBtn, vm => vm.PrivacyCommand);
        bindings.Bind(servicesBtn, vm => vm.ServicesCommand);
        bindings.Bind(agreeBtn, vm => vm.AgreeCommand);
    }
}
