/*
 * Opens the window for a won or lost round, giving its view model the statistics in the setup
 * callback; only the lost window's opening takes the level type.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenSuccessWindow(EliminateStatisticsData statisticsData) =>
        Open<SuccessViewModel>(UIWindowNameType.SuccessWindow, vm => vm.SetStatisticsData(statisticsData));

    public void OpenLosedWindow(EliminateStatisticsData statisticsData) => OpenSkinned<FailureViewModel>(
        UIWindowNameType.FailureWindow, statisticsData.levelSetupInfo.levelType,
        vm => vm.SetStatisticsData(statisticsData));
}
