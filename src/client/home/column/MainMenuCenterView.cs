namespace Mellowpop.Client.Home;

/// <summary>The entries of the features, at both sides of the map.</summary>
public sealed class MainMenuCenterView : View
{
    public MainMenuServiceEntry CrownRush = null!;
    public MainMenuServiceEntry NoAds = null!;
    public MainMenuServiceEntry MiniGame = null!;

    public void InitialView(MainMenuCenterViewModel viewModel)
    {
        DataContext = viewModel;
        viewModel.InitModeleEntrys(this);
        CreateBindings<MainMenuCenterViewModel>().Bind(Node, vm => vm.Visible);
    }
}
