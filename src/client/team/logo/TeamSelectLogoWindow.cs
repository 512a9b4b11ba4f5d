/*
 * Binds the logo toggles both ways: the selected index turns one on, and each toggle's change goes
 * back to the view model.
 */
namespace Mellowpop.Client.Team;

public sealed class TeamSelectLogoWindow : BoundWindow<TeamSelectLogoViewModel>
{
    public Label titleText = null!;

    /// <summary>The toggle at i stands for the logo 100 + i.</summary>
    public Toggle[] logoToggles = [];

    protected override void OnBind(BindingSet<TeamSelectLogoViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        foreach (var (index, toggle) in logoToggles.Index())
        {
            // For logo 103 the view model's index is 3, so only the toggle at 3 is on.
            bindings.Bind(toggle, vm => vm.SelectLogoIndex == index);
            toggle.Changed += isOn => ViewModel.OnChangeHeadIndex(isOn, index);
        }
    }
}
