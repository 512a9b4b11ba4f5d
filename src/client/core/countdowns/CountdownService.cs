namespace Mellowpop.Client.Core;

/// <summary>Advances every running countdown about once a second, by the real time that has passed.</summary>
public sealed class CountdownService
{
    private const float PassSeconds = 1;

    private readonly List<CountdownInfo> countdownInfos = [];
    private readonly List<CountdownInfo> removeList = [];
    private bool isOpenCountdown;
    private float realtimeSinceStartup;

    /// <summary>A paused countdown on the device's local clock.</summary>
    public CountdownInfo CreateInstance(DateTime endTime) => Keep(new CountdownInfo(endTime));

    /// <summary>A paused countdown on the clock that both times are taken from.</summary>
    public CountdownInfo CreateInstance(DateTime startTime, DateTime endTime) =>
        Keep(new CountdownInfo(startTime, endTime));

    public CountdownInfo ReStartCountdown(CountdownInfo countdownInfo, DateTime endTime)
    {
        countdownInfo.ReStartCountdown(endTime);
        return Keep(countdownInfo);
    }

    private CountdownInfo Keep(CountdownInfo countdown)
    {
        if (!countdownInfos.Contains(countdown))
        {
            countdownInfos.Add(countdown);
        }

        if (!isOpenCountdown)
        {
            isOpenCountdown = true;
            realtimeSinceStartup = Time.RealSeconds;
            Routine.Start(Tick());
        }

        return countdown;
    }

    private IEnumerator<Wait> Tick()
    {
        while (countdownInfos.Count > 0)
        {
            Pass();
            yield return Wait.Seconds(PassSeconds);
        }

        isOpenCountdown = false;
    }

    private void Pass()
    {
        float now = Time.RealSeconds;
        float elapsed = now - realtimeSinceStartup;
        realtimeSinceStartup = now;

        // By index, because an action may add a countdown; one added now starts with the next pass, or it would
        // be given time that passed before it existed, and a completion that starts another would never end.
        int existing = countdownInfos.Count;
        for (int i = 0; i < existing; i++)
        {
            var countdown = countdownInfos[i];
            if (countdown.IsDispose || (!countdown.IsPause && Advance(countdown, elapsed)))
            {
                removeList.Add(countdown);
            }
        }

        foreach (var finished in removeList)
        {
            countdownInfos.Remove(finished);
        }

        removeList.Clear();
    }

    /// <returns>Whether the countdown has completed.</returns>
    private static bool Advance(CountdownInfo countdown, float seconds)
    {
        countdown.Update(seconds);
        Call(countdown.CountdownAction, countdown);
        if (!countdown.IsCompleted)
        {
            return false;
        }

        Call(countdown.CountdownCompleteAction, countdown);
        return true;
    }

    // One failing listener must not stop every timer of the game.
    private static void Call(Action<CountdownInfo> action, CountdownInfo countdown)
    {
        try
        {
            action(countdown);
        }
        catch (Exception exception) when (Host.Current.Survives(exception))
        {
        }
    }
}
