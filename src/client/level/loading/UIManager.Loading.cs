/*
 * Opens the loading window for a processor, unless an earlier one still occupies it.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="isHide">Runs the processor without covering the screen.</param>
    public void OpenGameLoadingWindow(IGameLoadingProcessor processor, bool isHide)
    {
        const UIWindowNameType Type = UIWindowNameType.GameLoadingWindow;
        // Hide sets Processor to null, so one that is still set marks a run under way, and the new
        // request is dropped.
        if (FindWindowInHideDictionary(Type)?.DataContext is not GameLoadingViewModel { Processor: not null })
        {
            Open<GameLoadingViewModel>(Type, vm => (vm.Processor, vm.IsHide) = (processor, isHide));
        }
    }
}
