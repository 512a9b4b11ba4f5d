/*
 * Keeps one record per window type in the player's preferences, under the type's full name and a
 * suffix. GetPopupCountToday also writes: it turns the day over, so AddPopupCount goes through it
 * before adding to both counts.
 */
namespace Mellowpop.Client.Core;

/// <summary>How often each window class has been shown, ever and on the local day.</summary>
public sealed class WindowPopupCounter(PlayerPrefService playerPrefService)
{
    private const string PopupTimesKey = "PopupTimesToday";

    public string GetWindowName<T>() => typeof(T).FullName + PopupTimesKey;

    public int GetPopupCount<T>() => Read<T>().count;

    public int GetPopupCountToday<T>()
    {
        var info = Read<T>();
        long midnight = Time.LocalNow.Date.Ticks;
        // A popup at 23:50 yesterday lies below today's midnight, so the day's count restarts at 0
        // while the total stays.
        if (info.lastPopupTicks >= midnight)
        {
            return info.todayCount;
        }

        Write<T>(new WindowPopupCounterInfo(info.count, 0, midnight));
        return 0;
    }

    public void AddPopupCount<T>(int times)
    {
        int today = GetPopupCountToday<T>();
        Write<T>(new WindowPopupCounterInfo(GetPopupCount<T>() + times, today + times, Time.LocalNow.Ticks));
    }

    private WindowPopupCounterInfo Read<T>() => playerPrefService.GetObject<WindowPopupCounterInfo>(GetWindowName<T>());

    private void Write<T>(WindowPopupCounterInfo info) => playerPrefService.SetObject(GetWindowName<T>(), info);
}

public readonly record struct WindowPopupCounterInfo(int count, int todayCount, long lastPopupTicks);
