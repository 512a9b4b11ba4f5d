/*
 * Opens the load failure notice and hands its view model the opener's callback.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenLevelLoadFailedWindow(Action<LevelLoadFailedViewModel>? onWindowHide) =>
        Open<LevelLoadFailedViewModel>(UIWindowNameType.LevelLoadFailedWindow, vm => vm.OnWindowHide = onWindowHide);
}
