namespace Mellowpop.Client.Home;

/// <summary>
/// The entries of the features, at both sides of the map. The layout holds an entry once its feature is in the game;
/// until then the entry's row keeps it closed.
/// </summary>
public sealed class MainMenuCenterView : View
{
    public MainMenuServiceEntry CrownRush = null!;
    public MainMenuServiceEntry? Lottery;
    public MainMenuServiceEntry? DailyBonus;
    public MainMenuServiceEntry? FreeCoins;
    public MainMenuServiceEntry? TimeBundle;
    public MainMenuServiceEntry NoAds = null!;
    public MainMenuServiceEntry MiniGame = null!;
    public CollectionActivityItemView collectionActivityItemView = null!;
    public MainMenuStarRankEntry? StarRank;
    public MainMenuSkyRaceEntry? SkyRace;
    public MainMenuSpaceMissionEntry? SpaceMission;
    public MainMenuPraloPassEntry PraloPass = null!;
    public MainMenuServiceEntry? LuckDive;
    public MainMenuAdventureIslandEntry? AdventureIslandEntry;
    public MainMenuPirateTreasureEntry PirateTreasureEntry = null!;
    public MainMenuSuperLollipopEntry? SuperLollipopEntry;
    public MainMenuJungleTreasureEntry? JungleTreasureEntry;
    public MainMenuFestivalsPackEntry? FestivalsPackEntry;
    public MainMenuCalderaEntry? CalderaEntry;

    public void InitialView(MainMenuCenterViewModel viewModel)
    {
        DataContext = viewModel;
        collectionActivityItemView.InitialView(viewModel.CollectionActivityModel);
        viewModel.InitModeleEntrys(this);
        CreateBindings<MainMenuCenterViewModel>().Bind(Node, vm => vm.Visible);
    }
}
