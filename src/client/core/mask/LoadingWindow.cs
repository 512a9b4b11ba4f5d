namespace Mellowpop.Client.Core;

public sealed class LoadingWindow : BoundWindow<LoadingViewModel>
{
    public Image maskImage = null!;
    public Node spinner = null!;

    // The mask only waits with the player: it comes and goes with the window that asked for it.
    protected override string? OpenSound => null;

    protected override string? CloseSound => null;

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
