/*
 * Opens the home screen's windows. Callbacks that a view model must keep are set on it through the
 * setup delegate.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="onCallback">Runs once all of its pages have loaded.</param>
    public void OpenNavigationWindow(Action? onCallback) =>
        Open<NavigationViewModel>(UIWindowNameType.NavigationWindow, vm => vm.OnLoadWindowFinishEvent = onCallback);

    /// <summary>
    /// No setup is passed here; the callback goes to Open itself and may receive null instead of a
    /// window.
    /// </summary>
    public void OpenMainMenuWindow(Action<MainMenuWindow?>? onCallback) =>
        Open<MainMenuViewModel, MainMenuWindow>(UIWindowNameType.MainMenuWindow, null, onCallback);

    public void OpenChapterWindow(Action? onWindowHide) =>
        Open<ChapterViewModel>(UIWindowNameType.ChapterView, vm => vm.OnWindowHide = onWindowHide);
}
