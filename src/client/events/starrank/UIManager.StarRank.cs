/*
 * Opens the star rank's tip, list, reward and rule windows. Each method picks the window name from
 * the caller's festival flag and gives Open a callback that fills in the view model. Both skins
 * use the same view model type, so a change to one view model affects both.
 */
namespace Mellowpop.Client.Core;

// Each star rank window has a skin for the seafaring festival, which opens in its place while the festival runs.
public sealed partial class UIManager
{
    /// <param name="isOpenLevelWindow">The continue button opens the current level.</param>
    public void OpenStarRankTipWindow(
        bool isOpenLevelWindow, bool isSeafaringFestivalActivity, Action<StarRankTipViewModel>? onWindowHide) =>
        Open<StarRankTipViewModel>(
            isSeafaringFestivalActivity ? UIWindowNameType.SeafaringFestivalStarRankTipWindow
                : UIWindowNameType.StarRankTipWindow,
            vm => (vm.IsOpenLevelWindow, vm.OnWindowHide) = (isOpenLevelWindow, onWindowHide));

    /// <summary>
    /// The festival flag comes from the caller; nothing here checks whether the festival is
    /// running.
    /// </summary>
    public void OpenStarRankWindow(bool isSeafaringFestivalActivity, Action<StarRankViewModel>? onWindowHide) =>
        Open<StarRankViewModel>(
            isSeafaringFestivalActivity ? UIWindowNameType.SeafaringFestivalStarRankWindow
                : UIWindowNameType.StarRankWindow,
            vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// The hide callback may be null and is handed to the view model as it is.
    /// </summary>
    public void OpenStarRankRewardWindow(
        bool isSeafaringFestivalActivity, Action<StarRankRewardViewModel>? onWindowHide) =>
        Open<StarRankRewardViewModel>(
            isSeafaringFestivalActivity ? UIWindowNameType.SeafaringFestivalStarRankRewardWindow
                : UIWindowNameType.StarRankRewardWindow,
            vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// The star rank list relies on onWindowHide to get its input back, so the callback must reach
    /// the view model.
    /// </summary>
    public void OpenStarRankRuleWindow(bool isSeafaringFestivalActivity, Action<StarRankRuleViewModel>? onWindowHide) =>
        Open<StarRankRuleViewModel>(
            isSeafaringFestivalActivity ? UIWindowNameType.SeafaringFestivalStarRankRuleWindow
                : UIWindowNameType.StarRankRuleWindow,
            vm => vm.OnWindowHide = onWindowHide);
}
