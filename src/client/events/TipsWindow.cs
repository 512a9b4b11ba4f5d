namespace Mellowpop.Client.Events;

/// <summary>A rule or purchase page of an event: its title and up to five lines of tips, as its layout has them.</summary>
public abstract class TipsWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : TipsViewModel<TViewModel>
{
    public Label titleText = null!;
    public Label? tipText1;
    public Label? tipText2;
    public Label? tipText3;
    public Label? tipText4;
    public Label? tipText5;

    /// <summary>Closes the page as its close button does: a tap anywhere about it, for pages that invite one.</summary>
    public Button? tapButton;

    protected sealed override void OnBind(BindingSet<TViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        (Label? Label, Func<TViewModel, string> Text)[] tips =
        [
            (tipText1, vm => vm.Tip1), (tipText2, vm => vm.Tip2), (tipText3, vm => vm.Tip3),
            (tipText4, vm => vm.Tip4), (tipText5, vm => vm.Tip5),
        ];
        foreach (var (label, text) in tips)
        {
            if (label is not null)
            {
                bindings.Bind(label, text);
            }
        }

        if (tapButton is not null)
        {
            bindings.Bind(tapButton, vm => vm.CloseCommand);
        }

        OnBindMore(bindings);
    }

    /// <summary>What a page shows beyond its tips.</summary>
    protected virtual void OnBindMore(BindingSet<TViewModel> bindings)
    {
    }
}
