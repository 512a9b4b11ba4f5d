/*
 * Opens the name entry with a hide callback; true when Open gives a view model.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public bool OpenTeamSettingNameWindow(Action<TeamSettingNameViewModel>? onWindowHide) =>
        Open<TeamSettingNameViewModel>(UIWindowNameType.TeamSettingNameWindow, vm => vm.OnWindowHide = onWindowHide)
            is not null;
}
