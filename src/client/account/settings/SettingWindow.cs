/*
 * Connects the controls of the settings page to SettingViewModel. OnBind ties captions, buttons,
 * pictures and state nodes to view model properties and commands, and the navigation's call to
 * ScrollViewShowPanel is passed on so that the values are refreshed. The window holds no state
 * beyond its control references and decides only which buttons are hidden.
 */
namespace Mellowpop.Client.Account;

public sealed class SettingWindow : NavigationPage<SettingViewModel>
{
    /// <summary>
    /// These references start as null and must be filled before OnBind, which already reads through
    /// some of them, such as contactBtn.Node.
    /// </summary>
    public Label titleText = null!;
    public Label resumeText = null!;
    public Label languageText = null!;
    public Label rateText = null!;
    public Label contactText = null!;
    public Label facebookText = null!;
    public Label accountText = null!;
    public Label privacyText = null!;
    public Label changeNameText = null!;
    public Label saveProgressText = null!;
    public Label musicText = null!;
    public Label soundText = null!;
    public Button languageBtn = null!;
    public Button rateBtn = null!;
    public Button contactBtn = null!;
    public Button facebookBtn = null!;
    public Button accountBtn = null!;
    public Button privacyBtn = null!;
    public Button changeNameBtn = null!;
    public Button saveProgressBtn = null!;
    public Button musicBtn = null!;
    public Button soundBtn = null!;
    public Button resumeBtn = null!;
    public Image changeHeadImg = null!;
    public Node openStateMusicGO = null!;
    public Node closeStateMusicGO = null!;
    public Node openStateSoundGO = null!;
    public Node closeStateSoundGO = null!;
    public ContinuousButton continuousButton = null!;

    public override void ScrollViewShowPanel() => ViewModel.ScrollViewShowPanel();

    protected override void OnBind(BindingSet<SettingViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(resumeText, vm => vm.ResumeText);
        bindings.Bind(languageText, vm => vm.LanguageText);
        bindings.Bind(rateText, vm => vm.RateText);
        bindings.Bind(contactText, vm => vm.ContactText);
        bindings.Bind(facebookText, vm => vm.FacebookText);
        bindings.Bind(accountText, vm => vm.AccountText);
        bindings.Bind(privacyText, vm => vm.PrivacyText);
        bindings.Bind(changeNameText, vm => vm.ChangeNameText);
        bindings.Bind(saveProgressText, vm => vm.SaveProgressText);
        bindings.Bind(musicText, vm => vm.MusicText);
        bindings.Bind(soundText, vm => vm.SoundText);
        bindings.Bind(languageBtn, vm => vm.LanguageCommand);
        bindings.Bind(rateBtn, vm => vm.RateCommand);
        bindings.Bind(contactBtn, vm => vm.ContactCommand);
        bindings.Bind(facebookBtn, vm => vm.FacebookCommand);
        bindings.Bind(accountBtn, vm => vm.AccountCommand);
        bindings.Bind(privacyBtn, vm => vm.PrivacyCommand);
        bindings.Bind(changeNameBtn, vm => vm.ChangeNameCommand);
        bindings.Bind(saveProgressBtn, vm => vm.SaveProgressCommand);
        bindings.Bind(musicBtn, vm => vm.MusicCommand);
        bindings.Bind(soundBtn, vm => vm.SoundCommand);
        bindings.Bind(resumeBtn, vm => vm.ResumeCommand);
        // The flag is bound to the button's node and not to the button, whose own binding is taken
        // by the command. ResumeEnable is constantly false, so the restore entry stays off
        // although its command is bound.
        bindings.Bind(contactBtn.Node, vm => vm.ContactEnable);
        bindings.Bind(resumeBtn.Node, vm => vm.ResumeEnable);
        bindings.Bind(changeHeadImg, vm => vm.ChangeHeadSprite);
        // Each switch has two nodes bound to one property and to its negation, so exactly one of
        // them gets true: with music on, the open node gets true and the closed one false.
        bindings.Bind(openStateMusicGO, vm => vm.IsOpenMusic);
        bindings.Bind(closeStateMusicGO, vm => !vm.IsOpenMusic);
        bindings.Bind(openStateSoundGO, vm => vm.IsOpenSound);
        bindings.Bind(closeStateSoundGO, vm => !vm.IsOpenSound);
        // The tap event is no command source, so the command is run by hand. ViewModel is read
        // when the event fires, not when the handler is added.
        continuousButton.ButtonContinuousClickEvent += () => ViewModel.ControlCommand.Execute(null);
    }

    /// <summary>
    /// These two buttons are switched off in code at each show, and not through a view model
    /// property as the contact and restore buttons are.
    /// </summary>
    protected override void OnShow()
    {
        // Both are offered by the window that saves the progress.
        accountBtn.Node.Active = facebookBtn.Node.Active = false;
        base.OnShow();
    }
}
