namespace Mellowpop.Client.Events;

/// <summary>
/// The daily challenge: seven counted wins in a row against a hundred made-up players, fewer of whom are left after
/// each step; the winner shares the coins with those left. A loss locks the challenge for half an hour. It goes by
/// the server's days, and only the device knows of the other players.
/// </summary>
public sealed partial class CalderaService
{
    public const string HttpListenerName = "CalderaHttps";

    private readonly PlayerManager playerManager;
    private readonly PlayerHttpService playerHttpService;
    private readonly PeriodCountdown countdown;
    private DateTime activityStartDateTime;
    private DateTime activityEndDateTime;
    private DateTime activityReStartTime;

    public CalderaService(PlayerManager playerManager, PlayerHttpService playerHttpService, CountdownService countdowns)
    {
        (this.playerManager, this.playerHttpService) = (playerManager, playerHttpService);
        countdown = new(countdowns, () => ServerNow);
        playerHttpService.ServerTimeChanged.AddListener(HttpListenerName, OnHttpTimeChangeListener);
        InitialActivity(-1);
    }

    public enum ActvityStateType
    {
        None,
        OpenActivity,
        Activity,
        Fail,
        Success,
        Finish,
    }

    public bool IsOpenActivity { get; private set; }

    public ActvityStateType ActivityStageType { get; private set; }

    /// <summary>The steps counted in the run: the wins, and after a loss the lost one.</summary>
    public int CurrentPlayLevel { get; private set; }

    /// <summary>The made-up players shown as still in the race.</summary>
    public int CurrentPlayerNum { get; private set; }

    /// <summary>The steps that the challenge's window has shown.</summary>
    public int CurrentPlayAnimIndex { get; private set; }

    /// <summary>The tip windows shown since the game started.</summary>
    public int OpenWindowCount { get; private set; }

    public bool ActivityInProgress => IsOpenActivity && ActivityStageType == ActvityStateType.Activity;

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public CalderaStateChanged ActivityCountdownChanged => field ??= new();

    public CalderaStateChanged ActivityStateChanged => field ??= new();

    private DateTime ServerNow => playerHttpService.ServerNowTimeUtc_8;

    private bool IsStepPending => CurrentPlayAnimIndex < CurrentPlayLevel;

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    public void OnOpenWindowLinstener() => OpenWindowCount++;

    /// <summary>The winner's share of the coins with the players left, who include the winner.</summary>
    public int CalculateRewardCoinNum() =>
        CurrentPlayerNum < 1 ? 0 : ZoduzOdivConst.CalderaRewardCoinNum / CurrentPlayerNum;

    private void OnHttpTimeChangeListener(PlayerHttpService service)
    {
        if (!IsOpenActivity)
        {
            RefreshActivityState();
        }
    }

    private void RefreshActivityState()
    {
        InitialActivity(-1);
        ActivityStateChanged.Invoke(this);
    }
}
