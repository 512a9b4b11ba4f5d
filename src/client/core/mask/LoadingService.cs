namespace Mellowpop.Client.Core;

/// <summary>Blocks the pointer while the game waits for an answer, visibly or not, and never for good.</summary>
public sealed class LoadingService(UIManager uiManager)
{
    public const int DelayHideTime = 30;

    private readonly TimerHandle delayHandle = new();
    private bool isOpenLoadingWindow;
    private LoadingViewModel? viewModel;

    /// <summary>While the mask is open, this changes its look and starts its time limit anew.</summary>
    public void OpenLoadingWindow(bool isShowMask, bool isDelayHide = true)
    {
        delayHandle.Cancel();
        var color = isShowMask ? Color.White : new Color(0, 0, 0, 0);
        if (isOpenLoadingWindow)
        {
            viewModel?.MaskColor = color;
        }
        else
        {
            isOpenLoadingWindow = true;
            viewModel = uiManager.OpenLoadingWindow(color) ?? StayFor(color);
        }

        if (isDelayHide)
        {
            Timers.After(DelayHideTime, CloseLoadingWindow, delayHandle);
        }
    }

    public void CloseLoadingWindow()
    {
        delayHandle.Cancel();
        if (isOpenLoadingWindow)
        {
            isOpenLoadingWindow = false;
            viewModel?.TriggerHideListener();
        }
    }

    /// <summary>
    /// The mask of an earlier close is still arriving or leaving, so the window system refuses a new one: that mask
    /// stays, or comes back once it has gone, or the game would take touches while it waits.
    /// </summary>
    private LoadingViewModel? StayFor(Color color)
    {
        if (viewModel is not null)
        {
            viewModel.MaskColor = color;
            viewModel.CancelHideListener();
            uiManager.FindWindowInShowDictionary(UIWindowNameType.LoadingWindow)?.Show();
        }

        return viewModel;
    }
}
