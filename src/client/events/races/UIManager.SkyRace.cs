namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="isOpenLevelWindow">Shown as the rules: the start button opens the current level.</param>
    /// <param name="needProcess">The popups wait for the race window that a join opens.</param>
    public void OpenSkyRaceStartWindow(
        bool isOpenLevelWindow, Action<SkyRaceStartView>? onWindowHide, bool needProcess) =>
        Open<SkyRaceStartView>(UIWindowNameType.SkyRaceStartWindow, vm =>
            (vm.IsOpenLevelWindow, vm.OnWindowHide, vm.needProcess) = (isOpenLevelWindow, onWindowHide, needProcess));

    public void OpenSkyRaceWindow(Action<SkyRaceViewModel>? onWindowHide) =>
        Open<SkyRaceViewModel>(UIWindowNameType.SkyRaceWindow, vm => vm.OnWindowHide = onWindowHide);
}
