namespace Mellowpop.Client.Store;

/// <summary>Keeps the banner away while a window that covers the screen is shown. A view model has its own.</summary>
public sealed class BannerCover
{
    public void Begin()
    {
        EventManager.AddEvent<bool, int>(MatchEventConst.GameBannerAdStateChangeEvent, OnBannerChanged);
        EventManager.TriggerEvent(MatchEventConst.GameBannerAdHideInWindowOpenEvent);
    }

    public void End()
    {
        EventManager.RemoveEvent<bool, int>(MatchEventConst.GameBannerAdStateChangeEvent, OnBannerChanged);
        EventManager.TriggerEvent(MatchEventConst.GameBannerAdShowInWindowCloseEvent);
    }

    private void OnBannerChanged(bool isShown, int height)
    {
        if (isShown)
        {
            EventManager.TriggerEvent(MatchEventConst.GameBannerAdHideInWindowOpenEvent);
        }
    }
}
