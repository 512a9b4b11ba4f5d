/*
 * Opens the pause and prop tutorial windows, each time filling in the view model through a
 * callback handed to the shared open methods.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>
    /// Also passes the level type to OpenSkinned, which the tutorial window below does without.
    /// </summary>
    public void OpenPauseWindow(EliminatePauseData gameData, Action<PauseViewModel>? onWindowHide) =>
        OpenSkinned<PauseViewModel>(
            UIWindowNameType.PauseWindow, gameData.levelType,
            vm => (vm.OnWindowHide, vm.GameData) = (onWindowHide, gameData));

    public void OpenPropTutoralWindow(KnapsackItemType propType, Action<PropTutoralViewModel>? onWindowHide) =>
        Open<PropTutoralViewModel>(
            UIWindowNameType.PropTutoralWindow, vm => (vm.PropType, vm.OnWindowHide) = (propType, onWindowHide));
}
