/*
 * Backs the settings page with its captions, two audio switches, the player's head picture and a
 * command for each entry. Showing the page reads the switches and the head from the services
 * again, then the commands flip a switch or hand over to a window or service. The page keeps no
 * settings of its own: the switch properties mirror the audio service and are written together
 * with it. Restoring purchases locks Interaction before the request, and its callback unlocks it.
 */
namespace Mellowpop.Client.Account;

/// <summary>The navigation's last page. Each entry hands over to a service or a window.</summary>
public sealed partial class SettingViewModel : WindowViewModel
{
    /// <summary>
    /// The built-in head used when the player's stored head is not a number.
    /// </summary>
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

    /// <summary>
    /// The command is created at the first read and kept, so later reads return the same object.
    /// </summary>
    public IRelayCommand MusicCommand => field ??= CommandFor(OnClickMusic);

    public IRelayCommand ResumeCommand => field ??= CommandFor(OnClickResume);

    public IRelayCommand FacebookCommand => field ??= CommandFor(OnClickFacebook);

    public IRelayCommand SoundCommand => field ??= CommandFor(OnClickSound);

    public IRelayCommand PrivacyCommand => field ??= CommandFor(OnClickPrivacy);

    public IRelayCommand ChangeNameCommand => field ??= CommandFor(OnClickChangeName);

    public IRelayCommand LanguageCommand => field ??= CommandFor(Game.UIManager.OpenLanguageWindow);

    public IRelayCommand RateCommand => field ??= CommandFor(Game.SDKService.ShowRateApp);

    public IRelayCommand ContactCommand => field ??= CommandFor(Support.OpenMail);

    public IRelayCommand SaveProgressCommand => field ??= CommandFor(Game.UIManager.OpenSaveProgressWindow);

    public IRelayCommand AccountCommand => field ??= CommandFor(Game.UIManager.OpenAccountDeleteWindow);

    /// <summary>Run by ten quick taps on a hidden part of the page.</summary>
    public IRelayCommand ControlCommand => field ??= CommandFor(Game.UIManager.OpenControlWindow);

    public override void Show() => ScrollViewShowPanel();

    /// <summary>The navigation has turned to this page.</summary>
    public void ScrollViewShowPanel()
    {
        Interaction = true;
        (IsOpenMusic, IsOpenSound) = (Game.AudioService.MusicAble, Game.AudioService.AudioAble);
        SetLanguageText();
        ShowHead();
    }

    /// <summary>
    /// By .NET convention a change notice without a property name covers all properties. The
    /// captions are computed and have no setter to announce a change, so this is what makes them
    /// read again.
    /// </summary>
    public void SetLanguageText() => OnPropertyChanged(string.Empty);

    private void ShowHead()
    {
        // A numeric head such as "7" is looked up as it stands, while a web address is replaced by
        // FirstHead. If the lookup gives null, the default sprite is used.
        string head = Game.PlayerManager.GetPlayerHeadUrl();
        ChangeHeadSprite = LoadHeadUtil.BuiltIn(ZoduzOdivUtil.IsNumeric(head) ? head : FirstHead)
            ?? LoadHeadUtil.Instance.DefaultHeadSprite;
    }

    private void OnClickMusic()
    {
        // The property flips first and the same value then goes to the service, so music is
        // already allowed when playback is asked for below.
        Game.AudioService.MusicAble = IsOpenMusic = !IsOpenMusic;
        if (IsOpenMusic)
        {
            Game.AudioService.PlayBackgroundMusic();
        }
        else
        {
            Game.AudioService.StopMusic(fadeOut: false);
        }
    }

    private void OnClickSound() => Game.AudioService.AudioAble = IsOpenSound = !IsOpenSound;

    private void OnClickPrivacy() => App.Current.OpenLink(ZoduzOdivConst.PrivacyURL);

    /// <summary>
    /// The window's result is ignored, because ShowHead reads the head from the player manager
    /// again.
    /// </summary>
    private void OnClickChangeName() => Game.UIManager.OpenSetPlayerInfoWindow(_ => ShowHead());

    private void OnClickResume()
    {
        // The lock and the loading mask stay until OnRestoreAnswered runs, so ResumePay has to
        // call back on failure as well.
        Interaction = false;
        Game.LoadingService.OpenLoadingWindow(isShowMask: true);
        Game.InPayService.ResumePay(OnRestoreAnswered);
    }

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

    private void OnClickFacebook()
    {
        if (Game.PlayerManager.IsAccountLogn)
        {
            Interaction = false;
            SocialAccount.SignOut();
        }
        else
        {
            // The Facebook caption comes from SocialAccount, so it is read again once the sign-in
            // has answered.
            SocialAccount.SignIn(_ => SetLanguageText());
        }
    }
}
