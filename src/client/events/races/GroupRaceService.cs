using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Events;

/// <summary>
/// A weekend race on a backend group: the player joins a group for the window, uploads their own record after each
/// counted win and reads the group back, and the ranking, the result and the prizes are all worked out here. Every
/// time of the schedule is on the server's clock.
/// </summary>
public abstract partial class GroupRaceService<TSelf>
    where TSelf : GroupRaceService<TSelf>
{
    private const int Ok = 200;
    private const int GroupGone = 1002;
    private const int Friday = 5;

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly CountdownService countdownService;

    private RaceStateType activityState = RaceStateType.NoActivityTime;
    private CountdownInfo? activityCountdown;
    private DateTime startTime;
    private DateTime endTime;
    private ServiceChanged<TSelf>? activityCountdownChanged;
    private ServiceChanged<TSelf>? activityStateChanged;
    private ServiceChanged<TSelf>? activityRankDataChange;
    private List<SkyRaceItemInfo> rankList = [];
    private long timer;
    private string rankId = "";
    private bool isReward;
    private long rankEndTime;
    private RaceResult raceResult;
    private bool isRequestRankList;
    private bool isQueryServerTime;
    private bool isHasUnReceiveTarget;

    protected GroupRaceService(
        PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdownService)
    {
        (this.playerManager, this.playerHttpService, this.countdownService) =
            (playerManager, playerHttpService, countdownService);
        ReadStored();
        WaitForClock(OnClockKnown);
    }

    private enum RaceResult
    {
        NoReply,
        Running,
        Decided,
    }

    public RaceStateType State => activityState;

    public bool IsOpenActivity => activityState != RaceStateType.Unable;

    /// <summary>States 1 to 4, in which the race shows on the home screen and in the popup flow.</summary>
    public bool IsOnShow => activityState >= RaceStateType.ActivityTime;

    public CountdownInfo? ActivityCountdown => activityCountdown;

    /// <summary>The members in the order of the group's answer; each carries its place.</summary>
    public IReadOnlyList<SkyRaceItemInfo> RankList => rankList;

    /// <summary>The player's zero-based place in the last answer.</summary>
    public int mySelfRankNo { get; private set; }

    /// <summary>The player's finish in ticks of the server's clock; 0 while not finished.</summary>
    public long Timer => timer;

    public bool IsReward => isReward;

    public bool IsDecided => raceResult == RaceResult.Decided;

    /// <summary>0 while no answer has been read since the start, 1 while the race runs, 2 once it is decided.</summary>
    protected int Result => (int)raceResult;

    public DateTime StartTime => startTime;

    public DateTime EndTime => endTime;

    public ServiceChanged<TSelf> ActivityCountdownChanged => activityCountdownChanged ??= new();

    public ServiceChanged<TSelf> ActivityStateChanged => activityStateChanged ??= new();

    public ServiceChanged<TSelf> ActivityRankDataChange => activityRankDataChange ??= new();

    /// <summary>One-shot: whether a counted win waits for the home screen's fly-in.</summary>
    public bool IsHasUnReceiveTarget
    {
        get
        {
            bool waits = isHasUnReceiveTarget;
            isHasUnReceiveTarget = false;
            return waits;
        }
    }

    /// <summary>The wins that finish the race.</summary>
    public abstract int WinCondition { get; }

    protected abstract int Category { get; }

    /// <summary>The race is closed at this player level and below.</summary>
    protected abstract int GateLevel { get; }

    /// <summary>The group level that a join asks for.</summary>
    protected virtual int GroupLevel => 0;

    protected abstract string ClockLog { get; }

    protected abstract string SaveLog { get; }

    protected DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    /// <summary>Reads the stored race again, after the player has changed.</summary>
    public void RefreshData()
    {
        ReadStored();
        (rankList, raceResult, timer, mySelfRankNo) = ([], RaceResult.NoReply, 0, 0);
        ForgetLateLoss();

        // As at a start: the new player's race may be of a weekend long gone, whose group the server still has.
        ForgetStaleGroup();
        InitialActivitiesState();
    }

    /// <summary>Whether the race runs on the weeks of this number.</summary>
    protected abstract bool IsRaceWeek(int week);

    /// <summary>The window that holds a day, or the next one, as days from that day's midnight.</summary>
    protected abstract (int StartDays, int EndDays) WindowDays(int weekday, bool isRaceWeek);

    protected abstract List<RewardInfo>? GetRewardInfo(int rankNo);

    /// <summary>Whether the sorted members have decided the race.</summary>
    protected abstract bool IsDecidedBy(List<SkyRaceItemInfo> sorted);

    protected abstract int StoredWins { get; set; }

    protected abstract string StoredId { get; set; }

    protected abstract bool StoredReward { get; set; }

    protected abstract long StoredEndTime { get; set; }

    /// <summary>Forgets what belongs to the group alone.</summary>
    protected virtual void OnForgetGroup()
    {
    }

    /// <summary>What a loss would hold back until the race is known to run.</summary>
    protected virtual void ForgetLateLoss()
    {
    }

    /// <summary>Called when the state becomes <see cref="RaceStateType.RaceTime"/>.</summary>
    protected virtual void OnRaceTime()
    {
    }

    private TSelf Self => (TSelf)this;

    private void ReadStored() =>
        (rankId, isReward, rankEndTime) = (StoredId ?? "", StoredReward, StoredEndTime);

    private static int Weekday(DateTime time) => TimeUtil.ComputeWeekTime(time);

    private bool IsInsideWindow(DateTime now) =>
        Weekday(now) >= Friday && IsRaceWeek(TimeUtil.GetWeekOfYear(now));
}
