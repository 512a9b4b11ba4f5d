namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>Asks whether to leave the team: true for yes; false for no, or for the close button.</summary>
    public void OpenTeamSureWindow(Action<bool>? onWindowHide) => Open<RecogniseViewModel>(
        UIWindowNameType.TeamSureWindow,
        vm => (vm.OnSelectOnCallback, vm.TipText) = (onWindowHide, vm.GetLocalText(Texts.TeamLeaveQuestion)));
}
