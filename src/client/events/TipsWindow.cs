namespace Mellowpop.Client.Events;

/// <summary>The window of a page with a title and five lines of tips.</summary>
public abstract class TipsWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : TipsViewModel<TViewModel>
{
    public Label titleText = null!;
    public Label tipText1 = null!;
    public Label tipText2 = null!;
    public Label tipText3 = null!;
    public Label tipText4 = null!;
    public Label tipText5 = null!;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText1, vm => vm.Tip1);
        bindings.Bind(tipText2, vm => vm.Tip2);
        bindings.Bind(tipText3, vm => vm.Tip3);
        bindings.Bind(tipText4, vm => vm.Tip4);
        bindings.Bind(tipText5, vm => vm.Tip5);
    }
}
