/*
 * Opens the ranking page, passing onWindowHide to its view model and onLoadFnish to the shared
 * Open.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenRankingWindow(Action? onWindowHide, Action<RankingView?>? onLoadFnish) =>
        Open<RankingViewModel, RankingView>(
            UIWindowNameType.RankingView, vm => vm.OnWindowHide = onWindowHide, onLoadFnish);
}
