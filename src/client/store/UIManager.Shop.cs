namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>The shop as a popup over any screen.</summary>
    /// <returns>False when it is shown or on its way already: then it won't call back for this request.</returns>
    public bool OpenShopWindow(Action? onWindowHide) => Open<ShopViewModel>(
        UIWindowNameType.ShopWindow, vm => (vm.OnWindowHide, vm.IsGameOpenWindow) = (onWindowHide, true)) is not null;

    /// <summary>The shop as a page. If it is one already, the navigation is asked to turn to it.</summary>
    public void OpenNavigationShopWindow(Action<ShopWindow?>? onLoadFinish = null)
    {
        const UIWindowNameType page = UIWindowNameType.NavigationShopWindow;
        if (Open<ShopViewModel, ShopWindow>(page, AsPage, onLoadFinish) is null)
        {
            EventManager.TriggerEvent(MatchEventConst.GameRequestOpenWindowEvent, page);
        }

        static void AsPage(ShopViewModel vm) => (vm.OnWindowHide, vm.IsGameOpenWindow) = (null, false);
    }

    public void OpenShopVideoWindow(Action<ShopVideoViewModel>? onWindowHide) =>
        Open<ShopVideoViewModel>(UIWindowNameType.ShopVideoWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenRemoveAdsWindow(Action<RemoveAdsViewModel>? onWindowHide) =>
        Open<RemoveAdsViewModel>(UIWindowNameType.RemoveAdsWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenFreeCoinsWindow(Action<FreeCoinsViewModel>? onWindowHide) =>
        Open<FreeCoinsViewModel>(UIWindowNameType.FreeCoinsWindow, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>The skin of the New Year for its festival, and the Christmas one for any other.</summary>
    public void OpenFestivalsPackWindow(FestivalsType festivalsType, Action<FestivalsPackViewModel>? onWindowHide) =>
        Open<FestivalsPackViewModel>(
            festivalsType == FestivalsType.NewYearPack
                ? UIWindowNameType.NewYearPackWindow
                : UIWindowNameType.ChristmasPackWindow,
            vm => vm.OnWindowHide = onWindowHide);

    public void OpenTimeBundleWindow(Action<TimeBundleViewModel>? onWindowHide) =>
        Open<TimeBundleViewModel>(UIWindowNameType.TimeBundleWindow, vm => vm.OnWindowHide = onWindowHide);
}
