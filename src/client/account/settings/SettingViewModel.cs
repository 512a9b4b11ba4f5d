namespace Mellowpop.Client.Account;

/// <summary>The navigation's last page. Each entry hands over to a service or a window.</summary>
public sealed partial class SettingViewModel : WindowViewModel
{
    private const string FirstHead = "1";

    public string Title => Text(Texts.SettingsTitle);

    public string LanguageText => Text(Texts.SettingsLanguage);

    public string RateText => Text(Texts.SettingsRate);

    public string ContactText => Text(Texts.SettingsContact);

    public string FacebookText => Text(SocialAccount.ButtonText);

    public string AccountText => Text(Texts.DeleteAccount);

    public string PrivacyText => Text(Texts.SettingsPrivacy);

    public string ChangeNameText => Text(Texts.SettingsProfile);

    public string ResumeText => Text(Texts.RestorePurchases);

    public string SaveProgressText => Text(Texts.SaveProgress);

    public string MusicText => Text(Texts.SettingsMusic);

    public string SoundText => Text(Texts.SettingsSound);

    public bool ContactEnable => true;

    /// <summary>Off, because no platform asks its store: a restore would remove the ads for nothing.</summary>
    public bool ResumeEnable => false;

    [ObservableProperty]
    public partial Picture? ChangeHeadSprite { get; set; }

    [ObservableProperty]
    public partial bool IsOpenMusic { get; set; }

    [ObservableProperty]
    public partial bool IsOpenSound { get; set; }

    public override void Show()
    {
        Game.LanguageService.OnLanguageChanged += OnLanguageChanged;
        ScrollViewShowPanel();
    }

    public override void Hide()
    {
        Game.LanguageService.OnLanguageChanged -= OnLanguageChanged;
        base.Hide();
    }

    /// <summary>The navigation has turned to this page.</summary>
    public void ScrollViewShowPanel()
    {
        Interaction = true;
        (IsOpenMusic, IsOpenSound) = (Game.AudioService.MusicAble, Game.AudioService.AudioAble);
        SetLanguageText();
        ShowHead();
    }

    public void SetLanguageText() => OnPropertyChanged(string.Empty);

    private void OnLanguageChanged(SystemLanguage oldLanguage, SystemLanguage newLanguage) => SetLanguageText();

    private void ShowHead()
    {
        string head = Game.PlayerManager.GetPlayerHeadUrl();
        ChangeHeadSprite = LoadHeadUtil.BuiltIn(ZoduzOdivUtil.IsNumeric(head) ? head : FirstHead)
            ?? LoadHeadUtil.Instance.DefaultHeadSprite;
    }

    private void OnClick(Action action)
    {
        if (AcceptClick())
        {
            action();
        }
    }

    [RelayCommand]
    private void Music() => OnClick(() =>
    {
        Game.AudioService.MusicAble = IsOpenMusic = !IsOpenMusic;
        if (IsOpenMusic)
        {
            Game.AudioService.PlayBackgroundMusic();
        }
        else
        {
            Game.AudioService.StopMusic(fadeOut: false);
        }
    });

    [RelayCommand]
    private void Sound() => OnClick(() => Game.AudioService.AudioAble = IsOpenSound = !IsOpenSound);

    [RelayCommand]
    private void Language() => OnClick(Game.UIManager.OpenLanguageWindow);

    [RelayCommand]
    private void Rate() => OnClick(Game.SDKService.ShowRateApp);

    [RelayCommand]
    private void Contact() => OnClick(Support.OpenMail);

    [RelayCommand]
    private void Privacy() => OnClick(() => App.Current.OpenLink(ZoduzOdivConst.PrivacyURL));

    [RelayCommand]
    private void ChangeName() => OnClick(() => Game.UIManager.OpenSetPlayerInfoWindow(_ => ShowHead()));

    [RelayCommand]
    private void SaveProgress() => OnClick(Game.UIManager.OpenSaveProgressWindow);

    [RelayCommand]
    private void Account() => OnClick(Game.UIManager.OpenAccountDeleteWindow);

    [RelayCommand]
    private void Resume() => OnClick(() =>
    {
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: true);
        Game.InPayService.ResumePay(OnRestoreAnswered);
    });

    private void OnRestoreAnswered(bool isSuccess)
    {
        Game.LoadingService.CloseLoadingWindow();
        Interaction = true;
        if (isSuccess)
        {
            Game.AdsService.OnRemoveAdEvent();
        }

        Game.ShowTips(Text(isSuccess ? Texts.PurchasesRestored : Texts.RestoreFailed));
    }

    [RelayCommand]
    private void Facebook() => OnClick(() =>
    {
        if (Game.PlayerManager.IsAccountLogn)
        {
            Interaction = false;
            SocialAccount.SignOut();
        }
        else
        {
            SocialAccount.SignIn(_ => SetLanguageText());
        }
    });
}
