namespace Mellowpop.Board.Runtime;

/// <summary>
/// Finds a device too slow after five half-seconds, at any time, of about 20 frames a second or fewer.
/// </summary>
internal sealed class FrameRateWatchdog
{
    private const float FPStimeInterval = 0.5f;
    private const int LowFPSCount = 10;

    private int lowFPSTimes = 5;
    private int frameCount;
    private float timeCount;

    /// <summary>Counts one frame; true when it ends the last slow window that was tolerated.</summary>
    public bool IsTooSlowAfter(float frameTime)
    {
        frameCount++;
        timeCount += frameTime;
        if (timeCount <= FPStimeInterval)
        {
            return false;
        }

        bool wasSlow = frameCount <= LowFPSCount;
        StartWindow();
        return wasSlow && --lowFPSTimes <= 0;
    }

    public void StartWindow() => (frameCount, timeCount) = (0, 0);
}
