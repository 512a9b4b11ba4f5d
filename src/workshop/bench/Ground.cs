namespace Mellowpop.Workshop.Bench;

/// <summary>
/// What the game shows under a window where it opens it: a page of the home screen, numbered as the navigation's
/// tabs are and named as they are, or a level's board.
/// </summary>
internal enum Ground
{
    Shop = NavigationWindowType.ShopWindow,
    Ranking = NavigationWindowType.RankingWindow,
    Home = NavigationWindowType.MainMenuWindow,
    Team = NavigationWindowType.TeamWindow,
    Settings = NavigationWindowType.SettingWindow,
    Board = NavigationWindowType.Max,
}
