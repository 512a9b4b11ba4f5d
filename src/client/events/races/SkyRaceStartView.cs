namespace Mellowpop.Client.Events;

/// <summary>
/// The sky race's join window, which is also its rule page. A join that gets no answer leaves it usable again after
/// a few seconds, with nothing changed.
/// </summary>
public sealed partial class SkyRaceStartView : WindowViewModel<SkyRaceStartView>
{
    private const float JoinSteps = 5;
    private const float JoinStep = 0.5f;
    private const float JoinStepSeconds = 0.5f;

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

    /// <summary>Shown as the rules: the start button opens the current level instead of joining.</summary>
    public bool IsOpenLevelWindow { get; set; }

    /// <summary>Opened by the popups, which then wait for the race window that a join opens.</summary>
    public bool needProcess { get; set; }

    private static SkyRaceService Service => Game.SkyRaceService;

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<SkyRaceStartWindow>(1);
        Service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        (TitleActive, LoadingActive) = (true, false);
        (Tittle, Tips, StartText) = (Text(Texts.SkyRaceTitle), Text(Texts.SkyRaceStartTip), Text(Texts.RaceStart));
        CountdownStr = RaceCountdown.Text(Service);
    }

    public override void Hide()
    {
        Service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        base.Hide();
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
            Game.MapService.OpenCurLevelWindow();
        }
        else if (Game.PlayerManager.GetPlayerNick().Length > 0)
        {
            Routine.Start(JoinRoutine());
        }
        else
        {
            var (answer, flow) = (OnWindowHide, needProcess);
            Game.UIManager.OpenSetPlayerInfoWindow(_ => Game.UIManager.OpenSkyRaceStartWindow(false, answer, flow));
        }
    }

    private IEnumerator<Wait> JoinRoutine()
    {
        (Interaction, TitleActive, LoadingActive) = (false, false, true);
        float counter = 0;
        Service.JoinSkyRace(() =>
        {
            OnJoined();
            counter = JoinSteps;
        });
        while (counter < JoinSteps)
        {
            counter += JoinStep;
            yield return Wait.Seconds(JoinStepSeconds);
        }

        (Interaction, TitleActive, LoadingActive) = (true, true, false);
    }

    // The popups hear of this window only once the race window that the join opens has hidden.
    private void OnJoined()
    {
        Action<SkyRaceViewModel>? afterRace = null;
        if (needProcess)
        {
            var answer = OnWindowHide;
            OnWindowHide = null;
            afterRace = _ => answer?.Invoke(this);
        }

        HideRequest.Raise();
        Game.UIManager.OpenSkyRaceWindow(afterRace);
    }

    private void OnCountdownChanged(SkyRaceService service) => CountdownStr = RaceCountdown.Text(service);
}
