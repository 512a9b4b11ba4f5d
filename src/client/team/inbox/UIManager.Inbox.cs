namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>Does nothing while the inbox is shown.</summary>
    public bool OpenInBoxWindow(Action<InBoxViewModel>? onWindowHide) =>
        Open<InBoxViewModel>(UIWindowNameType.InBoxWindow, vm => vm.OnWindowHide = onWindowHide) is not null;
}
