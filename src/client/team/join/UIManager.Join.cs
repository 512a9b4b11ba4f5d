/*
 * Opens the join card, passing the team and the hide callback to its view model.
 */
namespace Mellowpop.Client.Core;

using Team = Mellowpop.Backend.Records.Team;

public sealed partial class UIManager
{
    /// <summary>
    /// True when Open gives back a view model, false when it gives null.
    /// </summary>
    public bool OpenTeamJoinWindow(Team teamInfo, Action<TeamJoinViewModel>? onWindowHide) =>
        Open<TeamJoinViewModel>(UIWindowNameType.TeamJoinWindow, vm =>
        {
            (vm.currentTradeUnionInfo, vm.OnWindowHide) = (teamInfo, onWindowHide);
        }) is not null;
}
