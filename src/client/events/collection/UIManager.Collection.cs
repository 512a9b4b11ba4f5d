/*
 * Opens the collection window, wrapping a callback without parameters for OnWindowHide; null stays
 * null.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenTreasureWindow(Action? onWindowHide) =>
        Open<TreasureViewModel>(
            UIWindowNameType.TreasureView, vm => vm.OnWindowHide = onWindowHide is null ? null : _ => onWindowHide());
}
