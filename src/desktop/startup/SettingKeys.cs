using Mellowpop.Client.Core;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Desktop.Startup;

/// <summary>The settings that an asset folder may change.</summary>
internal static class SettingKeys
{
    // Those that the game reads but whose defaults are not in its defaults file.
    private static readonly string[] WithoutDefault =
    [
        $"{WindowSettings.Section}:{nameof(WindowSettings.Height)}",
        $"{WindowSettings.Section}:{nameof(WindowSettings.Drawing)}",
        $"{WindowSettings.Section}:{nameof(WindowSettings.VSync)}",
        $"{AudioSettings.Section}:{nameof(AudioSettings.Enabled)}",
        $"{LogSettings.Section}:{nameof(LogSettings.MaxKilobytes)}",
        $"{ClockSettings.Section}:{nameof(ClockSettings.DeviceOffset)}",
        $"{ClockSettings.Section}:{nameof(ClockSettings.ServerOffset)}",
        LanguageService.DeviceLanguageSetting,
        .. DesktopPublisher.SettingKeys,
    ];

    /// <summary>
    /// Those of the game's defaults file and those without a default, less those that the program's own settings
    /// file sets, which is laid over the asset folders'. Compared as the configuration compares keys, ignoring case.
    /// </summary>
    public static HashSet<string> ForAssetFolders(string programFile)
    {
        var known = Read(programFile);
        known.ExceptWith(Keys(programFile));
        return known;
    }

    /// <summary>Every setting that the game reads, each a single value; compared as by the configuration.</summary>
    public static HashSet<string> Read(string programFile) => new(
        Keys(Path.Combine(Assets.GameFolder, ClientSettings.DefaultsFile)).Concat(WithoutDefault)
            .Concat(Keys(programFile)),
        StringComparer.OrdinalIgnoreCase);

    private static IEnumerable<string> Keys(string file) =>
        File.Exists(file) ? SettingsFile.Values(file).Select(value => value.Key) : [];
}
