namespace Mellowpop.Client.Store;

/// <summary>
/// Whether the dated seafaring festival is on, for the features that show festival content while it is. Its dates
/// are read at the start and on a refresh only: one that begins while the game runs is seen at the next.
/// </summary>
public sealed class SeafaringFestivalService
{
    private readonly OfferCountdown countdown;
    private readonly SeafaringFestivalData seafaringFestivalData;
    private DateTime activityStartDateTime;

    public SeafaringFestivalService(CountdownService countdowns, ConfigDataService tables)
    {
        countdown = new(countdowns);
        seafaringFestivalData = tables.Require<SeafaringFestivalData>();
        InitialActivity();
    }

    public bool IsOpenActivity { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public SeafaringFestivalStateChanged ActivityCountdownChanged => field ??= new();

    public SeafaringFestivalStateChanged ActivityStateChanged => field ??= new();

    public DateTime ActivityEndDateTime
    {
        get;
        private set
        {
            bool crosses = OfferCountdown.Crosses(field, value);
            field = value;
            if (crosses)
            {
                OnChange();
            }

            countdown.Arm(activityStartDateTime, value, () => ActivityCountdownChanged.Invoke(this), OnChange);
        }
    }

    public bool IsActivityTime(DateTime time) =>
        IsOpenActivity && activityStartDateTime < time && time < ActivityEndDateTime;

    public void RefreshData()
    {
        countdown.Dispose();
        IsOpenActivity = false;
        InitialActivity();
    }

    private void InitialActivity()
    {
        var now = Time.LocalNow;
        if (seafaringFestivalData.GetItem(now) is not { } festival)
        {
            return;
        }

        activityStartDateTime = festival.ActivityStartTime;
        ActivityEndDateTime = festival.ActivityEndTime;
        IsOpenActivity = IsWithin(now);
    }

    private bool IsWithin(DateTime now) => activityStartDateTime <= now && now < ActivityEndDateTime;

    private void OnChange()
    {
        IsOpenActivity = IsWithin(Time.LocalNow);
        ActivityStateChanged.Invoke(this);
    }
}
