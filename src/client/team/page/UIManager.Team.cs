/*
 * Opens the team page through the shared Open, passing the caller's callback along.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenTeamWindow(Action<TeamWindow?>? onLoadFinish) =>
        Open<TeamViewModel, TeamWindow>(UIWindowNameType.TeamWindow, null, onLoadFinish);
}
