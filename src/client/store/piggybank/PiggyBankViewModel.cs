namespace Mellowpop.Client.Store;

/// <summary>
/// The piggy bank's window, switched off with its offer: nothing opens it, and no rule fills or pays the bank, so
/// it shows its texts, and the time left of a service when it has one.
/// </summary>
public sealed partial class PiggyBankViewModel : WindowViewModel<PiggyBankViewModel>
{
    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string TipText { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string ActivityCountdownText { get; set; } = "";

    [ObservableProperty]
    public partial string CurrentCollectCoinText { get; set; } = "";

    [ObservableProperty]
    public partial string MinGetCoinNumText { get; set; } = "";

    [ObservableProperty]
    public partial string MaxGetCoinNumText { get; set; } = "";

    /// <summary>Whether the bank can be broken now: only while its offer is open.</summary>
    [ObservableProperty]
    public partial bool CanBreak { get; set; }

    /// <summary>0 to 1.</summary>
    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    public IRelayCommand ContinueCommand => field ??= CommandFor(OnClickContinueBtn);

    /// <summary>Set by nothing; without it the offer counts as closed.</summary>
    public PiggyBankService? piggyBankService { get; set; }

    public override void Show()
    {
        base.Show();
        (Title, TipText) = (Text(Texts.PiggyBankTitle), Text(Texts.PiggyBankTip));
        ContinueBtnText = Text(Texts.PiggyBankBreak);
        piggyBankService?.ActivityCountdownChanged.AddListener(OnActivityChanged);
        piggyBankService?.ActivityStateChanged.AddListener(OnActivityChanged);
        ShowCountdown();
    }

    public override void Hide()
    {
        piggyBankService?.ActivityCountdownChanged.RemoveListener(OnActivityChanged);
        piggyBankService?.ActivityStateChanged.RemoveListener(OnActivityChanged);
        base.Hide();
    }

    /// <summary>No rule for the bank's progress exists.</summary>
    public void SetCollectionProgress()
    {
    }

    private void OnActivityChanged(PiggyBankService service) => ShowCountdown();

    private void ShowCountdown()
    {
        CanBreak = piggyBankService?.IsCanBuy == true;
        ActivityCountdownText = Countdown();
    }

    private string Countdown() => piggyBankService?.ActivityCountdown is { } countdown
        ? ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan)
        : Text(Texts.CountdownFinish);

    /// <summary>An open offer would pay here, which it never does.</summary>
    private void OnClickContinueBtn()
    {
        if (piggyBankService is { IsOpenActivity: true } service)
        {
            service.GetReward();
        }

        HideRequest.Raise();
    }
}
