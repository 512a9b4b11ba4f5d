namespace Mellowpop.Client.Events;

/// <summary>
/// The league's start window, which explains it and joins it. A join that gets no answer, or is refused, leaves it
/// usable again after a few seconds, with nothing changed.
/// </summary>
public sealed partial class LeagueStartViewModel : WindowViewModel<LeagueStartViewModel>
{
    [ObservableProperty]
    public partial string Tittle { get; set; } = "";

    [ObservableProperty]
    public partial string Tips1 { get; set; } = "";

    [ObservableProperty]
    public partial string Tips2 { get; set; } = "";

    [ObservableProperty]
    public partial string StartText { get; set; } = "";

    [ObservableProperty]
    public partial bool TitleActive { get; set; }

    [ObservableProperty]
    public partial bool LoadingActive { get; set; }

    public IRelayCommand StartCommand => field ??= CommandFor(OnClickStartBtn);

    /// <summary>Shown as the rules: the start button opens the next round instead of joining.</summary>
    public bool IsOpenLevelWindow { get; set; }

    /// <summary>The opener hears of this window only once the league window that a join opens has hidden.</summary>
    public bool needProcess { get; set; }

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<LeagueStartWindow>(1);
        (TitleActive, LoadingActive) = (true, false);
        (Tittle, Tips1, Tips2, StartText) =
            (Text(Texts.LeagueTitle), Text(Texts.LeagueTip1), Text(Texts.LeagueTip2), Text(Texts.LeagueStart));
    }

    protected override void OnClickCloseBtn()
    {
        needProcess = false;
        Close();
    }

    private void OnClickStartBtn()
    {
        if (IsOpenLevelWindow)
        {
            Close();
            Game.OpenLeagueRoundWindow(Game.LeagueService.GetLeagueCurrentLevel());
        }
        else
        {
            Routine.Start(JoinRoutine());
        }
    }

    private IEnumerator<Wait> JoinRoutine()
    {
        (Interaction, TitleActive, LoadingActive) = (false, false, true);
        return JoinWait.Run(
            joined => Game.LeagueService.JoinLeague(() =>
            {
                OnJoined();
                joined();
            }),
            OnJoinEnded);
    }

    // Only a join that took the player into a race leaves the map for the league's hall: after a failed one the map
    // must stay, since no race would bring the home screen back to it.
    private void OnJoinEnded(bool isJoined)
    {
        Interaction = true;
        if (isJoined)
        {
            EventManager.TriggerEvent(MatchEventConst.LeagueEnterEvent);
        }

        (TitleActive, LoadingActive) = (true, false);
    }

    private void OnJoined()
    {
        Action<LeagueViewModel>? afterLeague = null;
        if (needProcess)
        {
            var answer = OnWindowHide;
            OnWindowHide = null;
            afterLeague = _ => answer?.Invoke(this);
        }

        HideRequest.Raise();
        Game.UIManager.OpenLeagueWindow(afterLeague);
    }
}
