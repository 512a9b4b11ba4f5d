namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="service">The hunt whose keys to show, if any.</param>
    public void OpenCollectKeyWindow(Action<CollectKeyViewModel>? onWindowHide, CollectKeyService? service = null) =>
        Open<CollectKeyViewModel>(
            UIWindowNameType.CollectKeyWindow, vm => (vm.OnWindowHide, vm.Service) = (onWindowHide, service));
}
