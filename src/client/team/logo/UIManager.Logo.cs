namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="curLogo">The logo that the opener holds, from 100 to 109.</param>
    public bool OpenTeamSelectLogoWindow(int curLogo, Action<TeamSelectLogoViewModel>? onWindowHide) =>
        Open<TeamSelectLogoViewModel>(UIWindowNameType.TeamSelectLogoWindow, vm =>
        {
            (vm.CurTeamLogoIndex, vm.OnWindowHide) = (curLogo, onWindowHide);
        }) is not null;
}
