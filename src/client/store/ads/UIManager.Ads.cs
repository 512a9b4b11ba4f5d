namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>False if the tip is up already, in which case the callback is never called.</summary>
    public bool OpenNoVideoTipsWindow(Action<NoVideoTipsViewModel>? onWindowHide) =>
        Open<NoVideoTipsViewModel>(UIWindowNameType.NoVideoTipsWindow, vm => vm.OnWindowHide = onWindowHide)
            is not null;
}
