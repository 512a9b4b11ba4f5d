namespace Mellowpop.Client.Account;

/// <summary>
/// The developer panel. Behind its code lie tools that change the player's progress and ad settings and a few
/// switches, each through the service that owns the value; the panel keeps nothing but what it shows.
/// </summary>
public sealed partial class ControlViewModel : WindowViewModel
{
    private readonly PlayerLifeService playerLifeService = Game.PlayerLifeService;
    private readonly KnapsackItemMgr knapsackItemMgr = Game.KnapsackItemMgr;
    private readonly PlayerManager playerManager = Game.PlayerManager;

    [ObservableProperty]
    public partial bool PsdGoVisible { get; set; }

    [ObservableProperty]
    public partial bool EncryptionGoVisible { get; set; }

    [ObservableProperty]
    public partial bool FpsVisible { get; set; }

    [ObservableProperty]
    public partial bool TestWebUrlVisible { get; set; }

    [ObservableProperty]
    public partial bool LocalTimeVisible { get; set; }

    [ObservableProperty]
    public partial bool FireBaseVisible { get; set; }

    [ObservableProperty]
    public partial bool Ad_AddStep_Enable { get; set; }

    [ObservableProperty]
    public partial bool Ad_Shop_Enable { get; set; }

    [ObservableProperty]
    public partial bool Ad_Banner_Enable { get; set; }

    [ObservableProperty]
    public partial string IntervalNumberText { get; set; } = "";

    [ObservableProperty]
    public partial string IntervalTimeText { get; set; } = "";

    [ObservableProperty]
    public partial string LevelControlText { get; set; } = "";

    [ObservableProperty]
    public partial string AdAddStepMaxText { get; set; } = "";

    [ObservableProperty]
    public partial string AdAddStepLevelText { get; set; } = "";

    [ObservableProperty]
    public partial string FreeCoinLevelText { get; set; } = "";

    [ObservableProperty]
    public partial string DifficulityLevelText { get; set; } = "";

    [ObservableProperty]
    public partial string FireBaseToken { get; set; } = "";

    [ObservableProperty]
    public partial string CampaignDefaultText { get; set; } = "";

    /// <summary>A fixed caption of the panel, in the language of the moment.</summary>
    public string Caption(int textId) => Text(textId);

    /// <summary>Every showing reads the values anew and closes the gate.</summary>
    public override void Show()
    {
        Interaction = true;
        ReadValues();
        (EncryptionGoVisible, PsdGoVisible) = (false, true);
    }

    /// <summary>The labels hold their values in words, so a new language reads them again.</summary>
    public override void OnLanguageChanged()
    {
        ReadValues();
        base.OnLanguageChanged();
    }

    private void ReadValues()
    {
        FpsVisible = GameDataSingleton.Instance.isOpenFPS;
        FireBaseVisible = CrashlyticsInit.IsLocalModel;
        var (number, time, levelControl) = (playerManager.GetIntervalNumber(), playerManager.GetIntervalTime(),
            playerManager.GetIntervalLevelControl());
        ShowInterval(number, time, levelControl);
        (Ad_AddStep_Enable, Ad_Shop_Enable) = (playerManager.GetIsOpenAddStepAd(), playerManager.GetIsOpenShopAd());
        FireBaseToken = Text(Texts.ControlToken, CrashlyticsInit.FireBaseToken);
        Ad_Banner_Enable = playerManager.GetIsOpenBannerAd();
        AdAddStepMaxText = Text(Texts.ControlMoveVideoCap, playerManager.GetPlayNotStepAdTotalNum());
        DifficulityLevelText = Text(Texts.ControlDaysPlayed, playerManager.GetLoginNum());
        AdAddStepLevelText = Text(Texts.ControlMoveVideoLevel, playerManager.GetAdAddStepLevel());
        FreeCoinLevelText = Text(Texts.ControlFreeCoinLevel, playerManager.GetAdFreeCoinLevel());
        TestWebUrlVisible = Game.PlayerHttpService.GetUseTestWebUrl();
        LocalTimeVisible = Game.PlayerHttpService.GetUseLocalTime();
        string campaign = playerManager.GetAdjustCampaignInfo();
        CampaignDefaultText = campaign.Length > 0 ? campaign : Text(Texts.ControlNoCampaign);
    }

    private void ShowInterval(int number, int time, int levelControl)
    {
        IntervalNumberText = Text(Texts.ControlIntervalNumber, number);
        IntervalTimeText = Text(Texts.ControlIntervalTime, time);
        LevelControlText = Text(Texts.ControlLevelControl, levelControl);
    }

    private static void Toast(int textId) => Game.ShowTips(Text(textId));

    /// <summary>The panel's clicks make no sound, and count only while the panel takes input.</summary>
    private RelayCommand Tool(Action handler) => new(() =>
    {
        if (Interaction)
        {
            handler();
        }
    });

    private RelayCommand<T> Tool<T>(Action<T> handler) => new(value =>
    {
        if (Interaction && value is not null)
        {
            handler(value);
        }
    });
}
