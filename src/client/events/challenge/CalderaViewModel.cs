namespace Mellowpop.Client.Events;

/// <summary>
/// The daily challenge's main window: the prize, the steps shown of seven, the players left of a hundred, the time
/// left in the day and the arena. A step not yet shown plays once the window is in: the heads jump, then the
/// number of players left counts down to the new draw, and after the seventh the settlement window follows.
/// </summary>
public sealed partial class CalderaViewModel : CalderaWindowViewModel<CalderaViewModel>
{
    private const float CountSeconds = 0.5f;

    public enum WindowAnimStageType
    {
        None,
        HeadJump,
        ChangePlayerNumber,
        Finish,
    }

    [ObservableProperty]
    public partial string CountdownText { get; set; } = "";

    [ObservableProperty]
    public partial string PlayerTitleText { get; set; } = "";

    [ObservableProperty]
    public partial string PlayerNumText { get; set; } = "";

    [ObservableProperty]
    public partial string LevelTitleText { get; set; } = "";

    [ObservableProperty]
    public partial string LevelNumText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityTipText { get; set; } = "";

    [ObservableProperty]
    public partial bool ActivityFail { get; set; }

    [ObservableProperty]
    public partial string FailTipText { get; set; } = "";

    /// <summary>After a loss, the time until the challenge takes the player again, under the failure text. The
    /// day's countdown stands still meanwhile.</summary>
    [ObservableProperty]
    public partial string RetryCountdownText { get; set; } = "";

    [ObservableProperty]
    public partial bool ContinueBtnVisible { get; set; }

    /// <summary>A quiet line under the arena while no step plays: what moves the player on, or what a loss costs.</summary>
    [ObservableProperty]
    public partial string HintText { get; set; } = "";

    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    public CalderaPlayerControl PlayerControl { get; set; } = null!;

    public WindowAnimStageType Stage { get; private set; }

    private static bool IsStepPending => Service.CurrentPlayAnimIndex < Service.CurrentPlayLevel;

    public override void Show()
    {
        var service = Service;
        service.ActivityCountdownChanged.AddListener(OnActivityCountdownChanged);
        (Stage, Interaction, ContinueBtnVisible) = (WindowAnimStageType.None, false, false);
        ShowTitleRow();
        ActivityFail = service.ActivityStageType == CalderaService.ActvityStateType.Fail;
        HintText = Text(ActivityFail ? Texts.CalderaRule4 : Texts.CalderaNextWin);
        if (ActivityFail)
        {
            FailTipText = $"{Text(Texts.CalderaLost)}\n{Text(Texts.CalderaLostAgain)}";
            OnActivityCountdownChanged(service);
        }
        else
        {
            ActivityTipText = CalderaTexts.Goal();
            (LevelTitleText, PlayerTitleText) = (Text(Texts.CalderaSteps), Text(Texts.CalderaPlayersLeft));
            LevelNumText = CalderaTexts.Steps(service.CurrentPlayAnimIndex);
            PlayerNumText = CalderaTexts.Players(service.CurrentPlayerNum);
            OnActivityCountdownChanged(service);
        }

        PlayerControl.Show(service.CurrentPlayAnimIndex, Game.PlayerManager);
    }

    /// <summary>
    /// Plays a step that the window has not shown. A run won while the game was away has no step left to play, and
    /// is settled here, so its coins are not lost.
    /// </summary>
    public override void OnShowAnimFinish()
    {
        Interaction = true;
        if (!IsStepPending)
        {
            if (Service.ActivityStageType == CalderaService.ActvityStateType.Success)
            {
                OpenSettlement();
            }

            return;
        }

        (ContinueBtnVisible, Stage) = (true, WindowAnimStageType.HeadJump);
        PlayerControl.PlayPlayerHeadJumpAnim(Service.CurrentPlayLevel, ActivityFail, OnJumpAnimFinish);
    }

    public override void Hide()
    {
        var service = Service;
        service.ActivityCountdownChanged.RemoveListener(OnActivityCountdownChanged);
        base.Hide();
        if (PlayerControl.IsAnimPlaying || service.ActivityStageType != CalderaService.ActvityStateType.Activity)
        {
            PlayerControl.Hide();
        }
    }

    protected override void OnClickCloseBtn()
    {
        Interaction = false;
        if (OnAdvanceAnimFinsih())
        {
            HideRequest.Raise();
        }
    }

    private void OnActivityCountdownChanged(CalderaService service)
    {
        var left = service is { IsOpenActivity: true, ActivityCountdown: { } countdown }
            ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
            : null;
        if (service.ActivityStageType == CalderaService.ActvityStateType.Fail)
        {
            // A loss's countdown runs to the lock's end, or to midnight when that comes first.
            RetryCountdownText = left ?? Text(Texts.EventNoCountdown);
            CountdownText = left is null ? Text(Texts.EventNoCountdown) : CountdownText;
        }
        else
        {
            CountdownText = left ?? Text(Texts.EventNoCountdown);
        }
    }

    private void OnJumpAnimFinish()
    {
        if (Stage != WindowAnimStageType.HeadJump)
        {
            return;
        }

        var service = Service;
        if (ActivityFail)
        {
            service.OnPlayAnimFinishListener();
            (Interaction, Stage) = (true, WindowAnimStageType.Finish);
            return;
        }

        Stage = WindowAnimStageType.ChangePlayerNumber;
        int before = service.CurrentPlayerNum;
        ShowStep(service);
        int after = service.CurrentPlayerNum;
        Tween.Value(before, after, CountSeconds, value => PlayerNumText = CalderaTexts.Players((int)MathF.Round(value)))
            .OnComplete(OnPlayerNumChangeFinsih)
            .SetTarget(PlayerControl);
    }

    private void OnPlayerNumChangeFinsih()
    {
        if (Stage != WindowAnimStageType.ChangePlayerNumber)
        {
            return;
        }

        Stage = WindowAnimStageType.Finish;
        PlayerNumText = CalderaTexts.Players(Service.CurrentPlayerNum);
        if (Service.ActivityStageType == CalderaService.ActvityStateType.Success)
        {
            OpenSettlement();
        }
        else
        {
            Interaction = true;
        }
    }

    /// <summary>Does at once what the running stage would still do. False while the settlement window is up.</summary>
    private bool OnAdvanceAnimFinsih()
    {
        var service = Service;
        switch (Stage)
        {
            case WindowAnimStageType.HeadJump when ActivityFail:
                service.OnPlayAnimFinishListener();
                Stage = WindowAnimStageType.Finish;
                return true;
            case WindowAnimStageType.HeadJump:
                ShowStep(service);
                break;
            case WindowAnimStageType.ChangePlayerNumber:
                break;
            default:
                Stage = WindowAnimStageType.Finish;
                return true;
        }

        Stage = WindowAnimStageType.Finish;
        PlayerNumText = CalderaTexts.Players(service.CurrentPlayerNum);
        if (service.ActivityStageType == CalderaService.ActvityStateType.Success)
        {
            OpenSettlement();
            return false;
        }

        return true;
    }

    private void ShowStep(CalderaService service)
    {
        service.OnChangeResiduePlayerNum();
        service.OnPlayAnimFinishListener();
        LevelNumText = CalderaTexts.Steps(service.CurrentPlayAnimIndex);
    }

    private void OpenSettlement()
    {
        Interaction = false;
        Game.UIManager.OpenCalderaSettlementWindow(_ => HideRequest.Raise());
    }

    private void OnClickRuleBtn()
    {
        Interaction = false;
        Game.UIManager.OpenCalderaRuleWindow(_ => Interaction = true);
    }
}
