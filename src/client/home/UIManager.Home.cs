namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="onHomePage">Runs once its home page has loaded.</param>
    /// <param name="onPages">Runs once the pages beside it have loaded too.</param>
    public void OpenNavigationWindow(Action? onHomePage, Action? onPages = null) =>
        Open<NavigationViewModel>(
            UIWindowNameType.NavigationWindow,
            vm => (vm.OnHomePageLoaded, vm.OnLoadWindowFinishEvent) = (onHomePage, onPages));

    public void OpenMainMenuWindow(Action<MainMenuWindow?>? onCallback) =>
        Open<MainMenuViewModel, MainMenuWindow>(UIWindowNameType.MainMenuWindow, null, onCallback);

    public void OpenChapterWindow(Action? onWindowHide) =>
        Open<ChapterViewModel>(UIWindowNameType.ChapterView, vm => vm.OnWindowHide = onWindowHide);
}
