namespace Mellowpop.Client.Player;

/// <summary>The cooldown and the day's count of something that a video gives for free.</summary>
public abstract class FreeVideoRecord : SaveRecord
{
    public DateTime FreeNextDateTicks;
    public DateTime LastDateWatchFreeSpinVideo;
    public int WatchVideoTimesPerDay;

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref FreeNextDateTicks);
        values.Next(ref LastDateWatchFreeSpinVideo);
        values.Next(ref WatchVideoTimesPerDay);
    }
}
