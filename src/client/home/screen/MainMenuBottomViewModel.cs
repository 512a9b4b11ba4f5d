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

    public BannerView? BannerAdView { get; set; }

    public override void Show()
    {
        listeners.Add();
        Visible = true;
        SetLeagueActivity();
        SetBannerAdView(Game.AdsService.IsShowBannerAd(), Game.AdsService.GetBannerAdViewHeightPx());
    }

    public override void Hide()
    {
        listeners.Remove();
        Visible = false;
    }

    public override void RefreshUI() => SetLeagueActivity();

    /// <summary>Flies a cup into the league button.</summary>
    public void OnLeagueWinCollect(Action? callback)
    {
        LeagueAnimTrans.Active = true;
        var start = LeagueAnimTrans.LocalPosition;
        LeagueAnimTrans.TweenPosition(LeagueBtnTrans.Position, CupSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            HomeMotion.Shake(LeagueBtnTrans);
            (LeagueAnimTrans.Active, LeagueAnimTrans.LocalPosition) = (false, start);
            callback?.Invoke();
        });
    }

    private void SetBannerAdView(bool isShow, int height) => BannerAdView?.Follow(isShow, height);

    private void SetLeagueActivity() => EnableLeague = LeagueRaceTime = LeagueRaceAndRewardTime = false;
}
