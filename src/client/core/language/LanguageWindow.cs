namespace Mellowpop.Client.Core;

public sealed class LanguageWindow : BoundWindow<LanguageViewModel>
{
    public Label title = null!;
    public Dictionary<SystemLanguage, Toggle> toggles = [];

    protected override void OnBind(BindingSet<LanguageViewModel> bindings)
    {
        bindings.Bind(title, vm => vm.Title);
        foreach (var (language, toggle) in toggles)
        {
            toggle.Changed += isOn => ViewModel.OnToggled(language, isOn);
        }
    }

    // Switching the current language on counts as choosing it: after one visit the device no longer decides.
    protected override void OnShow()
    {
        base.OnShow();
        foreach (var toggle in toggles.Values)
        {
            toggle.IsOn = false;
        }

        toggles[ViewModel.CurrentLanguage].IsOn = true;
    }
}
