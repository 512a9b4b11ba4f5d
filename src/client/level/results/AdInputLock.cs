namespace Mellowpop.Client.Level;

/// <summary>Shuts a window's gate for an ad, and opens it again if the ad is slow to answer.</summary>
internal sealed class AdInputLock(WindowViewModel window)
{
    private const float Seconds = 2;

    private readonly TimerHandle handle = new();

    public void Lock()
    {
        window.Interaction = false;
        Timers.After(Seconds, OnPlayAdDelayInteraction, handle);
    }

    /// <summary>Leaves the gate as it is from now on.</summary>
    public void Cancel() => handle.Cancel();

    private void OnPlayAdDelayInteraction() => window.Interaction = true;
}
