/*
 * Opens the dive's windows, each by its window name and view model type, with the run's data set
 * on the view model by a callback.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenLuckyDiveStartWindow() => Open<LuckyDiveOpenViewModel>(UIWindowNameType.LuckyDiveOpenWindow);

    /// <summary>
    /// A run entered by video owes no fee when its first stage is cleared.
    /// </summary>
    public void OpenLuckyDiveWindow(bool isWatchVideo) =>
        Open<LuckyDiveViewModel>(UIWindowNameType.LuckyDiveWindow, vm => vm.IsWatchVideo = isWatchVideo);

    /// <param name="owedCoins">What the run still owes for its way in, which a revive must leave to the player.</param>
    public void OpenLuckyDiveFailureWindow(
        List<RewardInfo> infos, int owedCoins, Action<LuckyDiveFailureViewModel>? onWindowHide) =>
        Open<LuckyDiveFailureViewModel>(
            UIWindowNameType.LuckyDiveFailureWindow,
            vm => (vm.OnWindowHide, vm.RewardInfos, vm.OwedCoinNum) = (onWindowHide, infos, owedCoins));

    /// <summary>
    /// Hands over the caller's list itself; the callback gets the view model, whose choice tells
    /// diving on from taking the haul.
    /// </summary>
    public void OpenLuckyDiveRewardWindow(List<RewardInfo> infos, Action<LuckyDiveRewardViewModel>? onWindowHide) =>
        Open<LuckyDiveRewardViewModel>(
            UIWindowNameType.LuckyDiveRewardWindow, vm => (vm.OnWindowHide, vm.RewardInfos) = (onWindowHide, infos));
}
