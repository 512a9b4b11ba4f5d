using Microsoft.Extensions.Configuration;

namespace Mellowpop.Client.Core;

/// <summary>The interface language, which follows the device until the player picks one, and its texts.</summary>
public sealed class LanguageService
{
    public const SystemLanguage DefaultLanguage = SystemLanguage.English;

    /// <summary>A language tag such as "de-AT". The desktop fills it in from the system.</summary>
    public const string DeviceLanguageSetting = "Device:Language";

    private LanguageData languageData = null!;
    private PlayerPrefService playerPrefService = null!;

    /// <summary>The language last read from the store, beside the enciphered value that it was read from.</summary>
    private (string Stored, InterfaceLanguage Language)? shown;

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

    /// <summary>
    /// Read at the start, so that a tag of no language that the game speaks is refused by name rather than passed
    /// over for English. The start hands in the settings as they were written, without the system's tag, which may
    /// well name a language that the game does not speak.
    /// </summary>
    /// <exception cref="SettingException">The setting names no language that the game speaks.</exception>
    public static void CheckDeviceLanguage(IConfiguration settings)
    {
        if (settings[DeviceLanguageSetting] is { Length: > 0 } tag && InterfaceLanguage.KnownOfDevice(tag) is null)
        {
            var devices = InterfaceLanguage.OfDevices.ToList();
            var known = devices.Select(language => $"{language.Tag} ({Named(language.Language)})");

            // As a device's does, the setting starts the game in a script of a language, which the player may change.
            var onlyPicked = InterfaceLanguage.All.Except(devices).Select(language => $" {language.Tag} "
                + $"({Named(language.Language)}) starts in {Named(InterfaceLanguage.OfDevice(language.Tag).Language)}; "
                + "pick it in the game's language window.");
            throw new SettingException(DeviceLanguageSetting, "It must be a language that the game speaks, with a "
                + $"region or without, such as de or de-AT: {SettingException.Either([.. known])}."
                + string.Concat(onlyPicked));
        }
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
        languageData.GetItem(id) is { } row ? Shown.Cell(row).Replace(@"\n", "\n") : "";

    /// <summary>
    /// The language of the texts. Reading it deciphers it, which a clock that names its days each second should not
    /// pay for: it is read again only when the value in the store has changed, however it was changed.
    /// </summary>
    private InterfaceLanguage Shown
    {
        get
        {
            var stored = playerPrefService.UserPrefs.GetString(PlayerPrefService.KEY_CURRENT_LANGUAGE);
            if (shown is not { } last || !string.Equals(last.Stored, stored, StringComparison.Ordinal))
            {
                shown = (stored, InterfaceLanguage.Of(CurrentLanguage));
            }

            return shown.Value.Language;
        }
    }

    /// <summary>"Chinese Simplified" for <see cref="SystemLanguage.ChineseSimplified"/>.</summary>
    private static string Named(SystemLanguage language) => string.Concat(
        $"{language}".Select((letter, at) => at > 0 && char.IsUpper(letter) ? $" {letter}" : $"{letter}"));

    private void ChooseGlyphForms() => Fonts.Language = InterfaceLanguage.Of(CurrentLanguage).Tag;
}
