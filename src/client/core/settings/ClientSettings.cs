using Microsoft.Extensions.Configuration;

namespace Mellowpop.Client.Core;

/// <summary>The client's settings: the defaults in <c>assets/settings.json</c>, overridden by the host's.</summary>
public static class ClientSettings
{
    public const string DefaultsFile = "settings.json";

    /// <summary>What a setting read as a yes or a no takes, in a player's words.</summary>
    public const string TrueOrFalse = "true or false";

    public static IConfiguration Current => PerHost.Get<Layers>().Configuration;

    /// <exception cref="SettingException">The setting is missing or empty.</exception>
    public static string Require(string key) => Require(Current, key);

    /// <summary>Reads a setting; <paramref name="parse"/> refuses one with a format or argument error.</summary>
    /// <exception cref="SettingException">The setting is missing or was refused.</exception>
    public static T Require<T>(string key, Func<string, T> parse) => Require(Current, key, parse);

    /// <summary>The same, of other settings than the game's own.</summary>
    /// <exception cref="SettingException">The setting is missing or was refused.</exception>
    public static T Require<T>(IConfiguration settings, string key, Func<string, T> parse)
    {
        try
        {
            return parse(Require(settings, key));
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            throw new SettingException(key, fault.Message);
        }
    }

    /// <exception cref="SettingException">The setting is missing or is neither true nor false.</exception>
    public static bool RequireTrueOrFalse(string key) => Require(key, text => bool.TryParse(text, out bool value)
        ? value
        : throw new FormatException($"It must be {TrueOrFalse}."));

    public static byte[] RequireBytes(string key, int count, Func<string, byte[]> decode) =>
        Require(key, decode) is var bytes && bytes.Length == count
            ? bytes
            : throw new SettingException(key, $"It must be {count} bytes long.");

    /// <summary>
    /// The files of defaults, to be laid one over the other in this order: the game's own, then those of the asset
    /// folders, the folder searched first last, so that a folder's file need only hold what it changes.
    /// </summary>
    public static IEnumerable<string> DefaultsPaths(IEnumerable<string> assetFolders) =>
        assetFolders.Reverse().Prepend(Assets.GameFolder)
            .Select(folder => Path.GetFullPath(Path.Combine(folder, DefaultsFile)))
            .Where(File.Exists);

    private static string Require(IConfiguration settings, string key) =>
        settings[key] is { Length: > 0 } value ? value : throw new SettingException(key, "It needs a value.");

    private sealed class Layers
    {
        public Layers()
        {
            var builder = new ConfigurationBuilder();
            foreach (string defaults in DefaultsPaths(Host.Current.Options.AssetFolders))
            {
                SettingsFile.Check(defaults);
                builder.AddJsonFile(defaults);
            }

            Configuration = builder.AddConfiguration(Host.Current.Options.Settings).Build();
        }

        public IConfiguration Configuration { get; }
    }
}
