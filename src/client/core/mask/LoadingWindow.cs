namespace Mellowpop.Client.Core;

public sealed class LoadingWindow : BoundWindow<LoadingViewModel>
{
    public Image maskImage = null!;
    public Node spinner = null!;

    protected override void OnBind(BindingSet<LoadingViewModel> bindings)
    {
        bindings.Bind(vm => vm.MaskColor, color => maskImage.Color = color);
        bindings.Bind(spinner, vm => vm.MaskColor.A > 0);
    }

    // A request that comes before the show is repeated by the view model.
    protected override void OnHideRequest()
    {
        if (Visibility)
        {
            Hide();
        }
    }
}
