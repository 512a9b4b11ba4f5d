using System.ComponentModel.DataAnnotations;
using System.Reflection;
using Mellowpop.Client.Core;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Desktop.Startup;

/// <summary>The program's settings file, overridden by the data folder's and then by the environment.</summary>
public sealed class Settings(IConfiguration configuration)
{
    public const string FileName = "appsettings.json";
    public const string VariablePrefix = "MELLOWPOP_";

    public IConfiguration Configuration => configuration;

    /// <param name="assetFolders">Those searched before the game's own, whose defaults are laid over the game's.</param>
    /// <exception cref="StartupException">A file can't be read.</exception>
    /// <exception cref="ContentException">A file is malformed; the message gives its name, line and column.</exception>
    /// <exception cref="SettingException">A setting is given as a list or an object; the message names it.</exception>
    public static Settings Load(string dataFolder, IEnumerable<string>? assetFolders = null)
    {
        string[] defaults = [.. ClientSettings.DefaultsPaths(assetFolders ?? [])];
        string program = Path.Combine(AppContext.BaseDirectory, FileName);
        string[] files = [.. defaults, program, Path.Combine(dataFolder, FileName)];
        try
        {
            // A setting of an asset folder that the game would not see is a mistake passed over in silence.
            SettingsFile.Check(program);
            var known = SettingKeys.ForAssetFolders(program);
            var builder = new ConfigurationBuilder();
            foreach (string file in files)
            {
                if (defaults.Contains(file))
                {
                    SettingsFile.CheckKeys(file, known);
                }
                else
                {
                    SettingsFile.Check(file);
                }

                builder.AddJsonFile(file, optional: true);
            }

            var configuration = builder.AddEnvironmentVariables(VariablePrefix).Build();
            RefuseSections(configuration, files, SettingKeys.Read(program));
            return new(configuration);
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{exception.Message} {exception.GetBaseException().Message}", exception);
        }
    }

    /// <summary>
    /// A setting given as an object or a list, in a file or by variables such as <c>Key__0</c>, would be passed
    /// over in silence for the value of a layer below, or for none.
    /// </summary>
    /// <exception cref="SettingException">A setting that the game reads as a value is given as a section.</exception>
    private static void RefuseSections(IConfiguration configuration, string[] files, HashSet<string> values)
    {
        // An empty one leaves no children, but a value of none or an empty text, which only its file shows.
        var empty = files.Where(File.Exists).SelectMany(SettingsFile.EmptySections)
            .Select(section => values.TryGetValue(section.Key, out string? key) ? key : null);
        if ((values.Order(StringComparer.OrdinalIgnoreCase)
                    .FirstOrDefault(key => configuration.GetSection(key).GetChildren().Any())
                ?? empty.FirstOrDefault(key => key is not null)) is { } key)
        {
            throw new SettingException(key, "It must be a single value, not a list or an object.");
        }
    }

    /// <summary>Reads a section, checking the values against their types and the validation attributes.</summary>
    /// <exception cref="SettingException">A value is bad; the message names its key and says what it takes.</exception>
    public T Read<T>(string section)
        where T : class, new()
    {
        var values = new T();
        var given = configuration.GetSection(section);
        RefuseUnreadable(given, typeof(T), section);
        given.Bind(values);
        RefuseInvalid(values, section);
        return values;
    }

    /// <summary>Checks the values against the validation attributes, and those of the sections within.</summary>
    private static void RefuseInvalid(object values, string section)
    {
        List<ValidationResult> faults = [];
        if (!Validator.TryValidateObject(values, new(values), faults, validateAllProperties: true))
        {
            throw Refused(section, values.GetType().GetProperty(faults[0].MemberNames.First())!);
        }

        foreach (var property in values.GetType().GetProperties().Where(IsSection))
        {
            RefuseInvalid(property.GetValue(values)!, $"{section}:{property.Name}");
        }
    }

    /// <summary>Reads each value as the binder would, so that one that it can't convert is refused by name.</summary>
    private static void RefuseUnreadable(IConfigurationSection given, Type type, string section)
    {
        foreach (var property in type.GetProperties().Where(property => property.CanWrite))
        {
            if (IsSection(property))
            {
                RefuseUnreadable(
                    given.GetSection(property.Name), property.PropertyType, $"{section}:{property.Name}");
                continue;
            }

            try
            {
                given.GetValue(property.PropertyType, property.Name);
            }
            catch (InvalidOperationException)
            {
                throw Refused(section, property);
            }
        }
    }

    private static bool IsSection(PropertyInfo property) =>
        property.PropertyType.IsClass && property.PropertyType != typeof(string);

    private static SettingException Refused(string section, PropertyInfo property) =>
        new($"{section}:{property.Name}", $"It must be {SettingForm.Of(property)}.");
}
