/*
 * Opens the two lollipop windows, setting the hide callback on each view model.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenSuperLollipopWindow(Action<SuperLollipopView>? onWindowHide) =>
        Open<SuperLollipopView>(UIWindowNameType.SuperLollipopWindow, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// SuperLollipopView shuts its gate before this call and opens it again only in the callback.
    /// </summary>
    public void OpenSuperLollipopRuleWindow(Action<SuperLollipopRuleView>? onWindowHide) =>
        Open<SuperLollipopRuleView>(UIWindowNameType.SuperLollipopRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
