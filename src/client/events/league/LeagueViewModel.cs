namespace Mellowpop.Client.Events;

/// <summary>The running race of the league: its members by cups with the prizes of the first places.</summary>
public sealed partial class LeagueViewModel : LeagueRowsViewModel<LeagueViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<LeagueWindow>(1);
        Service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        Service.ActivityRankDataChange.AddListener(OnRankDataChange);
        Service.QueryLeague(null);
        OnCountdownChanged(Service);
        (Title, IsLoading) = (Text(Texts.LeagueTitle), true);
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        Service.ActivityRankDataChange.RemoveListener(OnRankDataChange);
        base.Hide();
    }

    /// <summary>A tap on a row's prize only sounds: the row shows the prize already.</summary>
    public void OnClickRewardIcon(LeagueItem item) => AcceptClick();

    private void OnCountdownChanged(LeagueService service) => CountdownStr =
        service.LeagueState == LeagueService.LeagueStateType.RaceTime ? LeagueCountdown.Remaining(service)
        : Text(Texts.EventNoCountdown);

    private void OnRankDataChange(LeagueService service)
    {
        ClearRows();
        BuildRows();
        ReloadRequest.Raise();
        IsLoading = false;
    }
}
