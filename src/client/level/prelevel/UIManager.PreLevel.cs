/*
 * Opens the pre-level windows, filling each view model with its level and hide callback through
 * the lambda given to Open. The common and hard windows share LevelViewModel under different
 * window names, and only the hard one sets isLeagueMode.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenCommonLevelWindow(int levelId, Action? onWindowHide = null) => Open<LevelViewModel>(
        UIWindowNameType.NormalLevelWindow, vm => (vm.levelID, vm.OnWindowHide) = (levelId, onWindowHide));

    public void OpenHardLevelWindow(int levelId, bool isLeagueMode, Action? onWindowHide = null) =>
        Open<LevelViewModel>(
            UIWindowNameType.HardLevelWindow,
            vm => (vm.levelID, vm.OnWindowHide, vm.isLeagueMode) = (levelId, onWindowHide, isLeagueMode));

    public void OpenGoldLevelWindow(int levelId, Action? onWindowHide = null) => Open<GoldLevelViewModel>(
        UIWindowNameType.GoldLevelWindow, vm => (vm.levelID, vm.OnWindowHide) = (levelId, onWindowHide));
}
