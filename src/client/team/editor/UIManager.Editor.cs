namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>Only while the team service holds the player's own team, which the editor reads anew.</summary>
    public bool OpenTeamEditorWindow(Action<TeamEditorViewModel>? onWindowHide) =>
        Open<TeamEditorViewModel>(UIWindowNameType.TeamEditorWindow, vm => vm.OnWindowHide = onWindowHide) is not null;
}
