/*
 * Turns the state of the league service into the texts and flags of the home screen's league
 * buttons. Show fills the values at once and then follows the service's events; Hide takes the
 * same listeners off, so the two methods must be changed together. SetLeagueActivity decides which
 * buttons stand, while countdown and rank have setters of their own. A click on the league button
 * reads the state afresh and opens the window that suits it.
 */
namespace Mellowpop.Client.Home;

/// <summary>The league's place on the home screen, and the room for the banner.</summary>
public sealed partial class MainMenuBottomViewModel : MainMenuPartViewModel
{
    private const float CupSeconds = 0.5f;

    private readonly EventListeners listeners;

    public MainMenuBottomViewModel() =>
        listeners = new((MatchEventConst.GameBannerAdStateChangeEvent, SetBannerAdView));

    [ObservableProperty]
    public partial bool Visible { get; set; }

    [ObservableProperty]
    public partial bool EnableLeague { get; set; }

    [ObservableProperty]
    public partial bool LeagueRaceTime { get; set; }

    /// <summary>Whether rank and countdown stand in place of the league button's label.</summary>
    [ObservableProperty]
    public partial bool LeagueRaceAndRewardTime { get; set; }

    [ObservableProperty]
    public partial string LeagueLevel { get; set; } = "";

    [ObservableProperty]
    public partial string LeagueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string LeagueBtnRankText { get; set; } = "";

    [ObservableProperty]
    public partial string LeagueBtnCounterText { get; set; } = "--:--";

    /// <summary>Where the cup lands.</summary>
    public Node LeagueBtnTrans { get; set; } = null!;

    /// <summary>The cup.</summary>
    public Node LeagueAnimTrans { get; set; } = null!;

    /// <summary>
    /// Null if the view has no banner; SetBannerAdView then does nothing.
    /// </summary>
    public BannerView? BannerAdView { get; set; }

    /// <summary>
    /// Made at the first read and kept, so later reads give the same command.
    /// </summary>
    public IRelayCommand StartRoundCommand => field ??= new RelayCommand(OnClickStartRound);

    /// <summary>Opens the league's window of its state, whatever the lock of the home screen.</summary>
    public IRelayCommand LeagueBtnCommand => field ??= new RelayCommand(OnClickLeagueBtn);

    private static LeagueService League => Game.LeagueService;

    public override void Show()
    {
        listeners.Add();
        Visible = true;
        SetLeagueActivity(League);
        League.ActivityStateChanged.AddListener(SetLeagueActivity);
        SetLeagueCounter(League);
        League.ActivityCountdownChanged.AddListener(SetLeagueCounter);
        // The counter follows the state too: in RaceFinishUnReward it shows a fixed text, which
        // need not wait for a countdown event.
        League.ActivityStateChanged.AddListener(SetLeagueCounter);
        SetLeagueRankNo(League);
        League.ActivityRankDataChange.AddListener(SetLeagueRankNo);
        // The place is not saved, so a race that ended while the game was closed asks for its final list too.
        if (League.LeagueState is LeagueService.LeagueStateType.RaceTime
            or LeagueService.LeagueStateType.RaceFinishUnReward)
        {
            // Asked once the rank listener is on, so that a change of rank data that follows is
            // shown.
            League.QueryLeague(null);
        }

        // Banner changes were not heard while hidden, so the present state is read.
        SetBannerAdView(Game.AdsService.IsShowBannerAd(), Game.AdsService.GetBannerAdViewHeightPx());
    }

    public override void Hide()
    {
        listeners.Remove();
        // Delegates of the same method on the same object are equal, so these match the ones that
        // Show added.
        League.ActivityStateChanged.RemoveListener(SetLeagueActivity);
        League.ActivityCountdownChanged.RemoveListener(SetLeagueCounter);
        League.ActivityStateChanged.RemoveListener(SetLeagueCounter);
        League.ActivityRankDataChange.RemoveListener(SetLeagueRankNo);
        Visible = false;
    }

    /// <summary>
    /// Rank and countdown are left to their own events.
    /// </summary>
    public override void RefreshUI() => SetLeagueActivity(League);

    /// <summary>Flies a cup into the league button.</summary>
    public void OnLeagueWinCollect(Action? callback)
    {
        LeagueAnimTrans.Active = true;
        // Kept in the parent's space, to put the cup back for the next flight.
        var start = LeagueAnimTrans.LocalPosition;
        // InBack first draws the cup a little away from the button, then speeds it in.
        LeagueAnimTrans.TweenPosition(LeagueBtnTrans.Position, CupSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            HomeMotion.Shake(LeagueBtnTrans);
            (LeagueAnimTrans.Active, LeagueAnimTrans.LocalPosition) = (false, start);
            // Comes last, so that the callback finds the cup hidden and back at its start.
            callback?.Invoke();
        });
    }

    private void SetBannerAdView(bool isShow, int height) => BannerAdView?.Follow(isShow, height);

    private void SetLeagueActivity(LeagueService league)
    {
        var state = league.LeagueState;
        EnableLeague = state is LeagueService.LeagueStateType.ActivityTime or LeagueService.LeagueStateType.RaceTime
            or LeagueService.LeagueStateType.RaceFinishUnReward;
        // In other states the button is hidden, so its old text may stay.
        if (EnableLeague)
        {
            LeagueBtnText = Text(Texts.LeagueTitle);
        }

        LeagueRaceTime = state == LeagueService.LeagueStateType.RaceTime;
        // RaceTime sets both flags, RaceFinishUnReward this one, and ActivityTime neither.
        LeagueRaceAndRewardTime = LeagueRaceTime || state == LeagueService.LeagueStateType.RaceFinishUnReward;
        if (LeagueRaceTime)
        {
            LeagueLevel = $"{Text(Texts.LeagueRound)} {Number(league.GetLeagueCurrentRound())}";
        }
    }

    /// <summary>
    /// A finished race with its reward still open has no time left to count, so a fixed text
    /// replaces the countdown.
    /// </summary>
    private void SetLeagueCounter(LeagueService league) => LeagueBtnCounterText =
        league.LeagueState == LeagueService.LeagueStateType.RaceFinishUnReward ? Text(Texts.EventNoCountdown)
        : LeagueCountdown.Remaining(league);

    /// <summary>
    /// The service counts places from 0, so a mySelfRankNo of 0 is shown as 1.
    /// </summary>
    private void SetLeagueRankNo(LeagueService league) => LeagueBtnRankText =
        $"{Text(Texts.RankingPlace)}:{Number(league.mySelfRankNo + 1)}";

    /// <summary>
    /// Gives the same format whatever culture the game runs in.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void OnClickStartRound()
    {
        // The click sounds even while Interaction is off; the window opens only when it is on.
        this.PlayButtonClick();
        if (Interaction)
        {
            Game.OpenLeagueRoundWindow(League.GetLeagueCurrentLevel());
        }
    }

    private void OnClickLeagueBtn()
    {
        // Any other state opens nothing.
        switch (League.LeagueState)
        {
            case LeagueService.LeagueStateType.ActivityTime:
                Game.UIManager.OpenLeagueStartWindow(false, null, false);
                break;
            case LeagueService.LeagueStateType.RaceTime:
                Game.UIManager.OpenLeagueWindow(null);
                break;
            case LeagueService.LeagueStateType.RaceFinishUnReward:
                Game.UIManager.OpenLeagueRewardWindow(null);
                break;
        }
    }
}
