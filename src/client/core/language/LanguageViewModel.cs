namespace Mellowpop.Client.Core;

public sealed partial class LanguageViewModel : WindowViewModel
{
    private readonly LanguageService languageService = LanguageService.Current;

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    public SystemLanguage CurrentLanguage => InterfaceLanguage.Of(languageService.CurrentLanguage).Language;

    public override void Show()
    {
        base.Show();
        Title = Text(Texts.LanguageTitle);
        languageService.OnLanguageChanged += OnLanguageChanged;
    }

    public override void Hide()
    {
        base.Hide();
        languageService.OnLanguageChanged -= OnLanguageChanged;
    }

    /// <summary>The toggle of a language has changed, by a click or by the window itself.</summary>
    public void OnToggled(SystemLanguage language, bool isOn)
    {
        this.PlayButtonClick();
        if (isOn)
        {
            languageService.SetLanguage(language);
            languageService.MarkHadSetLanguageState();
        }
    }

    private void OnLanguageChanged(SystemLanguage previous, SystemLanguage current) =>
        Title = Text(Texts.LanguageTitle);
}
