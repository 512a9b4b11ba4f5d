namespace Mellowpop.Client.Level;

/// <summary>Asks whether to play on or give the level up. The opener is answered at the click.</summary>
public sealed partial class PauseViewModel : WindowViewModel<PauseViewModel>
{
    public EliminatePauseData GameData { get; set; } = new();

    public bool IsContinueGame { get; private set; } = true;

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string QuitText { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueText { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    /// <summary>The crown at stake, from 0 (none) to 3.</summary>
    [ObservableProperty]
    public partial int ContinuousWinLevelsNum { get; set; }

    /// <summary>With infinite lives giving up costs none, so no life is at stake.</summary>
    [ObservableProperty]
    public partial bool LifeInifite { get; set; }

    public IRelayCommand ContinueCommand => CloseCommand;

    public IRelayCommand QuitCommand => field ??= CommandFor(OnClickQuitGameBtn);

    public override void Show()
    {
        base.Show();
        IsContinueGame = true;
        (Title, QuitText, ContinueText) = (Text(Texts.PauseTitle), Text(Texts.PauseQuit), Text(Texts.PauseContinue));
        ContinuousWinLevelsNum = Game.PlayerManager.GetRushLevel();
        LifeInifite = Game.PlayerLifeService.Inifite;
        Tips = Text(ContinuousWinLevelsNum >= 1 ? Texts.PauseCrownAtStake
            : LifeInifite ? Texts.PauseNothingAtStake
            : Texts.PauseLifeAtStake);
    }

    /// <summary>Hides the window but leaves its gate as it is.</summary>
    public void TriggerDismissRequest() => HideRequest.Raise();

    protected override void OnClickCloseBtn()
    {
        Close();
        AnswerOpener();
    }

    private void OnClickQuitGameBtn()
    {
        IsContinueGame = false;
        OnClickCloseBtn();
    }
}
