namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    private const int BoostersPerPurchase = 3;

    /// <returns>False when it is shown or on its way already: then it won't call back for this request.</returns>
    public bool OpenBuyLifeWindow(Action<BuyLifeViewModel>? onWindowHide) =>
        Open<BuyLifeViewModel>(UIWindowNameType.BuyLifeWindow, vm => vm.OnWindowHide = onWindowHide) is not null;

    /// <summary>False if the window is already loading or shown, in which case it won't answer this opener.</summary>
    public bool OpenBuyPropWindow(
        KnapsackItemType propType, EliminateLevelType hardLevelType, Action<BuyPropViewModel>? onWindowHide)
    {
        // The table checks at the start require the row.
        int price = GameStart.Instance.ItemTypeData.GetItem((int)propType)!.CoinPrice;
        return OpenSkinned<BuyPropViewModel>(UIWindowNameType.BuyPropWindow, hardLevelType, vm =>
        {
            (vm.PropType, vm.PropNum, vm.ConsumeCoinNum) = (propType, BoostersPerPurchase, price);
            vm.OnWindowHide = onWindowHide;
        }) is not null;
    }

    public void OpenFreeGiftsWindow(Action<FreeGiftsViewModel>? onWindowHide) =>
        Open<FreeGiftsViewModel>(UIWindowNameType.FreeGiftsWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenFreeRewardWindow(Action<FreeRewardViewModel>? onWindowHide) =>
        Open<FreeRewardViewModel>(UIWindowNameType.FreeRewardWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenNotGiveUpGiftWindow(EliminatePauseData gameData, Action<bool, int, int>? onWindowHide) =>
        Open<NotGiveUpGiftViewModel>(
            UIWindowNameType.NotGiveUpGiftWindow, vm => (vm.OnWindowHide, vm.GameData) = (onWindowHide, gameData));

    public void OpenMiniGameLevelWindow(Action<MiniGameLevelViewModel>? onWindowHide) =>
        Open<MiniGameLevelViewModel>(UIWindowNameType.MiniGameLevelWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenMiniGameSuccessWindow(EliminateStatisticsData statisticsData) => Open<MiniGameSuccessViewModel>(
        UIWindowNameType.MiniGameSuccessWindow, vm => vm.SetStatisticsData(statisticsData));

    public void OpenMiniGameFailureWindow(EliminateStatisticsData statisticsData) => Open<MiniGameFailureViewModel>(
        UIWindowNameType.MiniGameFailureWindow, vm => vm.SetStatisticsData(statisticsData));
}
