/*
 * Connects the scene's views with the home screen's view model. OnBind gives each of the three bar
 * views its own child view model, and hands the map heads, background and animation entries to the
 * parent, which calls them directly.
 */
namespace Mellowpop.Client.Home;

/// <summary>The controls that lie over the map: the navigation's middle page.</summary>
public sealed class MainMenuWindow : NavigationPage<MainMenuViewModel>
{
    public MainMenuTopView topView = null!;
    public MainMenuCenterView centerView = null!;
    public MainMenuBottomView bottomView = null!;
    public MainMenuBackgroundEntry backgroundView = null!;
    public MapHead topMapHead = null!;
    public MapHead bottomMapHead = null!;
    public MainMenuPropRewardEntry propRewardEntry = null!;
    public MainMenuFlyAnimEntry flyAnimEntry = null!;

    protected override int Order => 1;

    protected override void OnBind(BindingSet<MainMenuViewModel> bindings)
    {
        (ViewModel.TopMapHead, ViewModel.BottomMapHead) = (topMapHead, bottomMapHead);
        topView.InitialView(ViewModel.MainMenuTopViewModel);
        centerView.InitialView(ViewModel.MainMenuCenterViewModel);
        // The center view is given the bottom bar's view as its Floor.
        centerView.Floor = bottomView;
        bottomView.InitialView(ViewModel.MainMenuBottomViewModel);
        ViewModel.MainMenuBackgroundEntry = backgroundView;
        (ViewModel.PropRewardEntry, ViewModel.MainMenuFlyAnimEntry) = (propRewardEntry, flyAnimEntry);
        // Comes after the assignments because Init calls both map heads at once.
        ViewModel.Init();
    }
}
