namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="isOpenLevelWindow">Shown as the rules: the start button opens the next round.</param>
    /// <param name="needProcess">The opener waits for the league window that a join opens.</param>
    public void OpenLeagueStartWindow(
        bool isOpenLevelWindow, Action<LeagueStartViewModel>? onWindowHide, bool needProcess) =>
        Open<LeagueStartViewModel>(UIWindowNameType.LeagueStartWindow, vm =>
            (vm.IsOpenLevelWindow, vm.OnWindowHide, vm.needProcess) = (isOpenLevelWindow, onWindowHide, needProcess));

    public void OpenLeagueWindow(Action<LeagueViewModel>? onWindowHide) =>
        Open<LeagueViewModel>(UIWindowNameType.LeagueWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenLeagueRewardWindow(Action<LeagueRewardViewModel>? onWindowHide) =>
        Open<LeagueRewardViewModel>(UIWindowNameType.LeagueRewardWindow, vm => vm.OnWindowHide = onWindowHide);
}
