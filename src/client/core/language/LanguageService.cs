namespace Mellowpop.Client.Core;

/// <summary>The interface language, which follows the device until the player picks one, and its texts.</summary>
public sealed class LanguageService
{
    public const SystemLanguage DefaultLanguage = SystemLanguage.English;

    /// <summary>A language tag such as "de-AT". The desktop fills it in from the system.</summary>
    public const string DeviceLanguageSetting = "Device:Language";

    private LanguageData languageData = null!;
    private PlayerPrefService playerPrefService = null!;

    /// <summary>With the previous and the new language.</summary>
    public event Action<SystemLanguage, SystemLanguage>? OnLanguageChanged;

    /// <summary>Raised when the language is taken from the device, with that language twice.</summary>
    public event Action<SystemLanguage, SystemLanguage>? OnLanguageInitial;

    /// <summary>The service that was initialised last.</summary>
    public static LanguageService Current =>
        PerHost<LanguageService>.Value ?? throw new InvalidOperationException("The texts are not loaded yet.");

    public SystemLanguage CurrentLanguage
    {
        get => (SystemLanguage)playerPrefService.GetInt(PlayerPrefService.KEY_CURRENT_LANGUAGE, (int)DefaultLanguage);
        private set => playerPrefService.SetCurLanguage((int)value);
    }

    public void Initialize(LanguageData languageData, PlayerPrefService playerPrefService)
    {
        this.languageData = languageData;
        this.playerPrefService = playerPrefService;
        PerHost<LanguageService>.Value = this;
        if (!playerPrefService.HadSetLanguage())
        {
            var language = InterfaceLanguage.OfDevice(ClientSettings.Current[DeviceLanguageSetting]).Language;
            CurrentLanguage = language;
            OnLanguageInitial?.Invoke(language, language);
        }

        ChooseGlyphForms();
    }

    public void SetLanguage(SystemLanguage language)
    {
        var previous = CurrentLanguage;
        if (language != previous)
        {
            CurrentLanguage = language;
            ChooseGlyphForms();
            OnLanguageChanged?.Invoke(previous, language);
        }
    }

    /// <summary>From now on the device's language is ignored.</summary>
    public void MarkHadSetLanguageState() => playerPrefService.SetHadSetLanguageState(true);

    /// <summary>Empty for an unknown id. An empty cell does not fall back to English.</summary>
    public string GetLocalText(int id) =>
        languageData.GetItem(id) is { } row ? InterfaceLanguage.Of(CurrentLanguage).Cell(row).Replace(@"\n", "\n") : "";

    private void ChooseGlyphForms() => Fonts.Language = InterfaceLanguage.Of(CurrentLanguage).Tag;
}
