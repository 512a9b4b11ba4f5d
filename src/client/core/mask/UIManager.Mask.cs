namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>Null while the mask is loading or shown.</summary>
    public LoadingViewModel? OpenLoadingWindow(Color maskColor) =>
        Open<LoadingViewModel>(UIWindowNameType.LoadingWindow, vm => vm.MaskColor = maskColor);
}
