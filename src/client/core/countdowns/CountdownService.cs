namespace Mellowpop.Client.Core;

/// <summary>Advances every running countdown about once a second, by the real time that has passed.</summary>
public sealed class CountdownService
{
    private const float PassSeconds = 1;

    private readonly List<CountdownInfo> countdownInfos = [];
    private readonly List<CountdownInfo> removeList = [];
    private bool isOpenCountdown;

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

        // It counts from now: the time that passed before it was made is not its own.
        countdown.PassedAt = Time.RealSeconds;
        if (!isOpenCountdown)
        {
            isOpenCountdown = true;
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

        // Only those that were there when the pass began: one that an action adds waits for the next pass, or a
        // clock that jumped would complete it at once, and the one that its completion adds, without end.
        int count = countdownInfos.Count;
        for (int i = 0; i < count; i++)
        {
            var countdown = countdownInfos[i];
            float elapsed = now - countdown.PassedAt;
            countdown.PassedAt = now;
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
