namespace Mellowpop.Client.Core;

public sealed class LanguageViewModel : WindowViewModel
{
    private readonly LanguageService languageService = LanguageService.Current;

    public string Title => Text(Texts.LanguageTitle);

    public SystemLanguage CurrentLanguage => InterfaceLanguage.Of(languageService.CurrentLanguage).Language;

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
}
