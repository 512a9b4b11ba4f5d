/*
 * Works out the player's country and European Union membership from the host's settings. Both are
 * read anew at each call, and membership falls back on Country when it isn't set outright.
 */
namespace Mellowpop.Standins.Publisher;

/// <summary>Where the player is: as set, or else as the system's locale says.</summary>
internal static class Region
{
    private const string CountrySetting = "Publisher:Country";
    private const string EuropeanUnionSetting = "Publisher:EuropeanUnion";
    private const string LocaleSetting = "Device:Language";
    private const string UnknownCountry = "US";

    /// <summary>The settings read here that the game's defaults don't hold.</summary>
    public static readonly string[] SettingKeys = [CountrySetting, EuropeanUnionSetting];

    /// <summary>
    /// Upper-case codes, compared exactly; Country returns upper case, so a setting of "at" is
    /// still found.
    /// </summary>
    private static readonly string[] Members =
        "AT BE BG CY CZ DE DK EE ES FI FR GR HR HU IE IT LT LU LV MT NL PL PT RO SE SI SK".Split(' ');

    /// <summary>
    /// The country setting comes first, then the locale: "de-AT" gives AT, "zh-Hans-CN" skips the
    /// four-letter part and gives CN, and a bare "de" gives US.
    /// </summary>
    public static string Country() =>
        (Setting(CountrySetting) ?? CountryOf(Setting(LocaleSetting)) ?? UnknownCountry).ToUpperInvariant();

    /// <summary>
    /// A setting that is neither true nor false is logged, and the country decides as if none were
    /// set.
    /// </summary>
    public static bool IsInEuropeanUnion()
    {
        string? setting = Setting(EuropeanUnionSetting);
        if (bool.TryParse(setting, out bool isMember))
        {
            return isMember;
        }

        if (setting is not null)
        {
            Log.Error($"Bad setting '{EuropeanUnionSetting}': '{setting}' is neither true nor false.");
        }

        return Members.Contains(Country());
    }

    /// <summary>
    /// An empty setting counts as unset, so that the fallbacks after it apply.
    /// </summary>
    private static string? Setting(string key) =>
        Host.Current.Options.Settings[key] is { Length: > 0 } value ? value : null;

    /// <summary>The "AT" of "de-AT".</summary>
    private static string? CountryOf(string? tag) =>
        tag?.Split('-', '_', '.').Skip(1).FirstOrDefault(part => part.Length == 2);
}
