namespace Mellowpop.Client.Events;

/// <summary>
/// What the join windows of the weekend races share. A join that gets no answer leaves the window usable again
/// after a few seconds, with nothing changed.
/// </summary>
public abstract partial class RaceStartView<TSelf, TService> : WindowViewModel<TSelf>
    where TSelf : RaceStartView<TSelf, TService>
    where TService : GroupRaceService<TService>
{
    [ObservableProperty]
    public partial string Tittle { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string StartText { get; set; } = "";

    [ObservableProperty]
    public partial bool TitleActive { get; set; }

    [ObservableProperty]
    public partial bool LoadingActive { get; set; }

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    public IRelayCommand StartCommand => field ??= CommandFor(OnClickStartBtn);

    /// <summary>Opened by the popups, which then wait for the race window that a join opens.</summary>
    public bool needProcess { get; set; }

    protected abstract TService Service { get; }

    public override void Show()
    {
        base.Show();
        CountShowing();
        Service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        (TitleActive, LoadingActive) = (true, false);
        (Tittle, Tips) = Wording();
        StartText = Text(Texts.RaceStart);
        CountdownStr = RaceCountdown.Text(Service);
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        base.Hide();
    }

    /// <summary>Counts this showing as the day's.</summary>
    protected abstract void CountShowing();

    protected abstract (string Title, string Tip) Wording();

    /// <summary>Opens this window again, as the nickname window hides.</summary>
    protected abstract void OpenAgain(Action<TSelf>? onWindowHide, bool flow);

    /// <summary>Opens the race window, whose hiding is told to <paramref name="afterRace"/>.</summary>
    protected abstract void OpenRace(Action? afterRace);

    /// <summary>A start button that does something else than join; false to join.</summary>
    protected virtual bool StartsOtherwise() => false;

    protected override void OnClickCloseBtn()
    {
        needProcess = false;
        Close();
    }

    private void OnClickStartBtn()
    {
        if (StartsOtherwise())
        {
            return;
        }

        if (Game.PlayerManager.GetPlayerNick().Length > 0)
        {
            Routine.Start(JoinRoutine());
        }
        else
        {
            var (answer, flow) = (OnWindowHide, needProcess);
            Game.UIManager.OpenSetPlayerInfoWindow(_ => OpenAgain(answer, flow));
        }
    }

    private IEnumerator<Wait> JoinRoutine()
    {
        (Interaction, TitleActive, LoadingActive) = (false, false, true);
        return JoinWait.Run(
            joined => Service.Join(() =>
            {
                OnJoined();
                joined();
            }),
            _ => (Interaction, TitleActive, LoadingActive) = (true, true, false));
    }

    // The popups hear of this window only once the race window that the join opens has hidden.
    private void OnJoined()
    {
        Action? afterRace = null;
        if (needProcess)
        {
            var answer = OnWindowHide;
            OnWindowHide = null;
            afterRace = () => answer?.Invoke((TSelf)this);
        }

        HideRequest.Raise();
        OpenRace(afterRace);
    }

    private void OnCountdownChanged(TService service) => CountdownStr = RaceCountdown.Text(service);
}
