/*
 * Hands the layout's nodes to the view model and binds the shield and the team top nodes to its
 * flags; paging and loading are the view model's work.
 */
namespace Mellowpop.Client.Home;

/// <summary>The frame of the home screen: five pages side by side over a bar of tabs.</summary>
public sealed class NavigationWindow : NavigationPage<NavigationViewModel>
{
    public ScrollRectBase scrollRectBase = null!;
    public Navigation navigation = null!;
    public Label[] dragBarTexts = [];
    public UiRect[] panels = [];
    public Node[] teamTopGos = [];
    public Node maskGo = null!;
    public BannerView bannerView = null!;

    /// <summary>
    /// Under the pages' default of 50, so that they draw over their frame.
    /// </summary>
    protected override int Order => 0;

    protected override void OnBind(BindingSet<NavigationViewModel> bindings)
    {
        (ViewModel.ScrollRectBase, ViewModel.Navigation) = (scrollRectBase, navigation);
        (ViewModel.DragBarTexts, ViewModel.Panels, ViewModel.BannerAdView) = (dragBarTexts, panels, bannerView);
        // Needs the pager and the bar assigned just above.
        ViewModel.Initiail();
        bindings.Bind(maskGo, vm => vm.MaskVisible);
        bindings.Bind(teamTopGos, vm => vm.TeamTopVisble);
    }
}
